namespace Nestbound.Platform;

/// <summary>
/// Tells whether a window can open. Without an X display raylib's InitWindow crashes the process (a native fault
/// no handler can catch), so the window is only tried when a display is named and takes a connection.
/// </summary>
internal static class DisplayProbe
{
    public static bool CanOpenWindow(out string reason)
    {
        bool unixDesktop = OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD();
        if (!Check(unixDesktop, Environment.GetEnvironmentVariable, File.Exists, out reason)) return false;
        // A display that is named but turns the connection away (a wrong authority, a remote display that is
        // down) is only found by connecting; the window would crash on it.
        return !unixDesktop || X11Display.TryOpen(out reason);
    }

    /// <summary>
    /// On Unix desktops a display is a non-empty WAYLAND_DISPLAY, or a DISPLAY whose local socket exists (a remote
    /// "host:0" display is trusted as given).
    /// </summary>
    public static bool Check(bool unixDesktop, Func<string, string?> environment, Func<string, bool> fileExists, out string reason)
    {
        reason = string.Empty;
        if (!unixDesktop) return true;
        if (!string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))) return true;
        string? display = environment("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            reason = "no display (DISPLAY is not set)";
            return false;
        }
        int colon = display.LastIndexOf(':');
        if (colon < 0)
        {
            reason = $"DISPLAY '{display}' is not a display name";
            return false;
        }
        if (colon > 0 && display[..colon] != "unix") return true;
        string number = display[(colon + 1)..];
        int dot = number.IndexOf('.');
        if (dot >= 0) number = number[..dot];
        if (number.Length == 0 || !number.All(char.IsAsciiDigit))
        {
            reason = $"DISPLAY '{display}' is not a display name";
            return false;
        }
        if (!fileExists($"/tmp/.X11-unix/X{number}"))
        {
            reason = $"no X server answers on DISPLAY '{display}'";
            return false;
        }
        return true;
    }
}
