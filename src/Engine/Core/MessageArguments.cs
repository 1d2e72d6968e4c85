using System.Runtime.CompilerServices;

namespace Nestbound.Engine;

/// <summary>Single-argument arrays for reflective calls, reused so a message a frame allocates nothing.</summary>
internal static class MessageArguments
{
    [ThreadStatic] private static Stack<object?[]>? free;
    [ThreadStatic] private static Stack<object>? freeFloats;

    public static object?[] Rent(object? argument)
    {
        free ??= new Stack<object?[]>();
        var args = free.Count > 0 ? free.Pop() : new object?[1];
        args[0] = argument;
        return args;
    }

    public static void Return(object?[] args)
    {
        args[0] = null;
        free!.Push(args);
    }

    /// <summary>
    /// A boxed float holding <paramref name="value"/>, reused across messages (animation events send one most frames).
    /// Only hand it to a parameter of type float: that receives a copy, so the box may change after the call.
    /// </summary>
    public static object RentFloat(float value)
    {
        freeFloats ??= new Stack<object>();
        var box = freeFloats.Count > 0 ? freeFloats.Pop() : new float();
        Unsafe.Unbox<float>(box) = value;
        return box;
    }

    public static void ReturnFloat(object box) => freeFloats!.Push(box);
}
