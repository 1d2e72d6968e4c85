using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// The rest pose of every rig part, taken when the part is first seen, and the writing of poses relative to it.
/// A part that is the animator's own object is left alone: game code moves, turns and scales that one.
/// </summary>
internal sealed class RigBinding
{
    private readonly Transform?[] parts = new Transform?[RigPose.PartCount];
    private readonly Transform?[] seen = new Transform?[RigPose.PartCount];
    private readonly Vector3[] restPosition = new Vector3[RigPose.PartCount];
    private readonly Quaternion[] restRotation = new Quaternion[RigPose.PartCount];

    /// <summary>Whether a right wing serves as the arm (else the right front leg).</summary>
    public bool ArmIsWing => parts[(int)RigPart.RightWing] != null;

    /// <summary>Picks up parts assigned or replaced since the last call; cheap when nothing changed.</summary>
    public void Refresh(AnimatorRig? rig, Transform own, Log log)
    {
        for (int i = 0; i < RigPose.PartCount; i++)
        {
            var part = rig == null ? null : PartOf(rig, (RigPart)i);
            if (ReferenceEquals(part, seen[i])) continue;
            seen[i] = part;
            if (part == own)
            {
                log.Warning($"Animator on '{own.GameObject.Name}': the {(RigPart)i} part is the animator's own object; it is not posed.");
                part = null;
            }
            parts[i] = part;
            if (part == null) continue;
            restPosition[i] = part.LocalPosition;
            restRotation[i] = part.LocalRotation;
        }
    }

    public void Apply(RigPose pose)
    {
        for (int i = 0; i < RigPose.PartCount; i++)
        {
            var part = parts[i];
            if (part == null || part.GameObject.IsDestroyed) continue;
            part.LocalPosition = restPosition[i] + pose.Position[i];
            var euler = pose.Euler[i];
            part.LocalRotation = euler == Vector3.Zero ? restRotation[i] : restRotation[i] * Mathf.Euler(euler);
        }
    }

    private static Transform? PartOf(AnimatorRig rig, RigPart part) => part switch
    {
        RigPart.Body => rig.Body,
        RigPart.Head => rig.Head,
        RigPart.Tail => rig.Tail,
        RigPart.FrontLeftLeg => rig.FrontLeftLeg,
        RigPart.FrontRightLeg => rig.FrontRightLeg,
        RigPart.BackLeftLeg => rig.BackLeftLeg,
        RigPart.BackRightLeg => rig.BackRightLeg,
        RigPart.LeftWing => rig.LeftWing,
        _ => rig.RightWing,
    };
}
