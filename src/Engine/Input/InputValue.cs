using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// The argument of a player-input message (OnMove, OnJump, ...). One instance per action is reused for every
/// message, so read it inside the handler rather than keeping it.
/// </summary>
public sealed class InputValue
{
    private Vector2 value;

    internal InputValue(InputValueType valueType) => ValueType = valueType;

    public InputValueType ValueType { get; }

    public bool IsPressed { get; private set; }

    /// <summary>The value as Vector2, float (a vector's length) or bool (pressed); other types give the default.</summary>
    public T Get<T>() where T : struct
    {
        InputRead.TryAs(value, IsPressed, ValueType, out T result);
        return result;
    }

    internal void Set(Vector2 newValue, bool pressed)
    {
        value = newValue;
        IsPressed = pressed;
    }
}
