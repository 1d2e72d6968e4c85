/// <summary>
/// The game's managers on one object, with the evolution table from content and the biome table from the
/// built areas, and their references to each other and to the camera.
/// </summary>
public static class ManagersSetup
{
    public static void Build(Scene scene, GameWorld world)
    {
        var content = EvolutionTable.ReadContent(scene.Log);
        for (int i = 1; i < world.Biomes.Count; i++)
        {
            world.Biomes[i].NeedXPForOpen = EvolutionTable.GateThreshold(content, i, scene.Log);
        }

        var managers = scene.Create("Managers");
        var levels = managers.AddComponent<LevelManager>();
        levels.EvolutionLevels = EvolutionTable.BuildRows(content, scene.Log);
        foreach (var biome in world.Biomes) levels.biomeGatesBorders.Add(biome.ToRow());
        world.LevelManager = levels;

        world.AudioManager = AudioSetup.Build(scene, managers);
        var settings = managers.AddComponent<SettingsManager>();
        world.SettingsManager = settings;

        var graphics = managers.AddComponent<GraphicsSettingsManager>();
        graphics.virtualCamera = world.FollowCamera;
        world.GraphicsSettingsManager = graphics;

        var game = managers.AddComponent<GameManager>();
        game.settingsManager = settings;
        game.graphicsSettingsManager = graphics;
        game.objectLoadingPanel = world.LoadingPanel.GameObject;
        world.GameManager = game;
    }
}
