/// <summary>
/// Plays the default scene and follows the rivals of the meadow (biome 0) and the forest (biome 1)
/// through launch, the opening of a biome and restarts. Each test builds its own world and steps it
/// once before reading rivals, then acts through the LevelManager and steps again before checking
/// the result. The list taken before a restart is kept, so the old components can be asked whether
/// they were destroyed. The Rivals helper does the collecting for both awake and sleeping areas.
/// </summary>
public sealed class RivalSceneTests
{
    [Fact]
    public void The_meadow_rivals_are_named_built_and_walking_soon_after_launch()
    {
        var world = GameTestWorld.WithDefaultScene();
        var meadow = world.World!.Biomes[0].RivalsArea;
        var rivals = new List<BotController>();
        world.Step();
        var start = new List<Vector3>();
        foreach (var bot in Rivals(meadow))
        {
            rivals.Add(bot);
            // Start positions are stored in the same order as the rivals, because the loop after
            // the run pairs them by index.
            start.Add(bot.Transform.Position);
        }

        world.RunFor(4f);

        Assert.Equal(RivalSetup.POINTS_PER_BIOME, rivals.Count);
        int moved = 0;
        for (int i = 0; i < rivals.Count; i++)
        {
            var bot = rivals[i];
            Assert.NotNull(bot.objectAnimalModel);
            Assert.NotEqual(string.Empty, bot.textName!.Value);
            Assert.InRange(bot.currentLevel, 0, 3);
            // This is the straight distance from the start, so a rival that walked out and came
            // back does not count. Half of the rivals, rounded down, is enough, since some may be
            // standing at that moment.
            if (Vector3.Distance(start[i], bot.Transform.Position) > 1f) moved++;
        }
        Assert.True(moved >= rivals.Count / 2, $"only {moved} of {rivals.Count} rivals moved");
        Assert.Equal(0, world.Log.ErrorCount);
    }

    [Fact]
    public void Rivals_behind_the_gates_wait_asleep_and_take_their_levels_when_their_biome_opens()
    {
        var world = GameTestWorld.WithDefaultScene();
        world.Step();
        var forest = world.World!.Biomes[1].RivalsArea;
        var sleeper = Rivals(forest)[0];
        // The missing model is the sign of a rival that has not been set up yet; after the biome
        // opens and a step has run, the model must exist.
        Assert.Null(sleeper.objectAnimalModel);

        world.World.LevelManager.SetActiveBiome(1);
        world.Step();

        Assert.NotNull(sleeper.objectAnimalModel);
        Assert.InRange(sleeper.currentLevel, 5, 9);
        Assert.False(world.World.Biomes[0].RivalsArea.ActiveSelf);
    }

    [Fact]
    public void A_restart_replaces_the_meadow_s_launch_rivals_so_it_keeps_its_designed_count()
    {
        var world = GameTestWorld.WithDefaultScene();
        world.Step();
        var levels = world.World!.LevelManager;
        Assert.NotNull(levels.botsSpawnerController);
        var meadow = world.World.Biomes[0].RivalsArea;
        var launch = Rivals(meadow);
        Assert.Equal(RivalSetup.POINTS_PER_BIOME, launch.Count);

        for (int restart = 1; restart <= 3; restart++)
        {
            levels.RestartLevel();
            world.Step();
            Assert.Equal(RivalSetup.POINTS_PER_BIOME, Rivals(meadow).Count);
        }
        Assert.All(launch, bot => Assert.True(bot.IsDestroyed));
        // After three restarts the spawner's list holds one generation, so entries of earlier
        // generations must not pile up in it.
        Assert.Equal(RivalSetup.POINTS_PER_BIOME, levels.botsSpawnerController!.listBots.Count);
    }

    [Fact]
    public void A_restart_below_the_forest_s_levels_leaves_the_forest_s_launch_rivals_where_they_are()
    {
        var world = GameTestWorld.WithDefaultScene();
        world.Step();
        var forest = world.World!.Biomes[1].RivalsArea;
        var launch = Rivals(forest);

        world.World.LevelManager.RestartLevel();
        world.Step();

        // The lists are compared element by element, so the same rivals must come back in the same
        // order, not merely the same number of them.
        Assert.Equal(launch, Rivals(forest));
        Assert.All(launch, bot => Assert.False(bot.IsDestroyed));
    }

    [Fact]
    public void A_restart_at_the_forest_s_levels_replaces_its_launch_rivals_too()
    {
        var world = GameTestWorld.WithDefaultScene();
        world.Step();
        var forest = world.World!.Biomes[1].RivalsArea;
        var launch = Rivals(forest);
        // Forest levels start at 8 and end at the player's level, so level 8 leaves exactly one
        // possible value, which the last check relies on.
        world.World.Player.currentLevel = 8;

        world.World.LevelManager.RestartLevel();
        world.Step();

        var now = Rivals(forest);
        Assert.Equal(RivalSetup.POINTS_PER_BIOME, now.Count);
        Assert.All(launch, bot => Assert.True(bot.IsDestroyed));
        Assert.All(now, bot => Assert.InRange(bot.currentLevel, 8, 8));
    }

    private static List<BotController> Rivals(GameObject area)
    {
        var list = new List<BotController>();
        // Inactive objects must be included: the forest is asleep until its biome opens and would
        // otherwise give an empty list.
        area.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }
}
