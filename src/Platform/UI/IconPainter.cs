/*
 * Walks an icon's primitives in order, so later ones cover earlier ones, and sends each to the
 * matching Draw2D call. Points go through P to become pixels, while radii are multiplied by the
 * half size h and stroke widths come from IconShape.StrokePixels. Box and Fan prepare the kinds
 * that need more than a direct call.
 */
using System.Numerics;
using RlColor = Raylib_cs.Color;

namespace Nestbound.Platform;

/// <summary>
/// Draws an icon shape into a square given by its centre and half size in pixels, shape by shape in the
/// element's colour (shaded where a shape asks).
/// </summary>
internal static class IconPainter
{
    public static void Draw(IconShape shape, Vector2 c, float h, RlColor color)
    {
        foreach (ref readonly var p in shape.Primitives)
        {
            var tone = p.Shade == 1f ? color : Draw2D.Shade(color, p.Shade);
            switch (p.Kind)
            {
                case IconPrimitiveKind.Circle:
                    Draw2D.Circle(P(p.A, c, h), p.Size * h, tone);
                    break;
                case IconPrimitiveKind.Ellipse:
                    Draw2D.Ellipse(P(p.A, c, h), p.B.X * h, p.B.Y * h, tone);
                    break;
                case IconPrimitiveKind.Ring:
                    float width = IconShape.StrokePixels(p.Width, h);
                    // Size is the middle of the stroke when centred, otherwise its inner edge:
                    // Size 0.5 at h 40 with a 4 pixel stroke spans 18 to 22, or 20 to 24.
                    float inner = p.Size * h - (p.Centred ? width * 0.5f : 0f);
                    Draw2D.Ring(P(p.A, c, h), inner, inner + width, p.Start, p.End, tone);
                    break;
                case IconPrimitiveKind.Triangle:
                    Draw2D.Triangle(P(p.A, c, h), P(p.B, c, h), P(p.C, c, h), tone);
                    break;
                case IconPrimitiveKind.Quad:
                    Draw2D.Quad(P(p.A, c, h), P(p.B, c, h), P(p.C, c, h), P(p.D, c, h), tone);
                    break;
                case IconPrimitiveKind.Line:
                    Draw2D.Line(P(p.A, c, h), P(p.B, c, h), IconShape.StrokePixels(p.Width, h), tone);
                    break;
                case IconPrimitiveKind.Rect:
                    Draw2D.Rect(Box(p, c, h), tone);
                    break;
                case IconPrimitiveKind.RoundedRect:
                    Draw2D.RoundedRect(Box(p, c, h), p.Size * h, tone);
                    break;
                case IconPrimitiveKind.Fan:
                    Fan(p, c, h, tone);
                    break;
            }
        }
    }

    private static Vector2 P(Vector2 point, Vector2 c, float h) => IconShape.ToPixels(point, c, h);

    /// <summary>
    /// A and B may be any two opposite corners; taking the smaller coordinates and absolute
    /// differences keeps width and height from going negative.
    /// </summary>
    private static Rect Box(in IconPrimitive p, Vector2 c, float h)
    {
        var a = P(p.A, c, h);
        var b = P(p.B, c, h);
        return new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    private static void Fan(in IconPrimitive p, Vector2 c, float h, RlColor color)
    {
        var outline = p.Points;
        if (outline.Length < 2) return;
        var centre = P(p.A, c, h);
        for (int i = 0; i < outline.Length; i++)
        {
            // The modulo closes the outline: with four points the last triangle joins point 3 back
            // to point 0. The centre needs a straight view of the whole outline, or triangles
            // spill outside the shape.
            Draw2D.Triangle(centre, P(outline[i], c, h), P(outline[(i + 1) % outline.Length], c, h), color);
        }
    }
}
