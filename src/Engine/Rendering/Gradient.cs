/*
 * Blends colour and alpha as two separate tracks, so their keys may differ in number and times.
 * The add methods clamp and sort keys on entry, and evaluation relies on that order to stop at the
 * first key at or after the asked time. Before the first key and past the last, the end key's
 * value holds.
 */
namespace Nestbound.Engine;

/// <summary>A colour gradient over 0..1 from colour keys and alpha keys, evaluated by linear blending.</summary>
public sealed class Gradient
{
    private readonly List<(float Time, Color Color)> colorKeys = new();
    private readonly List<(float Time, float Alpha)> alphaKeys = new();

    public Gradient() { }

    /// <summary>A gradient through evenly given colours (alpha taken from the colours).</summary>
    public Gradient(params (float Time, Color Color)[] keys)
    {
        foreach (var key in keys)
        {
            AddColorKey(key.Time, key.Color);
            AddAlphaKey(key.Time, key.Color.A);
        }
    }

    public void AddColorKey(float time, Color color)
    {
        colorKeys.Add((Mathf.Clamp01(time), color));
        // List.Sort is not stable, so keys sharing a time may land in either order.
        colorKeys.Sort(static (a, b) => a.Time.CompareTo(b.Time));
    }

    public void AddAlphaKey(float time, float alpha)
    {
        alphaKeys.Add((Mathf.Clamp01(time), Mathf.Clamp01(alpha)));
        alphaKeys.Sort(static (a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>The colour at a fraction (clamped to 0..1); white with no keys.</summary>
    public Color Evaluate(float t)
    {
        // NaN would fail every comparison below and come out as the last key.
        t = float.IsFinite(t) ? Mathf.Clamp01(t) : 0f;
        var color = EvaluateColor(t);
        // Replaces the blended colour's own alpha, which therefore has no effect.
        return color with { A = EvaluateAlpha(t) };
    }

    private Color EvaluateColor(float t)
    {
        if (colorKeys.Count == 0) return Color.White;
        if (t <= colorKeys[0].Time) return colorKeys[0].Color;
        for (int i = 1; i < colorKeys.Count; i++)
        {
            if (t <= colorKeys[i].Time)
            {
                var (t0, c0) = colorKeys[i - 1];
                var (t1, c1) = colorKeys[i];
                // Keys at 0.2 and 0.6 with t = 0.3 give 0.1 / 0.4, a quarter of the way.
                return Color.Lerp(c0, c1, t1 > t0 ? (t - t0) / (t1 - t0) : 1f);
            }
        }
        return colorKeys[^1].Color;
    }

    private float EvaluateAlpha(float t)
    {
        // Colour keys alone leave the gradient opaque.
        if (alphaKeys.Count == 0) return 1f;
        if (t <= alphaKeys[0].Time) return alphaKeys[0].Alpha;
        for (int i = 1; i < alphaKeys.Count; i++)
        {
            if (t <= alphaKeys[i].Time)
            {
                var (t0, a0) = alphaKeys[i - 1];
                var (t1, a1) = alphaKeys[i];
                return Mathf.Lerp(a0, a1, t1 > t0 ? (t - t0) / (t1 - t0) : 1f);
            }
        }
        return alphaKeys[^1].Alpha;
    }
}
