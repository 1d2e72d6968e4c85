namespace Nestbound.App;

/// <summary>
/// A crowded world for measuring the simulation: the default scene with 200 more rivals, 500 creatures and
/// 1,000 food resources in the meadow, where the character starts and everything is awake.
/// </summary>
internal static class StressScene
{
    public const int Rivals = 200;
    public const int Creatures = 500;
    public const int Food = 1000;

    public static void Build(Scene scene)
    {
        using var batch = scene.Batch();
        var world = DefaultScene.Build(scene);
        var meadow = world.Biomes[0];
        ElementSetup.Scatter(scene, meadow.Area.Transform, meadow.Bounds, Food, Creatures);
        RivalSetup.Crowd(scene, meadow, Rivals, AnimalModels.MaxLevel);
    }
}
