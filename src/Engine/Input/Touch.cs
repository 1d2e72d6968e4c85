using System.Numerics;

namespace Nestbound.Engine;

/// <summary>One finger on the screen this frame. Position is in screen pixels, origin top-left.</summary>
public readonly record struct Touch(int Id, Vector2 Position, TouchPhase Phase)
{
    public bool IsActive => Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
}
