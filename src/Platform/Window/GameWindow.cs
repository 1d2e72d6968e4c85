using System.Diagnostics;
using Raylib_cs;

namespace Nestbound.Platform;

/// <summary>
/// The game's native window. Each frame: read input, step the scene by the real frame time, draw, wait for the
/// frame-rate target. Prints the average frame rate and render time when it closes.
/// </summary>
public static class GameWindow
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>False with a reason when no display is there to open a window on.</summary>
    public static bool CanOpen(out string reason) => DisplayProbe.CanOpenWindow(out reason);

    public static int Run(Scene scene, WindowOptions options)
    {
        Open(scene);
        if (options.DisplayLost != null && OperatingSystem.IsLinux() && !X11Display.WhenLost(options.DisplayLost))
        {
            scene.Log.Warning("The window cannot tell when its display goes away; a lost display ends the game without its last save.");
        }
        int status;
        using (var session = new WindowSession(scene))
        {
            status = options.Benchmark ? RunBenchmark(scene, session, options) : RunGame(scene, session, options);
        }
        Raylib.CloseWindow();
        return status;
    }

    private static void Open(Scene scene)
    {
        var flags = ConfigFlags.ResizableWindow;
        // MSAA is a window hint, so the quality level at start decides it for the whole run.
        if (scene.Rendering.Quality.Msaa > 0) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        NativeLogRoute.Install(scene.Log);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, PlatformInfo.WindowTitle);
        Raylib.SetWindowMinSize(320, 180);
        // Esc belongs to the game (menus), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(0);
    }

    private static int RunGame(Scene scene, WindowSession session, WindowOptions options)
    {
        var stats = new FrameStats(options.Frames > 0 ? Math.Min(60, options.Frames / 10) : 60);
        var pacer = new FramePacer();
        int status = 0;
        double last = pacer.Now;
        for (int frame = 0; options.Frames <= 0 || frame < options.Frames; frame++)
        {
            if (Raylib.WindowShouldClose() || options.Stop.IsCancellationRequested) break;
            double now = pacer.Now;
            float dt = (float)(now - last);
            last = now;
            if (!session.Update(dt))
            {
                status = 2;
                break;
            }
            bool lastFrame = options.Frames > 0 && frame == options.Frames - 1;
            double renderStart = pacer.Now;
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            Raylib.BeginDrawing();
            session.Render();
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            if (lastFrame && options.ScreenshotPath != null && !TakeScreenshot(options.ScreenshotPath, scene.Log)) status = 3;
            Raylib.EndDrawing();
            double renderEnd = pacer.Now;
            pacer.Wait(scene.Time.TargetFrameRate);
            stats.Add(pacer.Now - now, renderEnd - renderStart, allocated);
        }
        Console.WriteLine(stats.Report());
        return status;
    }

    private static bool TakeScreenshot(string path, Log log)
    {
        int colors = Screenshot.Capture(path, log);
        if (colors < 0) return false;
        Console.WriteLine($"screenshot={path} colors={colors}");
        return true;
    }

    /// <summary>The scene drawn uncapped, then the same meshes through a bare raylib loop, for comparison.</summary>
    private static int RunBenchmark(Scene scene, WindowSession session, WindowOptions options)
    {
        int frames = options.Frames > 0 ? options.Frames : 600;
        var stats = new FrameStats(Math.Min(60, frames / 10));
        var watch = Stopwatch.StartNew();
        for (int frame = 0; frame < frames && !Raylib.WindowShouldClose() && !options.Stop.IsCancellationRequested; frame++)
        {
            double start = watch.Elapsed.TotalSeconds;
            if (!session.Update(1f / 60f)) return 2;
            double renderStart = watch.Elapsed.TotalSeconds;
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            Raylib.BeginDrawing();
            session.Render();
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            Raylib.EndDrawing();
            double end = watch.Elapsed.TotalSeconds;
            stats.Add(end - start, end - renderStart, allocated);
        }
        var counters = session.Counters;
        Console.WriteLine($"renderers={counters.Renderers} culled={counters.Culled} draw_calls={counters.DrawCalls} triangles={counters.Triangles} translucent={counters.Translucent} shadows={counters.Shadows} line_segments={counters.LineSegments}");
        Console.WriteLine(stats.Report("renderer "));
        // The same meshes the renderer drew in its last frame (instances and shadows each drawn on its own).
        var bare = BareRenderLoop.Run(scene, session.Renderer, frames, out int meshes);
        Console.WriteLine($"bare_meshes={meshes}");
        Console.WriteLine(bare.Report("bare "));
        double ratio = bare.RenderMilliseconds > 0 ? stats.RenderMilliseconds / bare.RenderMilliseconds : 0;
        Console.WriteLine(string.Format(System.Globalization.CultureInfo.InvariantCulture, "render_ratio={0:0.00}", ratio));
        Console.WriteLine(stats.Report());
        return 0;
    }
}
