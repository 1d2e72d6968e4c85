namespace Nestbound.Engine;

/// <summary>The kind of device the player used last; decides the player-input component's control scheme.</summary>
public enum InputDevice
{
    KeyboardMouse,
    Touch,
}
