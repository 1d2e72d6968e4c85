using System.Collections;

/// <summary>
/// The rival's timed looks: the attack disc, the hit flash and the turn toward an attacker tick frame by frame
/// in the rival's own late update, so the many strikes and hits of a crowded world cost no allocation; the rare
/// death animation and grow-in run as routines. A rival switched off by its area never keeps a half-done look.
/// </summary>
public sealed partial class BotController
{
    private readonly Queue<float> flashEnds = new();
    private MeshRenderer? discRenderer;
    private Color discColor;
    private float discElapsed;
    private int discStartFrame;
    private bool turning;
    private Quaternion turnFrom;
    private Quaternion turnTo;
    private float turnElapsed;
    private int turnStartFrame;
    private bool deathAnimating;
    private Routine? growRoutine;
    private Transform? growing;
    private bool warnedNoDisc;

    /// <summary>Shows the attack disc for half a second, fading it out; no new strike while it shows.</summary>
    public void ShowAttackCircle()
    {
        if (pointToAttack == null)
        {
            if (!warnedNoDisc) Log.Warning($"[BotController] У соперника '{Name}' нет круга атаки.");
            warnedNoDisc = true;
            return;
        }
        isAttack = true;
        pointToAttack.SetActive(true);
        discRenderer = pointToAttack.GetComponent<MeshRenderer>();
        discColor = discRenderer?.Color ?? Color.White;
        discElapsed = 0f;
        discStartFrame = Time.FrameCount;
        StepAttackCircle();
    }

    /// <summary>The hit flash: every body renderer red now, its own colour back half a second later.</summary>
    public void PlayerDamageEffect()
    {
        for (int i = 0; i < renderersList.Count; i++)
        {
            if (Component.Exists(renderersList[i])) renderersList[i].Color = VisualPatterns.FlashTint;
        }
        // Every hit keeps its own end, also during a running flash.
        flashEnds.Enqueue(Time.Time + VisualPatterns.FlashSeconds);
    }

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

    private void StartDeathAnimation(Transform body)
    {
        deathAnimating = true;
        // A rival that dies while switched off skips the animation but keeps its timing.
        if (!GameObject.ActiveInHierarchy || StartRoutine(DeathAnimationCoroutine(body)) == null) FinishDeathAtOnce(body);
    }

    private IEnumerator DeathAnimationCoroutine(Transform body)
    {
        yield return VisualPatterns.DeathAnimation(this, body, deathDuration, deathStartPosition, deathEndPosition, animatorAnimal);
        deathAnimating = false;
    }

    // The end the animation would have reached: the body shrunk away where it died, and Die on its way.
    private void FinishDeathAtOnce(Transform? body)
    {
        deathAnimating = false;
        if (animatorAnimal != null) animatorAnimal.Enabled = false;
        if (body != null && GameObject.Exists(body.GameObject))
        {
            body.Position = deathStartPosition;
            body.LocalScale = Vector3.Zero;
        }
        Invoke(nameof(Die), DIE_DELAY);
    }

    private void StartGrowIn(Transform body)
    {
        growing = body;
        body.LocalScale = Vector3.Zero;
        // A body built while the rival is switched off cannot grow in; it stands at full size at once.
        growRoutine = GameObject.ActiveInHierarchy ? StartRoutine(GrowInCoroutine(body)) : null;
        if (growRoutine == null) EndGrowIn();
    }

    private IEnumerator GrowInCoroutine(Transform body)
    {
        yield return VisualPatterns.GrowIn(Time, body, Vector3.One);
        growRoutine = null;
        growing = null;
    }

    // A body whose grow-in was cut short stands at full size.
    private void EndGrowIn()
    {
        StopRoutine(growRoutine);
        growRoutine = null;
        if (growing != null && GameObject.Exists(growing.GameObject)) growing.LocalScale = Vector3.One;
        growing = null;
    }

    private void TickAttackCircle()
    {
        if (!isAttack || discStartFrame == Time.FrameCount) return;
        if (discElapsed < VisualPatterns.DiscSeconds) StepAttackCircle();
        else EndAttackCircle();
    }

    private void StepAttackCircle()
    {
        if (discRenderer != null) discRenderer.Color = discColor with { A = Mathf.Lerp(0.9f, 0.2f, discElapsed / VisualPatterns.DiscSeconds) };
        discElapsed += Time.DeltaTime;
    }

    private void EndAttackCircle()
    {
        isAttack = false;
        if (pointToAttack == null) return;
        pointToAttack.SetActive(false);
        if (discRenderer != null) discRenderer.Color = discColor;
    }

    private void TickDamageEffect()
    {
        float now = Time.Time;
        while (flashEnds.Count > 0 && flashEnds.Peek() <= now)
        {
            flashEnds.Dequeue();
            VisualPatterns.RestoreColors(renderersList, renderersColorList);
        }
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

    // Switching the rival off ends its routines; each look is put where it would have ended.
    private void EndTimedLooksOnDeactivation()
    {
        if (isAttack) EndAttackCircle();
        if (flashEnds.Count > 0)
        {
            flashEnds.Clear();
            VisualPatterns.RestoreColors(renderersList, renderersColorList);
        }
        turning = false;
        EndGrowIn();
        if (deathAnimating) FinishDeathAtOnce(objectAnimalModel?.Transform);
    }
}
