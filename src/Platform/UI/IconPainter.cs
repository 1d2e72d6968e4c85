using System.Numerics;
using RlColor = Raylib_cs.Color;

namespace Nestbound.Platform;

/// <summary>
/// Draws the named vector icons into a square (centre and half size in pixels). Shapes are laid out on a unit
/// square from -1 to 1 with Y down.
/// </summary>
internal static class IconPainter
{
    /// <summary>False for a name it does not know (nothing is drawn).</summary>
    public static bool Draw(string name, Vector2 c, float h, RlColor color)
    {
        var dark = Draw2D.Shade(color, 0.6f);
        float t = MathF.Max(1.5f, h * 0.22f);
        switch (name)
        {
            case IconNames.Star:
                Star(c, h, 0.45f, 5, color);
                return true;
            case IconNames.Heart:
                Draw2D.Circle(P(c, h, -0.45f, -0.3f), h * 0.5f, color);
                Draw2D.Circle(P(c, h, 0.45f, -0.3f), h * 0.5f, color);
                Draw2D.Triangle(P(c, h, -0.93f, -0.1f), P(c, h, 0.93f, -0.1f), P(c, h, 0f, 0.95f), color);
                return true;
            case IconNames.Energy:
                Draw2D.Triangle(P(c, h, 0.25f, -1f), P(c, h, -0.55f, 0.15f), P(c, h, 0.1f, 0.15f), color);
                Draw2D.Triangle(P(c, h, -0.1f, -0.15f), P(c, h, 0.55f, -0.15f), P(c, h, -0.25f, 1f), color);
                Draw2D.Quad(P(c, h, -0.55f, 0.15f), P(c, h, -0.1f, -0.15f), P(c, h, 0.55f, -0.15f), P(c, h, 0.1f, 0.15f), color);
                return true;
            case IconNames.Coin:
                Draw2D.Circle(c, h * 0.95f, color);
                Draw2D.Ring(c, h * 0.62f, h * 0.75f, 0f, 360f, dark);
                Draw2D.Rect(new Rect(c.X - h * 0.12f, c.Y - h * 0.4f, h * 0.24f, h * 0.8f), dark);
                return true;
            case IconNames.Settings:
                for (int i = 0; i < 8; i++)
                {
                    var (sin, cos) = MathF.SinCos(i * MathF.PI / 4f);
                    Draw2D.Line(c + new Vector2(cos, sin) * h * 0.45f, c + new Vector2(cos, sin) * h * 0.98f, h * 0.32f, color);
                }
                Draw2D.Ring(c, h * 0.28f, h * 0.72f, 0f, 360f, color);
                return true;
            case IconNames.Close:
                Draw2D.Line(P(c, h, -0.75f, -0.75f), P(c, h, 0.75f, 0.75f), t, color);
                Draw2D.Line(P(c, h, 0.75f, -0.75f), P(c, h, -0.75f, 0.75f), t, color);
                return true;
            case IconNames.Check:
                Draw2D.Line(P(c, h, -0.8f, 0.05f), P(c, h, -0.25f, 0.6f), t, color);
                Draw2D.Line(P(c, h, -0.3f, 0.6f), P(c, h, 0.85f, -0.65f), t, color);
                return true;
            case IconNames.Play:
                Draw2D.Triangle(P(c, h, -0.6f, -0.85f), P(c, h, -0.6f, 0.85f), P(c, h, 0.85f, 0f), color);
                return true;
            case IconNames.Pause:
                Draw2D.Rect(Box(c, h, -0.7f, -0.8f, -0.15f, 0.8f), color);
                Draw2D.Rect(Box(c, h, 0.15f, -0.8f, 0.7f, 0.8f), color);
                return true;
            case IconNames.Restart:
                Draw2D.Ring(c, h * 0.5f, h * 0.5f + t, -60f, 230f, color);
                Draw2D.Triangle(P(c, h, 0.2f, -1f), P(c, h, 0.2f, -0.2f), P(c, h, 0.85f, -0.6f), color);
                return true;
            case IconNames.Plus:
                Draw2D.Line(P(c, h, -0.8f, 0f), P(c, h, 0.8f, 0f), t, color);
                Draw2D.Line(P(c, h, 0f, -0.8f), P(c, h, 0f, 0.8f), t, color);
                return true;
            case IconNames.Minus:
                Draw2D.Line(P(c, h, -0.8f, 0f), P(c, h, 0.8f, 0f), t, color);
                return true;
            case IconNames.ArrowUp:
                Arrow(c, h, new Vector2(0f, -1f), t, color);
                return true;
            case IconNames.ArrowDown:
                Arrow(c, h, new Vector2(0f, 1f), t, color);
                return true;
            case IconNames.ArrowLeft:
                Arrow(c, h, new Vector2(-1f, 0f), t, color);
                return true;
            case IconNames.ArrowRight:
                Arrow(c, h, new Vector2(1f, 0f), t, color);
                return true;
            case IconNames.Advert:
                Draw2D.RoundedRect(Box(c, h, -0.95f, -0.65f, 0.95f, 0.65f), h * 0.25f, color);
                Draw2D.Triangle(P(c, h, -0.3f, -0.38f), P(c, h, -0.3f, 0.38f), P(c, h, 0.4f, 0f), dark);
                return true;
            case IconNames.Speed:
                Chevron(c, h, -0.45f, t, color);
                Chevron(c, h, 0.25f, t, color);
                return true;
            case IconNames.Fish:
                Draw2D.Ellipse(P(c, h, -0.15f, 0f), h * 0.62f, h * 0.4f, color);
                Draw2D.Triangle(P(c, h, 0.35f, 0f), P(c, h, 0.95f, -0.5f), P(c, h, 0.95f, 0.5f), color);
                Draw2D.Circle(P(c, h, -0.45f, -0.08f), h * 0.08f, dark);
                return true;
            case IconNames.Hook:
                Draw2D.Line(P(c, h, 0.35f, -0.95f), P(c, h, 0.35f, 0.3f), t * 0.8f, color);
                Draw2D.Ring(P(c, h, 0f, 0.3f), h * 0.35f - t * 0.4f, h * 0.35f + t * 0.4f, 0f, 180f, color);
                Draw2D.Triangle(P(c, h, -0.35f, 0.3f), P(c, h, -0.55f, -0.05f), P(c, h, -0.15f, 0.05f), color);
                return true;
            case IconNames.Bag:
                Draw2D.Ring(P(c, h, 0f, -0.35f), h * 0.3f, h * 0.3f + t * 0.7f, 180f, 360f, color);
                Draw2D.RoundedRect(Box(c, h, -0.8f, -0.35f, 0.8f, 0.9f), h * 0.2f, color);
                return true;
            case IconNames.Shop:
                Draw2D.Line(P(c, h, -1f, -0.8f), P(c, h, -0.65f, -0.8f), t * 0.7f, color);
                Draw2D.Quad(P(c, h, -0.7f, -0.55f), P(c, h, 0.95f, -0.55f), P(c, h, 0.7f, 0.35f), P(c, h, -0.45f, 0.35f), color);
                Draw2D.Circle(P(c, h, -0.3f, 0.72f), h * 0.17f, color);
                Draw2D.Circle(P(c, h, 0.55f, 0.72f), h * 0.17f, color);
                return true;
            case IconNames.Build:
                Draw2D.Line(P(c, h, -0.6f, 0.85f), P(c, h, 0.25f, -0.25f), t, color);
                Draw2D.Quad(P(c, h, -0.25f, -0.6f), P(c, h, 0.35f, -1f), P(c, h, 0.95f, -0.3f), P(c, h, 0.35f, 0.1f), color);
                return true;
            case IconNames.Trash:
                Draw2D.Rect(Box(c, h, -0.85f, -0.7f, 0.85f, -0.5f), color);
                Draw2D.Rect(Box(c, h, -0.25f, -0.92f, 0.25f, -0.7f), color);
                Draw2D.Quad(P(c, h, -0.65f, -0.38f), P(c, h, 0.65f, -0.38f), P(c, h, 0.5f, 0.95f), P(c, h, -0.5f, 0.95f), color);
                return true;
            case IconNames.Lock:
                Draw2D.Ring(P(c, h, 0f, -0.15f), h * 0.38f, h * 0.38f + t * 0.8f, 180f, 360f, color);
                Draw2D.Line(P(c, h, -0.38f - t / h * 0.4f, -0.15f), P(c, h, -0.38f - t / h * 0.4f, 0.1f), t * 0.8f, color);
                Draw2D.Line(P(c, h, 0.38f + t / h * 0.4f, -0.15f), P(c, h, 0.38f + t / h * 0.4f, 0.1f), t * 0.8f, color);
                Draw2D.RoundedRect(Box(c, h, -0.75f, -0.05f, 0.75f, 0.95f), h * 0.15f, color);
                return true;
            case IconNames.Sound:
                Draw2D.Rect(Box(c, h, -0.9f, -0.3f, -0.45f, 0.3f), color);
                Draw2D.Triangle(P(c, h, -0.5f, -0.3f), P(c, h, 0.05f, -0.8f), P(c, h, 0.05f, 0.8f), color);
                Draw2D.Triangle(P(c, h, -0.5f, -0.3f), P(c, h, 0.05f, 0.8f), P(c, h, -0.5f, 0.3f), color);
                Draw2D.Ring(P(c, h, 0f, 0f), h * 0.35f, h * 0.35f + t * 0.6f, -50f, 50f, color);
                Draw2D.Ring(P(c, h, 0f, 0f), h * 0.7f, h * 0.7f + t * 0.6f, -50f, 50f, color);
                return true;
            case IconNames.Music:
                Draw2D.Ellipse(P(c, h, -0.45f, 0.6f), h * 0.32f, h * 0.24f, color);
                Draw2D.Ellipse(P(c, h, 0.55f, 0.4f), h * 0.32f, h * 0.24f, color);
                Draw2D.Line(P(c, h, -0.17f, 0.6f), P(c, h, -0.17f, -0.7f), t * 0.6f, color);
                Draw2D.Line(P(c, h, 0.83f, 0.4f), P(c, h, 0.83f, -0.9f), t * 0.6f, color);
                Draw2D.Quad(P(c, h, -0.17f, -0.7f), P(c, h, 0.83f, -0.9f), P(c, h, 0.83f, -0.6f), P(c, h, -0.17f, -0.4f), color);
                return true;
            case IconNames.Clock:
                Draw2D.Ring(c, h * 0.8f, h * 0.8f + t * 0.7f, 0f, 360f, color);
                Draw2D.Line(c, P(c, h, 0f, -0.6f), t * 0.6f, color);
                Draw2D.Line(c, P(c, h, 0.45f, 0f), t * 0.6f, color);
                return true;
            case IconNames.Egg:
                Draw2D.Ellipse(P(c, h, 0f, 0.15f), h * 0.68f, h * 0.8f, color);
                Draw2D.Ellipse(P(c, h, 0f, -0.25f), h * 0.55f, h * 0.7f, color);
                return true;
            case IconNames.Paw:
                Draw2D.Ellipse(P(c, h, 0f, 0.4f), h * 0.48f, h * 0.4f, color);
                Draw2D.Circle(P(c, h, -0.72f, -0.1f), h * 0.2f, color);
                Draw2D.Circle(P(c, h, -0.3f, -0.55f), h * 0.22f, color);
                Draw2D.Circle(P(c, h, 0.3f, -0.55f), h * 0.22f, color);
                Draw2D.Circle(P(c, h, 0.72f, -0.1f), h * 0.2f, color);
                return true;
            case IconNames.Home:
                Draw2D.Triangle(P(c, h, 0f, -0.95f), P(c, h, -0.95f, -0.05f), P(c, h, 0.95f, -0.05f), color);
                Draw2D.Rect(Box(c, h, -0.65f, -0.1f, 0.65f, 0.9f), color);
                Draw2D.Rect(Box(c, h, -0.18f, 0.35f, 0.18f, 0.9f), dark);
                return true;
            case IconNames.Info:
                Draw2D.Ring(c, h * 0.8f, h * 0.8f + t * 0.6f, 0f, 360f, color);
                Draw2D.Rect(Box(c, h, -0.12f, -0.15f, 0.12f, 0.55f), color);
                Draw2D.Circle(P(c, h, 0f, -0.45f), h * 0.14f, color);
                return true;
            case IconNames.Menu:
                for (int i = -1; i <= 1; i++) Draw2D.Line(P(c, h, -0.8f, i * 0.55f), P(c, h, 0.8f, i * 0.55f), t, color);
                return true;
            case IconNames.Zoom:
                Draw2D.Ring(P(c, h, -0.2f, -0.2f), h * 0.45f, h * 0.45f + t * 0.7f, 0f, 360f, color);
                Draw2D.Line(P(c, h, 0.3f, 0.3f), P(c, h, 0.9f, 0.9f), t, color);
                return true;
            case IconNames.Globe:
                Draw2D.Ring(c, h * 0.85f, h * 0.85f + t * 0.5f, 0f, 360f, color);
                Draw2D.Line(P(c, h, -0.85f, 0f), P(c, h, 0.85f, 0f), t * 0.5f, color);
                Draw2D.Line(P(c, h, 0f, -0.85f), P(c, h, 0f, 0.85f), t * 0.5f, color);
                Draw2D.Ring(new Vector2(c.X - h * 0.9f, c.Y), h * 0.9f, h * 0.9f + t * 0.45f, -55f, 55f, color);
                Draw2D.Ring(new Vector2(c.X + h * 0.9f, c.Y), h * 0.9f, h * 0.9f + t * 0.45f, 125f, 235f, color);
                return true;
            case IconNames.Person:
                Draw2D.Circle(P(c, h, 0f, -0.5f), h * 0.38f, color);
                Draw2D.Ellipse(P(c, h, 0f, 0.75f), h * 0.75f, h * 0.55f, color);
                return true;
            case IconNames.Circle:
                Draw2D.Circle(c, h, color);
                return true;
            case IconNames.Square:
                Draw2D.Rect(Box(c, h, -1f, -1f, 1f, 1f), color);
                return true;
            case IconNames.Triangle:
                Draw2D.Triangle(P(c, h, 0f, -0.9f), P(c, h, -1f, 0.85f), P(c, h, 1f, 0.85f), color);
                return true;
            case IconNames.Diamond:
                Draw2D.Quad(P(c, h, 0f, -1f), P(c, h, 0.8f, 0f), P(c, h, 0f, 1f), P(c, h, -0.8f, 0f), color);
                return true;
            default:
                return false;
        }
    }

