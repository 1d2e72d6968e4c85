using System.Numerics;

namespace Nestbound.Engine;

/// <summary>A font-free estimate (average glyph width about half the size), used headless and in tests.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public const float CharacterWidth = 0.55f;
    public const float BoldCharacterWidth = 0.6f;
    public const float LineHeight = 1.2f;

    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize, bool bold) =>
        new(text.Length * fontSize * (bold ? BoldCharacterWidth : CharacterWidth), fontSize * LineHeight);
}
