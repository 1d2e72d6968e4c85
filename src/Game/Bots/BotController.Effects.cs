/// <summary>
/// The rival's own looks: the attack disc and the hit flash (shared with the character) and the turn toward an
/// attacker, which ticks frame by frame in the rival's late update like the other two, so the many strikes and
/// hits of a crowded world cost no allocation.
/// </summary>
public sealed partial class BotController
{
    // The disc, the flash, the grow-in and the death; the disc holds isAttack.
    private readonly AnimalLooks looks;
    private bool turning;
    private Quaternion turnFrom;
    private Quaternion turnTo;
    private float turnElapsed;
    private int turnStartFrame;

    /// <summary>Shows the attack disc for half a second, fading it out; no new strike while it shows.</summary>
    public void ShowAttackCircle() => looks.ShowDisc(pointToAttack);

    /// <summary>The hit flash: every body renderer red now, its own colour back half a second later.</summary>
    public void PlayerDamageEffect() => looks.Flash(renderersList, renderersColorList);

    /// <summary>Turns from the current rotation toward <paramref name="targetRotation"/> over <see cref="rotationTime"/>.</summary>
    public void RotateTowardsPlayer(Quaternion targetRotation)
    {
        turning = true;
        turnFrom = Transform.Rotation;
        turnTo = targetRotation;
        turnElapsed = 0f;
        turnStartFrame = Time.FrameCount;
        StepRotation();
    }

    private void TickRotation()
    {
        if (!turning || turnStartFrame == Time.FrameCount) return;
        if (turnElapsed < rotationTime) StepRotation();
        else turning = false;
    }

    private void StepRotation()
    {
        float k = rotationTime > 0f ? turnElapsed / rotationTime : 1f;
        Transform.Rotation = Quaternion.Slerp(turnFrom, turnTo, k);
        turnElapsed += Time.DeltaTime;
    }
}
