namespace Nestbound.Platform;

/// <summary>The part of a rectangle a filled image shows, in screen pixels (Y down).</summary>
internal static class FillGeometry
{
    /// <summary>The shown part of a horizontal or vertical fill.</summary>
    public static Rect Linear(Rect r, FillMethod method, FillOrigin origin, float amount)
    {
        amount = float.IsFinite(amount) ? Math.Clamp(amount, 0f, 1f) : 0f;
        if (method == FillMethod.Horizontal)
        {
            float w = r.Width * amount;
            return origin == FillOrigin.Right ? new Rect(r.XMax - w, r.Y, w, r.Height) : new Rect(r.X, r.Y, w, r.Height);
        }
        if (method == FillMethod.Vertical)
        {
            float h = r.Height * amount;
            return origin == FillOrigin.Top ? new Rect(r.X, r.Y, r.Width, h) : new Rect(r.X, r.YMax - h, r.Width, h);
        }
        return r;
    }

    /// <summary>
    /// Start and end angles (raylib degrees: 0 at 3 o'clock, growing clockwise on screen) of a radial fill
    /// that begins at a side of the rectangle.
    /// </summary>
    public static (float Start, float End) Radial(FillOrigin origin, bool clockwise, float amount)
    {
        amount = float.IsFinite(amount) ? Math.Clamp(amount, 0f, 1f) : 0f;
        float start = origin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => -90f,
            FillOrigin.Left => 180f,
            _ => 90f,
        };
        float sweep = 360f * amount;
        return clockwise ? (start, start + sweep) : (start - sweep, start);
    }
}
