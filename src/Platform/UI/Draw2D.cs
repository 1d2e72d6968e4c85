/*
 * Draws shapes by handing them to raylib or by cutting them into triangles. Quad and Ellipse send
 * their pieces through Triangle, which settles the vertex order, so their points may run either
 * way round. Curved shapes take their smoothness from Segments, a count per quarter turn. No state
 * is kept between calls, so later shapes cover earlier ones.
 */
using System.Numerics;
using Raylib_cs;
using Color = Nestbound.Engine.Color;
using RlColor = Raylib_cs.Color;

namespace Nestbound.Platform;

/// <summary>Small 2D drawing helpers over raylib's shapes, in screen pixels.</summary>
internal static class Draw2D
{
    /// <summary>A filled triangle in any vertex order (raylib culls the other winding).</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, RlColor color)
    {
        // Twice the signed area; with Y down, negative means counter-clockwise on screen, the
        // order raylib draws. (0,0), (0,10), (10,0) gives -100 and passes as is; otherwise b and c
        // swap.
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross < 0f) Raylib.DrawTriangle(a, b, c, color);
        else Raylib.DrawTriangle(a, c, b, color);
    }

    /// <summary>
    /// Corners must follow the edge round in turn, since the split runs along the a-c diagonal.
    /// </summary>
    public static void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, RlColor color)
    {
        Triangle(a, b, c, color);
        Triangle(a, c, d, color);
    }

    public static void Rect(Rect r, RlColor color) => Raylib.DrawRectangleRec(new Rectangle(r.X, r.Y, r.Width, r.Height), color);

    /// <summary>A rectangle with round corners of a pixel radius (clamped to half the short side).</summary>
    public static void RoundedRect(Rect r, float radius, RlColor color)
    {
        if (r.Width <= 0f || r.Height <= 0f || color.A == 0) return;
        float shortSide = MathF.Min(r.Width, r.Height);
        if (radius <= 0.5f || shortSide < 2f)
        {
            Rect(r, color);
            return;
        }
        // raylib takes roundness as a share of half the short side: radius 8 on a 40 by 20
        // rectangle gives 0.8.
        float roundness = Math.Clamp(2f * radius / shortSide, 0f, 1f);
        Raylib.DrawRectangleRounded(new Rectangle(r.X, r.Y, r.Width, r.Height), roundness, Segments(radius), color);
    }

    public static void Circle(Vector2 center, float radius, RlColor color) => Raylib.DrawCircleSector(center, radius, 0f, 360f, Segments(radius) * 4, color);

    public static void Ring(Vector2 center, float inner, float outer, float startDeg, float endDeg, RlColor color) =>
        Raylib.DrawRing(center, inner, outer, startDeg, endDeg, Segments(outer) * 4, color);

    public static void Line(Vector2 a, Vector2 b, float thickness, RlColor color) => Raylib.DrawLineEx(a, b, thickness, color);

    /// <summary>A filled ellipse as a triangle fan.</summary>
    public static void Ellipse(Vector2 center, float rx, float ry, RlColor color)
    {
        int n = Segments(MathF.Max(rx, ry)) * 4;
        var previous = center + new Vector2(rx, 0f);
        for (int i = 1; i <= n; i++)
        {
            var (sin, cos) = MathF.SinCos(i * 2f * MathF.PI / n);
            var next = center + new Vector2(cos * rx, sin * ry);
            Triangle(center, previous, next, color);
            previous = next;
        }
    }

    /// <summary>Colour with its alpha scaled (canvas group fades).</summary>
    public static RlColor Faded(Color c, float alpha) => ColorConvert.ToRaylib(c, alpha);

    public static RlColor Shade(RlColor c, float k) =>
        new((byte)Math.Clamp(c.R * k, 0f, 255f), (byte)Math.Clamp(c.G * k, 0f, 255f), (byte)Math.Clamp(c.B * k, 0f, 255f), c.A);

    /// <summary>
    /// One segment per 3 pixels of radius, kept within 3 to 16: radius 30 gives 10, so a full
    /// circle has 40.
    /// </summary>
    private static int Segments(float radius) => Math.Clamp((int)(radius / 3f), 3, 16);
}
