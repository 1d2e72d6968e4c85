using System.Numerics;

namespace Nestbound.Engine;

/// <summary>Measures one line of text; the window supplies one that knows its fonts.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and line height of <paramref name="text"/> on one line, in the units of the font size.</summary>
    Vector2 Measure(ReadOnlySpan<char> text, float fontSize, bool bold);
}
