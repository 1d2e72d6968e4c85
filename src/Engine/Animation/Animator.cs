namespace Nestbound.Engine;

/// <summary>
/// Plays the procedural clips of a body model on its <see cref="AnimatorRig"/> (a sibling component). States
/// follow the parameters: "InWater" swims, "FreeFall" falls, "Jump" jumps, "isAttack" lunges, "IsFishing" holds
/// the rod ("FishingCatch" fights a fish), otherwise "Speed" blends idle breathing into the walk. The triggers
/// "FishingCastTrigger" and "FishingReelTrigger" play the cast and the landing pull once; <see cref="Play(string)"/>
/// jumps to a state ("Attack" lunges once). State changes cross-fade. Poses are written after every update of
/// the frame, relative to each part's rest pose; clip events call operations on this object's components.
/// </summary>
public sealed partial class Animator : Component
{
    /// <summary>Passed as an event argument, it stands for the clip's weight at the moment the event fires.</summary>
    public static readonly object ClipWeight = new();

    private const float StartProgress = -1e-6f;

    private readonly AnimatorParameters parameters = AnimatorParameters.Standard();
    private readonly AnimationEventList events = new();
    private readonly List<DueEvent> due = new();
    private readonly HashSet<long> warned = new();
    private readonly RigBinding binding = new();
    private readonly RigPose target = new();
    private readonly RigPose fadeFrom = new();
    private readonly RigPose output = new();
    private AnimatorRig? rig;
    private AnimatorState state;
    private float stateTime;
    private float mainProgress = StartProgress;
    private float walkProgress = StartProgress;
    private float fadeElapsed = float.PositiveInfinity;
    private float crossFadeSeconds = 0.15f;

    public Animator()
    {
        FindParameters();
        AddEvent(AnimatorNames.Walk, 0.25f, AnimatorNames.OnFootstep, ClipWeight);
        AddEvent(AnimatorNames.Walk, 0.75f, AnimatorNames.OnFootstep, ClipWeight);
        AddEvent(AnimatorNames.Attack, 0.5f, AnimatorNames.OnAttackHit);
    }

    /// <summary>The state playing now.</summary>
    public string CurrentState => AnimatorStates.NameOf(state);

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

