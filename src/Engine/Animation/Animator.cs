namespace Nestbound.Engine;

/// <summary>
/// Plays the clips of an <see cref="AnimatorController"/> on the <see cref="Rig"/> beside it. The controller's
/// rules pick the state from the parameters, its triggers start states, and <see cref="Play(string)"/> jumps to
/// one; state changes cross-fade. Poses are written after every update of the frame, relative to each part's rest
/// pose; clip events call operations by name on this object's components.
/// </summary>
public sealed partial class Animator : Component
{
    /// <summary>Passed as an event argument, it stands for the clip's weight at the moment the event fires.</summary>
    public static readonly object ClipWeight = new();

    private const float StartProgress = -1e-6f;

    private readonly AnimationEventList events = new();
    private readonly List<DueEvent> due = new();
    private readonly HashSet<long> warned = new();
    private readonly RigBinding binding = new();
    private AnimatorController? controller;
    private AnimatorParameters parameters = AnimatorParameters.Empty;
    private RigPose target = new(0);
    private RigPose fadeFrom = new(0);
    private RigPose output = new(0);
    private float[] progress = new float[1];
    private float[] before = new float[1];
    private float[] weights = new float[1];
    private Rig? rig;
    private int state;
    private float stateTime;
    private float fadeElapsed = float.PositiveInfinity;
    private float crossFadeSeconds = 0.15f;
    private bool poseSkipped;

