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

    public static AudioClip Hit => HitClip.Value;

    public static AudioClip Swing => SwingClip.Value;

    public static AudioClip LevelUp => LevelUpClip.Value;

    public static AudioClip Experience => ExperienceClip.Value;

    public static AudioClip Music => MusicClip.Value;
}
