using System.Numerics;

namespace Nestbound.Engine;

/// <summary>No sound device: the default of every scene, so headless runs and tests play in silence.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public bool IsAvailable => false;

    public void StartVoice(int voice, AudioClip clip, in AudioVoiceState state) { }

    public void UpdateVoice(int voice, in AudioVoiceState state) { }

    public void StopVoice(int voice) { }

    public void SetMasterVolume(float volume) { }

    public void SetListener(Vector3 position, Quaternion rotation) { }

    public void Update() { }
}
