/// <summary>
/// How every body animates: the one controller each body's <see cref="Animator"/> is given. "InWater" swims,
/// "FreeFall" falls, "Jump" jumps, "isAttack" lunges, "IsFishing" holds the rod ("FishingCatch" fights a fish),
/// otherwise "Speed" blends idle breathing into the walk. The triggers "FishingCastTrigger" and
/// "FishingReelTrigger" play the cast and the landing pull once; Play("Attack") lunges once. The walk raises
/// "OnFootstep" at each footfall with its share of the pose, the lunge "OnAttackHit" halfway through.
/// </summary>
public static class BodyAnimation
{
    private static readonly int SpeedId = Animator.StringToHash(AnimatorNames.Speed);

    public static AnimatorController Controller { get; } = Build();

    /// <summary>Adds an animator that plays the body controller (before the object wakes, so it starts posed).</summary>
    public static Animator AddTo(GameObject body) => body.AddComponent(new Animator { Controller = Controller });

    /// <summary>The ground speed the clips follow: the size of "Speed", 0 when it is not a number.</summary>
    public static float Speed(Animator animator)
    {
        float speed = animator.GetFloat(SpeedId);
        return float.IsFinite(speed) ? MathF.Abs(speed) : 0f;
    }

    private static float Stride(Animator animator) => animator.Rig is AnimatorRig rig ? rig.UsableStride : AnimatorRig.FallbackStride;

    // Locomotion: the walk's share follows the speed; a step every half stride.
    private static float WalkWeight(Animator animator) => Mathf.Clamp01(Speed(animator));

    private static float IdleWeight(Animator animator) => 1f - WalkWeight(animator);

    private static float StridesPerSecond(Animator animator) => Speed(animator) / Stride(animator);

    // Paddle faster when swimming faster; never quite still in water.
    private static float PaddlesPerSecond(Animator animator) => MathF.Max(1.2f, 1.5f * Speed(animator) / Stride(animator));

    private static AnimatorController Build()
    {
        var idle = new AnimationClip(AnimatorNames.Idle, ProceduralClips.IdleLength, loops: true, ProceduralClips.Idle);
        var walk = new AnimationClip(AnimatorNames.Walk, 1f, loops: true, ProceduralClips.Walk);
        var controller = new AnimatorController(typeof(AnimatorRig), Enum.GetNames<RigPart>())
            .AddFloat(AnimatorNames.Speed)
            .AddBool(AnimatorNames.JumpParameter)
            .AddBool(AnimatorNames.FreeFallParameter)
            .AddBool(AnimatorNames.InWater)
            .AddBool(AnimatorNames.IsAttack)
            .AddBool(AnimatorNames.IsFishing)
            .AddBool(AnimatorNames.FishingCatchParameter)
            .AddTrigger(AnimatorNames.FishingCastTrigger)
            .AddTrigger(AnimatorNames.FishingReelTrigger)
            .AddState(AnimatorNames.Locomotion, false,
                new AnimatorMotion(idle, IdleWeight),
                new AnimatorMotion(walk, WalkWeight, StridesPerSecond))
            .AddState(AnimatorNames.Attack, Clip(AnimatorNames.Attack, ProceduralClips.AttackLength, false, ProceduralClips.Attack), oneShot: true)
            .AddState(AnimatorNames.Jump, Clip(AnimatorNames.Jump, ProceduralClips.JumpLength, false, ProceduralClips.Jump))
            .AddState(AnimatorNames.FreeFall, Clip(AnimatorNames.FreeFall, ProceduralClips.FreeFallLength, true, ProceduralClips.FreeFall))
            .AddState(AnimatorNames.Swim, false, new AnimatorMotion(Clip(AnimatorNames.Swim, 1f, true, ProceduralClips.Swim), rate: PaddlesPerSecond))
            .AddState(AnimatorNames.Fishing, Clip(AnimatorNames.Fishing, ProceduralClips.FishingLength, true, ProceduralClips.Fishing))
            .AddState(AnimatorNames.FishingCast, Clip(AnimatorNames.FishingCast, ProceduralClips.FishingCastLength, false, ProceduralClips.FishingCast), oneShot: true)
            .AddState(AnimatorNames.FishingCatch, Clip(AnimatorNames.FishingCatch, ProceduralClips.FishingCatchLength, true, ProceduralClips.FishingCatch))
            .AddState(AnimatorNames.FishingReel, Clip(AnimatorNames.FishingReel, ProceduralClips.FishingReelLength, false, ProceduralClips.FishingReel), oneShot: true)
            // Triggers start their state from anywhere; otherwise the first rule whose bools are all set wins.
            .AddTransition(AnimatorNames.FishingCastTrigger, AnimatorNames.FishingCast)
            .AddTransition(AnimatorNames.FishingReelTrigger, AnimatorNames.FishingReel)
            .AddRule(AnimatorNames.Swim, AnimatorNames.InWater)
            .AddRule(AnimatorNames.FreeFall, AnimatorNames.FreeFallParameter)
            .AddRule(AnimatorNames.Jump, AnimatorNames.JumpParameter)
            .AddRule(AnimatorNames.Attack, AnimatorNames.IsAttack)
            .AddRule(AnimatorNames.FishingCatch, AnimatorNames.IsFishing, AnimatorNames.FishingCatchParameter)
            .AddRule(AnimatorNames.Fishing, AnimatorNames.IsFishing)
            .AddEvent(AnimatorNames.Walk, 0.25f, AnimatorNames.OnFootstep, Animator.ClipWeight)
            .AddEvent(AnimatorNames.Walk, 0.75f, AnimatorNames.OnFootstep, Animator.ClipWeight)
            .AddEvent(AnimatorNames.Attack, 0.5f, AnimatorNames.OnAttackHit);
        return controller;
    }

    private static AnimationClip Clip(string name, float length, bool loops, ClipPose pose) => new(name, length, loops, pose);
}
