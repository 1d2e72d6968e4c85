using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// A named input with bindings, updated by the scene's <see cref="InputSystem"/> at the start of every frame
/// while enabled. A button performs on press and cancels on release (or performs on release, see
/// <see cref="InputTrigger"/>); a value action performs whenever its value leaves rest or changes (delta
/// controls such as the wheel perform every frame they move) and cancels when it comes back to rest.
/// When several bindings move at once, the one moved furthest wins.
/// </summary>
public sealed class InputAction
{
    /// <summary>How far a control must be actuated to count as pressed.</summary>
    public const float PressThreshold = 0.5f;

    private readonly List<InputBinding> bindings = new();
    private Vector2 value;
    private Vector2 previousValue;
    private bool pressed;
    private bool pressedThisFrame;
    private bool releasedThisFrame;
    private bool performedThisFrame;
    private bool warnedType;

    public InputAction(InputSystem system, string name, InputValueType valueType = InputValueType.Button,
        string? binding = null, InputTrigger trigger = InputTrigger.PressAndRelease)
    {
        System = system;
        Name = name;
        ValueType = valueType;
        Trigger = trigger;
        if (binding != null) AddBinding(binding);
    }

    public InputSystem System { get; }

    public string Name { get; }

    public InputValueType ValueType { get; }

    public InputTrigger Trigger { get; }

    public IReadOnlyList<InputBinding> Bindings => bindings;

    public bool Enabled { get; private set; }

    public InputActionPhase Phase { get; private set; }

    /// <summary>The device whose binding moved this action last.</summary>
    public string? ActiveControlScheme { get; private set; }

    /// <summary>Runs when the action performs (see the class summary for when).</summary>
    public event Action<InputActionContext>? Performed;

    /// <summary>Runs when the action comes back to rest after performing.</summary>
    public event Action<InputActionContext>? Canceled;

    /// <summary>Adds a binding by path; an unknown path is logged and ignored.</summary>
    public InputAction AddBinding(string path)
    {
        var binding = InputBinding.Parse(path, System.Log);
        if (binding != null) bindings.Add(binding);
        return this;
    }

    public InputAction AddBinding(InputBinding binding)
    {
        bindings.Add(binding);
        return this;
    }

    /// <summary>Four keys to a normalised 2-D vector (the WASD or arrow pattern).</summary>
    public InputAction AddComposite(Key up, Key down, Key left, Key right) =>
        AddBinding(InputBinding.Composite2D(up, down, left, right));

    public void Enable()
    {
        if (Enabled) return;
        Enabled = true;
        ResetState();
        System.Register(this);
    }

    /// <summary>Stops updating; the value goes back to rest without a callback.</summary>
    public void Disable()
    {
        if (!Enabled) return;
        Enabled = false;
        System.Unregister(this);
        ResetState();
    }

    public bool IsPressed() => pressed;

    public bool WasPressedThisFrame() => pressedThisFrame;

    public bool WasReleasedThisFrame() => releasedThisFrame;

    public bool WasPerformedThisFrame() => performedThisFrame;

    /// <summary>
    /// The current value as Vector2, float or bool. A float read of a vector action gives its length; a
    /// vector read of a button or axis puts it in X. Other types log one warning and give the default.
    /// </summary>
    public T ReadValue<T>() where T : struct
    {
        if (InputRead.TryAs(value, pressed, ValueType, out T result)) return result;
        if (!warnedType)
        {
            warnedType = true;
            System.Log.Warning($"Input action '{Name}' cannot be read as {typeof(T).Name}; reading the default.");
        }
        return default;
    }

    public override string ToString() => Name;

    internal void Update()
    {
        previousValue = value;
        bool wasPressed = pressed;
        value = ReadBindings(out bool fromDelta);
        pressed = ValueType == InputValueType.Button ? Magnitude(value) >= PressThreshold : value != Vector2.Zero;
        pressedThisFrame = pressed && !wasPressed;
        releasedThisFrame = wasPressed && !pressed;
        performedThisFrame = false;

        if (ValueType == InputValueType.Button)
        {
            if (Trigger == InputTrigger.Release)
            {
                Phase = releasedThisFrame ? InputActionPhase.Performed : InputActionPhase.Waiting;
                if (releasedThisFrame) Raise(Performed, InputActionPhase.Performed);
                return;
            }
            if (pressedThisFrame)
            {
                Phase = InputActionPhase.Performed;
                Raise(Performed, InputActionPhase.Performed);
            }
            else if (releasedThisFrame)
            {
                Phase = InputActionPhase.Canceled;
                Raise(Canceled, InputActionPhase.Canceled);
            }
            else if (Phase == InputActionPhase.Canceled)
            {
                Phase = InputActionPhase.Waiting;
            }
            return;
        }

        if (pressed && (value != previousValue || fromDelta))
        {
            Phase = InputActionPhase.Performed;
            Raise(Performed, InputActionPhase.Performed);
        }
        else if (releasedThisFrame)
        {
            Phase = InputActionPhase.Canceled;
            Raise(Canceled, InputActionPhase.Canceled);
        }
        else if (!pressed)
        {
            Phase = InputActionPhase.Waiting;
        }
    }

    private Vector2 ReadBindings(out bool fromDelta)
    {
        fromDelta = false;
        Vector2 best = Vector2.Zero;
        float bestMagnitude = 0f;
        for (int i = 0; i < bindings.Count; i++)
        {
            var binding = bindings[i];
            var v = binding.Read(System);
            if (ValueType != InputValueType.Vector2 && binding.IsVector) v = new Vector2(v.Length(), 0f);
            float m = v.LengthSquared();
            if (m <= bestMagnitude) continue;
            bestMagnitude = m;
            best = v;
            fromDelta = binding.IsDelta;
            ActiveControlScheme = binding.ControlScheme;
        }
        if (ValueType != InputValueType.Vector2) best.Y = 0f;
        return best;
    }

    private static float Magnitude(Vector2 v) => MathF.Abs(v.X) + MathF.Abs(v.Y);

    private void Raise(Action<InputActionContext>? handler, InputActionPhase phase)
    {
        if (phase == InputActionPhase.Performed) performedThisFrame = true;
        if (handler == null) return;
        try
        {
            handler(new InputActionContext(this, phase));
        }
        catch (Exception e)
        {
            System.Log.Error($"Input action '{Name}' {phase} callback failed: {e}");
        }
    }

    private void ResetState()
    {
        value = Vector2.Zero;
        previousValue = Vector2.Zero;
        pressed = false;
        pressedThisFrame = false;
        releasedThisFrame = false;
        performedThisFrame = false;
        Phase = InputActionPhase.Waiting;
    }
}
