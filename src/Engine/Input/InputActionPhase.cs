namespace Nestbound.Engine;

public enum InputActionPhase
{
    /// <summary>Disabled, or enabled and at rest.</summary>
    Waiting,

    /// <summary>Pressed or moved away from rest; a performed callback has run.</summary>
    Performed,

    /// <summary>Came back to rest this frame; a cancelled callback has run.</summary>
    Canceled,
}
