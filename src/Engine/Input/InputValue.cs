using System.Numerics;
using System.Runtime.CompilerServices;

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
        if (typeof(T) == typeof(Vector2))
        {
            var v = value;
            return Unsafe.As<Vector2, T>(ref v);
        }
        if (typeof(T) == typeof(float))
        {
            float f = ValueType == InputValueType.Vector2 ? value.Length() : value.X;
            return Unsafe.As<float, T>(ref f);
        }
        if (typeof(T) == typeof(bool))
        {
            bool b = IsPressed;
            return Unsafe.As<bool, T>(ref b);
        }
        return default;
    }

    internal void Set(Vector2 newValue, bool pressed)
    {
        value = newValue;
        IsPressed = pressed;
    }
}
