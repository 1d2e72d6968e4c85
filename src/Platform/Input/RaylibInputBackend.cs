using System.Numerics;
using Raylib_cs;

namespace Nestbound.Platform;

/// <summary>
/// The window's keyboard, mouse and touch screen for the scene's input system. Keys and buttons come with
/// their presses since the last frame as well as their held state: key presses from raylib's queue of pressed
/// keys, button presses from the window's own button events (<see cref="WindowButtonEvents"/>), so a tap
/// shorter than a frame still counts. The mouse delta is dropped on the first frame and on frames where the
/// cursor is locked or freed, when raylib reports a jump, not a movement.
/// </summary>
internal sealed class RaylibInputBackend : IInputBackend
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly Raylib_cs.MouseButton[] Buttons =
    {
        Raylib_cs.MouseButton.Left, Raylib_cs.MouseButton.Right, Raylib_cs.MouseButton.Middle,
    };
    private static readonly int[] KeyByRaylibCode = BuildKeyLookup();

    private readonly bool[] keys = new bool[Keys.Length];
    private readonly int[] keyPresses = new int[Keys.Length];
    private readonly bool[] buttons = new bool[Buttons.Length];
    private readonly int[] buttonPresses = new int[Buttons.Length];
    private readonly bool buttonEvents;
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

    /// <summary>Opens the input of the window just opened; without the window's button events it says so once.</summary>
    public RaylibInputBackend(Log log)
    {
        buttonEvents = WindowButtonEvents.Install(out string reason);
        if (!buttonEvents) log.Warning($"Mouse clicks shorter than a frame may be missed: {reason}.");
    }

    /// <summary>Ignores the mouse delta of the next frames (the cursor was locked or freed).</summary>
    public void SkipMouseDelta(int frames = 2) => skipDeltaFrames = Math.Max(skipDeltaFrames, frames);

    public void Poll()
    {
        Array.Clear(keyPresses);
        // The queue holds every press of the last event poll, also one already released again.
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if ((uint)code < (uint)KeyByRaylibCode.Length && KeyByRaylibCode[code] > 0) keyPresses[KeyByRaylibCode[code]]++;
        }
        for (int i = 1; i < Keys.Length; i++)
        {
            var key = KeyMap.ToRaylib(Keys[i]);
            keys[i] = key != KeyboardKey.Null && Raylib.IsKeyDown(key);
            // A full queue drops presses; the held state still shows one.
            if (keyPresses[i] == 0 && key != KeyboardKey.Null && Raylib.IsKeyPressed(key)) keyPresses[i] = 1;
        }
        for (int b = 0; b < Buttons.Length; b++)
        {
            buttons[b] = Raylib.IsMouseButtonDown(Buttons[b]);
            buttonPresses[b] = buttonEvents ? WindowButtonEvents.TakePresses(b) : Raylib.IsMouseButtonPressed(Buttons[b]) ? 1 : 0;
        }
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

    public int KeyPressCount(Key key) => (uint)key < (uint)keyPresses.Length ? keyPresses[(int)key] : 0;

    public bool IsMouseButtonDown(Engine.MouseButton button) => (uint)button < (uint)buttons.Length && buttons[(int)button];

    public int MouseButtonPressCount(Engine.MouseButton button) => (uint)button < (uint)buttonPresses.Length ? buttonPresses[(int)button] : 0;

    public Touch GetTouch(int index) => touches.Touches[index];

    /// <summary>Raylib key codes to the engine's keys (0 for keys the engine does not know).</summary>
    private static int[] BuildKeyLookup()
    {
        int size = 0;
        foreach (var key in Keys) size = Math.Max(size, (int)KeyMap.ToRaylib(key) + 1);
        var table = new int[size];
        foreach (var key in Keys)
        {
            var code = KeyMap.ToRaylib(key);
            if (key != Key.None && code != KeyboardKey.Null) table[(int)code] = (int)key;
        }
        return table;
    }
}
