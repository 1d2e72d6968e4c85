/// <summary>
/// The game's synthesised sounds, made once per run and shared: clips are read-only sample data, and the
/// music loop takes a moment to compute.
/// </summary>
public static class GameSounds
{
    private static readonly Lazy<SoundSynth> Synth = new(() => new SoundSynth(seed: 7));
    private static readonly Lazy<AudioClip> HitClip = new(() => Synth.Value.Hit());
    private static readonly Lazy<AudioClip> SwingClip = new(() => Synth.Value.Swing());
    private static readonly Lazy<AudioClip> LevelUpClip = new(() => Synth.Value.LevelUp());
    private static readonly Lazy<AudioClip> ExperienceClip = new(() => Synth.Value.ExperienceTick());
    private static readonly Lazy<AudioClip> MusicClip = new(() => Synth.Value.Music());
    private static readonly Lazy<AudioClip> SplashClip = new(() => Synth.Value.Splash());
    private static readonly Lazy<AudioClip> BellClip = new(() => Synth.Value.Bell());
    private static readonly Lazy<AudioClip> ReelClip = new(() => Synth.Value.ReelClick());
    private static readonly Lazy<AudioClip> RodCastClip = new(() => Synth.Value.RodCast());
    private static readonly Lazy<AudioClip> RodCatchClip = new(() => Synth.Value.RodCatch());

    public static AudioClip Hit => HitClip.Value;

    public static AudioClip Swing => SwingClip.Value;

    public static AudioClip LevelUp => LevelUpClip.Value;

    public static AudioClip Experience => ExperienceClip.Value;

    public static AudioClip Music => MusicClip.Value;

    public static AudioClip Splash => SplashClip.Value;

    public static AudioClip Bell => BellClip.Value;

    /// <summary>The reel's ratchet; it loops without a seam.</summary>
    public static AudioClip Reel => ReelClip.Value;

    public static AudioClip RodCast => RodCastClip.Value;

    public static AudioClip RodCatch => RodCatchClip.Value;
}
