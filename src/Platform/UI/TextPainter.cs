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

    /// <summary>Draws the text; an <paramref name="outline"/> colour with alpha draws a rim of it under every glyph first.</summary>
    public void Draw(ReadOnlySpan<char> text, Rect box, float pixelSize, bool bold, UIAlignment alignment, bool wrap, RlColor color, float offsetX = 0f, RlColor outline = default)
    {
        if (text.IsEmpty || color.A == 0 || !(pixelSize >= 1f) || !float.IsFinite(pixelSize)) return;
        var (font, metrics) = fonts.Get(pixelSize, bold);
        layout.Build(text, metrics, pixelSize, box.Width, wrap);
        if (outline.A > 0 && fonts.TryGetOutline(pixelSize, bold, out var rim)) Glyphs(text, box, pixelSize, alignment, rim, metrics, outline, offsetX);
        Glyphs(text, box, pixelSize, alignment, font, metrics, color, offsetX);
    }

    /// <summary>Width of a run of text at a pixel size (the caret's offset from the text start).</summary>
    public float Measure(ReadOnlySpan<char> text, float pixelSize, bool bold)
    {
        if (!(pixelSize >= 1f) || !float.IsFinite(pixelSize)) return 0f;
        return fonts.Get(pixelSize, bold).Metrics.Measure(text, pixelSize);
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
