using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// Owns the player's action map and delivers each action as a message "On" + action name (OnMove, OnJump, ...)
/// with an <see cref="InputValue"/> to the components of its object, only when the value changes: a button
/// reports its press and its release (or only one of them, by its <see cref="InputTrigger"/>), a value reports
/// each new value and its return to zero. Disabling the component delivers zero values once for whatever was
/// not at rest, so no move, look or held button stays stale.
/// </summary>
public sealed class PlayerInput : Component
{
    public const string DefaultMapName = "Player";

    /// <summary>Degrees of look per pixel of mouse movement on the default Look binding.</summary>
    public const float MouseLookDegreesPerPixel = 0.1f;

    private InputActionMap? actions;
    private Delivery[] deliveries = Array.Empty<Delivery>();

    /// <summary>The actions; the default map (Move, Look, Jump, Sprint, Attack, ActivateLook, DeactivateLook) unless replaced.</summary>
    public InputActionMap Actions
    {
        get => actions ??= CreateDefaultActions(Scene.Input);
        set
        {
            if (value == actions) return;
            bool wasEnabled = actions?.Enabled ?? false;
            if (wasEnabled) ReleaseAll();
            actions?.Disable();
            actions = value;
            deliveries = Array.Empty<Delivery>();
            if (wasEnabled) actions.Enable();
        }
    }

    /// <summary>"KeyboardMouse" after keyboard or mouse use, "Touch" after a touch.</summary>
    public string CurrentControlScheme { get; private set; } = ControlSchemes.KeyboardMouse;

    /// <summary>
    /// The game's default map: Move on WASD and the arrows, Look on the mouse delta, Jump on Space, Sprint on
    /// Left Shift, Attack on the left mouse button or F, ActivateLook on the right-button press and
    /// DeactivateLook on its release.
    /// </summary>
    public static InputActionMap CreateDefaultActions(InputSystem input)
    {
        var map = new InputActionMap(input, DefaultMapName);
        map.AddAction("Move", InputValueType.Vector2)
            .AddComposite(Key.W, Key.S, Key.A, Key.D)
            .AddComposite(Key.UpArrow, Key.DownArrow, Key.LeftArrow, Key.RightArrow);
        var look = InputBinding.MouseDelta();
        look.Scale = new Vector2(MouseLookDegreesPerPixel);
        map.AddAction("Look", InputValueType.Vector2).AddBinding(look);
        map.AddAction("Jump", InputValueType.Button, "<Keyboard>/space");
        map.AddAction("Sprint", InputValueType.Button, "<Keyboard>/leftShift");
        map.AddAction("Attack", InputValueType.Button, "<Mouse>/leftButton").AddBinding("<Keyboard>/f");
        map.AddAction("ActivateLook", InputValueType.Button, "<Mouse>/rightButton", InputTrigger.Press);
        map.AddAction("DeactivateLook", InputValueType.Button, "<Mouse>/rightButton", InputTrigger.Release);
        return map;
    }

    protected override void Awake() => _ = Actions;

    protected override void OnEnable()
    {
        Actions.Enable();
        Scene.Input.Register(this);
    }

    protected override void OnDisable()
    {
        Scene.Input.Unregister(this);
        ReleaseAll();
        Actions.Disable();
    }

    /// <summary>Called by the input system after the actions were updated this frame.</summary>
    internal void DeliverChanges()
    {
        CurrentControlScheme = ControlSchemes.For(Scene.Input.LastDevice);
        var map = Actions;
        if (deliveries.Length != map.Actions.Count) RebuildDeliveries(map);
        for (int i = 0; i < deliveries.Length; i++)
        {
            if (IsDestroyed || !IsActiveAndEnabled) return;
            var d = deliveries[i];
            var action = d.Action;
            if (!action.Enabled) continue;
            if (action.ValueType != InputValueType.Button)
            {
                var v = action.ReadValue<Vector2>();
                if (v != d.LastValue) Send(d, v, action.IsPressed());
                continue;
            }
            switch (action.Trigger)
            {
                case InputTrigger.Press:
                    if (action.WasPressedThisFrame()) Send(d, Vector2.UnitX, true);
                    break;
                case InputTrigger.Release:
                    if (action.WasReleasedThisFrame()) Send(d, Vector2.Zero, false);
                    break;
                default:
                    if (action.IsPressed() != d.LastPressed) Send(d, action.IsPressed() ? Vector2.UnitX : Vector2.Zero, action.IsPressed());
                    break;
            }
        }
    }

    private void ReleaseAll()
    {
        for (int i = 0; i < deliveries.Length; i++)
        {
            var d = deliveries[i];
            if (d.LastValue != Vector2.Zero || d.LastPressed) Send(d, Vector2.Zero, false);
        }
    }

    private void Send(Delivery d, Vector2 value, bool pressed)
    {
        // Press-only and release-only triggers are events, not states: nothing to release later.
        bool isEvent = d.Action.ValueType == InputValueType.Button && d.Action.Trigger != InputTrigger.PressAndRelease;
        d.LastValue = isEvent ? Vector2.Zero : value;
        d.LastPressed = !isEvent && pressed;
        d.Value.Set(value, pressed);
        GameObject.SendMessage(d.Message, d.Value);
    }

    private void RebuildDeliveries(InputActionMap map)
    {
        var list = new Delivery[map.Actions.Count];
        for (int i = 0; i < list.Length; i++)
        {
            var action = map.Actions[i];
            list[i] = FindDelivery(action) ?? new Delivery(action);
        }
        deliveries = list;
    }

    private Delivery? FindDelivery(InputAction action)
    {
        for (int i = 0; i < deliveries.Length; i++)
        {
            if (deliveries[i].Action == action) return deliveries[i];
        }
        return null;
    }

    private sealed class Delivery
    {
        public Delivery(InputAction action)
        {
            Action = action;
            Message = "On" + action.Name;
            Value = new InputValue(action.ValueType);
        }

        public InputAction Action { get; }
        public string Message { get; }
        public InputValue Value { get; }
        public Vector2 LastValue;
        public bool LastPressed;
    }
}
