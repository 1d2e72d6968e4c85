using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// The scene's input: polls the backend at the start of every frame (the Input phase), keeps this frame's and
/// last frame's key and button states, then updates the enabled actions and lets the player-input components
/// deliver their messages, all before any component updates. Every press counts exactly once: one that was
/// released before the frame still reads as held in it, and one that came after a release inside a frame
/// reads as a frame up and then a frame down. The window reads <see cref="CursorLocked"/> and
/// <see cref="CursorVisible"/> back after each frame.
/// </summary>
public sealed class InputSystem : IFrameSystem
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int ButtonCount = Enum.GetValues<MouseButton>().Length;

    private readonly Scene scene;
    private readonly bool[] keys = new bool[KeyCount];
    private readonly bool[] previousKeys = new bool[KeyCount];
    private readonly bool[] buttons = new bool[ButtonCount];
    private readonly bool[] previousButtons = new bool[ButtonCount];
    private readonly PressLatch[] keyLatches = new PressLatch[KeyCount];
    private readonly PressLatch[] buttonLatches = new PressLatch[ButtonCount];
    private readonly List<Touch> touches = new();
    private readonly List<InputAction> actions = new();
    private readonly List<InputAction> actionSnapshot = new();
    private readonly List<PlayerInput> players = new();
    private readonly List<PlayerInput> playerSnapshot = new();
    private char[] typed = new char[16];
    private int typedCount;
    private IInputBackend backend = new NullInputBackend();

    internal InputSystem(Scene scene)
    {
        this.scene = scene;
        scene.RegisterSystem(FramePhase.Input, SystemOrder.Input, this);
    }

    public Log Log => scene.Log;

    /// <summary>Where the devices are read from; null sets the no-device backend.</summary>
    public IInputBackend Backend
    {
        get => backend;
        set
        {
            backend = value ?? new NullInputBackend();
            // Presses still waiting belonged to the devices just left.
            for (int k = 0; k < KeyCount; k++) keyLatches[k].Reset();
            for (int b = 0; b < ButtonCount; b++) buttonLatches[b].Reset();
        }
    }

    public Vector2 MousePosition { get; private set; }

    /// <summary>Mouse movement this frame, pixels, Y down.</summary>
    public Vector2 MouseDelta { get; private set; }

    /// <summary>Wheel movement this frame in notches (+Y away from the player).</summary>
    public Vector2 WheelDelta { get; private set; }

    /// <summary>The primary pointer: the first touch while any finger is down, else the mouse.</summary>
    public Vector2 PointerPosition => touches.Count > 0 ? touches[0].Position : MousePosition;

    /// <summary>A tap this frame: the left mouse button went down, or the first touch began.</summary>
    public bool PrimaryPressedThisFrame =>
        GetMouseButtonDown(MouseButton.Left) || (touches.Count > 0 && touches[0].Phase == TouchPhase.Began);

    public int TouchCount => touches.Count;

    public IReadOnlyList<Touch> Touches => touches;

    public ReadOnlySpan<char> TypedCharacters => typed.AsSpan(0, typedCount);

    public bool WindowFocused { get; private set; } = true;

    /// <summary>Runs with the new state when the window gains or loses focus.</summary>
    public SceneEvent<bool> FocusChanged { get; } = new();

    /// <summary>Whether the window should capture the mouse (for mouse look).</summary>
    public bool CursorLocked { get; set; }

    public bool CursorVisible { get; set; } = true;

    /// <summary>The device the player touched last: keys, buttons, mouse movement or wheel, or a finger.</summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.KeyboardMouse;

    public int ScreenWidth => scene.Rendering.ScreenWidth;

    public int ScreenHeight => scene.Rendering.ScreenHeight;

    public bool GetKey(Key key) => InRange(key) && keys[(int)key];

    public bool GetKeyDown(Key key) => InRange(key) && keys[(int)key] && !previousKeys[(int)key];

    public bool GetKeyUp(Key key) => InRange(key) && !keys[(int)key] && previousKeys[(int)key];

    public bool GetMouseButton(MouseButton button) => InRange(button) && buttons[(int)button];

    public bool GetMouseButtonDown(MouseButton button) => InRange(button) && buttons[(int)button] && !previousButtons[(int)button];

    public bool GetMouseButtonUp(MouseButton button) => InRange(button) && !buttons[(int)button] && previousButtons[(int)button];

    public Touch GetTouch(int index) => touches[index];

    /// <summary>A new action on this scene's devices (not yet enabled), such as a zoom on "&lt;Mouse&gt;/scroll".</summary>
    public InputAction CreateAction(string name, InputValueType valueType = InputValueType.Button, string? binding = null,
        InputTrigger trigger = InputTrigger.PressAndRelease) => new(this, name, valueType, binding, trigger);

    public void RunPhase(FramePhase phase)
    {
        if (phase != FramePhase.Input) return;
        Poll();
        UpdateActions();
        DeliverPlayerMessages();
    }

    internal void Register(InputAction action)
    {
        if (!actions.Contains(action)) actions.Add(action);
    }

    internal void Unregister(InputAction action) => actions.Remove(action);

    internal void Register(PlayerInput player)
    {
        if (!players.Contains(player)) players.Add(player);
    }

    internal void Unregister(PlayerInput player) => players.Remove(player);

    private void Poll()
    {
        backend.Poll();
        bool keyboardMouseUsed = false;
        for (int k = 0; k < KeyCount; k++)
        {
            previousKeys[k] = keys[k];
            keys[k] = k != 0 && keyLatches[k].Update(backend.IsKeyDown((Key)k), backend.KeyPressCount((Key)k));
            keyboardMouseUsed |= keys[k] && !previousKeys[k];
        }
        for (int b = 0; b < ButtonCount; b++)
        {
            previousButtons[b] = buttons[b];
            buttons[b] = buttonLatches[b].Update(backend.IsMouseButtonDown((MouseButton)b), backend.MouseButtonPressCount((MouseButton)b));
            keyboardMouseUsed |= buttons[b] && !previousButtons[b];
        }
        MousePosition = Finite(backend.MousePosition);
        MouseDelta = Finite(backend.MouseDelta);
        WheelDelta = Finite(backend.WheelDelta);
        keyboardMouseUsed |= MouseDelta != Vector2.Zero || WheelDelta != Vector2.Zero;

        var chars = backend.TypedCharacters;
        if (typed.Length < chars.Length) typed = new char[chars.Length * 2];
        chars.CopyTo(typed);
        typedCount = chars.Length;

        touches.Clear();
        bool touched = false;
        int count = backend.TouchCount;
        for (int i = 0; i < count; i++)
        {
            var touch = backend.GetTouch(i);
            touches.Add(touch with { Position = Finite(touch.Position) });
            touched |= touch.Phase is TouchPhase.Began or TouchPhase.Moved;
        }
        if (touched) LastDevice = InputDevice.Touch;
        else if (keyboardMouseUsed) LastDevice = InputDevice.KeyboardMouse;

        if (backend.ScreenWidth > 0 && backend.ScreenHeight > 0)
        {
            scene.Rendering.ScreenWidth = backend.ScreenWidth;
            scene.Rendering.ScreenHeight = backend.ScreenHeight;
        }

        bool focused = backend.WindowFocused;
        if (focused != WindowFocused)
        {
            WindowFocused = focused;
            try
            {
                FocusChanged.Invoke(focused);
            }
            catch (Exception e)
            {
                Log.Error($"Focus listener failed: {e}");
            }
        }
    }

    private void UpdateActions()
    {
        actionSnapshot.Clear();
        actionSnapshot.AddRange(actions);
        for (int i = 0; i < actionSnapshot.Count; i++)
        {
            // An earlier callback may have disabled a later action.
            if (actionSnapshot[i].Enabled) actionSnapshot[i].Update();
        }
        actionSnapshot.Clear();
    }

    private void DeliverPlayerMessages()
    {
        playerSnapshot.Clear();
        playerSnapshot.AddRange(players);
        for (int i = 0; i < playerSnapshot.Count; i++)
        {
            if (playerSnapshot[i].IsActiveAndEnabled) playerSnapshot[i].DeliverChanges();
        }
        playerSnapshot.Clear();
    }

    private static bool InRange(Key key) => (uint)key < (uint)KeyCount;

    private static bool InRange(MouseButton button) => (uint)button < (uint)ButtonCount;

    private static Vector2 Finite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) ? v : Vector2.Zero;
}
