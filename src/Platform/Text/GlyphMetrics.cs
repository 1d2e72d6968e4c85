namespace Nestbound.Platform;

/// <summary>
/// Advance widths of one font atlas, in pixels at its own size, looked up without allocating; characters the
/// atlas lacks measure (and draw) as '?'.
/// </summary>
internal sealed class GlyphMetrics
{
    private readonly float[] ascii = new float[128];
    private readonly Dictionary<int, float> others = new();
    private readonly float fallback;

    public GlyphMetrics(float baseSize, ReadOnlySpan<int> codepoints, ReadOnlySpan<float> advances)
    {
        BaseSize = baseSize > 0f ? baseSize : 1f;
        for (int i = 0; i < codepoints.Length && i < advances.Length; i++)
        {
            int c = codepoints[i];
            if ((uint)c < 128u) ascii[c] = advances[i];
            else others[c] = advances[i];
        }
        fallback = ascii[FontCodepoints.Replacement] > 0f ? ascii[FontCodepoints.Replacement] : BaseSize * 0.5f;
    }

    public float BaseSize { get; }

    /// <summary>Advance of one character at the atlas size.</summary>
    public float Advance(int codepoint)
    {
        if ((uint)codepoint < 128u)
        {
            float a = ascii[codepoint];
            return a > 0f || codepoint == ' ' ? a : fallback;
        }
        return others.TryGetValue(codepoint, out float v) ? v : fallback;
    }

    /// <summary>Width of a run of characters at a pixel size, with raylib's extra spacing between glyphs.</summary>
    public float Measure(ReadOnlySpan<char> text, float size, float spacing = 0f)
    {
        float scale = size / BaseSize;
        float width = 0f;
        for (int i = 0; i < text.Length; i++) width += Advance(text[i]) * scale + (i > 0 ? spacing : 0f);
        return width;
    }
}
