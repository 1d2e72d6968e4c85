using System.Runtime.InteropServices;
using Raylib_cs;

namespace Nestbound.Platform;

/// <summary>
/// Hands the draws queued so far to the GL driver without waiting for them. A software rasteriser then draws
/// the frame's world on its own threads while this thread paints the UI, instead of drawing everything at the
/// buffer swap. Where no GL library with glFlush can be found, the batch is still sent and nothing else happens.
/// </summary>
internal static unsafe class DriverFlush
{
    private static readonly string[] Libraries = { "libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" };

    private static readonly delegate* unmanaged<void> Flush = Find();

    public static bool Available => Flush != null;

    /// <summary>Sends raylib's pending batch, then lets the driver start on everything sent.</summary>
    public static void Submit()
    {
        Rlgl.DrawRenderBatchActive();
        if (Flush != null) Flush();
    }

    private static delegate* unmanaged<void> Find()
    {
        foreach (string name in Libraries)
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var address))
            {
                return (delegate* unmanaged<void>)address;
            }
        }
        return null;
    }
}
