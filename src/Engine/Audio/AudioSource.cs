using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// Plays clips from its object: one clip of its own (<see cref="Play"/>, looping if asked) and any number of
/// overlapping one-shots. The scene's <see cref="AudioSystem"/> keeps the time of every voice, in real time
/// unless <see cref="UseScaledTime"/> is set, and tells the device. Disabling the source stops its sounds;
/// enabling it plays its clip when <see cref="PlayOnAwake"/> is set.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>One-shots a source holds at once; the oldest gives way to a new one past this.</summary>
    public const int MaxOneShots = 32;

    private readonly List<AudioVoice> oneShots = new();
    private AudioVoice main;
    private bool mainActive;
    private bool autoPlayPending;
    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private float spatialBlend;
    private float minDistance = 1f;
    private float maxDistance = 500f;

    /// <summary>The source's own clip; a different clip stops the one playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            clip = value;
            if (mainActive) EndMain();
        }
    }

    /// <summary>0..1; values outside are clamped and non-numbers ignored.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Mathf.Clamp01(value) : volume;
    }

    /// <summary>Playback speed, 0..3; a one-shot keeps the pitch in force when it started.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsFinite(value) ? Mathf.Clamp(value, 0f, 3f) : pitch;
    }

    public bool Loop { get; set; }

    /// <summary>Silences the source while its sounds go on playing.</summary>
    public bool Mute { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>When set, the sounds follow the game's time scale (and stand still while it is paused).</summary>
    public bool UseScaledTime { get; set; }

    /// <summary>0 plays the same everywhere, 1 fades with distance and pans around the listener.</summary>
    public float SpatialBlend
    {
        get => spatialBlend;
        set => spatialBlend = float.IsFinite(value) ? Mathf.Clamp01(value) : spatialBlend;
    }

    /// <summary>Within this distance a placed sound plays at full volume; beyond, it fades as 1/distance.</summary>
    public float MinDistance
    {
        get => minDistance;
        set
        {
            if (float.IsFinite(value) && value > 0f) minDistance = value;
            if (maxDistance < minDistance) maxDistance = minDistance;
        }
    }

    /// <summary>Beyond this distance a placed sound fades no further.</summary>
    public float MaxDistance
    {
        get => maxDistance;
        set => maxDistance = float.IsFinite(value) ? MathF.Max(value, minDistance) : maxDistance;
    }

    /// <summary>True while the source's own clip plays (not paused); one-shots do not count.</summary>
    public bool IsPlaying => mainActive && !main.Paused;

    public bool IsPaused => mainActive && main.Paused;

    /// <summary>Seconds into the source's own clip, 0 when it is not playing.</summary>
    public float PlaybackTime => mainActive ? main.Time : 0f;

    public int OneShotCount => oneShots.Count;

    /// <summary>Set on the temporary sources of <see cref="PlayClipAtPoint"/>, whose object goes when they fall silent.</summary>
    internal bool RemoveWhenDone { get; set; }

    /// <summary>
    /// Plays a clip once at a world point from a temporary object that removes itself when the clip ends.
    /// Gives the temporary source, or null (with a warning) without a clip.
    /// </summary>
    public static AudioSource? PlayClipAtPoint(Scene scene, AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip == null)
        {
            scene.Log.Warning("A sound at a point was asked for without a clip; nothing plays.");
            return null;
        }
        var obj = scene.Create("One shot audio");
        obj.Transform.Position = position;
        var source = obj.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.RemoveWhenDone = true;
        source.SpatialBlend = 1f;
        source.Volume = volume;
        source.Clip = clip;
        source.Play();
        return source;
    }

    /// <summary>Plays the clip from its start, replacing what the clip of the source played.</summary>
    public void Play()
    {
        autoPlayPending = false;
        if (!CanPlay("Play")) return;
        if (clip == null)
        {
            Log.Warning($"Audio source on '{Name}' has no clip to play.");
            return;
        }
        if (mainActive) EndMain();
        main = new AudioVoice(Scene.Audio.NextVoiceId(), clip, pitch, 1f);
        mainActive = true;
    }

    /// <summary>Plays a clip once over whatever the source plays; scale 0..1 of the source's volume.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null)
        {
            Log.Warning($"Audio source on '{Name}' was asked for a one-shot without a clip.");
            return;
        }
        if (!CanPlay("PlayOneShot")) return;
        if (oneShots.Count >= MaxOneShots) EndOneShot(0);
        float scale = float.IsFinite(volumeScale) ? Mathf.Clamp01(volumeScale) : 1f;
        oneShots.Add(new AudioVoice(Scene.Audio.NextVoiceId(), oneShot, pitch, scale));
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        autoPlayPending = false;
        if (mainActive) EndMain();
        for (int i = oneShots.Count - 1; i >= 0; i--) EndOneShot(i);
    }

    /// <summary>Holds the clip and the one-shots where they are until <see cref="UnPause"/> or <see cref="Play"/>.</summary>
    public void Pause()
    {
        autoPlayPending = false;
        if (mainActive) main.Paused = true;
        for (int i = 0; i < oneShots.Count; i++) SetPaused(i, true);
    }

    public void UnPause()
    {
        if (mainActive) main.Paused = false;
        for (int i = 0; i < oneShots.Count; i++) SetPaused(i, false);
    }

    protected override void OnEnable()
    {
        Scene.Audio.Register(this);
        autoPlayPending = PlayOnAwake && !mainActive;
    }

    protected override void OnDisable()
    {
        Stop();
        Scene.Audio.Unregister(this);
    }

    /// <summary>Moves every voice on by one frame; ended voices are stopped on the device.</summary>
    internal void Advance(float scaledSeconds, float unscaledSeconds)
    {
        float seconds = UseScaledTime ? scaledSeconds : unscaledSeconds;
        if (mainActive && !main.Advance(seconds, pitch, Loop)) EndMain();
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            var voice = oneShots[i];
            bool going = voice.Advance(seconds, voice.Pitch, false);
            oneShots[i] = voice;
            if (!going) EndOneShot(i);
        }
        if (RemoveWhenDone && !mainActive && oneShots.Count == 0) Destroy(GameObject);
    }

    /// <summary>Tells the device what changed this frame.</summary>
    internal void Sync(AudioSystem system, Vector3 listenerPosition, Quaternion listenerRotation)
    {
        if (autoPlayPending)
        {
            autoPlayPending = false;
            if (PlayOnAwake && clip != null && !mainActive) Play();
        }
        if (!mainActive && oneShots.Count == 0) return;
        AudioPlacement.Place(Transform.Position, spatialBlend, minDistance, maxDistance, listenerPosition, listenerRotation,
            out float attenuation, out float pan);
        float gain = Mute ? 0f : volume * attenuation;
        if (mainActive) SyncVoice(system, ref main, gain, pitch, pan, Loop);
        for (int i = 0; i < oneShots.Count; i++)
        {
            var voice = oneShots[i];
            SyncVoice(system, ref voice, gain, voice.Pitch, pan, false);
            oneShots[i] = voice;
        }
    }

    /// <summary>Stops the voices the device was told of (before it is replaced).</summary>
    internal void StopOnDevice(AudioSystem system)
    {
        if (mainActive && main.Sent) system.StopVoice(main.Id);
        for (int i = 0; i < oneShots.Count; i++)
        {
            if (oneShots[i].Sent) system.StopVoice(oneShots[i].Id);
        }
    }

    /// <summary>The device changed: every voice starts again on the new one from where it is.</summary>
    internal void ForgetDevice()
    {
        main.Sent = false;
        for (int i = 0; i < oneShots.Count; i++)
        {
            var voice = oneShots[i];
            voice.Sent = false;
            oneShots[i] = voice;
        }
    }

    private static void SyncVoice(AudioSystem system, ref AudioVoice voice, float gain, float voicePitch, float pan, bool loop)
    {
        float startTime = voice.Sent ? voice.LastSent.Time : voice.Time;
        var state = new AudioVoiceState(gain * voice.VolumeScale, voicePitch, pan, loop, voice.Paused, startTime);
        if (!voice.Sent)
        {
            voice.Sent = system.StartVoice(voice.Id, voice.Clip, state);
            voice.LastSent = state;
        }
        else if (state != voice.LastSent)
        {
            system.UpdateVoice(voice.Id, state);
            voice.LastSent = state;
        }
    }

    private bool CanPlay(string operation)
    {
        if (IsActiveAndEnabled) return true;
        Log.Warning($"{operation} refused: the audio source on '{Name}' is disabled or inactive.");
        return false;
    }

    private void EndMain()
    {
        mainActive = false;
        if (main.Sent) Scene.Audio.StopVoice(main.Id);
        main = default;
    }

    private void EndOneShot(int index)
    {
        var voice = oneShots[index];
        oneShots.RemoveAt(index);
        if (voice.Sent) Scene.Audio.StopVoice(voice.Id);
    }

    private void SetPaused(int index, bool paused)
    {
        var voice = oneShots[index];
        voice.Paused = paused;
        oneShots[index] = voice;
    }
}
