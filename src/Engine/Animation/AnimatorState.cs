namespace Nestbound.Engine;

/// <summary>The animator's states, in the order their names are listed by <see cref="AnimatorStates"/>.</summary>
internal enum AnimatorState
{
    Locomotion,
    Attack,
    Jump,
    FreeFall,
    Swim,
    Fishing,
    FishingCast,
    FishingCatch,
    FishingReel,
}
