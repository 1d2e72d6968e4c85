/*
 * Checks the scene's audio system: sounds placed at a point, the listener, and the output device
 * with its failures. Build attaches a recording device before any source exists; tests about a
 * missing or late device make the scene themselves. On a step the system passes listener, volume
 * and voice states to the device, and the tests read them back there. Sources keep their own time,
 * so sounds progress and end even when no device is working. The last test swaps in a counting
 * device to measure memory use.
 */
namespace Nestbound.Engine.Tests.Audio;

public sealed class AudioSystemTests
{
    private const float Dt = 1f / 60f;

    /// <summary>
    /// A constant signal is enough, since these tests look at length and voice state, never at the
    /// samples.
    /// </summary>
    private static AudioClip Tone(float seconds) => new("tone", Enumerable.Repeat(0.25f, (int)(seconds * 44100)).ToArray());

    private static (Scene Scene, RecordingAudioBackend Device) Build()
    {
        var scene = new Scene(1, Log.ForTests());
        var device = new RecordingAudioBackend();
        scene.Audio.Backend = device;
        return (scene, device);
    }

    [Fact]
    public void A_sound_at_a_point_plays_there_and_its_object_removes_itself_when_it_ends()
    {
        var (scene, device) = Build();
        var point = new Vector3(3f, 0f, 4f);
        var source = AudioSource.PlayClipAtPoint(scene, Tone(0.5f), point, 0.5f)!;
        var obj = source.GameObject;
        Assert.Equal(point, obj.Transform.Position);
        scene.Step(Dt);
        Assert.Single(device.Voices);
        // About 0.42 s of the 0.5 s clip has played here, so the object must still exist; 0.15 s
        // more takes it past the end.
        scene.RunFor(0.4f, Dt);
        Assert.False(obj.IsDestroyed);
        scene.RunFor(0.15f, Dt);
        Assert.True(obj.IsDestroyed);
        Assert.Empty(device.Voices);
        Assert.Empty(scene.Audio.Sources);
    }

    [Fact]
    public void A_sound_at_a_point_ends_even_while_the_game_is_paused()
    {
        var (scene, _) = Build();
        var obj = AudioSource.PlayClipAtPoint(scene, Tone(0.2f), Vector3.Zero)!.GameObject;
        // Placed sounds run on unscaled time. If they followed the game clock, their objects would
        // stay in the scene for as long as it was paused.
        scene.Time.TimeScale = 0f;
        scene.RunFor(0.3f, Dt);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void A_sound_at_a_point_without_a_clip_plays_nothing_and_says_so()
    {
        var (scene, device) = Build();
        Assert.Null(AudioSource.PlayClipAtPoint(scene, null, Vector3.One));
        scene.Step(Dt);
        Assert.Equal(1, scene.Log.WarningCount);
        // The refusal must come before an object is made, or an empty one would be left behind
        // with nothing to remove it.
        Assert.Empty(scene.Objects);
        Assert.Empty(device.Started);
    }

    [Theory]
    [InlineData(0.5f, 1f, 1f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(2f, 0.5f, 1f)]
    [InlineData(-4f, 0.25f, -1f)]
    [InlineData(1000f, 0.002f, 1f)]
    public void Placed_sounds_fade_with_distance_and_pan_toward_their_side(float x, float volume, float pan)
    {
        var (scene, device) = Build();
        var ears = scene.Create("camera");
        ears.AddComponent<AudioListener>();
        AudioSource.PlayClipAtPoint(scene, Tone(1f), new Vector3(x, 0f, 0f));
        scene.Step(Dt);
        var state = device.States.Single();
        Assert.Equal(volume, state.Volume, 3);
        Assert.Equal(pan, state.Pan, 3);
    }

    [Fact]
    public void A_listener_turned_around_hears_a_sound_on_its_other_side()
    {
        var (scene, device) = Build();
        var ears = scene.Create("camera");
        ears.AddComponent<AudioListener>();
        // Half a turn about Y swaps left and right, so a sound at positive X moves from pan 1 to
        // pan -1.
        ears.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        AudioSource.PlayClipAtPoint(scene, Tone(1f), new Vector3(2f, 0f, 0f));
        scene.Step(Dt);
        Assert.Equal(-1f, device.States.Single().Pan, 3);
    }

    [Fact]
    public void Without_a_listener_sounds_are_heard_from_the_main_camera()
    {
        var (scene, device) = Build();
        var camera = scene.Create("camera");
        // The tag and the Camera component together make this the main camera; no AudioListener is
        // added, so the system has to fall back on it.
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 5f, -5f);
        scene.Step(Dt);
        Assert.Equal(camera.Transform.Position, scene.Audio.ListenerPosition);
        Assert.Equal(camera.Transform.Position, device.ListenerPosition);
    }

    [Fact]
    public void A_second_listener_is_reported_once()
    {
        var (scene, _) = Build();
        for (int i = 0; i < 3; i++) scene.Create("ears" + i).AddComponent<AudioListener>();
        // Three listeners give a single warning, raised on adding them without a step. It names
        // the first, ears0.
        Assert.Equal(1, scene.Log.WarningCount);
        Assert.True(scene.Log.Contains(LogLevel.Warning, "'ears0'"));
    }

    [Fact]
    public void With_no_device_everything_plays_in_silence_without_a_message()
    {
        var scene = new Scene(1, Log.ForTests());
        var source = scene.Create("speaker").AddComponent<AudioSource>();
        source.Clip = Tone(0.5f);
        source.Play();
        source.PlayOneShot(Tone(0.2f));
        AudioSource.PlayClipAtPoint(scene, Tone(0.2f), Vector3.One);
        // One second outlasts the clips, so the source must finish by its own clock. Playing
        // without a device counts as normal and logs nothing.
        scene.RunFor(1f, Dt);
        Assert.True(scene.Audio.IsSilent);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, scene.Log.WarningCount + scene.Log.ErrorCount);
    }

