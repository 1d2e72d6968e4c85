/// <summary>Builds the game's one scene: every area, manager and panel, placed in code.</summary>
public static class DefaultScene
{
    /// <summary>
    /// Fills one GameWorld in dependency order: setup steps store their results in it or return
    /// them to be stored, and later steps read them. The biomes and borders come first, then
    /// navigation, the camera, the managers, the player and what binds to the player. Moving a step
    /// ahead of one it reads from hands it null or empty references.
    /// </summary>
    public static GameWorld Build(Scene scene)
    {
        using var batch = scene.Batch();
        SceneContent.Register(scene);
        var world = new GameWorld();
        LightingSetup.Build(scene, world);

        // List order matters: the Decorate calls pick biomes by index, and ControlsSetup points
        // biome 0's arrow at biome 1's gate.
        world.Biomes.Add(MeadowSetup.Build(scene, world));
        world.Biomes.Add(ForestSetup.Build(scene));
        world.Biomes.Add(HighlandSetup.Build(scene));
        world.Borders = BorderSetup.Build(scene, world.Biomes);
        ElementSetup.Build(scene, world);
        MeadowSetup.Decorate(scene, world.Biomes[0]);
        ForestSetup.Decorate(scene, world.Biomes[1]);
        HighlandSetup.Decorate(scene, world.Biomes[2]);
        NestSetup.Build(scene, world);
        // Only the start biome's elements and rivals are awake at launch; the others wait behind their gates.
        for (int i = 1; i < world.Biomes.Count; i++)
        {
            world.Biomes[i].Area.SetActive(false);
            world.Biomes[i].RivalsArea.SetActive(false);
        }

        var solidRoots = new List<GameObject>();
        foreach (var biome in world.Biomes) solidRoots.Add(biome.Root);
        solidRoots.Add(world.Borders);
        NavigationSetup.Build(scene, solidRoots);

        CameraSetup.Build(scene, world);
        world.LoadingPanel = LoadingPanelSetup.Build(scene);
        ManagersSetup.Build(scene, world);
        world.Player = PlayerSetup.Build(scene, world);
        world.Controls = ControlsSetup.Build(scene, world.Player.GameObject, world.FollowCamera, world.Biomes);
        AdsManagers.Build(scene);
        world.Rivals = RivalSetup.Build(scene, world);
        world.Hud = HudSetup.Build(scene, world);
        // Stores its result in world.Build itself. Run before the managers or player, its null
        // checks would silently leave the inventory unlinked from saving and the build zone
        // without a player.
        BuildSystemSetup.Build(scene, world);
        FishingSetup.Build(scene, world);
        return world;
    }
}
