using System.Numerics;

namespace Nestbound.Platform;

/// <summary>Measures UI text with the real font's advances (of one mid-size atlas), for auto-sized labels.</summary>
internal sealed class UiTextMeasurer : ITextMeasurer
{
    private const int ReferenceLadderIndex = 7;

    private readonly FontCache fonts;

    public UiTextMeasurer(FontCache fonts) => this.fonts = fonts;

    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        var (_, metrics) = fonts.Load(ReferenceLadderIndex, bold);
        return new Vector2(metrics.Measure(text, fontSize), fontSize * TextLayout.LineSpacing);
    }
}