    [Fact]
    public void A_device_that_reports_no_output_is_never_called()
    {
        var (scene, device) = Build();
        // Set before the first step, so the system has no earlier chance to reach the device.
        device.IsAvailable = false;
        var source = scene.Create("speaker").AddComponent<AudioSource>();
        source.Clip = Tone(0.5f);
        scene.RunFor(1f, Dt);
        Assert.Equal(0, device.Calls);
    }

    [Fact]
    public void A_device_that_fails_is_reported_once_and_the_game_goes_on_in_silence()
    {
        var (scene, device) = Build();
        var source = scene.Create("speaker").AddComponent<AudioSource>();
        source.Clip = Tone(0.5f);
        device.Fail = true;
        scene.RunFor(1f, Dt);
        // Playing again after the failure shows that the error is not logged a second time and
        // that the 0.5 s clip still runs to its end in silence.
        source.Play();
        scene.RunFor(1f, Dt);
        Assert.Equal(1, scene.Log.ErrorCount);
        Assert.True(scene.Audio.IsSilent);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_device_attached_late_picks_up_the_sounds_where_they_are()
    {
        var scene = new Scene(1, Log.ForTests());
        var source = scene.Create("music").AddComponent<AudioSource>();
        source.Clip = Tone(5f);
        scene.RunFor(1f, Dt);
        var device = new RecordingAudioBackend();
        scene.Audio.Backend = device;
        scene.Step(Dt);
        var state = device.States.Single();
        // The voice starts on the new device about 1 s into the clip, not at its beginning,
        // because the source kept time while there was no output.
        Assert.InRange(state.Time, 0.95f, 1.05f);
        // A new device must be told the master volume even though it has not changed since the
        // scene was made.
        Assert.Equal(1f, device.MasterVolume);
    }

    [Fact]
    public void Changing_the_device_stops_the_voices_on_the_old_one()
    {
        var (scene, first) = Build();
        var source = scene.Create("music").AddComponent<AudioSource>();
        source.Clip = Tone(5f);
        scene.Step(Dt);
        scene.Audio.Backend = new RecordingAudioBackend();
        // The old device is emptied by the assignment itself; the new one receives the voice on
        // the next step.
        Assert.Empty(first.Voices);
        scene.Step(Dt);
        Assert.Single(((RecordingAudioBackend)scene.Audio.Backend).Voices);
    }

    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    public void The_system_volume_reaches_the_device_within_range(float asked, float sent)
    {
        var (scene, device) = Build();
        scene.Audio.Volume = asked;
        scene.Step(Dt);
        Assert.Equal(sent, device.MasterVolume);
    }

    [Fact]
    public void Voices_change_on_the_device_only_when_something_changed()
    {
        var (scene, device) = Build();
        var source = scene.Create("music").AddComponent<AudioSource>();
        source.Clip = Tone(5f);
        scene.Step(Dt);
        var before = device.Voices.Values.Single().State;
        scene.Run(10, Dt);
        // Playback has moved on by ten frames, yet the recorded state is equal, so the advancing
        // position alone is not sent as an update. A pitch change is.
        Assert.Equal(before, device.Voices.Values.Single().State);
        source.Pitch = 1.5f;
        scene.Step(Dt);
        Assert.Equal(1.5f, device.Voices.Values.Single().State.Pitch);
    }

    /// <summary>
    /// Does nothing but count voice updates. It keeps no records, so the memory measured below is
    /// not the device's own.
    /// </summary>
    private sealed class CountingBackend : IAudioBackend
    {
        public int Updates;

        public bool IsAvailable => true;

        public void StartVoice(int voice, AudioClip clip, in AudioVoiceState state) { }

        public void UpdateVoice(int voice, in AudioVoiceState state) => Updates++;

        public void StopVoice(int voice) { }

        public void SetMasterVolume(float volume) { }

        public void SetListener(Vector3 position, Quaternion rotation) { }

        public void Update() { }
    }

    [Fact]
    public void Steady_playback_allocates_nothing_per_frame()
    {
        var scene = new Scene(1, Log.ForTests());
        var device = new CountingBackend();
        scene.Audio.Backend = device;
        scene.Create("ears").AddComponent<AudioListener>();
        var music = scene.Create("music").AddComponent<AudioSource>();
        music.Clip = Tone(0.5f);
        music.Loop = true;
        var walker = scene.Create("walker").AddComponent<AudioSource>();
        walker.Clip = Tone(0.5f);
        walker.Loop = true;
        // Fully placed in space, the walker changes volume and pan as it moves, which forces voice
        // updates. The music stays steady beside it.
        walker.SpatialBlend = 1f;
        Support.TestLocales.Register(scene);
        scene.Localization.AddTable("T", "en", """{ "A": "a" }""");
        // Ten frames first let one-time work, such as starting the voices and loading the text
        // table, happen before measuring.
        scene.Run(10, Dt);

        // This counter covers the current thread only, so the steps must run on it for the result
        // to mean anything.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
        {
            walker.Transform.Position = new Vector3(i * 0.1f, 0f, 2f);
            scene.Step(Dt);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards the zero above: without this, a system that had stopped updating voices would
        // pass as well.
        Assert.True(device.Updates >= 100);
    }
}
