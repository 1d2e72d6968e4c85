/// <summary>
/// The timed looks of an animal that fights (the character and every rival): the attack disc, the hit flash,
/// the grow-in of a new body and the death animation, drawn as <see cref="VisualPatterns"/> describes them.
/// Discs and flashes come with every strike and hit of a crowded world, so they tick from the owner's late
/// update, where routines of their own would step, and allocate nothing; grow-ins and deaths run as routines of
/// kept bodies. An owner switched off loses its routines, so it calls <see cref="EndOnDeactivation"/> and every look
/// is put where it would have ended.
/// </summary>
public sealed class AnimalLooks
{
    private readonly Component owner;
    private readonly Action<bool> setAttackFlag;
    private readonly Action<bool>? setFlashFlag;

    private GameObject? disc;
    private MeshRenderer? discRenderer;
    private Color discColor;
    private float discElapsed;
    private int discStartFrame;
    private bool discShowing;
    private bool warnedNoDisc;

    // Every hit keeps its own end, also during a running flash; each end gives the body's colours back.
    private readonly Queue<float> flashEnds = new();
    private IReadOnlyList<MeshRenderer> flashRenderers = Array.Empty<MeshRenderer>();
    private IReadOnlyList<Color> flashColors = Array.Empty<Color>();

    // Made with the animal and started again at every new body and death, so a crowd that keeps evolving
    // allocates nothing.
    private GrowInBody? growIn = new();
    private readonly Action<bool> setGrowFlag;
    private Transform? growing;
    private DeathAnimationBody? death = new();
    private readonly Action deathEnded;

    private Transform? dying;
    private Vector3 dyingAt;
    private Component? dyingAnimator;

    /// <param name="owner">The animal; its death animation calls its Die by name.</param>
    /// <param name="setAttackFlag">The owner's attack flag: set while the disc shows.</param>
    /// <param name="setFlashFlag">The owner's flash flag, if it keeps one: set by every flash, cleared as each one ends.</param>
    public AnimalLooks(Component owner, Action<bool> setAttackFlag, Action<bool>? setFlashFlag = null)
    {
        this.owner = owner;
        this.setAttackFlag = setAttackFlag;
        this.setFlashFlag = setFlashFlag;
        setGrowFlag = value =>
        {
            if (!value) growing = null;
        };
        deathEnded = () => dying = null;
    }

    /// <summary>
    /// Shows the disc for half a second, fading it out, and holds the attack flag meanwhile. Without a disc the
    /// strike still takes its half second, so it cannot be repeated every frame.
    /// </summary>
    public void ShowDisc(GameObject? pointToAttack)
    {
        if (pointToAttack == null && !warnedNoDisc)
        {
            owner.Scene.Log.Warning($"[{owner.GetType().Name}] У '{owner.Name}' нет диска атаки.");
            warnedNoDisc = true;
        }
        disc = pointToAttack;
        disc?.SetActive(true);
        discRenderer = disc?.GetComponent<MeshRenderer>();
        discColor = discRenderer?.Color ?? Color.White;
        discElapsed = 0f;
        discStartFrame = owner.Scene.Time.FrameCount;
        discShowing = true;
        setAttackFlag(true);
        StepDisc();
    }

    /// <summary>The hit flash: every renderer red now, colour i of <paramref name="savedColors"/> back half a second later.</summary>
    public void Flash(IReadOnlyList<MeshRenderer> renderers, IReadOnlyList<Color> savedColors)
    {
        flashRenderers = renderers;
        flashColors = savedColors;
        for (int i = 0; i < renderers.Count; i++)
        {
            if (Component.Exists(renderers[i])) renderers[i].Color = VisualPatterns.FlashTint;
        }
        flashEnds.Enqueue(owner.Scene.Time.Time + VisualPatterns.FlashSeconds);
        setFlashFlag?.Invoke(true);
    }

