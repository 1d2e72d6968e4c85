using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Nestbound.Platform;

/// <summary>
/// Every mouse-button press as the windowing layer inside raylib receives it. Raylib keeps only the button
/// state at the end of each event poll, so a click whose press and release arrive in one poll (a quick click,
/// a touchpad tap) leaves no trace in any of its queries. This puts a callback ahead of raylib's own, counts
/// the presses, and hands every event on unchanged. The windowing layer is built into raylib without exported
/// names, so its functions are found through the library's symbol table (Linux); where that is not possible
/// the window falls back to raylib's own queries.
/// </summary>
internal static unsafe class WindowButtonEvents
{
    private const int ButtonCount = 3;
    private const int ActionPress = 1;

    private static readonly int[] Presses = new int[ButtonCount];
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> forward;
    private static nint hookedWindow;

    /// <summary>Whether presses are being counted for the open window.</summary>
    public static bool Installed => hookedWindow != 0 && hookedWindow == (nint)Raylib.GetWindowHandle();

    /// <summary>Hooks the open window's button callback; false with the reason when it cannot be done here.</summary>
    public static bool Install(out string reason)
    {
        reason = "";
        if (Installed) return true;
        if (!OperatingSystem.IsLinux())
        {
            reason = "button events are read only on Linux";
            return false;
        }
        if (!Locate(out var setCallback, out var currentWindow, out reason)) return false;
        nint window = currentWindow();
        if (window == 0 || window != (nint)Raylib.GetWindowHandle())
        {
            reason = "the window found through the symbol table is not raylib's";
            return false;
        }
        delegate* unmanaged[Cdecl]<nint, int, int, int, void> own = &OnButton;
        var previous = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)setCallback(window, (nint)own);
        // Hooking the same window twice must not make the callback forward to itself.
        if ((nint)previous != (nint)own) forward = previous;
        hookedWindow = window;
        Array.Clear(Presses);
        return true;
    }

    /// <summary>Presses of a button (0 left, 1 right, 2 middle) since the last call.</summary>
    public static int TakePresses(int button)
    {
        if ((uint)button >= ButtonCount) return 0;
        int count = Presses[button];
        Presses[button] = 0;
        return count;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (action == ActionPress && (uint)button < ButtonCount && window == hookedWindow) Presses[button]++;
        if (forward != null) forward(window, button, action, mods);
    }

    private static bool Locate(out delegate* unmanaged[Cdecl]<nint, nint, nint> setCallback,
        out delegate* unmanaged[Cdecl]<nint> currentWindow, out string reason)
    {
        setCallback = null;
        currentWindow = null;
        if (!NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out var library) ||
            !NativeLibrary.TryGetExport(library, "InitWindow", out var anchor) ||
            !NativeLibrary.TryGetExport(library, "CloseWindow", out var check))
        {
            reason = "raylib's library was not found";
            return false;
        }
        string? path = MappedFile(anchor);
        if (path == null)
        {
            reason = "raylib's library file was not found among the process's mappings";
            return false;
        }
        string[] names = { "InitWindow", "CloseWindow", "glfwSetMouseButtonCallback", "glfwGetCurrentContext" };
        Span<ulong> values = stackalloc ulong[names.Length];
        if (!ElfSymbols.TryRead(path, names, values) || values.IndexOf(0UL) >= 0)
        {
            reason = $"'{path}' has no symbol table with the window functions";
            return false;
        }
        long bias = anchor - (long)values[0];
        // A second exported function at its expected place shows the table belongs to the loaded code.
        if (bias + (long)values[1] != check)
        {
            reason = $"the symbol table of '{path}' does not match the loaded library";
            return false;
        }
        setCallback = (delegate* unmanaged[Cdecl]<nint, nint, nint>)(bias + (long)values[2]);
        currentWindow = (delegate* unmanaged[Cdecl]<nint>)(bias + (long)values[3]);
        reason = "";
        return true;
    }

    /// <summary>The file mapped at an address of this process (from /proc/self/maps), or null.</summary>
    private static string? MappedFile(nint address)
    {
        try
        {
            foreach (string line in File.ReadLines("/proc/self/maps"))
            {
                int dash = line.IndexOf('-');
                int space = line.IndexOf(' ');
                if (dash <= 0 || space <= dash) continue;
                if (!ulong.TryParse(line.AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out ulong low) ||
                    !ulong.TryParse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out ulong high))
                {
                    continue;
                }
                if ((ulong)address < low || (ulong)address >= high) continue;
                int slash = line.IndexOf('/');
                return slash >= 0 ? line[slash..] : null;
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
        return null;
    }
}
