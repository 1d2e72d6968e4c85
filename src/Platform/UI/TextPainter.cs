using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Nestbound.Platform;

/// <summary>Lays out and draws text glyph by glyph from the font atlases, at whole-pixel positions.</summary>
internal sealed class TextPainter
{
    private readonly FontCache fonts;
    private readonly TextLayout layout = new();

    public TextPainter(FontCache fonts) => this.fonts = fonts;

    /// <summary>The screen's size in pixels; a text whose lines all fall outside it is laid out but not drawn.</summary>
    public float ScreenWidth { get; set; } = float.PositiveInfinity;

    public float ScreenHeight { get; set; } = float.PositiveInfinity;

    /// <summary>Draws the text; an <paramref name="outline"/> colour with alpha draws a rim of it under every glyph first.</summary>
    public void Draw(ReadOnlySpan<char> text, Rect box, float pixelSize, bool bold, UIAlignment alignment, bool wrap, RlColor color, float offsetX = 0f, RlColor outline = default)
    {
        if (text.IsEmpty || color.A == 0 || !(pixelSize >= 1f) || !float.IsFinite(pixelSize)) return;
        var (font, metrics) = fonts.Get(pixelSize, bold);
        layout.Build(text, metrics, pixelSize, box.Width, wrap);
        if (!MayShow(box, pixelSize, alignment, offsetX)) return;
        if (outline.A > 0 && fonts.TryGetOutline(pixelSize, bold, out var rim)) Glyphs(text, box, pixelSize, alignment, rim, metrics, outline, offsetX);
        Glyphs(text, box, pixelSize, alignment, font, metrics, color, offsetX);
    }

    /// <summary>Width of a run of text at a pixel size (the caret's offset from the text start).</summary>
    public float Measure(ReadOnlySpan<char> text, float pixelSize, bool bold)
    {
        if (!(pixelSize >= 1f) || !float.IsFinite(pixelSize)) return 0f;
        return fonts.Get(pixelSize, bold).Metrics.Measure(text, pixelSize);
    }

    /// <summary>Whether the laid-out lines, with a rim and a little more round them, meet the screen.</summary>
    private bool MayShow(Rect box, float pixelSize, UIAlignment alignment, float offsetX)
    {
        var lines = layout.Lines;
        if (lines.Count == 0) return false;
        float lineHeight = pixelSize * TextLayout.LineSpacing;
        float top = box.Y + TextLayout.AlignY(alignment, box.Height, lines.Count * lineHeight);
        float left = float.PositiveInfinity, right = float.NegativeInfinity;
        for (int l = 0; l < lines.Count; l++)
        {
            float x = box.X + TextLayout.AlignX(alignment, box.Width, lines[l].Width) - offsetX;
            left = MathF.Min(left, x);
            right = MathF.Max(right, x + lines[l].Width);
        }
        // Glyphs overhang their advances a little, and the rim adds a few pixels more.
        float margin = pixelSize * 0.5f + 4f;
        return ScreenCulling.AreaMayShow(left - margin, top - margin, right + margin, top + lines.Count * lineHeight + margin, ScreenWidth, ScreenHeight);
    }

    private void Glyphs(ReadOnlySpan<char> text, Rect box, float pixelSize, UIAlignment alignment, Font font, GlyphMetrics metrics, RlColor color, float offsetX)
    {
        float lineHeight = pixelSize * TextLayout.LineSpacing;
        var lines = layout.Lines;
        float y = box.Y + TextLayout.AlignY(alignment, box.Height, lines.Count * lineHeight) + (lineHeight - pixelSize) * 0.5f;
        float scale = pixelSize / metrics.BaseSize;
        for (int l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            float x = box.X + TextLayout.AlignX(alignment, box.Width, line.Width) - offsetX;
            float top = MathF.Round(y + l * lineHeight);
            for (int i = line.Start; i < line.Start + line.Length; i++)
            {
                int c = text[i];
                if (c != ' ')
                {
                    int glyph = FontCodepoints.Contains(c) ? c : FontCodepoints.Replacement;
                    Raylib.DrawTextCodepoint(font, glyph, new Vector2(MathF.Round(x), top), pixelSize, color);
                }
                x += metrics.Advance(c) * scale;
            }
        }
    }
}
