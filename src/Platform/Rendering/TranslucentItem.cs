using System.Numerics;

namespace Nestbound.Platform;

/// <summary>A see-through renderer waiting to be drawn after the opaque ones, farthest first.</summary>
internal struct TranslucentItem
{
    public GpuMesh Mesh;
    public Matrix4x4 Model;
    public Vector4 Color;
    public Vector3 Emission;
    public bool Lit;

    /// <summary>Distance along the view direction; larger draws earlier.</summary>
    public float Depth;

    /// <summary>Submission order, so equal depths keep a stable order between frames.</summary>
    public int Order;
}
