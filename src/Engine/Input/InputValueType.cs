namespace Nestbound.Engine;

/// <summary>What an action's value is: a button (pressed or not), a single axis, or a 2-D vector.</summary>
public enum InputValueType
{
    Button,
    Float,
    Vector2,
}
