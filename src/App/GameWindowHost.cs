using Nestbound.Platform;

namespace Nestbound.App;

/// <summary>Opens the game's window; without a display it says why once and runs headless instead.</summary>
internal static class GameWindowHost
{
    public static int Run(Scene scene, RunOptions options)
    {
        if (!GameWindow.CanOpen(out string reason))
        {
            scene.Log.Warning($"No window: {reason}; running headless.");
            return HeadlessRunner.Run(scene, options.WithDefaultFrames());
        }
        return GameWindow.Run(scene, new WindowOptions(options.Frames, options.ScreenshotPath, options.Benchmark));
    }
}
