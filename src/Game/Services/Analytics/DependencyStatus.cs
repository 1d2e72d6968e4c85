/// <summary>The answer of the analytics service's dependency check; only <see cref="Available"/> (0) lets events pass.</summary>
public enum DependencyStatus
{
    Available = 0,
    UnavailableDisabled = 1,
    UnavailableMissing = 2,
    UnavailableOther = 3,
}
