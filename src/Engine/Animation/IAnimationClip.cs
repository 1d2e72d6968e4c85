namespace Nestbound.Engine;

/// <summary>
/// A clip the animator plays: it adds its offsets from the rest pose, scaled by a weight, into a pose. Progress
/// is in cycles for a clip that loops and from 0 to 1 for one that plays once.
/// </summary>
public interface IAnimationClip
{
    /// <summary>The name events and logs use; unique within a controller.</summary>
    string Name { get; }

    /// <summary>Seconds of one play (one cycle of a loop).</summary>
    float Length { get; }

    /// <summary>Loops repeat; the others play once and hold their last pose while their state lasts.</summary>
    bool Loops { get; }

    /// <summary>Adds this clip's pose at <paramref name="progress"/> with <paramref name="weight"/>; the animator gives its parameters and rig.</summary>
    void Pose(RigPose pose, float progress, float weight, Animator animator);
}
