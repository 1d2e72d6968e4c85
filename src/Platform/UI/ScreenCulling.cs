namespace Nestbound.Platform;

/// <summary>
/// Which UI drawing can reach the window at all. World labels follow creatures all over the map, and most of
/// them stand beside or above the view, where painting them cost the frame time for nothing.
/// </summary>
internal static class ScreenCulling
{
    /// <summary>Pixels a widget may draw past its rectangle on top of half its larger side (lips, rims, shades).</summary>
    public const float Slack = 16f;

    /// <summary>
    /// Whether a widget (text aside) may show: its rectangle grown by half its larger side and the slack, which
    /// holds slider and joystick knobs, button lips and control rims. A rectangle that is not a number is drawn
    /// as before.
    /// </summary>
    public static bool WidgetMayShow(Rect r, float screenWidth, float screenHeight)
    {
        float pad = 0.5f * MathF.Max(MathF.Abs(r.Width), MathF.Abs(r.Height)) + Slack;
        return AreaMayShow(MathF.Min(r.X, r.XMax) - pad, MathF.Min(r.Y, r.YMax) - pad, MathF.Max(r.X, r.XMax) + pad, MathF.Max(r.Y, r.YMax) + pad, screenWidth, screenHeight);
    }

    /// <summary>Whether an area given by its edges in pixels meets the screen; one that is not a number may.</summary>
    public static bool AreaMayShow(float left, float top, float right, float bottom, float screenWidth, float screenHeight)
    {
        if (!float.IsFinite(left + top + right + bottom)) return true;
        return right > 0f && bottom > 0f && left < screenWidth && top < screenHeight;
    }
}
