namespace Nestbound.Engine;

/// <summary>Names of the control schemes that <see cref="PlayerInput.CurrentControlScheme"/> reports.</summary>
public static class ControlSchemes
{
    public const string KeyboardMouse = "KeyboardMouse";
    public const string Touch = "Touch";

    public static string For(InputDevice device) => device == InputDevice.Touch ? Touch : KeyboardMouse;
}
