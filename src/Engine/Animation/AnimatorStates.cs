namespace Nestbound.Engine;

/// <summary>State names, their clips and which play once.</summary>
internal static class AnimatorStates
{
    private static readonly string[] Names =
    {
        AnimatorNames.Locomotion, AnimatorNames.Attack, AnimatorNames.Jump, AnimatorNames.FreeFall, AnimatorNames.Swim,
        AnimatorNames.Fishing, AnimatorNames.FishingCast, AnimatorNames.FishingCatch, AnimatorNames.FishingReel,
    };

    private static readonly int[] Hashes = HashAll();

    public static string NameOf(AnimatorState state) => Names[(int)state];

    public static bool TryFind(int hash, out AnimatorState state)
    {
        for (int i = 0; i < Hashes.Length; i++)
        {
            if (Hashes[i] == hash)
            {
                state = (AnimatorState)i;
                return true;
            }
        }
        state = AnimatorState.Locomotion;
        return false;
    }

    /// <summary>States that play their clip once and then hand back to the state the parameters ask for.</summary>
    public static bool IsOneShot(AnimatorState state) =>
        state is AnimatorState.Attack or AnimatorState.FishingCast or AnimatorState.FishingReel;

    /// <summary>The clip of a state; locomotion blends idle and walk and reports idle here.</summary>
    public static AnimatorClip ClipOf(AnimatorState state) => state switch
    {
        AnimatorState.Locomotion => AnimatorClip.Idle,
        AnimatorState.Attack => AnimatorClip.Attack,
        AnimatorState.Jump => AnimatorClip.Jump,
        AnimatorState.FreeFall => AnimatorClip.FreeFall,
        AnimatorState.Swim => AnimatorClip.Swim,
        AnimatorState.Fishing => AnimatorClip.Fishing,
        AnimatorState.FishingCast => AnimatorClip.FishingCast,
        AnimatorState.FishingCatch => AnimatorClip.FishingCatch,
        _ => AnimatorClip.FishingReel,
    };

    /// <summary>Seconds of one play of a clip (the walk's length follows the speed and is not used).</summary>
    public static float LengthOf(AnimatorClip clip) => clip switch
    {
        AnimatorClip.Idle => ProceduralClips.IdleLength,
        AnimatorClip.Attack => ProceduralClips.AttackLength,
        AnimatorClip.Jump => ProceduralClips.JumpLength,
        AnimatorClip.FreeFall => ProceduralClips.FreeFallLength,
        AnimatorClip.Fishing => ProceduralClips.FishingLength,
        AnimatorClip.FishingCast => ProceduralClips.FishingCastLength,
        AnimatorClip.FishingCatch => ProceduralClips.FishingCatchLength,
        AnimatorClip.FishingReel => ProceduralClips.FishingReelLength,
        _ => 1f,
    };

    private static int[] HashAll()
    {
        var hashes = new int[Names.Length];
        for (int i = 0; i < Names.Length; i++) hashes[i] = Animator.StringToHash(Names[i]);
        return hashes;
    }
}
