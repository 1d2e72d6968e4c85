/// <summary>
/// Tests BotsSpawnerController.GenerateBots: which areas get rivals, at what levels, where they
/// stand and what happens to the previous generation. Spawner builds a fixture with 40 points in
/// each of two areas and steps it once. A test then sets the player's level, since the level ranges
/// depend on it, and calls GenerateBots. Results are read from listBots, with Levels sorting them
/// by area.
/// </summary>
public sealed class RivalSpawnerTests
{
    /// <summary>
    /// The level tests expect both ends of a range to turn up, and the widest ranges hold nine
    /// levels (0 to 8, 8 to 16). Lowering this number makes it likelier that an end is missed.
    /// </summary>
    private const int Points = 40;

    /// <summary>
    /// The row count caps the levels: with 10 rows the highest level is 9, whatever the player has
    /// reached.
    /// </summary>
    private static (RivalFixture, BotsSpawnerController) Spawner(int rows = 17)
    {
        var f = new RivalFixture(rows);
        var spawner = f.World.Build(s =>
        {
            var obj = s.Create("Spawner");
            var names = obj.AddComponent<BotNameGenerator>();
            names.russianNames = new[] { "Пушок", "Шустрик" };
            names.englishNames = new[] { "Fluffpaw" };
            var controller = obj.AddComponent<BotsSpawnerController>();
            controller.prefabBot = RivalSetup.RivalTemplate;
            for (int i = 0; i < Points; i++)
            {
                controller.points_Biome1.Add(Point(s, f.Areas[0], i, -10f));
                controller.points_Biome2.Add(Point(s, f.Areas[1], i, 10f));
            }
            return controller;
        });
        f.Step();
        return (f, spawner);
    }

    private static Transform Point(Scene scene, GameObject area, int i, float z)
    {
        var point = scene.Create("Point" + i, area.Transform);
        // Points run along x from -25 to 21.8 in steps of 1.2, with the two areas kept apart by z
        // (-10 and 10), so no two share a position.
        point.Transform.Position = new Vector3(-25f + 1.2f * i, 0f, z);
        return point.Transform;
    }

    /// <summary>
    /// At level 5 the first area gets 0 to 5 and the second none. At 12 the first stops at 8 and
    /// the second gets 8 to 12. At 20 the second ends at the last row, 16 of 17 or 9 of 10. A low2
    /// of -1 means that no rivals are expected there.
    /// </summary>
    [Theory]
    [InlineData(0, 17, 0, 0, -1, -1)]
    [InlineData(5, 17, 0, 5, -1, -1)]
    [InlineData(12, 17, 0, 8, 8, 12)]
    [InlineData(20, 17, 0, 8, 8, 16)]
    [InlineData(20, 10, 0, 8, 8, 9)]
    public void New_rivals_get_levels_that_follow_the_character(int playerLevel, int rows, int low1, int high1, int low2, int high2)
    {
        var (f, spawner) = Spawner(rows);
        f.Player.currentLevel = playerLevel;

        spawner.GenerateBots();

        var first = Levels(spawner, f.Areas[0]);
        var second = Levels(spawner, f.Areas[1]);
        Assert.Equal(Points, first.Count);
        Assert.Equal(low1, first.Min());
        Assert.Equal(high1, first.Max());
        if (low2 < 0)
        {
            Assert.Empty(second);
            return;
        }
        Assert.Equal(Points, second.Count);
        Assert.Equal(low2, second.Min());
        Assert.Equal(high2, second.Max());
    }

    [Fact]
    public void A_new_rival_stands_at_its_point_named_and_built_for_its_level()
    {
        var (f, spawner) = Spawner();
        f.Player.currentLevel = 5;

        spawner.GenerateBots();

        // The list follows the order of the points, first area first, so entry 3 belongs to
        // points_Biome1[3].
        var bot = spawner.listBots[3].GetComponent<BotController>()!;
        Assert.Same(spawner.points_Biome1[3], bot.spawnPoint);
        Assert.Equal(spawner.points_Biome1[3]!.Position, bot.Transform.Position);
        Assert.NotNull(bot.objectAnimalModel);
        Assert.Equal(f.Levels.EvolutionLevels[bot.currentLevel].maxEnergy, bot.currentEnergy);
        Assert.NotEqual(string.Empty, bot.textName!.Value);
        Assert.Equal(f.Levels.EvolutionLevels[bot.currentLevel].speed, bot.agent!.Speed);
    }

    [Fact]
    public void A_second_restart_removes_exactly_the_rivals_of_the_first_and_leaves_placed_ones()
    {
        var (f, spawner) = Spawner();
        // This rival is made by the fixture and is not in listBots, so a restart must not take it
        // for one of the spawner's own.
        var placed = f.Rival(new Vector3(0f, 0f, 20f), name: "Placed");
        // Level 9 reaches the second area as well, so a generation counts 2 * 40 = 80 rivals and
        // both areas are covered by the cleanup check.
        f.Player.currentLevel = 9;
        spawner.GenerateBots();
        var firstGeneration = new List<GameObject>(spawner.listBots);
        f.Step();

        spawner.GenerateBots();
        f.Step();

        Assert.All(firstGeneration, bot => Assert.True(bot.IsDestroyed));
        Assert.Equal(2 * Points, spawner.listBots.Count);
        Assert.All(spawner.listBots, bot => Assert.False(bot.IsDestroyed));
        Assert.False(placed.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_switched_off_rivals_area_is_switched_off_again_with_its_new_rivals_asleep_inside()
    {
        var (f, spawner) = Spawner();
        f.Areas[1].SetActive(false);
        f.Player.currentLevel = 10;

        spawner.GenerateBots();

        Assert.False(f.Areas[1].ActiveSelf);
        Assert.True(f.Areas[0].ActiveSelf);
        // The last entry comes from the second area's points, which is the area switched off
        // above.
        var sleeper = spawner.listBots[^1].GetComponent<BotController>()!;
        Assert.False(sleeper.GameObject.ActiveInHierarchy);
        // The agent must already be linked although the rival has not been active in the hierarchy
        // at this point.
        Assert.Same(sleeper.GetComponent<NavMeshAgent>(), sleeper.agent);
    }

    [Fact]
    public void A_spawner_with_no_points_creates_nothing_and_leaves_the_areas_alone()
    {
        var f = new RivalFixture();
        // This spawner has neither points nor a prefab. Level 12 would fill both areas if there
        // were points, so the empty result comes from the missing points, and it must stay free of
        // warnings.
        var spawner = f.World.Build(s => s.Create("Spawner").AddComponent<BotsSpawnerController>());
        f.Areas[0].SetActive(false);
        f.Player.currentLevel = 12;

        spawner.GenerateBots();

        Assert.Empty(spawner.listBots);
        Assert.False(f.Areas[0].ActiveSelf);
        Assert.Equal(0, f.World.Warnings("[BotsSpawnerController]"));
        Assert.Equal(0, f.World.Warnings("[BotController]"));
    }

    private static List<int> Levels(BotsSpawnerController spawner, GameObject area)
    {
        var levels = new List<int>();
        foreach (var bot in spawner.listBots)
        {
            // Only direct children of the area are counted, so this also fails when new rivals are
            // parented anywhere else.
            if (bot.Transform.Parent == area.Transform) levels.Add(bot.GetComponent<BotController>()!.currentLevel);
        }
        return levels;
    }
}
