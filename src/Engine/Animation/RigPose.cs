using System.Numerics;

namespace Nestbound.Engine;

/// <summary>Offsets of every rig part from its rest pose: a local position offset and Euler degrees.</summary>
internal sealed class RigPose
{
    public const int PartCount = 9;

    public readonly Vector3[] Position = new Vector3[PartCount];
    public readonly Vector3[] Euler = new Vector3[PartCount];

    public void Clear()
    {
        Array.Clear(Position);
        Array.Clear(Euler);
    }

    public void CopyFrom(RigPose other)
    {
        Array.Copy(other.Position, Position, PartCount);
        Array.Copy(other.Euler, Euler, PartCount);
    }

    /// <summary>This pose becomes the blend from <paramref name="from"/> to <paramref name="to"/> at <paramref name="t"/>.</summary>
    public void Blend(RigPose from, RigPose to, float t)
    {
        for (int i = 0; i < PartCount; i++)
        {
            Position[i] = Vector3.Lerp(from.Position[i], to.Position[i], t);
            Euler[i] = Vector3.Lerp(from.Euler[i], to.Euler[i], t);
        }
    }

    public void Move(RigPart part, float x, float y, float z) => Position[(int)part] += new Vector3(x, y, z);

    public void Turn(RigPart part, float x, float y, float z) => Euler[(int)part] += new Vector3(x, y, z);
}
