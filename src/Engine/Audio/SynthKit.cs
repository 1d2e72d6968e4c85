namespace Nestbound.Engine;

/// <summary>
/// Building blocks of the synthesiser: sample buffers, tones with envelopes, and the final level and fades.
/// Sound recipes are written with these (and <see cref="SynthFilter"/>, <see cref="SynthNoise"/>) and end in an
/// <see cref="AudioClip"/>; mono at <see cref="Rate"/>.
/// </summary>
public static class SynthKit
{
    public const int Rate = AudioClip.DefaultSampleRate;

    /// <summary>The longest clip a recipe may be asked for.</summary>
    public const float MaxSeconds = 600f;

    public static float[] Buffer(float seconds) => new float[Math.Max(1, (int)MathF.Round(seconds * Rate))];

    /// <summary>
    /// <paramref name="seconds"/> when it is a positive length of at most <see cref="MaxSeconds"/>; otherwise
    /// <paramref name="fallback"/>, with a warning, so a bad length never makes a huge or empty clip.
    /// </summary>
    public static float UsableLength(float seconds, float fallback, Log? log)
    {
        if (float.IsFinite(seconds) && seconds > 0f && seconds <= MaxSeconds) return seconds;
        log?.Warning($"Sound length {seconds} s refused (must be above 0 and at most {MaxSeconds} s); made {fallback} s.");
        return fallback;
    }

    public static float MidiToHz(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>
    /// Adds a tone of harmonics (<paramref name="partials"/> are the levels of f, 2f, 3f...) held for
    /// <paramref name="hold"/> seconds then released to silence. With <paramref name="wrap"/> the part past
    /// the end continues at the start, so a loop has no seam.
    /// </summary>
    public static void AddTone(float[] buffer, float startSeconds, float hz, float hold, float level, float attack,
        float decay, float release, ReadOnlySpan<float> partials, bool wrap = false, float glideTo = 0f, float glideTime = 0f)
    {
        int start = (int)MathF.Round(startSeconds * Rate);
        int count = (int)((hold + release) * Rate);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            int at = start + i;
            if (wrap) at %= buffer.Length;
            else if (at >= buffer.Length) break;
            if (at < 0) continue;
            float t = (float)i / Rate;
            float env = Envelope(t, hold, attack, decay, release);
            float f = glideTime > 0f ? hz + (glideTo - hz) * (1f - MathF.Exp(-t / glideTime)) : hz;
            phase += f / Rate;
            if (phase >= 1.0) phase -= Math.Floor(phase);
            buffer[at] += Harmonics((float)(2.0 * Math.PI * phase), f, partials) * env * level;
        }
    }

    /// <summary>
    /// Sum of sin(k·angle) weighted by the partials, the higher ones by the recurrence
    /// sin((k+1)a) = 2cos(a)sin(ka) - sin((k-1)a), leaving out those above the band a device can play.
    /// </summary>
    public static float Harmonics(float angle, float hz, ReadOnlySpan<float> partials)
    {
        float twoCos = 2f * MathF.Cos(angle);
        float previous = 0f;
        float current = MathF.Sin(angle);
        float sum = 0f;
        for (int k = 0; k < partials.Length; k++)
        {
            if (hz * (k + 1) >= Rate * 0.45f) break;
            sum += partials[k] * current;
            float next = twoCos * current - previous;
            previous = current;
            current = next;
        }
        return sum;
    }

    /// <summary>Smooth rise over the attack, exponential fall (time constant <paramref name="decay"/>, 0 holds), linear release.</summary>
    public static float Envelope(float t, float hold, float attack, float decay, float release)
    {
        float env = attack > 0f && t < attack ? Smooth(t / attack) : 1f;
        if (decay > 0f) env *= MathF.Exp(-MathF.Max(0f, t - attack) / decay);
        if (t > hold) env *= release > 0f ? MathF.Max(0f, 1f - (t - hold) / release) : 0f;
        return env;
    }

    public static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    /// <summary>Centres, levels to <paramref name="peak"/> and fades both ends to silence, so the clip never clicks.</summary>
    public static float[] Finish(float[] buffer, float peak, float fadeIn = 0.002f, float fadeOut = 0.01f)
    {
        Level(buffer, peak);
        int inCount = Math.Min(buffer.Length, (int)(fadeIn * Rate));
        int outCount = Math.Min(buffer.Length, (int)(fadeOut * Rate));
        for (int i = 0; i < inCount; i++) buffer[i] *= Smooth((float)i / inCount);
        for (int i = 0; i < outCount; i++) buffer[buffer.Length - 1 - i] *= Smooth((float)i / outCount);
        return buffer;
    }

    /// <summary>Centres and levels a loop; its ends meet, so it gets no fades.</summary>
    public static float[] Level(float[] buffer, float peak)
    {
        double sum = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            if (!float.IsFinite(buffer[i])) buffer[i] = 0f;
            sum += buffer[i];
        }
        float mean = (float)(sum / buffer.Length);
        float max = 0f;
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] -= mean;
            max = MathF.Max(max, MathF.Abs(buffer[i]));
        }
        if (max <= 1e-9f) return buffer;
        float gain = peak / max;
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= gain;
        return buffer;
    }
}
