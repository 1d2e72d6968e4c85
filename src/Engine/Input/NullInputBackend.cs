/*
 * Reports every device at rest, so InputSystem can poll without a null check; it is in place from
 * construction and whenever Backend is set to null.
 */
using System.Numerics;

namespace Nestbound.Engine;

/// <summary>No devices: nothing is ever pressed. The default of a headless scene.</summary>
public sealed class NullInputBackend : IInputBackend
{
    public void Poll() { }

    public bool IsKeyDown(Key key) => false;

    public int KeyPressCount(Key key) => 0;

    public bool IsMouseButtonDown(MouseButton button) => false;

    public int MouseButtonPressCount(MouseButton button) => 0;

    public Vector2 MousePosition => Vector2.Zero;

    public Vector2 MouseDelta => Vector2.Zero;

    public Vector2 WheelDelta => Vector2.Zero;

    public ReadOnlySpan<char> TypedCharacters => ReadOnlySpan<char>.Empty;

    public int TouchCount => 0;

    public Touch GetTouch(int index) => default;

    /// <summary>
    /// Matches InputSystem's initial WindowFocused, so a fresh system raises no focus event.
    /// </summary>
    public bool WindowFocused => true;

    /// <summary>
    /// A zero size makes InputSystem.Poll leave the scene's screen size unchanged.
    /// </summary>
    public int ScreenWidth => 0;

    public int ScreenHeight => 0;
}
