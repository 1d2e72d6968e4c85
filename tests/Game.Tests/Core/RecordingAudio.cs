/// <summary>A sound device that records the voices it is asked to start, with their pitch and volume.</summary>
internal sealed class RecordingAudio : IAudioBackend
{
    public List<(AudioClip Clip, AudioVoiceState State)> Started { get; } = new();

    public int Stopped { get; private set; }

    public bool IsAvailable => true;

    public void StartVoice(int voice, AudioClip clip, in AudioVoiceState state) => Started.Add((clip, state));

    public void UpdateVoice(int voice, in AudioVoiceState state) { }

    public void StopVoice(int voice) => Stopped++;

    public void SetMasterVolume(float volume) { }

    public void SetListener(Vector3 position, Quaternion rotation) { }

    public void Update() { }
}
