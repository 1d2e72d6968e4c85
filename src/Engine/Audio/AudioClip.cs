namespace Nestbound.Engine;

/// <summary>
/// A sound as PCM samples in [-1, 1], interleaved by channel. The clip keeps the array it is given; samples
/// that are not finite are read as silence and louder ones are clipped to full scale.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    private readonly float[] samples;

    public AudioClip(string name, float[] samples, int channels = 1, int sampleRate = DefaultSampleRate)
    {
        Name = name ?? string.Empty;
        this.samples = samples ?? Array.Empty<float>();
        Channels = Math.Max(1, channels);
        SampleRate = sampleRate > 0 ? sampleRate : DefaultSampleRate;
        for (int i = 0; i < this.samples.Length; i++)
        {
            float s = this.samples[i];
            this.samples[i] = float.IsFinite(s) ? Math.Clamp(s, -1f, 1f) : 0f;
        }
    }

    /// <summary>A clip from 16-bit PCM, as sound files hold it.</summary>
    public static AudioClip FromPcm16(string name, ReadOnlySpan<short> pcm, int channels = 1, int sampleRate = DefaultSampleRate)
    {
        var data = new float[pcm.Length];
        for (int i = 0; i < pcm.Length; i++) data[i] = pcm[i] / 32768f;
        return new AudioClip(name, data, channels, sampleRate);
    }

    public string Name { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Sample frames: one sample per channel each.</summary>
    public int Frames => samples.Length / Channels;

    public float Length => (float)Frames / SampleRate;

    /// <summary>Every sample, interleaved by channel.</summary>
    public ReadOnlySpan<float> Samples => samples;

    /// <summary>The samples as 16-bit PCM for a device, on the same scale as <see cref="FromPcm16"/>.</summary>
    public short[] ToPcm16()
    {
        var pcm = new short[Frames * Channels];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)Math.Clamp(MathF.Round(samples[i] * 32768f), -32768f, 32767f);
        return pcm;
    }

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
