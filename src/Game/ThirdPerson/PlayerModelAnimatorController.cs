/// <summary>
/// On a body model: passes the body's footstep animation event on to the movement controller of the character
/// the body is a direct child of.
/// </summary>
public sealed class PlayerModelAnimatorController : Component
{
    /// <summary>The animation event the body's walk raises at each footfall.</summary>
    public const string FootstepEvent = nameof(PlaySoundFootstep);

    private ThirdPersonController? playerThirdPersonController;

    /// <summary>
    /// Readies a body for the character: an animator (kept if it has one) whose walk raises
    /// <see cref="FootstepEvent"/> once a stride, and this relay. Both feet of a pair land in a stride; a sound for
    /// each would make ten a metre on the smallest bodies' 0.2 m stride.
    /// </summary>
    public static PlayerModelAnimatorController AddTo(GameObject body) =>
        AddTo(body.GetComponent<Animator>() ?? BodyAnimation.AddTo(body));

    /// <summary>As <see cref="AddTo(GameObject)"/>, for the body of this animator.</summary>
    public static PlayerModelAnimatorController AddTo(Animator animator)
    {
        var body = animator.GameObject;
        var relay = body.GetComponent<PlayerModelAnimatorController>();
        if (relay != null) return relay;
        animator.AddEvent(AnimatorNames.Walk, 0.25f, FootstepEvent);
        return body.AddComponent<PlayerModelAnimatorController>();
    }

    protected override void Start()
    {
        var parent = Transform.Parent;
        if (parent != null) playerThirdPersonController = parent.GameObject.GetComponent<ThirdPersonController>();
    }

    public void PlaySoundFootstep()
    {
        if (playerThirdPersonController != null) playerThirdPersonController.PlaySoundFootstep();
    }
}
