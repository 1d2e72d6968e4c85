/// <summary>
/// The audio manager with its four sources and the character's four sounds, and the music loop, which plays
/// because its source is set up to (the game itself only ever sets the music's volume).
/// </summary>
public static class AudioSetup
{
    public const float MusicVolume = 0.2f;

    public static AudioManager Build(Scene scene, GameObject managers)
    {
        var audio = managers.AddComponent<AudioManager>();
        audio.effectSource = Source(scene, managers, "EffectSource");
        audio.effectSourceAttack = Source(scene, managers, "AttackSource");
        audio.effectSourceLoop = Source(scene, managers, "LoopSource");
        audio.effectSourceLoop.Loop = true;
        var music = Source(scene, managers, "MusicSource");
        music.Clip = GameSounds.Music;
        music.Loop = true;
        music.Volume = MusicVolume;
        music.PlayOnAwake = true;
        audio.musicSource = music;
        audio.soundAttack = GameSounds.Hit;
        audio.soundBeat = GameSounds.Swing;
        audio.soundNewLevel = GameSounds.LevelUp;
        audio.soundGetXP = GameSounds.Experience;
        return audio;
    }

    private static AudioSource Source(Scene scene, GameObject parent, string name)
    {
        var source = scene.Create(name, parent.Transform).AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        return source;
    }
}
