namespace Nestbound.App;

/// <summary>A crowded world for measuring the simulation; filled in as the creatures land.</summary>
internal static class StressScene
{
    public static void Build(Scene scene) => DefaultScene.Build(scene);
}
