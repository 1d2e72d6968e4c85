/*
 * Remembers the rectangle last given to raylib, so Set can skip repeats and Clear ends only a mode
 * that is open; without a Clear after the last clipped drawing, the clip stays on.
 */
using Raylib_cs;

namespace Nestbound.Platform;

/// <summary>The scissor rectangle in force, changed only when it differs (each change flushes the batch).</summary>
internal sealed class ScissorState
{
    private bool active;
    private int x, y, w, h;

    public bool Active => active;

    public Rect Current => new(x, y, w, h);

    public void Set(bool clip, Rect r)
    {
        if (!clip)
        {
            Clear();
            return;
        }
        // Edges round outward to keep partly covered pixels: 10.4 to 20.2 becomes 10 to 21.
        int nx = (int)MathF.Floor(r.X), ny = (int)MathF.Floor(r.Y);
        int nw = Math.Max(0, (int)MathF.Ceiling(r.XMax) - nx), nh = Math.Max(0, (int)MathF.Ceiling(r.YMax) - ny);
        if (active && nx == x && ny == y && nw == w && nh == h) return;
        if (active) Raylib.EndScissorMode();
        Raylib.BeginScissorMode(nx, ny, nw, nh);
        (active, x, y, w, h) = (true, nx, ny, nw, nh);
    }

    public void Clear()
    {
        if (!active) return;
        Raylib.EndScissorMode();
        active = false;
    }
}
