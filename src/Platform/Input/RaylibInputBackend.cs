using System.Numerics;
using Raylib_cs;

namespace Nestbound.Platform;

/// <summary>
/// The window's keyboard, mouse and touch screen for the scene's input system. The mouse delta is dropped on the
/// first frame and on frames where the cursor is locked or freed, when raylib reports a jump, not a movement.
/// </summary>
internal sealed class RaylibInputBackend : IInputBackend
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();

    private readonly bool[] keys = new bool[Keys.Length];
    private readonly bool[] buttons = new bool[3];
    private readonly TypedText typed = new();
    private readonly TouchTracker touches = new();
    // The window's first frames report the pointer warping to the centre as motion.
    private int skipDeltaFrames = 10;

    public Vector2 MousePosition { get; private set; }

    public Vector2 MouseDelta { get; private set; }

    public Vector2 WheelDelta { get; private set; }

    public ReadOnlySpan<char> TypedCharacters => typed.Characters;

    public int TouchCount => touches.Touches.Count;

    public bool WindowFocused { get; private set; } = true;

    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    /// <summary>Ignores the mouse delta of the next frames (the cursor was locked or freed).</summary>
    public void SkipMouseDelta(int frames = 2) => skipDeltaFrames = Math.Max(skipDeltaFrames, frames);

    public void Poll()
    {
        for (int i = 1; i < Keys.Length; i++)
        {
            var key = KeyMap.ToRaylib(Keys[i]);
            keys[i] = key != KeyboardKey.Null && Raylib.IsKeyDown(key);
        }
        buttons[(int)Engine.MouseButton.Left] = Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left);
        buttons[(int)Engine.MouseButton.Right] = Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Right);
        buttons[(int)Engine.MouseButton.Middle] = Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Middle);
        MousePosition = Raylib.GetMousePosition();
        var delta = Raylib.GetMouseDelta();
        if (skipDeltaFrames > 0)
        {
            skipDeltaFrames--;
            delta = Vector2.Zero;
        }
        MouseDelta = delta;
        WheelDelta = Raylib.GetMouseWheelMoveV();

        typed.Clear();
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed()) typed.Add(c);
        // Held Backspace repeats come as '\b'; its first press is the key going down.
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) typed.Add('\b');

        touches.Begin();
        int count = Raylib.GetTouchPointCount();
        for (int i = 0; i < count; i++) touches.Report(Raylib.GetTouchPointId(i), Raylib.GetTouchPosition(i));
        touches.End();

        bool focused = Raylib.IsWindowFocused();
        if (!focused && WindowFocused) touches.CancelAll();
        WindowFocused = focused;
        ScreenWidth = Raylib.GetScreenWidth();
        ScreenHeight = Raylib.GetScreenHeight();
    }

    public bool IsKeyDown(Key key) => (uint)key < (uint)keys.Length && keys[(int)key];

    public bool IsMouseButtonDown(Engine.MouseButton button) => (uint)button < (uint)buttons.Length && buttons[(int)button];

    public Touch GetTouch(int index) => touches.Touches[index];
}
