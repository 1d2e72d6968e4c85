using Nestbound.Platform;

namespace Nestbound.App;

/// <summary>Opens the game's window; without a display it says why once and runs headless instead.</summary>
internal static class GameWindowHost
{
    private const int ScreenshotFrames = 120;

    public static int Run(Scene scene, RunOptions options, double buildMilliseconds)
    {
        if (!GameWindow.CanOpen(out string reason))
        {
            scene.Log.Warning($"No window: {reason}; running headless.");
            return HeadlessRunner.Run(scene, options.WithDefaultFrames(), buildMilliseconds);
        }
        // A screenshot needs a last frame: without a frame count it is taken after two seconds.
        int frames = options.Frames == 0 && options.ScreenshotPath != null ? ScreenshotFrames : options.Frames;
        return GameWindow.Run(scene, new WindowOptions(frames, options.ScreenshotPath, options.Benchmark));
    }
}