    private static Vector2 P(Vector2 c, float h, float u, float v) => new(c.X + u * h, c.Y + v * h);

    private static Rect Box(Vector2 c, float h, float u0, float v0, float u1, float v1) =>
        new(c.X + u0 * h, c.Y + v0 * h, (u1 - u0) * h, (v1 - v0) * h);

    private static void Star(Vector2 c, float h, float inner, int points, RlColor color)
    {
        int n = points * 2;
        Vector2 Corner(int i)
        {
            float r = i % 2 == 0 ? h : h * inner;
            var (sin, cos) = MathF.SinCos(i * MathF.PI / points - MathF.PI / 2f);
            return c + new Vector2(cos, sin) * r;
        }
        for (int i = 0; i < n; i++) Draw2D.Triangle(c, Corner(i), Corner((i + 1) % n), color);
    }

    private static void Arrow(Vector2 c, float h, Vector2 dir, float t, RlColor color)
    {
        var side = new Vector2(-dir.Y, dir.X);
        Draw2D.Line(c - dir * h * 0.85f, c + dir * h * 0.1f, t, color);
        Draw2D.Triangle(c + dir * h * 0.95f, c + side * h * 0.7f, c - side * h * 0.7f, color);
    }

    private static void Chevron(Vector2 c, float h, float x, float t, RlColor color)
    {
        var tip = P(c, h, x + 0.55f, 0f);
        Draw2D.Line(P(c, h, x, -0.7f), tip, t, color);
        Draw2D.Line(P(c, h, x, 0.7f), tip, t, color);
    }
}