    /// <summary>
    /// The definition this animator plays. Taking one starts from its first state with fresh parameters and the
    /// controller's own events (events added before are dropped); null stops posing.
    /// </summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            value?.MarkInUse();
            parameters = value == null ? AnimatorParameters.Empty : new AnimatorParameters(value.Parameters);
            int parts = value?.PartCount ?? 0;
            target = new RigPose(parts);
            fadeFrom = new RigPose(parts);
            output = new RigPose(parts);
            binding.Resize(parts);
            int motions = value?.MaxMotions ?? 1;
            progress = new float[motions];
            before = new float[motions];
            weights = new float[motions];
            events.Clear();
            if (value != null)
            {
                foreach (var e in value.Events) events.Add(e.Clip, Normalise(e.Clip, e.Time), e.Operation, e.Argument);
            }
            state = 0;
            stateTime = 0f;
            fadeElapsed = float.PositiveInfinity;
            Array.Fill(progress, StartProgress);
            rig = null;
            if (GameObject == null || !Awoken) return;
            ReportProblems();
            FindRig(warn: true);
        }
    }

    /// <summary>Metres of room around the parts' pivots when telling whether the body can be seen.</summary>
    public const float CullMargin = 1f;

    /// <summary>
    /// Whether the body is left unposed while the main camera cannot see it (on by default). Its state, clock
    /// and events run on regardless, and it is posed again the frame it comes into view.
    /// </summary>
    public bool Culling { get; set; } = true;

    /// <summary>The state playing now; empty without a controller.</summary>
    public string CurrentState => controller?.StateName(state) ?? string.Empty;

    /// <summary>Seconds a state change blends over; 0 switches at once.</summary>
    public float CrossFadeSeconds
    {
        get => crossFadeSeconds;
        set
        {
            if (float.IsFinite(value) && value >= 0f) crossFadeSeconds = value;
            else if (FirstTime(3, 0)) Log.Warning($"Animator on '{Name}': cross-fade {value} refused; kept {crossFadeSeconds}.");
        }
    }

    public Rig? Rig => rig;

    /// <summary>Whether the rig has the part at <paramref name="index"/> to pose (clips use it to pick a limb).</summary>
    public bool HasRigPart(int index) => binding.Has(index);

    /// <summary>Jumps to a state from its start. Unknown names are ignored with a warning (once per name).</summary>
    public void Play(string stateName) => Play(StringToHash(stateName), stateName);

    public void Play(int stateHash) => Play(stateHash, null);

    /// <summary>
    /// Adds an event: when <paramref name="clip"/> passes <paramref name="normalizedTime"/> (0 to 1 within a
    /// cycle), <paramref name="operation"/> is called with <paramref name="argument"/> on this object's components.
    /// Pass <see cref="ClipWeight"/> as the argument to receive the clip's weight as a float.
    /// </summary>
    public void AddEvent(string clip, float normalizedTime, string operation, object? argument = null)
    {
        int c = controller?.FindClip(clip) ?? -1;
        if (c < 0 || !float.IsFinite(normalizedTime) || string.IsNullOrEmpty(operation))
        {
            string owner = GameObject != null ? Name : "(unattached)";
            string message = $"Animator on '{owner}': event '{operation}' at {normalizedTime} of clip '{clip}' refused.";
            if (GameObject != null) Log.Warning(message);
            return;
        }
        events.Add(c, Normalise(c, normalizedTime), operation, argument);
    }

    /// <summary>
    /// Back to the first state from its start with fresh parameters, as a new animator with the same controller
    /// would be; the events and the rig's rest poses are kept. A pooled body is rewound before it is reused.
    /// </summary>
    internal void Rewind()
    {
        parameters.Reset();
        target.Clear();
        fadeFrom.Clear();
        output.Clear();
        Array.Fill(progress, StartProgress);
        Array.Clear(before);
        Array.Clear(weights);
        due.Clear();
        state = 0;
        stateTime = 0f;
        fadeElapsed = float.PositiveInfinity;
        poseSkipped = false;
    }

    /// <summary>Removes every event, the controller's own included.</summary>
    public void ClearEvents() => events.Clear();

    protected override void Awake()
    {
        ReportProblems();
        FindRig(warn: true);
    }

    protected override void LateUpdate()
    {
        if (controller == null || controller.StateCount == 0)
        {
            // Checked here, not at the wake: a body may be given its controller just after the animator is added.
            if (FirstTime(7, 0)) Log.Warning($"Animator on '{Name}' has no controller with a state; nothing is posed.");
            return;
        }
        if (rig == null) FindRig(warn: false);
        binding.Refresh(rig, Transform, Log, controller);
        float dt = Time.DeltaTime;
        ChooseState();
        var current = controller.State(state);
        WrapProgress(current);
        Array.Copy(progress, before, current.Motions.Length);
        Advance(current, dt);
        fadeElapsed += dt;
        float fade = crossFadeSeconds > 0f ? Mathf.Clamp01(fadeElapsed / crossFadeSeconds) : 1f;
        Evaluate(current);
        output.Blend(fadeFrom, target, fade);
        if (MaySee())
        {
            binding.Apply(output);
            poseSkipped = false;
        }
        else
        {
            // Out of view the parts keep their last pose; the pose is written once the body can be seen.
            poseSkipped = true;
            Scene.AnimatorCulling.Skipped(this);
        }

        due.Clear();
        for (int i = 0; i < current.Motions.Length; i++)
        {
            int clip = current.ClipIndices[i];
            events.CollectDue(clip, current.Motions[i].Clip.Loops, before[i], progress[i], weights[i] * fade, due);
        }
        Dispatch();
    }

    /// <summary>After the cameras: a body that skipped its pose and has come into view takes it now.</summary>
    internal void PoseIfSeen()
    {
        if (!poseSkipped || !IsActiveAndEnabled || controller == null || !MaySee()) return;
        binding.Apply(output);
        poseSkipped = false;
    }

    private bool MaySee()
    {
        if (!Culling) return true;
        var scale = Transform.LossyScale;
        float size = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        // The pivots' reach with room for the meshes around them and the shadow under them.
        float radius = (1.5f * binding.Reach(Transform) + CullMargin) * size + CullMargin;
        return Scene.AnimatorCulling.MaySee(Transform.Position, radius);
    }

    private void ReportProblems()
    {
        if (controller == null || controller.Problems.Count == 0 || !FirstTime(8, 0)) return;
        foreach (var problem in controller.Problems) Log.Warning($"Animator on '{Name}': controller {problem}");
    }

    private void FindRig(bool warn)
    {
        var found = GetComponent<Rig>();
        rig = found != null && controller != null && controller.RigType.IsInstanceOfType(found) ? found : null;
        if (rig == null && warn && controller != null && FirstTime(6, 0))
        {
            Log.Warning($"Animator on '{Name}' has no {controller.RigType.Name} beside it; nothing is posed until one is added.");
        }
    }

    private void Play(int hash, string? name)
    {
        int found = controller?.FindState(hash) ?? -1;
        if (found < 0)
        {
            if (FirstTime(4, hash)) Log.Warning($"Animator on '{Name}' has no state '{name ?? "#" + hash}'; Play ignored.");
            return;
        }
        Enter(found);
    }

    /// <summary>Triggers first, then a running one-shot, then the state the rules ask for.</summary>
    private void ChooseState()
    {
        var triggers = controller!.Triggers;
        for (int i = 0; i < triggers.Count; i++)
        {
            if (!parameters.FlagAt(triggers[i].Parameter)) continue;
            parameters.SetFlagAt(triggers[i].Parameter, false);
            Enter(triggers[i].State);
            return;
        }
        var current = controller.State(state);
        if (current.OneShot)
        {
            if (stateTime < current.Motions[0].Clip.Length) return;
            Enter(Desired());
            return;
        }
        int desired = Desired();
        if (desired != state) Enter(desired);
    }

    private int Desired()
    {
        var rules = controller!.Rules;
        for (int r = 0; r < rules.Count; r++)
        {
            var bools = rules[r].Parameters;
            bool all = true;
            for (int i = 0; i < bools.Length && all; i++) all = parameters.FlagAt(bools[i]);
            if (all) return rules[r].State;
        }
        return 0;
    }

    private void Enter(int next)
    {
        fadeFrom.CopyFrom(output);
        fadeElapsed = 0f;
        state = next;
        stateTime = 0f;
        Array.Fill(progress, StartProgress);
    }

    private void Advance(AnimatorController.StateDefinition current, float dt)
    {
        if (dt <= 0f) return;
        stateTime += dt;
        for (int i = 0; i < current.Motions.Length; i++)
        {
            var motion = current.Motions[i];
            var clip = motion.Clip;
            if (motion.Rate != null)
            {
                float rate = motion.Rate(this);
                if (float.IsFinite(rate) && rate > 0f) progress[i] += rate * dt;
                if (!clip.Loops) progress[i] = MathF.Min(1f, progress[i]);
            }
            else if (clip.Loops)
            {
                progress[i] += dt / clip.Length;
            }
            else
            {
                progress[i] = MathF.Min(1f, stateTime / clip.Length);
            }
        }
    }

    /// <summary>Drops whole cycles of loop progress (events only compare fractions) so precision holds.</summary>
    private void WrapProgress(AnimatorController.StateDefinition current)
    {
        for (int i = 0; i < current.Motions.Length; i++)
        {
            if (current.Motions[i].Clip.Loops && progress[i] >= 2f) progress[i] -= MathF.Floor(progress[i]) - 1f;
        }
    }

    private void Evaluate(AnimatorController.StateDefinition current)
    {
        target.Clear();
        for (int i = 0; i < current.Motions.Length; i++)
        {
            var motion = current.Motions[i];
            float w = motion.Weight == null ? 1f : motion.Weight(this);
            weights[i] = float.IsFinite(w) ? Mathf.Clamp01(w) : 0f;
            if (weights[i] > 0f) motion.Clip.Pose(target, progress[i], weights[i], this);
        }
    }

    private void Dispatch()
    {
        for (int i = 0; i < due.Count && IsActiveAndEnabled; i++)
        {
            var e = due[i];
            if (ReferenceEquals(e.Argument, ClipWeight)) GameObject.SendMessage(e.Operation, e.Weight);
            else GameObject.SendMessage(e.Operation, e.Argument);
        }
        due.Clear();
    }

    private float Normalise(int clip, float normalizedTime) =>
        controller!.Clips[clip].Loops ? normalizedTime - MathF.Floor(normalizedTime) : Mathf.Clamp01(normalizedTime);

    /// <summary>True the first time a kind of complaint about a key comes up, so logs do not repeat every frame.</summary>
    private bool FirstTime(int kind, int key) => warned.Add(((long)kind << 32) | (uint)key);
}
