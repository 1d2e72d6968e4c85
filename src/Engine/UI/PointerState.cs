using System.Numerics;

namespace Nestbound.Engine;

/// <summary>One pointer (the mouse or a finger) between its press and its release.</summary>
internal sealed class PointerState
{
    public readonly PointerEvent Event = new();
    public int Id;
    public bool Down;
    public bool Seen;
    public bool Dragging;
    public bool PressCancelled;
    public Vector2 Position;
    public Component? PressTarget;
    public IDragHandler? DragTarget;
}
