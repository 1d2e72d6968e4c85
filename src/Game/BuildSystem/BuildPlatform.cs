/// <summary>
/// Marks a collider as ground to build on: a covered cell is accepted over it when the platform is the first
/// thing on the placement layers in the cell's column.
/// </summary>
public sealed class BuildPlatform : Component
{
    /// <summary>The size in cells along X and Z; for designers, placement reads only the platform itself.</summary>
    public (int X, int Z) size = (10, 10);

    /// <summary>The lower-left corner in grid cells relative to the pivot; for designers as well.</summary>
    public Cell origin;
}
