using Raylib_cs;

namespace Nestbound.Platform;

/// <summary>Applies the scene's cursor lock and visibility to the window when they change.</summary>
internal sealed class CursorControl
{
    private bool locked;
    private bool hidden;

    /// <summary>True when the lock changed this frame (the next mouse deltas are jumps, not movement).</summary>
    public bool Apply(bool wantLocked, bool wantVisible)
    {
        bool switched = false;
        if (wantLocked != locked)
        {
            if (wantLocked) Raylib.DisableCursor();
            else Raylib.EnableCursor();
            locked = wantLocked;
            hidden = wantLocked;
            switched = true;
        }
        bool wantHidden = wantLocked || !wantVisible;
        if (!locked && wantHidden != hidden)
        {
            if (wantHidden) Raylib.HideCursor();
            else Raylib.ShowCursor();
            hidden = wantHidden;
        }
        return switched;
    }
}
