namespace Nestbound.Platform;

/// <summary>How finely a round primitive is built: by how large it shows on screen.</summary>
public enum MeshDetail
{
    Full,
    Coarse,
    Tiny,

    /// <summary>A few pixels across: the fewest steps that still span the shape's width both ways.</summary>
    Speck,
}
