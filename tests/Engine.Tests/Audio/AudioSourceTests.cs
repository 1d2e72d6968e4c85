/*
 * Checks a single audio source: its clip, its overlapping one-shots, and the settings that shape
 * them. Build attaches a recording device and steps once, so a test starts from a quiet source
 * that has already appeared. Play, Stop and the like change the source at once, while new sounds
 * are expected on the device after the next step. The tests therefore compare two views, the
 * source's own properties and the voices the device holds. Clips are generated tones whose length
 * sets the expected times.
 */
namespace Nestbound.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    private const float Dt = 1f / 60f;

    /// <summary>
    /// Makes one channel of 44100 samples per second, so 0.5 s is 22050 samples. Each call returns
    /// a new clip, which lets tests tell sounds apart by reference.
    /// </summary>
    private static AudioClip Tone(float seconds, string name = "tone") =>
        new(name, Enumerable.Range(0, (int)(seconds * 44100)).Select(i => MathF.Sin(i * 0.05f) * 0.5f).ToArray());

    private static (Scene Scene, AudioSource Source, RecordingAudioBackend Device) Build(AudioClip? clip = null)
    {
        var scene = new Scene(1, Log.ForTests());
        var device = new RecordingAudioBackend();
        scene.Audio.Backend = device;
        var source = scene.Create("speaker").AddComponent<AudioSource>();
        // Must be cleared before the step below, or a source given a clip would start by itself
        // and upset the tests that count voices.
        source.PlayOnAwake = false;
        source.Clip = clip;
        scene.Step(Dt);
        return (scene, source, device);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(1f, 1f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0.3f)]
    [InlineData(float.PositiveInfinity, 0.3f)]
    public void Volume_stays_between_silent_and_full(float asked, float expected)
    {
        var (_, source, _) = Build();
        // The known starting value shows the difference between clamping and refusing: 1.7 becomes
        // 1, but NaN and infinity leave 0.3 in place.
        source.Volume = 0.3f;
        source.Volume = asked;
        Assert.Equal(expected, source.Volume);
    }

    [Fact]
    public void A_played_clip_sounds_for_its_length_and_then_stops()
    {
        var (scene, source, device) = Build(Tone(0.5f));
        source.Play();
        Assert.True(source.IsPlaying);
        scene.Step(Dt);
        Assert.Single(device.Voices);
        // With the step before it this makes about 0.47 s of a 0.5 s clip; the next 0.1 s carries
        // it past the end.
        scene.RunFor(0.45f, Dt);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.PlaybackTime, 0.44f, 0.5f);
        scene.RunFor(0.1f, Dt);
        Assert.False(source.IsPlaying);
        Assert.Empty(device.Voices);
    }

    [Fact]
    public void Stop_silences_the_clip_and_every_one_shot_at_once()
    {
        var (scene, source, device) = Build(Tone(2f));
        source.Play();
        source.PlayOneShot(Tone(2f));
        scene.Step(Dt);
        Assert.Equal(2, device.Voices.Count);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.OneShotCount);
        // No step is taken after Stop, so the voices must leave the device within the call itself.
        Assert.Empty(device.Voices);
    }

    [Fact]
    public void A_looping_clip_plays_on_past_its_end()
    {
        var (scene, source, device) = Build(Tone(0.25f));
        source.Loop = true;
        source.Play();
        scene.RunFor(1.1f, Dt);
        Assert.True(source.IsPlaying);
        // In 1.1 s the 0.25 s clip wraps four times, so the playback time must come back into the
        // clip's range instead of growing.
        Assert.InRange(source.PlaybackTime, 0f, 0.25f);
        Assert.True(device.States.Single().Loop);
        // One start for all the laps: looping is left to the voice, and the source does not start
        // a new one at each wrap.
        Assert.Single(device.Started);
    }

    [Fact]
    public void Pause_holds_the_place_and_play_starts_over()
    {
        var (scene, source, device) = Build(Tone(2f));
        source.Play();
        scene.RunFor(0.5f, Dt);
        source.Pause();
        float held = source.PlaybackTime;
        scene.RunFor(0.5f, Dt);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.Equal(held, source.PlaybackTime);
        // A paused voice stays on the device, marked as paused, which lets UnPause go on from the
        // held time.
        Assert.True(device.States.Single().Paused);

        source.UnPause();
        scene.RunFor(0.5f, Dt);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.PlaybackTime, held + 0.45f, held + 0.55f);

        source.Play();
        Assert.Equal(0f, source.PlaybackTime);
        scene.Step(Dt);
        // Starting over replaces the earlier voice; two here would mean the old one was left
        // sounding.
        Assert.Single(device.Voices);
    }

    [Fact]
    public void Quick_one_shots_overlap_each_at_the_pitch_it_started_with()
    {
        var (scene, source, device) = Build(Tone(3f, "music"));
        source.Play();
        var hit = Tone(0.3f, "hit");
        // Pitch changes how long a hit lasts: 0.3 / 1.1 is about 0.27 s and 0.3 / 0.9 about 0.33
        // s. The first must keep 1.1 after the source moves to 0.9.
        source.Pitch = 1.1f;
        source.PlayOneShot(hit);
        scene.RunFor(0.1f, Dt);
        source.Pitch = 0.9f;
        source.PlayOneShot(hit, 0.5f);
        scene.Step(Dt);

        Assert.True(source.IsPlaying);
        Assert.Equal(2, source.OneShotCount);
        var hits = device.Voices.Values.Where(v => v.Clip == hit).Select(v => v.State).ToList();
        Assert.Equal(new[] { 1.1f, 0.9f }, hits.Select(s => s.Pitch));
        Assert.Equal(new[] { 1f, 0.5f }, hits.Select(s => s.Volume));

        // About 0.32 s after the first hit began it is over, while the second, begun 0.1 s later,
        // has some 0.12 s left. The next 0.2 s ends that one too.
        scene.RunFor(0.2f, Dt);
        Assert.Equal(1, source.OneShotCount);
        scene.RunFor(0.2f, Dt);
        Assert.Equal(0, source.OneShotCount);
        Assert.True(source.IsPlaying);
    }

    [Theory]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(0.5f, 0.4f, 0.2f)]
    [InlineData(1f, 3f, 1f)]
    [InlineData(1f, -2f, 0f)]
    public void One_shots_play_at_their_share_of_the_source_volume(float volume, float scale, float heard)
    {
        var (scene, source, device) = Build();
        source.Volume = volume;
        source.PlayOneShot(Tone(1f), scale);
        scene.Step(Dt);
        Assert.Equal(heard, device.States.Single().Volume, 4);
    }

    [Fact]
    public void A_muted_source_plays_on_in_silence_and_is_heard_again_when_unmuted()
    {
        var (scene, source, device) = Build(Tone(2f));
        source.Volume = 0.8f;
        source.Play();
        source.Mute = true;
        scene.RunFor(0.5f, Dt);
        // Mute sends zero to the device but leaves the source's own volume alone, so 0.8 returns
        // on the first step after unmuting.
        Assert.Equal(0f, device.States.Single().Volume);
        Assert.True(source.IsPlaying);
        source.Mute = false;
        scene.Step(Dt);
        Assert.Equal(0.8f, device.States.Single().Volume);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Sounds_follow_the_time_scale_only_when_asked(bool useScaledTime, bool endsWhilePaused)
    {
        var (scene, source, _) = Build(Tone(0.5f));
        source.UseScaledTime = useScaledTime;
        source.Play();
        // A time scale of zero stops game time only. The 0.5 s clip ends within this second if it
        // runs on real frame time, and never advances if it follows the scale.
        scene.Time.TimeScale = 0f;
        scene.RunFor(1f, Dt);
        Assert.Equal(endsWhilePaused, !source.IsPlaying);
    }

    [Fact]
    public void A_source_set_to_play_on_awake_starts_its_clip_when_it_appears()
    {
        var scene = new Scene(1, Log.ForTests());
        var music = Tone(1f);
        AudioSource built;
        using (scene.Batch())
        {
            built = scene.Create("music").AddComponent<AudioSource>();
            built.Clip = music;
            built.Loop = true;
        }
        // Outside a batch the clip is set after the component exists. Starting has to wait for the
        // step, or this source would find no clip and log a warning.
        var late = scene.Create("late").AddComponent<AudioSource>();
        late.Clip = music;
        var quiet = scene.Create("quiet").AddComponent<AudioSource>();
        quiet.PlayOnAwake = false;
        quiet.Clip = music;
        scene.Step(Dt);
        Assert.True(built.IsPlaying);
        Assert.True(late.IsPlaying);
        Assert.False(quiet.IsPlaying);
        Assert.Equal(0, scene.Log.WarningCount);
    }

    [Fact]
    public void Hiding_a_source_stops_its_sounds_and_showing_it_again_plays_its_clip_if_set_to()
    {
        var (scene, source, device) = Build(Tone(2f));
        // The source has already appeared, so setting this now starts nothing; it matters when the
        // object is shown again below.
        source.PlayOnAwake = true;
        source.Play();
        source.PlayOneShot(Tone(2f));
        scene.Step(Dt);
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.OneShotCount);
        Assert.Empty(device.Voices);
        source.GameObject.SetActive(true);
        scene.Step(Dt);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_new_clip_stops_the_one_playing()
    {
        var (scene, source, device) = Build(Tone(2f, "first"));
        source.Play();
        scene.Step(Dt);
        source.Clip = Tone(2f, "second");
        // Assigning a clip stops the old sound without a step and does not start the new one; that
        // takes another Play.
        Assert.False(source.IsPlaying);
        Assert.Empty(device.Voices);
        source.Play();
        scene.Step(Dt);
        Assert.Equal("second", device.Voices.Values.Single().Clip.Name);
    }

    [Fact]
    public void Playing_a_hidden_source_or_a_missing_clip_is_refused_with_a_warning()
    {
        var (scene, source, device) = Build();
        source.Play();
        source.PlayOneShot(null);
        source.GameObject.SetActive(false);
        // Giving the hidden source a real clip makes being hidden the only reason for the next two
        // refusals. With the two missing clips before them, that makes four warnings.
        source.Clip = Tone(1f);
        source.Play();
        source.PlayOneShot(Tone(1f));
        scene.Step(Dt);
        Assert.Equal(4, scene.Log.WarningCount);
        Assert.Empty(device.Started);
    }

    [Fact]
    public void A_flood_of_one_shots_keeps_only_the_newest()
    {
        var (scene, source, device) = Build();
        // At pitch zero a sound never advances and so never ends, which means only the limit can
        // remove one-shots here.
        source.Pitch = 0f;
        var hit = Tone(0.2f);
        for (int i = 0; i < AudioSource.MaxOneShots + 8; i++)
        {
            source.PlayOneShot(hit);
            scene.Step(Dt);
        }
        Assert.Equal(AudioSource.MaxOneShots, source.OneShotCount);
        Assert.Equal(AudioSource.MaxOneShots, device.Voices.Count);
    }
}
