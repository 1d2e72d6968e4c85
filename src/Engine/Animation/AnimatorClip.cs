namespace Nestbound.Engine;

/// <summary>The procedural clips, in the order their names are listed by <see cref="AnimatorClips"/>.</summary>
internal enum AnimatorClip
{
    Idle,
    Walk,
    Attack,
    Jump,
    FreeFall,
    Swim,
    Fishing,
    FishingCast,
    FishingCatch,
    FishingReel,
}
