using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// The devices as the window sees them. The scene's <see cref="InputSystem"/> calls <see cref="Poll"/> once at
/// the start of every frame and then reads the rest; values that accumulate (mouse delta, wheel, typed
/// characters) cover the time since the previous poll. Screen positions are pixels with the origin top-left.
/// </summary>
public interface IInputBackend
{
    /// <summary>Brings the state up to date for this frame.</summary>
    void Poll();

    bool IsKeyDown(Key key);

    bool IsMouseButtonDown(MouseButton button);

    Vector2 MousePosition { get; }

    /// <summary>Mouse movement since the last poll, pixels (Y grows downward).</summary>
    Vector2 MouseDelta { get; }

    /// <summary>Wheel movement since the last poll in notches; +Y is the wheel turned away from the player.</summary>
    Vector2 WheelDelta { get; }

    /// <summary>
    /// Printable characters typed since the last poll. Held-key repeats of Backspace may be reported as '\b'
    /// (the first press comes through <see cref="IsKeyDown"/>).
    /// </summary>
    ReadOnlySpan<char> TypedCharacters { get; }

    int TouchCount { get; }

    Touch GetTouch(int index);

    bool WindowFocused { get; }

    int ScreenWidth { get; }

    int ScreenHeight { get; }
}
