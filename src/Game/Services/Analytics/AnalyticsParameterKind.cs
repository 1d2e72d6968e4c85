/// <summary>The value types an analytics parameter can carry.</summary>
public enum AnalyticsParameterKind
{
    Double,
    Text,
    Integer,
}
