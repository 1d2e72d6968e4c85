namespace Nestbound.Engine;

/// <summary>
/// A procedural clip made of a name, a length, whether it loops and the code that poses it. A length that is
/// not a positive number is read as one second.
/// </summary>
public sealed class AnimationClip : IAnimationClip
{
    private readonly ClipPose pose;

    public AnimationClip(string name, float length, bool loops, ClipPose pose)
    {
        Name = name ?? string.Empty;
        Length = float.IsFinite(length) && length > 0f ? length : 1f;
        Loops = loops;
        this.pose = pose;
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loops { get; }

    public void Pose(RigPose pose, float progress, float weight, Animator animator) => this.pose?.Invoke(pose, progress, weight, animator);

    public override string ToString() => Name;
}
