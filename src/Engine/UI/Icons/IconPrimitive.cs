using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// One filled shape of an icon, on the icon's square from -1 to 1 with Y down (sizes are in the same units, a
/// radius of 1 reaches the square's edge). <see cref="Shade"/> scales the element's colour (0.6 draws darker).
/// Line and ring widths are strokes: see <see cref="IconShape.StrokePixels"/>.
/// </summary>
public readonly record struct IconPrimitive
{
    private readonly Vector2[]? points;

    private IconPrimitive(IconPrimitiveKind kind, Vector2 a, Vector2 b = default, Vector2 c = default, Vector2 d = default,
        float size = 0f, float width = 0f, float start = 0f, float end = 0f, Vector2[]? points = null)
    {
        Kind = kind;
        A = a;
        B = b;
        C = c;
        D = d;
        Size = size;
        Width = width;
        Start = start;
        End = end;
        this.points = points;
    }

    public IconPrimitiveKind Kind { get; }

    /// <summary>The centre of a circle, ellipse, ring or fan; the first corner or end otherwise.</summary>
    public Vector2 A { get; }

    /// <summary>The radii of an ellipse; the second corner or end otherwise.</summary>
    public Vector2 B { get; }

    public Vector2 C { get; }

    public Vector2 D { get; }

    /// <summary>The radius of a circle or ring, the corner radius of a rounded rectangle.</summary>
    public float Size { get; }

    /// <summary>The stroke of a line or ring.</summary>
    public float Width { get; }

    /// <summary>A ring's arc in degrees, clockwise from +X (screen Y is down).</summary>
    public float Start { get; }

    public float End { get; }

    /// <summary>Whether a ring's stroke is centred on its radius (else it grows outward from it).</summary>
    public bool Centred { get; init; }

    /// <summary>The outline of a fan, filled as triangles from <see cref="A"/> to each pair of neighbours.</summary>
    public ReadOnlySpan<Vector2> Points => points;

    public float Shade { get; init; } = 1f;

    public static IconPrimitive Circle(float x, float y, float radius) => new(IconPrimitiveKind.Circle, new Vector2(x, y), size: radius);

    public static IconPrimitive Ellipse(float x, float y, float radiusX, float radiusY) =>
        new(IconPrimitiveKind.Ellipse, new Vector2(x, y), new Vector2(radiusX, radiusY));

    /// <summary>An arc of a ring from <paramref name="start"/> to <paramref name="end"/> degrees (0 to 360 for a whole ring).</summary>
    public static IconPrimitive Ring(float x, float y, float radius, float width, float start = 0f, float end = 360f) =>
        new(IconPrimitiveKind.Ring, new Vector2(x, y), size: radius, width: width, start: start, end: end);

    public static IconPrimitive Triangle(Vector2 a, Vector2 b, Vector2 c) => new(IconPrimitiveKind.Triangle, a, b, c);

    public static IconPrimitive Triangle(float ax, float ay, float bx, float by, float cx, float cy) =>
        Triangle(new Vector2(ax, ay), new Vector2(bx, by), new Vector2(cx, cy));

    /// <summary>A four-cornered shape, corners in order around it.</summary>
    public static IconPrimitive Quad(float ax, float ay, float bx, float by, float cx, float cy, float dx, float dy) =>
        new(IconPrimitiveKind.Quad, new Vector2(ax, ay), new Vector2(bx, by), new Vector2(cx, cy), new Vector2(dx, dy));

    public static IconPrimitive Line(Vector2 from, Vector2 to, float width) => new(IconPrimitiveKind.Line, from, to, width: width);

    public static IconPrimitive Line(float x0, float y0, float x1, float y1, float width) => Line(new Vector2(x0, y0), new Vector2(x1, y1), width);

    /// <summary>An upright rectangle from its top-left to its bottom-right corner.</summary>
    public static IconPrimitive Rect(float x0, float y0, float x1, float y1) => new(IconPrimitiveKind.Rect, new Vector2(x0, y0), new Vector2(x1, y1));

    public static IconPrimitive RoundedRect(float x0, float y0, float x1, float y1, float radius) =>
        new(IconPrimitiveKind.RoundedRect, new Vector2(x0, y0), new Vector2(x1, y1), size: radius);

    /// <summary>A shape filled from <paramref name="centre"/> to its closed outline (a star, any shape its centre sees whole).</summary>
    public static IconPrimitive Fan(Vector2 centre, params Vector2[] outline) =>
        new(IconPrimitiveKind.Fan, centre, points: (Vector2[])(outline ?? Array.Empty<Vector2>()).Clone());

    /// <summary>This shape in a darker (below 1) or lighter tone of the element's colour.</summary>
    public IconPrimitive Shaded(float shade) => this with { Shade = shade };

    /// <summary>This ring with its stroke centred on its radius.</summary>
    public IconPrimitive CentredStroke() => this with { Centred = true };
}
