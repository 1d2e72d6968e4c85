using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// Offsets of every rig part from its rest pose: a local position offset and Euler degrees (applied after the
/// rest rotation). Clips add into it; a part index outside the rig is ignored.
/// </summary>
public sealed class RigPose
{
    internal readonly Vector3[] Position;
    internal readonly Vector3[] Euler;

    public RigPose(int partCount)
    {
        PartCount = Math.Max(0, partCount);
        Position = new Vector3[PartCount];
        Euler = new Vector3[PartCount];
    }

    public int PartCount { get; }

    public void Move(int part, float x, float y, float z)
    {
        if ((uint)part < (uint)PartCount) Position[part] += new Vector3(x, y, z);
    }

    public void Turn(int part, float x, float y, float z)
    {
        if ((uint)part < (uint)PartCount) Euler[part] += new Vector3(x, y, z);
    }

    public Vector3 PositionOf(int part) => (uint)part < (uint)PartCount ? Position[part] : Vector3.Zero;

    public Vector3 EulerOf(int part) => (uint)part < (uint)PartCount ? Euler[part] : Vector3.Zero;

    internal void Clear()
    {
        Array.Clear(Position);
        Array.Clear(Euler);
    }

    internal void CopyFrom(RigPose other)
    {
        int n = Math.Min(PartCount, other.PartCount);
        Array.Copy(other.Position, Position, n);
        Array.Copy(other.Euler, Euler, n);
    }

    /// <summary>This pose becomes the blend from <paramref name="from"/> to <paramref name="to"/> at <paramref name="t"/>.</summary>
    internal void Blend(RigPose from, RigPose to, float t)
    {
        for (int i = 0; i < PartCount; i++)
        {
            Position[i] = Vector3.Lerp(from.Position[i], to.Position[i], t);
            Euler[i] = Vector3.Lerp(from.Euler[i], to.Euler[i], t);
        }
    }
}
