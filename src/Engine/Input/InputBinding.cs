using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// One control an action listens to: a key, a mouse button, the mouse delta ("&lt;Mouse&gt;/delta", pixels per
/// frame, Y down), the wheel ("&lt;Mouse&gt;/scroll", 120 per notch), the mouse position, or a composite of
/// keys (up/down/left/right to a normalised 2-D vector, or negative/positive to one axis).
/// </summary>
public sealed class InputBinding
{
    /// <summary>Value of one wheel notch on a scroll binding.</summary>
    public const float ScrollPerNotch = 120f;

    private static readonly Dictionary<string, Key> KeyNames = BuildKeyNames();

    private InputBinding(InputBindingKind kind, string path)
    {
        Kind = kind;
        Path = path;
    }

    public InputBindingKind Kind { get; }

    /// <summary>The path as written, for the log and for display.</summary>
    public string Path { get; }

    public Key Key { get; private init; }

    public MouseButton Button { get; private init; }

    public Key Up { get; private init; }
    public Key Down { get; private init; }
    public Key Left { get; private init; }
    public Key Right { get; private init; }

    /// <summary>Which part of a vector control a single-axis read takes: null for the whole vector (its length).</summary>
    public int? Component { get; private init; }

    /// <summary>Multiplies the value (for example degrees per pixel on a mouse-look binding).</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    public string ControlScheme => ControlSchemes.KeyboardMouse;

    /// <summary>Delta controls report a fresh amount every frame, so an unchanged non-zero value performs again.</summary>
    public bool IsDelta => Kind is InputBindingKind.MouseDelta or InputBindingKind.MouseScroll;

    public static InputBinding ForKey(Key key) => new(InputBindingKind.Key, "<Keyboard>/" + key) { Key = key };

    public static InputBinding ForMouseButton(MouseButton button) =>
        new(InputBindingKind.MouseButton, "<Mouse>/" + button.ToString().ToLowerInvariant() + "Button") { Button = button };

    public static InputBinding MouseDelta() => new(InputBindingKind.MouseDelta, "<Mouse>/delta");

    public static InputBinding MouseScroll() => new(InputBindingKind.MouseScroll, "<Mouse>/scroll");

    public static InputBinding Composite2D(Key up, Key down, Key left, Key right) =>
        new(InputBindingKind.Composite2D, $"2DVector({up},{down},{left},{right})") { Up = up, Down = down, Left = left, Right = right };

    public static InputBinding Composite1D(Key negative, Key positive) =>
        new(InputBindingKind.Composite1D, $"1DAxis({negative},{positive})") { Left = negative, Right = positive };

    /// <summary>
    /// Reads a path such as "&lt;Keyboard&gt;/space", "&lt;Keyboard&gt;/leftShift", "&lt;Mouse&gt;/leftButton",
    /// "&lt;Mouse&gt;/delta", "&lt;Mouse&gt;/scroll" or "&lt;Mouse&gt;/scroll/y" (case does not matter).
    /// An unknown path gives null and a warning.
    /// </summary>
    public static InputBinding? Parse(string? path, Log log)
    {
        var binding = TryParse(path);
        if (binding == null) log.Warning($"Unknown input binding '{path}'; ignored.");
        return binding;
    }

    internal static InputBinding? TryParse(string? path)
    {
        if (string.IsNullOrWhiteSpace(path)) return null;
        string text = path.Trim();
        int slash = text.IndexOf('/');
        if (slash <= 0) return null;
        string device = text[..slash].Trim('<', '>').ToLowerInvariant();
        string control = text[(slash + 1)..].ToLowerInvariant();
        int? component = null;
        if (control.EndsWith("/x", StringComparison.Ordinal)) component = 0;
        else if (control.EndsWith("/y", StringComparison.Ordinal)) component = 1;
        if (component != null) control = control[..^2];
        switch (device)
        {
            case "keyboard":
                return component == null && KeyNames.TryGetValue(control, out var key)
                    ? new InputBinding(InputBindingKind.Key, text) { Key = key }
                    : null;
            case "mouse":
            case "pointer":
                return control switch
                {
                    "leftbutton" or "press" when component == null => new InputBinding(InputBindingKind.MouseButton, text) { Button = MouseButton.Left },
                    "rightbutton" when component == null => new InputBinding(InputBindingKind.MouseButton, text) { Button = MouseButton.Right },
                    "middlebutton" when component == null => new InputBinding(InputBindingKind.MouseButton, text) { Button = MouseButton.Middle },
                    "delta" => new InputBinding(InputBindingKind.MouseDelta, text) { Component = component },
                    "scroll" => new InputBinding(InputBindingKind.MouseScroll, text) { Component = component },
                    "position" => new InputBinding(InputBindingKind.MousePosition, text) { Component = component },
                    _ => null,
                };
            default:
                return null;
        }
    }

    /// <summary>The binding's current value as a vector (buttons and axes in X).</summary>
    internal Vector2 Read(InputSystem input)
    {
        Vector2 value = Kind switch
        {
            InputBindingKind.Key => new Vector2(input.GetKey(Key) ? 1f : 0f, 0f),
            InputBindingKind.MouseButton => new Vector2(input.GetMouseButton(Button) ? 1f : 0f, 0f),
            InputBindingKind.MouseDelta => input.MouseDelta,
            InputBindingKind.MouseScroll => input.WheelDelta * ScrollPerNotch,
            InputBindingKind.MousePosition => input.MousePosition,
            InputBindingKind.Composite2D => ReadComposite2D(input),
            InputBindingKind.Composite1D => new Vector2(Axis(input, Left, Right), 0f),
            _ => Vector2.Zero,
        };
        value *= Scale;
        if (Component == 0) return new Vector2(value.X, 0f);
        if (Component == 1) return new Vector2(value.Y, 0f);
        return value;
    }

    /// <summary>Whether the binding's value is a vector control read whole (delta, scroll, position, 2-D composite).</summary>
    internal bool IsVector => Component == null && Kind is InputBindingKind.MouseDelta or InputBindingKind.MouseScroll
        or InputBindingKind.MousePosition or InputBindingKind.Composite2D;

    public override string ToString() => Path;

    private Vector2 ReadComposite2D(InputSystem input)
    {
        var v = new Vector2(Axis(input, Left, Right), Axis(input, Down, Up));
        // Diagonals have the length of a straight move.
        return v.LengthSquared() > 1f ? Vector2.Normalize(v) : v;
    }

    private static float Axis(InputSystem input, Key negative, Key positive) =>
        (input.GetKey(positive) ? 1f : 0f) - (input.GetKey(negative) ? 1f : 0f);

    private static Dictionary<string, Key> BuildKeyNames()
    {
        var names = new Dictionary<string, Key>(StringComparer.Ordinal);
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key == Key.None) continue;
            names[key.ToString().ToLowerInvariant()] = key;
        }
        for (int d = 0; d <= 9; d++) names[d.ToString(System.Globalization.CultureInfo.InvariantCulture)] = Key.Digit0 + d;
        names["return"] = Key.Enter;
        names["esc"] = Key.Escape;
        names["shift"] = Key.LeftShift;
        names["ctrl"] = Key.LeftCtrl;
        names["leftcontrol"] = Key.LeftCtrl;
        names["rightcontrol"] = Key.RightCtrl;
        names["alt"] = Key.LeftAlt;
        names["up"] = Key.UpArrow;
        names["down"] = Key.DownArrow;
        names["left"] = Key.LeftArrow;
        names["right"] = Key.RightArrow;
        return names;
    }
}
