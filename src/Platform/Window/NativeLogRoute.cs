using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Nestbound.Platform;

/// <summary>
/// Sends what raylib and the system's sound library print about themselves to the game's log file instead
/// of the terminal. Without a sound card the sound library alone prints some thirty lines while the game
/// already says it runs silent in one; raylib's own warnings go the same way. Raylib's errors still reach
/// the terminal.
/// </summary>
internal static unsafe class NativeLogRoute
{
    private const int MessageBytes = 1024;

    // Native callbacks cannot carry state: the one log of the process's one window.
    private static Log? target;
    private static bool formatMissing;
    private static IntPtr soundLibrary;
    private static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> vsnprintf;

    /// <summary>Routes both libraries into <paramref name="log"/>; call before the window and the sound device open.</summary>
    public static void Install(Log log)
    {
        target = log;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnTrace);
        QuietSoundLibrary();
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnTrace(int level, sbyte* format, sbyte* args)
    {
        var log = target;
        if (log == null || format == null) return;
        try
        {
            string message = "raylib: " + Format(format, args);
            if (level >= (int)TraceLogLevel.Error) log.Error(message);
            else log.WriteQuiet(level >= (int)TraceLogLevel.Warning ? LogLevel.Warning : LogLevel.Info, message);
        }
        catch (Exception)
        {
            // Nothing may be thrown back into native code.
        }
    }

    // The sound library's handler is variadic; the arguments after the format are not read.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnSoundLibraryError(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
        var log = target;
        if (log == null) return;
        try
        {
            string where = function != null ? new string(function) : "?";
            string what = format != null ? new string(format) : "";
            log.WriteQuiet(LogLevel.Warning, $"sound library: {where}: {what} (error {error})");
        }
        catch (Exception)
        {
            // Nothing may be thrown back into native code.
        }
    }

    private static void QuietSoundLibrary()
    {
        if (!OperatingSystem.IsLinux() || soundLibrary != IntPtr.Zero) return;
        // Kept loaded for the whole run: raylib's audio opens the same library later and keeps the handler.
        if (!NativeLibrary.TryLoad("libasound.so.2", out soundLibrary)) return;
        if (!NativeLibrary.TryGetExport(soundLibrary, "snd_lib_error_set_handler", out var setHandler)) return;
        var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler;
        set(&OnSoundLibraryError);
    }

    private static string Format(sbyte* format, sbyte* args)
    {
        var print = FormatFunction();
        if (print == null || args == null) return new string(format);
        byte* buffer = stackalloc byte[MessageBytes];
        int written = print(buffer, MessageBytes, format, args);
        if (written < 0) return new string(format);
        return new string((sbyte*)buffer, 0, Math.Min(written, MessageBytes - 1));
    }

    // The C library's vsnprintf fills in raylib's arguments; without it the bare format is logged.
    private static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> FormatFunction()
    {
        if (vsnprintf != null || formatMissing) return vsnprintf;
        string? name = OperatingSystem.IsLinux() ? "libc.so.6" : OperatingSystem.IsMacOS() ? "libSystem.dylib" : null;
        if (name != null && NativeLibrary.TryLoad(name, out var libc) && NativeLibrary.TryGetExport(libc, "vsnprintf", out var export))
        {
            vsnprintf = (delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int>)export;
        }
        else
        {
            formatMissing = true;
        }
        return vsnprintf;
    }
}
