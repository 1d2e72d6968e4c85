using System.Numerics;
using System.Runtime.CompilerServices;

namespace Nestbound.Engine;

/// <summary>Reads an input value as the type a caller asks for; actions and their messages read alike.</summary>
internal static class InputRead
{
    /// <summary>
    /// Vector2 as it is, float as a vector's length (or X of a button or axis), bool as pressed; false for
    /// any other type.
    /// </summary>
    public static bool TryAs<T>(Vector2 value, bool pressed, InputValueType valueType, out T result) where T : struct
    {
        if (typeof(T) == typeof(Vector2))
        {
            result = Unsafe.As<Vector2, T>(ref value);
            return true;
        }
        if (typeof(T) == typeof(float))
        {
            float f = valueType == InputValueType.Vector2 ? value.Length() : value.X;
            result = Unsafe.As<float, T>(ref f);
            return true;
        }
        if (typeof(T) == typeof(bool))
        {
            result = Unsafe.As<bool, T>(ref pressed);
            return true;
        }
        result = default;
        return false;
    }
}
