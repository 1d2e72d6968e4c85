namespace Nestbound.Platform;

/// <summary>
/// Breaks text into lines at newlines and, when wrapping, at spaces (a word longer than the line is broken
/// where it overflows). The line list is reused, so laying out every label every frame allocates nothing.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>Line height as a multiple of the font size.</summary>
    public const float LineSpacing = 1.2f;

    private readonly List<TextLine> lines = new();

    public IReadOnlyList<TextLine> Lines => lines;

    public float Widest { get; private set; }

    public void Build(ReadOnlySpan<char> text, GlyphMetrics metrics, float size, float maxWidth, bool wrap)
    {
        lines.Clear();
        Widest = 0f;
        float scale = size / metrics.BaseSize;
        bool wraps = wrap && maxWidth > 0f && float.IsFinite(maxWidth);
        int paragraph = 0;
        while (true)
        {
            int newline = text[paragraph..].IndexOf('\n');
            int end = newline < 0 ? text.Length : paragraph + newline;
            if (wraps) Wrap(text, paragraph, end, metrics, scale, maxWidth);
            else Add(paragraph, end - paragraph, metrics.Measure(text[paragraph..end], size));
            if (newline < 0) break;
            paragraph = end + 1;
        }
    }

    /// <summary>Horizontal offset of a line inside a box of the given width for an alignment.</summary>
    public static float AlignX(UIAlignment alignment, float boxWidth, float lineWidth) => alignment switch
    {
        UIAlignment.UpperCenter or UIAlignment.MiddleCenter or UIAlignment.LowerCenter => (boxWidth - lineWidth) * 0.5f,
        UIAlignment.UpperRight or UIAlignment.MiddleRight or UIAlignment.LowerRight => boxWidth - lineWidth,
        _ => 0f,
    };

    /// <summary>Vertical offset of a block of text inside a box of the given height for an alignment.</summary>
    public static float AlignY(UIAlignment alignment, float boxHeight, float blockHeight) => alignment switch
    {
        UIAlignment.MiddleLeft or UIAlignment.MiddleCenter or UIAlignment.MiddleRight => (boxHeight - blockHeight) * 0.5f,
        UIAlignment.LowerLeft or UIAlignment.LowerCenter or UIAlignment.LowerRight => boxHeight - blockHeight,
        _ => 0f,
    };

    private void Wrap(ReadOnlySpan<char> text, int start, int end, GlyphMetrics metrics, float scale, float maxWidth)
    {
        float width = 0f;
        int lastSpace = -1;
        float widthAtSpace = 0f;
        int i = start;
        while (i < end)
        {
            char c = text[i];
            float advance = metrics.Advance(c) * scale;
            if (c == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }
            if (width + advance > maxWidth && i > start)
            {
                if (lastSpace > start)
                {
                    Add(start, lastSpace - start, widthAtSpace);
                    start = lastSpace + 1;
                }
                else
                {
                    Add(start, i - start, width);
                    start = i;
                }
                i = start;
                width = 0f;
                lastSpace = -1;
                continue;
            }
            width += advance;
            i++;
        }
        Add(start, end - start, width);
    }

    private void Add(int start, int length, float width)
    {
        lines.Add(new TextLine(start, length, width));
        if (width > Widest) Widest = width;
    }
}
