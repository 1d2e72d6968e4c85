namespace Nestbound.App;

/// <summary>Opens the game's window; until it exists the game runs headless.</summary>
internal static class GameWindowHost
{
    public static bool IsAvailable => false;

    public static int Run(Scene scene, RunOptions options) => HeadlessRunner.Run(scene, options);
}