    public AnimatorRig? Rig => rig;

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
        if (!AnimatorClips.TryParse(clip, out var parsed) || !float.IsFinite(normalizedTime) || string.IsNullOrEmpty(operation))
        {
            string owner = GameObject != null ? Name : "(unattached)";
            string message = $"Animator on '{owner}': event '{operation}' at {normalizedTime} of clip '{clip}' refused.";
            if (GameObject != null) Log.Warning(message);
            return;
        }
        float t = AnimatorClips.Loops(parsed) ? normalizedTime - MathF.Floor(normalizedTime) : Mathf.Clamp01(normalizedTime);
        events.Add(parsed, t, operation, argument);
    }

    /// <summary>Removes every event, the built-in footsteps and attack hit included.</summary>
    public void ClearEvents() => events.Clear();

    protected override void Awake()
    {
        rig = GetComponent<AnimatorRig>();
        if (rig == null) Log.Warning($"Animator on '{Name}' has no AnimatorRig beside it; nothing is posed until one is added.");
        binding.Refresh(rig, Transform, Log);
    }

    protected override void LateUpdate()
    {
        rig ??= GetComponent<AnimatorRig>();
        binding.Refresh(rig, Transform, Log);
        float dt = Time.DeltaTime;
        ChooseState();
        WrapProgress();
        float mainBefore = mainProgress, walkBefore = walkProgress;
        Advance(dt);
        fadeElapsed += dt;
        float fade = crossFadeSeconds > 0f ? Mathf.Clamp01(fadeElapsed / crossFadeSeconds) : 1f;
        float walkWeight = state == AnimatorState.Locomotion ? ProceduralClips.WalkWeight(CurrentSpeed()) : 0f;
        Evaluate(walkWeight);
        output.Blend(fadeFrom, target, fade);
        binding.Apply(output);

        due.Clear();
        var mainClip = AnimatorStates.ClipOf(state);
        float mainWeight = state == AnimatorState.Locomotion ? (1f - walkWeight) * fade : fade;
        events.CollectDue(mainClip, mainBefore, mainProgress, mainWeight, due);
        if (state == AnimatorState.Locomotion) events.CollectDue(AnimatorClip.Walk, walkBefore, walkProgress, walkWeight * fade, due);
        Dispatch();
    }

    private void Play(int hash, string? name)
    {
        if (!AnimatorStates.TryFind(hash, out var found))
        {
            if (FirstTime(4, hash)) Log.Warning($"Animator on '{Name}' has no state '{name ?? "#" + hash}'; Play ignored.");
            return;
        }
        Enter(found);
    }

    /// <summary>Triggers first, then a running one-shot, then the state the parameters ask for.</summary>
    private void ChooseState()
    {
        if (ConsumeTrigger(castTrigger))
        {
            Enter(AnimatorState.FishingCast);
            return;
        }
        if (ConsumeTrigger(reelTrigger))
        {
            Enter(AnimatorState.FishingReel);
            return;
        }
        if (AnimatorStates.IsOneShot(state))
        {
            if (stateTime < AnimatorStates.LengthOf(AnimatorStates.ClipOf(state))) return;
            Enter(Desired());
            return;
        }
        var desired = Desired();
        if (desired != state) Enter(desired);
    }

    private AnimatorState Desired()
    {
        if (parameters.FlagAt(inWater)) return AnimatorState.Swim;
        if (parameters.FlagAt(freeFall)) return AnimatorState.FreeFall;
        if (parameters.FlagAt(jump)) return AnimatorState.Jump;
        if (parameters.FlagAt(isAttack)) return AnimatorState.Attack;
        if (parameters.FlagAt(isFishing)) return parameters.FlagAt(fishingCatch) ? AnimatorState.FishingCatch : AnimatorState.Fishing;
        return AnimatorState.Locomotion;
    }

    private void Enter(AnimatorState next)
    {
        fadeFrom.CopyFrom(output);
        fadeElapsed = 0f;
        state = next;
        stateTime = 0f;
        mainProgress = StartProgress;
        walkProgress = StartProgress;
    }

    private void Advance(float dt)
    {
        if (dt <= 0f) return;
        stateTime += dt;
        var clip = AnimatorStates.ClipOf(state);
        float stride = StrideLength();
        if (state == AnimatorState.Swim)
        {
            // Paddle faster when swimming faster; never quite still in water.
            mainProgress += MathF.Max(1.2f, 1.5f * CurrentSpeed() / stride) * dt;
        }
        else if (AnimatorClips.Loops(clip))
        {
            mainProgress += dt / AnimatorStates.LengthOf(clip);
        }
        else
        {
            mainProgress = MathF.Min(1f, stateTime / AnimatorStates.LengthOf(clip));
        }
        if (state == AnimatorState.Locomotion) walkProgress += CurrentSpeed() / stride * dt;
    }

    /// <summary>Drops whole cycles of loop progress (events only compare fractions) so precision holds.</summary>
    private void WrapProgress()
    {
        if (AnimatorClips.Loops(AnimatorStates.ClipOf(state)) && mainProgress >= 2f) mainProgress -= MathF.Floor(mainProgress) - 1f;
        if (walkProgress >= 2f) walkProgress -= MathF.Floor(walkProgress) - 1f;
    }

    private void Evaluate(float walkWeight)
    {
        target.Clear();
        bool armIsWing = binding.ArmIsWing;
        switch (state)
        {
            case AnimatorState.Locomotion:
                ProceduralClips.Idle(target, mainProgress, 1f - walkWeight);
                ProceduralClips.Walk(target, walkProgress, CurrentSpeed(), walkWeight);
                break;
            case AnimatorState.Attack: ProceduralClips.Attack(target, mainProgress, 1f); break;
            case AnimatorState.Jump: ProceduralClips.Jump(target, mainProgress, 1f); break;
            case AnimatorState.FreeFall: ProceduralClips.FreeFall(target, mainProgress, 1f); break;
            case AnimatorState.Swim: ProceduralClips.Swim(target, mainProgress, 1f); break;
            case AnimatorState.Fishing: ProceduralClips.Fishing(target, mainProgress, 1f, armIsWing); break;
            case AnimatorState.FishingCast: ProceduralClips.FishingCast(target, mainProgress, 1f, armIsWing); break;
            case AnimatorState.FishingCatch: ProceduralClips.FishingCatch(target, mainProgress, 1f, armIsWing); break;
            default: ProceduralClips.FishingReel(target, mainProgress, 1f, armIsWing); break;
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

    private float CurrentSpeed()
    {
        float speed = parameters.FloatAt(speedIndex);
        return float.IsFinite(speed) ? MathF.Abs(speed) : 0f;
    }

    private float StrideLength()
    {
        float stride = rig?.StrideLength ?? 0.8f;
        if (float.IsFinite(stride) && stride >= 0.05f) return stride;
        if (FirstTime(5, 0)) Log.Warning($"Animator on '{Name}': stride length {stride} is not usable; 0.8 m is used.");
        return 0.8f;
    }

    /// <summary>True the first time a kind of complaint about a key comes up, so logs do not repeat every frame.</summary>
    private bool FirstTime(int kind, int key) => warned.Add(((long)kind << 32) | (uint)key);
}
