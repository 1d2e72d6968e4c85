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
        Assert.Null(sleeper.objectAnimalModel);

        world.World.LevelManager.SetActiveBiome(1);
        world.Step();

        Assert.NotNull(sleeper.objectAnimalModel);
        Assert.InRange(sleeper.currentLevel, 5, 9);
        Assert.False(world.World.Biomes[0].RivalsArea.ActiveSelf);
    }

    [Fact]
    public void A_restart_adds_the_spawner_rivals_at_the_meadow_points_and_keeps_the_launch_rivals()
    {
        var world = GameTestWorld.WithDefaultScene();
        world.Step();
        var levels = world.World!.LevelManager;
        Assert.NotNull(levels.botsSpawnerController);

        levels.RestartLevel();
        world.Step();

        var meadow = world.World.Biomes[0].RivalsArea;
        Assert.Equal(2 * RivalSetup.POINTS_PER_BIOME, Rivals(meadow).Count);
        Assert.Equal(RivalSetup.POINTS_PER_BIOME, levels.botsSpawnerController!.listBots.Count);
    }

    private static List<BotController> Rivals(GameObject area)
    {
        var list = new List<BotController>();
        area.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }
}
