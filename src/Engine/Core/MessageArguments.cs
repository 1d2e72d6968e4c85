namespace Nestbound.Engine;

/// <summary>Single-argument arrays for reflective calls, reused so a message a frame allocates nothing.</summary>
internal static class MessageArguments
{
    [ThreadStatic] private static Stack<object?[]>? free;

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
}