    /// <summary>Grows a new body in from nothing; a body built while the owner is switched off stands at full size at once.</summary>
    public void GrowIn(Transform body)
    {
        EndGrowIn();
        growing = body;
        body.LocalScale = Vector3.Zero;
        bool started = owner.GameObject.ActiveInHierarchy &&
                       owner.RunRoutine(RoutineBody.Take(ref growIn).Begin(owner.Scene.Time, body, Vector3.One, setGrowFlag));
        if (!started) EndGrowIn();
    }

    /// <summary>Stops a grow-in under way; its body stands at full size.</summary>
    public void EndGrowIn()
    {
        growIn?.Stop();
        if (growing != null && GameObject.Exists(growing.GameObject)) growing.LocalScale = Vector3.One;
        growing = null;
    }

    /// <summary>
    /// The death animation of <paramref name="body"/> from where it stands, rising <paramref name="height"/>
    /// metres; the start and top positions are written to <paramref name="start"/> and <paramref name="end"/>.
    /// The owner's Die follows half a second after the animation, also for an owner without a body or switched off.
    /// </summary>
    public void StartDeath(GameObject? body, float height, float phaseSeconds, Component? animator, ref Vector3 start, ref Vector3 end)
    {
        if (!GameObject.Exists(body))
        {
            // Without a body there is nothing to animate, but the death must still come.
            owner.Scene.Log.Warning($"[{owner.GetType().Name}] У '{owner.Name}' нет тела для анимации смерти.");
            owner.Invoke("Die", 3f * phaseSeconds + VisualPatterns.DieDelaySeconds);
            return;
        }
        start = body!.Transform.Position;
        end = start + Vector3.UnitY * height;
        dying = body.Transform;
        dyingAt = start;
        dyingAnimator = animator;
        if (!owner.GameObject.ActiveInHierarchy || !owner.RunRoutine(RoutineBody.Take(ref death).Begin(owner, dying, phaseSeconds, start, end, dyingAnimator, deathEnded))) FinishDeathAtOnce();
    }

    /// <summary>Ticks the disc and the flashes; the owner calls it from its late update.</summary>
    public void Tick()
    {
        if (discShowing && discStartFrame != owner.Scene.Time.FrameCount)
        {
            if (discElapsed < VisualPatterns.DiscSeconds) StepDisc();
            else EndDisc();
        }
        float now = owner.Scene.Time.Time;
        while (flashEnds.Count > 0 && flashEnds.Peek() <= now)
        {
            flashEnds.Dequeue();
            EndFlash();
        }
    }

    /// <summary>The owner was switched off, which ended its routines: each look goes where it would have ended.</summary>
    public void EndOnDeactivation()
    {
        if (discShowing) EndDisc();
        if (flashEnds.Count > 0)
        {
            flashEnds.Clear();
            EndFlash();
        }
        EndGrowIn();
        if (dying != null) FinishDeathAtOnce();
    }

    private void StepDisc()
    {
        if (discRenderer != null) discRenderer.Color = VisualPatterns.DiscColor(discColor, discElapsed);
        discElapsed += owner.Scene.Time.DeltaTime;
    }

    private void EndDisc()
    {
        discShowing = false;
        if (disc != null && GameObject.Exists(disc))
        {
            disc.SetActive(false);
            if (discRenderer != null) discRenderer.Color = discColor;
        }
        setAttackFlag(false);
    }

    private void EndFlash()
    {
        VisualPatterns.RestoreColors(flashRenderers, flashColors);
        setFlashFlag?.Invoke(false);
    }

    // The end the animation would have reached: the body shrunk away where it died, and Die on its way.
    private void FinishDeathAtOnce()
    {
        var body = dying;
        dying = null;
        if (dyingAnimator != null) dyingAnimator.Enabled = false;
        if (body != null && GameObject.Exists(body.GameObject))
        {
            body.Position = dyingAt;
            body.LocalScale = Vector3.Zero;
        }
        owner.Invoke("Die", VisualPatterns.DieDelaySeconds);
    }
}
