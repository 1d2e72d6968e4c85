using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// The rest pose of every rig part, taken when the part is first seen, and the writing of poses relative to it.
/// A part that is the animator's own object is left alone: game code moves, turns and scales that one.
/// </summary>
internal sealed class RigBinding
{
    private Transform?[] parts = Array.Empty<Transform?>();
    private Transform?[] seen = Array.Empty<Transform?>();
    private Vector3[] restPosition = Array.Empty<Vector3>();
    private Quaternion[] restRotation = Array.Empty<Quaternion>();
    private float reach;
    private bool reachKnown;

    /// <summary>Forgets every part and makes room for <paramref name="count"/>.</summary>
    public void Resize(int count)
    {
        parts = new Transform?[count];
        seen = new Transform?[count];
        restPosition = new Vector3[count];
        restRotation = new Quaternion[count];
        reachKnown = false;
    }

    /// <summary>Whether the part at <paramref name="index"/> is there to be posed.</summary>
    public bool Has(int index) => (uint)index < (uint)parts.Length && parts[index] != null;

    /// <summary>Picks up parts assigned or replaced since the last call; cheap when nothing changed.</summary>
    public void Refresh(Rig? rig, Transform own, Log log, AnimatorController? controller)
    {
        for (int i = 0; i < parts.Length; i++)
        {
            var part = rig?.GetPart(i);
            if (ReferenceEquals(part, seen[i])) continue;
            seen[i] = part;
            if (part == own)
            {
                log.Warning($"Animator on '{own.GameObject.Name}': the {controller?.PartName(i)} part is the animator's own object; it is not posed.");
                part = null;
            }
            parts[i] = part;
            reachKnown = false;
            if (part == null) continue;
            restPosition[i] = part.LocalPosition;
            restRotation[i] = part.LocalRotation;
        }
    }

    /// <summary>
    /// How far the farthest part's pivot lies from the animator's own object, in that object's units, as first
    /// seen; the culling test takes a sphere around it.
    /// </summary>
    public float Reach(Transform own)
    {
        if (reachKnown) return reach;
        reach = 0f;
        for (int i = 0; i < parts.Length; i++)
        {
            var part = parts[i];
            if (part == null || part.GameObject.IsDestroyed) continue;
            reach = MathF.Max(reach, own.InverseTransformPoint(part.Position).Length());
        }
        if (!float.IsFinite(reach)) reach = 0f;
        reachKnown = true;
        return reach;
    }

    public void Apply(RigPose pose)
    {
        int n = Math.Min(parts.Length, pose.PartCount);
        for (int i = 0; i < n; i++)
        {
            var part = parts[i];
            if (part == null || part.GameObject.IsDestroyed) continue;
            part.LocalPosition = restPosition[i] + pose.Position[i];
            var euler = pose.Euler[i];
            part.LocalRotation = euler == Vector3.Zero ? restRotation[i] : restRotation[i] * Mathf.Euler(euler);
        }
    }
}
