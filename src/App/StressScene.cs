namespace Nestbound.App;

/// <summary>
/// A crowded world for measuring the simulation: the default scene with 200 more rivals, 500 creatures and
/// 1,000 food resources in the meadow (times the scale), where the character starts and everything is awake.
/// The character is kept alive, so every frame measured is a live one and none a paused game-over screen.
/// </summary>
internal static class StressScene
{
    public const int Rivals = 200;
    public const int Creatures = 500;
    public const int Food = 1000;
    public const int MaxScale = 16;

    public static void Build(Scene scene, int scale = 1)
    {
        scale = Math.Clamp(scale, 1, MaxScale);
        using var batch = scene.Batch();
        var world = DefaultScene.Build(scene);
        var meadow = world.Biomes[0];
        ElementSetup.Scatter(scene, meadow.Area.Transform, meadow.Bounds, Food * scale, Creatures * scale);
        RivalSetup.Crowd(scene, meadow, Rivals * scale, AnimalModels.MaxLevel);
        scene.Create("StressLife").AddComponent<StressLife>();
    }

    /// <summary>Keeps the character's energy far above any crowd's bites, topping it up before it runs low.</summary>
    private sealed class StressLife : Component
    {
        private const int Reserve = 1_000_000;

        protected override void Update()
        {
            var player = PlayerOneController.instance;
            if (player == null) return;
            // A new level sets the row's cap again.
            if (player.MaxEnergy < Reserve) player.MaxEnergy = Reserve;
            if (player.CurrentEnergy < Reserve / 2) player.AddEnergy(Reserve);
        }
    }
}
