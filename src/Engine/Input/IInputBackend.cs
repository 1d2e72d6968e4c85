using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// The devices as the window sees them. The scene's <see cref="InputSystem"/> calls <see cref="Poll"/> once at
/// the start of every frame and then reads the rest; values that accumulate (mouse delta, wheel, typed
/// characters, presses) cover the time since the previous poll. Screen positions are pixels with the origin
/// top-left. Keys and buttons report their edges as well as their held state, so a press and release that both
/// fall between two polls is still a press.
/// </summary>
public interface IInputBackend
{
    /// <summary>Brings the state up to date for this frame.</summary>
    void Poll();

    /// <summary>Whether the key is held now.</summary>
    bool IsKeyDown(Key key);

    /// <summary>How many times the key went down since the last poll, whether or not it is still held.</summary>
    int KeyPressCount(Key key);

    /// <summary>Whether the button is held now.</summary>
    bool IsMouseButtonDown(MouseButton button);

    /// <summary>How many times the button went down since the last poll, whether or not it is still held.</summary>
    int MouseButtonPressCount(MouseButton button);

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
