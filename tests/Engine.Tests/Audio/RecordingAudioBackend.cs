/*
 * Stands in for a real sound device: it plays nothing and keeps what IAudioBackend calls pass to
 * it in public fields for a test to read. Each method calls Touch first, which counts the call
 * and, while Fail is set, throws before anything else is recorded.
 */
namespace Nestbound.Engine.Tests.Audio;

/// <summary>A sound device that remembers what it was told.</summary>
internal sealed class RecordingAudioBackend : IAudioBackend
{
    public readonly Dictionary<int, (AudioClip Clip, AudioVoiceState State)> Voices = new();
    public readonly List<int> Started = new();
    public readonly List<int> Stopped = new();
    public int Calls;
    /// <summary>
    /// Stays at -1 until the first SetMasterVolume that does not throw, so a volume never sent
    /// differs from a sent 0.
    /// </summary>
    public float MasterVolume = -1f;
    public Vector3 ListenerPosition;
    public bool Fail;

    public bool IsAvailable { get; set; } = true;

    public IEnumerable<AudioVoiceState> States => Voices.Values.Select(v => v.State);

    public void StartVoice(int voice, AudioClip clip, in AudioVoiceState state)
    {
        Touch();
        Voices[voice] = (clip, state);
        Started.Add(voice);
    }

    public void UpdateVoice(int voice, in AudioVoiceState state)
    {
        Touch();
        if (!Voices.TryGetValue(voice, out var known)) throw new InvalidOperationException($"voice {voice} was never started");
        Voices[voice] = (known.Clip, state);
    }

    public void StopVoice(int voice)
    {
        Touch();
        // Removing an unknown voice is no error, and Stopped still gets its number, so stopping
        // twice leaves two entries.
        Voices.Remove(voice);
        Stopped.Add(voice);
    }

    public void SetMasterVolume(float volume)
    {
        Touch();
        MasterVolume = volume;
    }

    public void SetListener(Vector3 position, Quaternion rotation)
    {
        Touch();
        ListenerPosition = position;
    }

    public void Update() => Touch();

    private void Touch()
    {
        Calls++;
        if (Fail) throw new IOException("device unplugged");
    }
}
