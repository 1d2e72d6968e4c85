/// <summary>The states, clips, parameters and events of <see cref="BodyAnimation"/>, the animator every body model uses.</summary>
public static class AnimatorNames
{
    // States.
    public const string Locomotion = "Locomotion";
    public const string Attack = "Attack";
    public const string Jump = "Jump";
    public const string FreeFall = "FreeFall";
    public const string Swim = "Swim";
    public const string Fishing = "Fishing";
    public const string FishingCast = "FishingCast";
    public const string FishingCatch = "FishingCatch";
    public const string FishingReel = "FishingReel";

    // Clips of the locomotion state (the other states play the clip of their own name).
    public const string Idle = "Idle";
    public const string Walk = "Walk";

    // Parameters.
    public const string Speed = "Speed";
    public const string JumpParameter = "Jump";
    public const string FreeFallParameter = "FreeFall";
    public const string InWater = "InWater";
    public const string IsAttack = "isAttack";
    public const string IsFishing = "IsFishing";
    public const string FishingCatchParameter = "FishingCatch";
    public const string FishingCastTrigger = "FishingCastTrigger";
    public const string FishingReelTrigger = "FishingReelTrigger";

    // Events the clips raise unless the list is changed.
    public const string OnFootstep = "OnFootstep";
    public const string OnAttackHit = "OnAttackHit";
}
