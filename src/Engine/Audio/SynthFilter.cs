namespace Nestbound.Engine;

/// <summary>A state-variable filter whose cutoff may move every sample (sweeps of noise).</summary>
public struct SynthFilter
{
    private float low;
    private float band;

    public float Low => low;

    public float Band => band;

    /// <summary>Filters one sample; <paramref name="damping"/> near 2 is gentle, near 0.2 rings.</summary>
    public void Process(float input, float cutoffHz, float damping, int sampleRate)
    {
        // The form is stable up to about a sixth of the sample rate.
        float f = 2f * MathF.Sin(MathF.PI * MathF.Min(cutoffHz, sampleRate / 6.5f) / sampleRate);
        low += f * band;
        float high = input - low - damping * band;
        band += f * high;
    }
}
