using Nestbound.Platform;

namespace Nestbound.App;

/// <summary>Opens the game's window; without a display it says why once and runs headless instead.</summary>
internal static class GameWindowHost
{
    private const int ScreenshotFrames = 120;

    /// <summary>
    /// Runs the scene in the window until it closes, its frames are done or <paramref name="stop"/> is cancelled;
    /// <paramref name="displayLost"/> runs when the display goes away under the window, before the process must
    /// end. <paramref name="buildMilliseconds"/> is what building the scene took, for the headless report.
    /// </summary>
    public static int Run(Scene scene, RunOptions options, double buildMilliseconds, CancellationToken stop, Action displayLost)
    {
        if (!GameWindow.CanOpen(out string reason))
        {
            scene.Log.Warning($"No window: {reason}; running headless.");
            return HeadlessRunner.Run(scene, options.WithDefaultFrames(), buildMilliseconds, stop);
        }
        // A screenshot needs a last frame: without a frame count it is taken after two seconds.
        int frames = options.Frames == 0 && options.ScreenshotPath != null ? ScreenshotFrames : options.Frames;
        return GameWindow.Run(scene, new WindowOptions(frames, options.ScreenshotPath, options.Benchmark) { Stop = stop, DisplayLost = displayLost });
    }
}
