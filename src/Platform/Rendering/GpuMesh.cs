using System.Numerics;

namespace Nestbound.Platform;

/// <summary>One uploaded mesh: the raylib handle, the source version it holds and its local bounding sphere.</summary>
internal sealed class GpuMesh
{
    public Raylib_cs.Mesh Handle;

    public bool Uploaded;

    public int Version;

    public long LastUsedFrame;

    public Vector3 BoundsCenter;

    public float BoundsRadius;

    public int TriangleCount;

    /// <summary>Set when the source could not be converted; it is skipped until its version changes.</summary>
    public bool Broken;
}
