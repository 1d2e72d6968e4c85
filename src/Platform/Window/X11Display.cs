using System.Runtime.InteropServices;

namespace Nestbound.Platform;

/// <summary>
/// The few Xlib calls the window needs before and around raylib: opening the display for real, as the window
/// would (a display that refuses the connection makes raylib's window crash the process), and a handler for a
/// connection lost while the game runs. Xlib is the one the window itself loads, so the handler is its handler.
/// </summary>
internal static unsafe class X11Display
{
    private const string LibraryName = "libX11.so.6";

    private static nint library;
    private static Action? lostHandler;

    /// <summary>Whether an X display opens with the process's DISPLAY; otherwise why not.</summary>
    public static bool TryOpen(out string reason)
    {
        reason = string.Empty;
        if (!TryLoad(out reason)) return false;
        if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open) ||
            !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close))
        {
            reason = $"{LibraryName} lacks XOpenDisplay";
            return false;
        }
        nint display = ((delegate* unmanaged<byte*, nint>)open)(null);
        if (display == 0)
        {
            string? name = Environment.GetEnvironmentVariable("DISPLAY");
            reason = string.IsNullOrEmpty(name)
                ? "no X display (DISPLAY is not set, and the window needs X)"
                : $"the X display '{name}' refused the connection";
            return false;
        }
        ((delegate* unmanaged<nint, int>)close)(display);
        return true;
    }

    /// <summary>
    /// Runs <paramref name="onLost"/> when the connection to the display breaks; Xlib then ends the process, as it
    /// must, so this is the last chance to save. False when the handler cannot be set.
    /// </summary>
    public static bool WhenLost(Action onLost)
    {
        if (!TryLoad(out _) || !NativeLibrary.TryGetExport(library, "XSetIOErrorHandler", out var set)) return false;
        lostHandler = onLost;
        ((delegate* unmanaged<delegate* unmanaged<nint, int>, nint>)set)(&OnIOError);
        return true;
    }

    [UnmanagedCallersOnly]
    private static int OnIOError(nint display)
    {
        try
        {
            lostHandler?.Invoke();
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"Saving on the lost display failed: {e.Message}");
        }
        // Xlib ends the process once this returns.
        return 0;
    }

    private static bool TryLoad(out string reason)
    {
        reason = string.Empty;
        if (library != 0) return true;
        if (NativeLibrary.TryLoad(LibraryName, out library)) return true;
        reason = $"{LibraryName} is not installed";
        return false;
    }
}
