using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// The scene's sound: moves every voice of every enabled source on at the start of each frame (Input phase)
/// and, after the late updates, tells the device what started, changed or stopped. Without a device (the
/// default) the voices keep their time in silence. A device that fails is logged once and replaced by silence.
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    private static readonly IAudioBackend Silent = new SilentAudioBackend();

    private readonly Scene scene;
    private readonly List<AudioSource> sources = new();
    private readonly List<AudioListener> listeners = new();
    private IAudioBackend backend = Silent;
    private float volume = 1f;
    private bool volumeDirty = true;
    private bool warnedListeners;
    private int nextVoiceId = 1;

    internal AudioSystem(Scene scene)
    {
        this.scene = scene;
        scene.RegisterSystem(FramePhase.Input, SystemOrder.Audio, this);
        scene.RegisterSystem(FramePhase.PostLateUpdate, SystemOrder.Audio, this);
    }

    /// <summary>The device; null sets silence. Voices playing now continue on the new device from where they are.</summary>
    public IAudioBackend Backend
    {
        get => backend;
        set
        {
            var next = value ?? Silent;
            if (ReferenceEquals(next, backend)) return;
            StopAllOnDevice();
            backend = next;
            volumeDirty = true;
            for (int i = 0; i < sources.Count; i++) sources[i].ForgetDevice();
        }
    }

    /// <summary>True while nothing can be heard: no device, or the device has none.</summary>
    public bool IsSilent => !backend.IsAvailable;

    /// <summary>The system volume over every source, 0..1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            float next = float.IsFinite(value) ? Mathf.Clamp01(value) : volume;
            if (next == volume) return;
            volume = next;
            volumeDirty = true;
        }
    }

    /// <summary>The enabled sources of the scene.</summary>
    public IReadOnlyList<AudioSource> Sources => sources;

    /// <summary>Where sounds are heard from: the first enabled listener, else the main camera, else the origin.</summary>
    public Vector3 ListenerPosition { get; private set; }

    public Quaternion ListenerRotation { get; private set; } = Quaternion.Identity;

    /// <summary>Voices playing or paused across every source.</summary>
    public int VoiceCount
    {
        get
        {
            int count = 0;
            for (int i = 0; i < sources.Count; i++) count += (sources[i].IsPlaying || sources[i].IsPaused ? 1 : 0) + sources[i].OneShotCount;
            return count;
        }
    }

    void IFrameSystem.RunPhase(FramePhase phase)
    {
        if (phase == FramePhase.Input) Advance();
        else if (phase == FramePhase.PostLateUpdate) Sync();
    }

    internal int NextVoiceId() => nextVoiceId++;

    internal void Register(AudioSource source)
    {
        if (!sources.Contains(source)) sources.Add(source);
    }

    internal void Unregister(AudioSource source) => sources.Remove(source);

    internal void Register(AudioListener listener)
    {
        if (listeners.Contains(listener)) return;
        listeners.Add(listener);
        if (listeners.Count > 1 && !warnedListeners)
        {
            warnedListeners = true;
            scene.Log.Warning($"The scene has {listeners.Count} audio listeners; sounds are heard from '{listeners[0].Name}'.");
        }
    }

    internal void Unregister(AudioListener listener) => listeners.Remove(listener);

    /// <summary>Starts a voice on the device; false when there is none (it is then tried again next frame).</summary>
    internal bool StartVoice(int voice, AudioClip clip, in AudioVoiceState state)
    {
        if (!backend.IsAvailable) return false;
        try
        {
            backend.StartVoice(voice, clip, state);
            return true;
        }
        catch (Exception e)
        {
            DeviceFailed(e);
            return false;
        }
    }

    internal void UpdateVoice(int voice, in AudioVoiceState state)
    {
        if (!backend.IsAvailable) return;
        try
        {
            backend.UpdateVoice(voice, state);
        }
        catch (Exception e)
        {
            DeviceFailed(e);
        }
    }

    internal void StopVoice(int voice)
    {
        if (!backend.IsAvailable) return;
        try
        {
            backend.StopVoice(voice);
        }
        catch (Exception e)
        {
            DeviceFailed(e);
        }
    }

    private void Advance()
    {
        var time = scene.Time;
        for (int i = sources.Count - 1; i >= 0; i--)
        {
            if (i < sources.Count) sources[i].Advance(time.DeltaTime, time.UnscaledDeltaTime);
        }
    }

    private void Sync()
    {
        FindListener();
        for (int i = 0; i < sources.Count; i++) sources[i].Sync(this, ListenerPosition, ListenerRotation);
        if (!backend.IsAvailable) return;
        try
        {
            if (volumeDirty) backend.SetMasterVolume(volume);
            volumeDirty = false;
            backend.SetListener(ListenerPosition, ListenerRotation);
            backend.Update();
        }
        catch (Exception e)
        {
            DeviceFailed(e);
        }
    }

    private void FindListener()
    {
        Transform? ears = listeners.Count > 0 ? listeners[0].Transform : scene.Rendering.MainCamera?.Transform;
        ListenerPosition = ears?.Position ?? Vector3.Zero;
        ListenerRotation = ears?.Rotation ?? Quaternion.Identity;
    }

    private void StopAllOnDevice()
    {
        if (!backend.IsAvailable) return;
        for (int i = 0; i < sources.Count; i++) sources[i].StopOnDevice(this);
    }

    private void DeviceFailed(Exception e)
    {
        scene.Log.Error($"Sound device failed; the game goes on in silence: {e.Message}");
        backend = Silent;
        for (int i = 0; i < sources.Count; i++) sources[i].ForgetDevice();
    }
}
