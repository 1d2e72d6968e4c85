namespace Nestbound.Platform;

/// <summary>How finely a round primitive is built: by how large it shows on screen.</summary>
public enum MeshDetail
{
    Full,
    Coarse,
    Tiny,
}
