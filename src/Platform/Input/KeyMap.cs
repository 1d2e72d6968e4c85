/*
 * Translates keys through an array indexed by Key, filled once from Map when the type is
 * initialized, so that each lookup afterwards is a bounds check and an array read. Keys without a
 * counterpart give KeyboardKey.Null, which RaylibInputBackend takes as "do not query".
 */
using Raylib_cs;

namespace Nestbound.Platform;

/// <summary>The engine's keys as raylib keyboard keys.</summary>
internal static class KeyMap
{
    private static readonly KeyboardKey[] Table = Build();

    /// <summary>
    /// The unsigned comparison also rejects negative values, which become very large.
    /// </summary>
    public static KeyboardKey ToRaylib(Key key) => (uint)key < (uint)Table.Length ? Table[(int)key] : KeyboardKey.Null;

    private static KeyboardKey[] Build()
    {
        var keys = Enum.GetValues<Key>();
        // Sized by member count but indexed by value, so Key values must stay below that count; a
        // larger one would throw during type initialization.
        var table = new KeyboardKey[keys.Length];
        foreach (var key in keys) table[(int)key] = Map(key);
        return table;
    }

    private static KeyboardKey Map(Key key)
    {
        // The ranges rely on both enums numbering these keys consecutively: Key.C lies 2 after
        // Key.A and gives KeyboardKey.A + 2.
        if (key >= Key.A && key <= Key.Z) return KeyboardKey.A + (key - Key.A);
        if (key >= Key.Digit0 && key <= Key.Digit9) return KeyboardKey.Zero + (key - Key.Digit0);
        if (key >= Key.F1 && key <= Key.F12) return KeyboardKey.F1 + (key - Key.F1);
        return key switch
        {
            Key.Space => KeyboardKey.Space,
            Key.Enter => KeyboardKey.Enter,
            Key.Escape => KeyboardKey.Escape,
            Key.Backspace => KeyboardKey.Backspace,
            Key.Tab => KeyboardKey.Tab,
            Key.Delete => KeyboardKey.Delete,
            Key.Home => KeyboardKey.Home,
            Key.End => KeyboardKey.End,
            Key.LeftShift => KeyboardKey.LeftShift,
            Key.RightShift => KeyboardKey.RightShift,
            Key.LeftCtrl => KeyboardKey.LeftControl,
            Key.RightCtrl => KeyboardKey.RightControl,
            Key.LeftAlt => KeyboardKey.LeftAlt,
            Key.RightAlt => KeyboardKey.RightAlt,
            Key.UpArrow => KeyboardKey.Up,
            Key.DownArrow => KeyboardKey.Down,
            Key.LeftArrow => KeyboardKey.Left,
            Key.RightArrow => KeyboardKey.Right,
            _ => KeyboardKey.Null,
        };
    }
}
