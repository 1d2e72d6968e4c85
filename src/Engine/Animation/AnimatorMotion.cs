namespace Nestbound.Engine;

/// <summary>
/// One clip of a state with its share of the pose and its pace. A state of several motions blends them (an idle
/// under a walk); each keeps its own progress and raises its own clip's events at its weight.
/// </summary>
public sealed class AnimatorMotion
{
    /// <param name="clip">The clip this motion plays.</param>
    /// <param name="weight">Its share of the pose, read every frame (clamped to 0..1); null for all of it.</param>
    /// <param name="rate">
    /// Cycles per second, read every frame (a walk that follows the ground speed); null for the clip's own
    /// length. A clip that plays once without a rate runs on the state's time.
    /// </param>
    public AnimatorMotion(IAnimationClip clip, Func<Animator, float>? weight = null, Func<Animator, float>? rate = null)
    {
        Clip = clip;
        Weight = weight;
        Rate = rate;
    }

    public IAnimationClip Clip { get; }

    public Func<Animator, float>? Weight { get; }

    public Func<Animator, float>? Rate { get; }
}
