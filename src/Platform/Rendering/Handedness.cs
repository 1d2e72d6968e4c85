using System.Numerics;

namespace Nestbound.Platform;

/// <summary>
/// The game is left-handed (+Z forward); OpenGL is right-handed. Mirroring Z where data leaves the scene keeps
/// the determinant positive, so winding, culling and billboards stay as they are.
/// </summary>
internal static class Handedness
{
    public static Vector3 ToGl(Vector3 v) => new(v.X, v.Y, -v.Z);

    public static Quaternion ToGl(Quaternion q) => new(-q.X, -q.Y, q.Z, q.W);

    /// <summary>
    /// A game world matrix (row vectors) as the column-vector matrix raylib expects, in GL space:
    /// transpose(F·M·F) with F = diag(1, 1, -1, 1).
    /// </summary>
    public static Matrix4x4 ToRaylib(in Matrix4x4 m) => new(
        m.M11, m.M21, -m.M31, m.M41,
        m.M12, m.M22, -m.M32, m.M42,
        -m.M13, -m.M23, m.M33, -m.M43,
        m.M14, m.M24, -m.M34, m.M44);
}
