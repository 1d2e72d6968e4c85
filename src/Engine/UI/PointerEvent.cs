using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// One pointer (the mouse or a finger) as widgets see it. Positions are screen pixels, origin top-left.
/// The UI system reuses one instance per pointer, so read it inside the handler.
/// </summary>
public sealed class PointerEvent
{
    public const int MousePointerId = -1;

    /// <summary><see cref="MousePointerId"/> for the mouse, the touch id for a finger.</summary>
    public int PointerId { get; internal set; }

    public bool IsTouch => PointerId != MousePointerId;

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame, pixels.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel notches this frame (scroll events only).</summary>
    public Vector2 ScrollDelta { get; internal set; }
}
