using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// An input backend driven by code, for tests and scripted runs. Changes take effect at the next poll (the
/// next frame). It reports keys and buttons as a window does: held or not at the poll, and how many presses
/// came since the last one, so a press and release between two frames is a press the input system sees.
/// </summary>
public sealed class ScriptedInputBackend : IInputBackend
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int ButtonCount = Enum.GetValues<MouseButton>().Length;

    private readonly bool[] keysHeld = new bool[KeyCount];
    private readonly int[] keyPresses = new int[KeyCount];
    private readonly bool[] keysReported = new bool[KeyCount];
    private readonly int[] keyPressesReported = new int[KeyCount];
    private readonly bool[] buttonsHeld = new bool[ButtonCount];
    private readonly int[] buttonPresses = new int[ButtonCount];
    private readonly bool[] buttonsReported = new bool[ButtonCount];
    private readonly int[] buttonPressesReported = new int[ButtonCount];
    private readonly List<char> pendingCharacters = new();
    private readonly List<ScriptedTouch> touches = new();
    private readonly List<Touch> reportedTouches = new();
    private char[] reportedCharacters = new char[16];
    private int reportedCharacterCount;
    private Vector2 mousePosition;
    private Vector2 reportedMousePosition;
    private Vector2 pendingMouseDelta;
    private Vector2 pendingWheel;

    public Vector2 MousePosition => reportedMousePosition;

    public Vector2 MouseDelta { get; private set; }

    public Vector2 WheelDelta { get; private set; }

    public ReadOnlySpan<char> TypedCharacters => reportedCharacters.AsSpan(0, reportedCharacterCount);

    public int TouchCount => reportedTouches.Count;

    public bool WindowFocused { get; set; } = true;

    public int ScreenWidth { get; set; } = 1280;

    public int ScreenHeight { get; set; } = 720;

    /// <summary>Puts the key down; pressing a key already held does nothing.</summary>
    public void PressKey(Key key)
    {
        int k = (int)key;
        if ((uint)k >= (uint)KeyCount || keysHeld[k]) return;
        keysHeld[k] = true;
        keyPresses[k]++;
    }

    public void ReleaseKey(Key key)
    {
        if ((uint)key < (uint)KeyCount) keysHeld[(int)key] = false;
    }

    /// <summary>A press and release before the next frame, as a quick tap on a keyboard gives.</summary>
    public void TapKey(Key key)
    {
        PressKey(key);
        ReleaseKey(key);
    }

    /// <summary>Puts the button down; pressing a button already held does nothing.</summary>
    public void PressButton(MouseButton button)
    {
        int b = (int)button;
        if ((uint)b >= (uint)ButtonCount || buttonsHeld[b]) return;
        buttonsHeld[b] = true;
        buttonPresses[b]++;
    }

    public void ReleaseButton(MouseButton button)
    {
        if ((uint)button < (uint)ButtonCount) buttonsHeld[(int)button] = false;
    }

    /// <summary>A press and release before the next frame, as a quick click or a touchpad tap gives.</summary>
    public void Click(MouseButton button = MouseButton.Left)
    {
        PressButton(button);
        ReleaseButton(button);
    }

    /// <summary>Moves the mouse to a screen point; the movement counts into the next frame's delta.</summary>
    public void MoveMouse(Vector2 to)
    {
        pendingMouseDelta += to - mousePosition;
        mousePosition = to;
    }

    public void MoveMouseBy(Vector2 delta) => MoveMouse(mousePosition + delta);

    /// <summary>Turns the wheel by whole or fractional notches; +1 is one notch away from the player.</summary>
    public void Scroll(float notches) => pendingWheel.Y += notches;

    public void Scroll(Vector2 notches) => pendingWheel += notches;

    public void Type(string characters)
    {
        foreach (char c in characters) pendingCharacters.Add(c);
    }

    public void BeginTouch(int id, Vector2 position)
    {
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].Id == id && !touches[i].Finished) return;
        }
        touches.Add(new ScriptedTouch { Id = id, Position = position });
    }

    public void MoveTouch(int id, Vector2 position)
    {
        var touch = FindTouch(id);
        if (touch == null) return;
        touch.Position = position;
        touch.Moved = true;
    }

    public void EndTouch(int id, bool cancel = false)
    {
        var touch = FindTouch(id);
        if (touch == null) return;
        touch.EndRequested = true;
        touch.Cancel = cancel;
    }

    public bool IsKeyDown(Key key) => (uint)key < (uint)KeyCount && keysReported[(int)key];

    public int KeyPressCount(Key key) => (uint)key < (uint)KeyCount ? keyPressesReported[(int)key] : 0;

    public bool IsMouseButtonDown(MouseButton button) => (uint)button < (uint)ButtonCount && buttonsReported[(int)button];

    public int MouseButtonPressCount(MouseButton button) => (uint)button < (uint)ButtonCount ? buttonPressesReported[(int)button] : 0;

    public Touch GetTouch(int index) => reportedTouches[index];

    public void Poll()
    {
        for (int k = 0; k < KeyCount; k++)
        {
            keysReported[k] = keysHeld[k];
            keyPressesReported[k] = keyPresses[k];
            keyPresses[k] = 0;
        }
        for (int b = 0; b < ButtonCount; b++)
        {
            buttonsReported[b] = buttonsHeld[b];
            buttonPressesReported[b] = buttonPresses[b];
            buttonPresses[b] = 0;
        }
        reportedMousePosition = mousePosition;
        MouseDelta = pendingMouseDelta;
        pendingMouseDelta = Vector2.Zero;
        WheelDelta = pendingWheel;
        pendingWheel = Vector2.Zero;
        if (reportedCharacters.Length < pendingCharacters.Count) reportedCharacters = new char[pendingCharacters.Count * 2];
        pendingCharacters.CopyTo(reportedCharacters);
        reportedCharacterCount = pendingCharacters.Count;
        pendingCharacters.Clear();
        PollTouches();
    }

    private void PollTouches()
    {
        touches.RemoveAll(static t => t.Finished);
        reportedTouches.Clear();
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            TouchPhase phase;
            if (!touch.BeganReported)
            {
                phase = TouchPhase.Began;
                touch.BeganReported = true;
            }
            else if (touch.EndRequested)
            {
                phase = touch.Cancel ? TouchPhase.Canceled : TouchPhase.Ended;
                touch.Finished = true;
            }
            else
            {
                phase = touch.Moved ? TouchPhase.Moved : TouchPhase.Stationary;
            }
            touch.Moved = false;
            reportedTouches.Add(new Touch(touch.Id, touch.Position, phase));
        }
    }

    private ScriptedTouch? FindTouch(int id)
    {
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].Id == id && !touches[i].Finished && !touches[i].EndRequested) return touches[i];
        }
        return null;
    }

    private sealed class ScriptedTouch
    {
        public int Id;
        public Vector2 Position;
        public bool BeganReported;
        public bool Moved;
        public bool EndRequested;
        public bool Cancel;
        public bool Finished;
    }
}
