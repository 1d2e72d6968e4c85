namespace Nestbound.Engine;

/// <summary>Clip names and how each one runs.</summary>
internal static class AnimatorClips
{
    public const int Count = 10;

    private static readonly string[] Names =
    {
        AnimatorNames.Idle, AnimatorNames.Walk, AnimatorNames.Attack, AnimatorNames.Jump, AnimatorNames.FreeFall,
        AnimatorNames.Swim, AnimatorNames.Fishing, AnimatorNames.FishingCast, AnimatorNames.FishingCatch,
        AnimatorNames.FishingReel,
    };

    public static string NameOf(AnimatorClip clip) => Names[(int)clip];

    public static bool TryParse(string? name, out AnimatorClip clip)
    {
        for (int i = 0; i < Names.Length; i++)
        {
            if (Names[i] == name)
            {
                clip = (AnimatorClip)i;
                return true;
            }
        }
        clip = AnimatorClip.Idle;
        return false;
    }

    /// <summary>Loops repeat; the others play once (and hold their last pose while their state lasts).</summary>
    public static bool Loops(AnimatorClip clip) => clip is AnimatorClip.Idle or AnimatorClip.Walk or AnimatorClip.FreeFall or
        AnimatorClip.Swim or AnimatorClip.Fishing or AnimatorClip.FishingCatch;
}
