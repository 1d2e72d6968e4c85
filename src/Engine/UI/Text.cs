namespace Nestbound.Engine;

/// <summary>
/// A text label. <see cref="FontSize"/> is in canvas units (the window multiplies by the element's screen
/// scale). With <see cref="AutoSize"/> the size shrinks from <see cref="MaxFontSize"/> toward
/// <see cref="MinFontSize"/> until the text fits its rectangle; <see cref="ResolvedFontSize"/> is the size to draw.
/// </summary>
public sealed class Text : UIElement, ITextTarget
{
    private string value = "";
    private float fontSize = 32f;
    private float minFontSize = 10f;
    private float maxFontSize = 72f;
    private string? fittedValue;
    private FitKey fittedFor;

    public Text() : base(raycastTarget: false) { }

    /// <summary>The string shown; null reads as empty.</summary>
    public string Value
    {
        get => value;
        set => this.value = value ?? "";
    }

    /// <summary>A localised label writes here.</summary>
    string ITextTarget.Text
    {
        get => Value;
        set => Value = value;
    }

    public float FontSize
    {
        get => fontSize;
        set => fontSize = Positive(value, fontSize, nameof(FontSize));
    }

    public UIAlignment Alignment { get; set; } = UIAlignment.UpperLeft;

    public bool Bold { get; set; }

    /// <summary>Breaks lines at the rectangle's width; off, the text stays on one line per newline.</summary>
    public bool Wrap { get; set; } = true;

    public bool AutoSize { get; set; }

    /// <summary>
    /// With <see cref="AutoSize"/> and <see cref="Wrap"/>: the size shrinks until every word fits a line whole, so
    /// no word is broken (down to <see cref="MinFontSize"/>); otherwise a long word may break across lines.
    /// </summary>
    public bool KeepWordsWhole { get; set; }

    public float MinFontSize
    {
        get => minFontSize;
        set => minFontSize = Positive(value, minFontSize, nameof(MinFontSize));
    }

    public float MaxFontSize
    {
        get => maxFontSize;
        set => maxFontSize = Positive(value, maxFontSize, nameof(MaxFontSize));
    }

    /// <summary>The font size to draw in canvas units: <see cref="FontSize"/>, or the fitted size with auto-size.</summary>
    public float ResolvedFontSize { get; private set; } = 32f;

    internal override void OnLayout(UISystem ui)
    {
        if (!AutoSize)
        {
            ResolvedFontSize = fontSize;
            return;
        }
        var size = RectTransform.Size;
        var key = new FitKey(size.X, size.Y, minFontSize, maxFontSize, Bold, Wrap, KeepWordsWhole);
        if (ReferenceEquals(fittedValue, value) && key == fittedFor) return;
        fittedValue = value;
        fittedFor = key;
        ResolvedFontSize = Fit(ui.TextMeasurer, size.X, size.Y);
    }

    private float Fit(ITextMeasurer measurer, float width, float height)
    {
        float lo = MathF.Min(minFontSize, maxFontSize);
        float hi = MathF.Max(minFontSize, maxFontSize);
        for (float s = MathF.Floor(hi); s > lo; s -= 1f)
        {
            if (Fits(measurer, s, width, height)) return s;
        }
        return lo;
    }

    private bool Fits(ITextMeasurer measurer, float size, float width, float height)
    {
        int lines = 0;
        float widest = 0f;
        float lineHeight = 0f;
        var rest = value.AsSpan();
        while (true)
        {
            int newline = rest.IndexOf('\n');
            var line = newline < 0 ? rest : rest[..newline];
            var measured = measurer.Measure(line, size, Bold);
            lineHeight = measured.Y;
            if (Wrap && KeepWordsWhole && width > 0f && measured.X > width)
            {
                // Wrapped as the window wraps, at spaces: a word wider than the box needs a smaller size.
                int rows = WrappedRows(measurer, line, size, width);
                if (rows < 0) return false;
                lines += rows;
                widest = MathF.Max(widest, width);
            }
            else
            {
                // Wrapping: a line wider than the box takes as many rows as its width needs.
                int rows = Wrap && width > 0f ? Math.Max(1, (int)MathF.Ceiling(measured.X / width)) : 1;
                lines += rows;
                widest = MathF.Max(widest, Wrap ? MathF.Min(measured.X, width) : measured.X);
            }
            if (newline < 0) break;
            rest = rest[(newline + 1)..];
        }
        return widest <= width && lines * lineHeight <= height;
    }

    /// <summary>Rows of the line filled word by word; -1 when one word alone is wider than the box.</summary>
    private int WrappedRows(ITextMeasurer measurer, ReadOnlySpan<char> line, float size, float width)
    {
        float space = measurer.Measure(" ", size, Bold).X;
        int rows = 1;
        float used = -1f;
        while (line.Length > 0)
        {
            int gap = line.IndexOf(' ');
            var word = gap < 0 ? line : line[..gap];
            line = gap < 0 ? ReadOnlySpan<char>.Empty : line[(gap + 1)..];
            if (word.Length == 0) continue;
            float w = measurer.Measure(word, size, Bold).X;
            if (w > width) return -1;
            if (used < 0f) used = w;
            else if (used + space + w <= width) used += space + w;
            else
            {
                rows++;
                used = w;
            }
        }
        return rows;
    }

    private float Positive(float v, float kept, string what)
    {
        if (float.IsFinite(v) && v > 0f) return v;
        if (GameObject != null) Log.Warning($"{what} {v} refused on '{Name}'; kept {kept}.");
        return kept;
    }

    private readonly record struct FitKey(float Width, float Height, float Min, float Max, bool Bold, bool Wrap, bool WholeWords);
}
