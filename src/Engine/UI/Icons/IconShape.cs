using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// A vector icon as data: filled shapes drawn in order in the element's colour. The window draws any shape;
/// the game names its icons in the scene's <see cref="IconSet"/>.
/// </summary>
public sealed class IconShape
{
    /// <summary>The usual stroke of a line icon, in icon units.</summary>
    public const float StandardStroke = 0.22f;

    /// <summary>The thinnest a standard stroke is drawn, in pixels, so small icons stay legible.</summary>
    public const float MinStandardStrokePixels = 1.5f;

    private readonly IconPrimitive[] primitives;

    private IconShape(IconPrimitive[] primitives) => this.primitives = primitives;

    /// <summary>The mark of a ticked toggle, which the window draws itself.</summary>
    public static IconShape CheckMark { get; } = Of(
        IconPrimitive.Line(-0.8f, 0.05f, -0.25f, 0.6f, StandardStroke),
        IconPrimitive.Line(-0.3f, 0.6f, 0.85f, -0.65f, StandardStroke));

    public static IconShape Of(params IconPrimitive[] primitives) => new((IconPrimitive[])(primitives ?? Array.Empty<IconPrimitive>()).Clone());

    public static IconShape Of(IEnumerable<IconPrimitive> primitives) => new(primitives?.ToArray() ?? Array.Empty<IconPrimitive>());

    public ReadOnlySpan<IconPrimitive> Primitives => primitives;

    /// <summary>
    /// Pixels of a stroke <paramref name="width"/> units wide on an icon of <paramref name="halfSize"/> pixels: it
    /// scales with the icon, but a standard stroke never gets thinner than <see cref="MinStandardStrokePixels"/>
    /// and other widths keep their proportion to it.
    /// </summary>
    public static float StrokePixels(float width, float halfSize) =>
        width / StandardStroke * MathF.Max(MinStandardStrokePixels, halfSize * StandardStroke);

    /// <summary>A point on the icon's square in pixels, for an icon centred at <paramref name="centre"/>.</summary>
    public static Vector2 ToPixels(Vector2 point, Vector2 centre, float halfSize) =>
        new(centre.X + point.X * halfSize, centre.Y + point.Y * halfSize);
}
