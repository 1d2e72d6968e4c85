using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// The sound device as the window offers it. The scene's <see cref="AudioSystem"/> keeps the clock of every
/// voice itself and, once per frame after the late updates, tells the device which voices start, change or
/// stop; voice ids are never reused within a scene. A device that is not <see cref="IsAvailable"/> gets no calls.
/// </summary>
public interface IAudioBackend
{
    /// <summary>False when there is no device; everything then stays silent.</summary>
    bool IsAvailable { get; }

    void StartVoice(int voice, AudioClip clip, in AudioVoiceState state);

    void UpdateVoice(int voice, in AudioVoiceState state);

    void StopVoice(int voice);

    /// <summary>The system volume, 0..1, applied over every voice.</summary>
    void SetMasterVolume(float volume);

    /// <summary>Where the listener is, for a device that places sounds itself.</summary>
    void SetListener(Vector3 position, Quaternion rotation);

    /// <summary>Runs once per frame after the voices were updated (to feed streams).</summary>
    void Update();
}
