using System.Numerics;
using Color = Nestbound.Engine.Color;
using RlColor = Raylib_cs.Color;

namespace Nestbound.Platform;

/// <summary>
/// What keeps on-screen controls and labels readable over any ground, sky or body colour: a dark rim under
/// light text, a shade and a dark rim under the pale see-through touch controls, a dark rim round their
/// icons. Dark text needs none: it only stands on light plates and fields.
/// </summary>
internal static class Legibility
{
    /// <summary>Texts at least this light (relative luminance) get a dark rim.</summary>
    public const float LightText = 0.3f;

    public const float RimAlpha = 0.6f;
    public const float ShadeAlpha = 0.24f;
    public const float ControlRimAlpha = 0.5f;
    public const float ShadowAlpha = 0.4f;

    /// <summary>Where a dark copy of an icon goes, in rim widths, so that together they ring the icon.</summary>
    public static readonly Vector2[] RimOffsets =
    {
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7f, 0.7f), new(-0.7f, 0.7f), new(0.7f, -0.7f), new(-0.7f, -0.7f),
    };

    /// <summary>The rim colour under a text of this colour (no alpha: none).</summary>
    public static RlColor TextRim(Color text, float alpha)
    {
        if (Luminance(text) < LightText) return default;
        return Dark(RimAlpha * text.A * alpha);
    }

    /// <summary>A control's disc: a faint dark shade, the disc's own colour over it and a dark rim round it.</summary>
    public static void ControlDisc(Vector2 centre, float radius, RlColor color, float alpha, float scale)
    {
        if (radius <= 0f || color.A == 0) return;
        Draw2D.Circle(centre, radius, Dark(ShadeAlpha * alpha));
        Draw2D.Circle(centre, radius, color);
        float rim = MathF.Max(1.5f, 4f * scale);
        Draw2D.Ring(centre, MathF.Max(0f, radius - rim), radius, 0f, 360f, Dark(ControlRimAlpha * alpha));
    }

    public static RlColor Shadow(float alpha) => Dark(ShadowAlpha * alpha);

    public static float Luminance(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;

    private static RlColor Dark(float alpha) => new((byte)8, (byte)10, (byte)16, (byte)Math.Clamp(alpha * 255f, 0f, 255f));
}
