/// <summary>Marks a placed block with its kind; the delete path finds it from the collider it hits.</summary>
public sealed class BuildBlock : Component
{
    public BuildBlockData? data;

    /// <summary>The origin cell; placement does not fill it and nothing reads it.</summary>
    public Cell Origin { get; set; }
}
