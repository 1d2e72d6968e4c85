/// <summary>
/// Plays sounds through the game's audio manager and checks them from two sides: the state of its
/// sources (pitch, volume, clip, playback time) and the voices that a recording backend saw start.
/// Launch builds a bare world holding the manager and its settings, swaps in the recorder and steps
/// once. One-shot tests step again before reading the recorder, while volume and loop tests read
/// the sources directly after the call.
/// </summary>
public sealed class AudioManagerTests
{
    // The audio manager as the game builds it, beside the settings it takes its volumes from; no world around it.
    private static (GameTestWorld World, AudioManager Audio, RecordingAudio Device) Launch() => Launch(out _);

    /// <summary>
    /// Builds both components on one "Managers" object and hands the settings out, so a test can
    /// change the volumes that unmuting reads.
    /// </summary>
    private static (GameTestWorld World, AudioManager Audio, RecordingAudio Device) Launch(out SettingsManager settings)
    {
        var world = new GameTestWorld();
        var (audio, built) = world.Build(scene =>
        {
            var managers = scene.Create("Managers");
            return (AudioSetup.Build(scene, managers), managers.AddComponent<SettingsManager>());
        });
        var device = new RecordingAudio();
        // The recorder goes in before the first step, so voices started from that step on are
        // captured.
        world.Scene.Audio.Backend = device;
        world.Step();
        settings = built;
        return (world, audio, device);
    }

    [Fact]
    public void Two_quick_hits_overlap_on_the_attack_source_each_at_its_own_pitch()
    {
        var (world, audio, device) = Launch();
        audio.PlaySoundAttack();
        float first = audio.effectSourceAttack!.Pitch;
        audio.PlaySoundAttack();
        float second = audio.effectSourceAttack.Pitch;
        world.Step();
        // Filtered by clip, because other sounds such as the music may be among the started
        // voices.
        var hits = device.Started.FindAll(v => v.Clip == audio.soundAttack);
        Assert.Equal(2, hits.Count);
        Assert.Equal(2, audio.effectSourceAttack.OneShotCount);
        // The second call changes the pitch of the shared source, so the first voice must have
        // kept the pitch it was started with.
        Assert.Equal(first, hits[0].State.Pitch);
        Assert.Equal(second, hits[1].State.Pitch);
        Assert.NotEqual(first, second);
    }

    [Fact]
    public void Attack_and_swing_pitches_always_fall_between_0_9_and_1_1()
    {
        var (_, audio, _) = Launch();
        for (int i = 0; i < 200; i++)
        {
            // Attack and swing share one source, so both are sampled in turn, 100 times each.
            if (i % 2 == 0) audio.PlaySoundAttack();
            else audio.PlaySoundBeat();
            Assert.InRange(audio.effectSourceAttack!.Pitch, 0.9f, 1.1f);
        }
    }

    [Fact]
    public void Experience_and_level_sounds_play_once_on_the_effect_source()
    {
        var (world, audio, device) = Launch();
        audio.PlaySoundGetXP();
        audio.PlaySoundNewLevel();
        world.Step();
        Assert.Contains(device.Started, v => v.Clip == audio.soundGetXP);
        Assert.Contains(device.Started, v => v.Clip == audio.soundNewLevel);
        Assert.Equal(2, audio.effectSource!.OneShotCount);
    }

    [Fact]
    public void A_new_loop_replaces_the_one_playing_and_starts_from_its_beginning()
    {
        var (world, audio, _) = Launch();
        var reel = GameSounds.Swing;
        audio.StartPlaySoundLoop(GameSounds.Hit);
        world.RunFor(0.1f);
        audio.StartPlaySoundLoop(reel);
        Assert.Same(reel, audio.effectSourceLoop!.Clip);
        Assert.True(audio.effectSourceLoop.IsPlaying);
        // No step has run since the new loop began, so any time other than zero would be carried
        // over from the first clip's 0.1 seconds.
        Assert.Equal(0f, audio.effectSourceLoop.PlaybackTime);
        audio.StopPlaySoundLoop();
        Assert.False(audio.effectSourceLoop.IsPlaying);
    }

    [Fact]
    public void Mute_without_a_music_source_silences_only_the_effect_source()
    {
        var (_, audio, _) = Launch();
        // With no music source, MuteSound must still run through and silence the effect source.
        audio.musicSource = null;
        audio.effectSourceAttack!.Volume = 0.6f;
        audio.MuteSound();
        Assert.Equal(0f, audio.effectSource!.Volume);
        Assert.Equal(0.6f, audio.effectSourceAttack.Volume);
    }

    [Fact]
    public void Unmute_restores_the_settings_volumes_not_the_ones_before_the_mute()
    {
        var (_, audio, _) = Launch(out var settings);
        // These volumes differ from the settings given below, so a restore from remembered values
        // would show up as 0.3 and 0.9.
        audio.effectSource!.Volume = 0.3f;
        audio.musicSource!.Volume = 0.9f;
        audio.MuteSound();
        Assert.Equal(0f, audio.musicSource.Volume);
        settings.volumeSoundEffects = 0.8f;
        settings.volumeMusic = 0.1f;
        audio.UnMuteSound();
        Assert.Equal(0.8f, audio.effectSource.Volume);
        Assert.Equal(0.1f, audio.musicSource.Volume);
    }

    [Fact]
    public void The_music_loop_plays_from_the_start_and_keeps_playing_while_the_game_is_paused()
    {
        var (world, audio, _) = Launch();
        Assert.True(audio.musicSource!.IsPlaying);
        Assert.True(audio.musicSource.Loop);
        // Scaled time stands still at zero, so any progress in the music must come from unscaled
        // time.
        world.Scene.Time.TimeScale = 0f;
        float before = audio.musicSource.PlaybackTime;
        world.RunFor(0.5f);
        Assert.True(audio.musicSource.PlaybackTime > before);
    }
}
