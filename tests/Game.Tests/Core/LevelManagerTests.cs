/// <summary>
/// Checks how experience, check points and portals decide the evolution level, the open gates, the
/// current biome and the place where the character appears. Most tests build a LevelFixture, bring
/// the level manager into a known state and then call it, or a trigger's OnEntered, directly. The
/// outcome is read from CurrentBiome, the character's position and the string of active areas, in
/// which "010" means that only the second biome is populated. A current biome of -1 means that none
/// has been chosen yet.
/// </summary>
public sealed class LevelManagerTests
{
    /// <summary>
    /// With the limits 100, 300 and 600 each maximum belongs to the next level: 99 gives level 0
    /// and 100 gives level 1. From 600 on there is no next row, so the last level stays, and
    /// negative experience counts as level 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(99, 0)]
    [InlineData(100, 1)]
    [InlineData(299, 1)]
    [InlineData(300, 2)]
    [InlineData(599, 2)]
    [InlineData(600, 2)]
    [InlineData(10_000, 2)]
    [InlineData(-5, 0)]
    public void Experience_maps_to_the_level_whose_range_holds_it(int xp, int level)
    {
        var fixture = new LevelFixture();
        Assert.Equal(level, fixture.Levels.GetEvolutionLevelByXP(xp));
    }

    /// <summary>
    /// 100 lies past the limits 15, 40 and 80 but below 140, so the result is index 3 straight
    /// away.
    /// </summary>
    [Fact]
    public void A_table_that_skips_rows_jumps_several_levels_at_once()
    {
        var fixture = new LevelFixture(maxExperience: new[] { 15, 40, 80, 140 });
        Assert.Equal(3, fixture.Levels.GetEvolutionLevelByXP(100));
    }

    [Fact]
    public void An_empty_evolution_table_gives_level_zero_with_one_warning_instead_of_minus_one()
    {
        var fixture = new LevelFixture();
        // The table is emptied only after the build, because a level manager built without rows
        // gets one of its own, as the next test shows.
        fixture.Levels.EvolutionLevels.Clear();
        Assert.Equal(0, fixture.Levels.GetEvolutionLevelByXP(50));
        Assert.Equal(0, fixture.Levels.GetEvolutionLevelByXP(0));
        // Two lookups on the empty table must give one warning between them, not one each.
        Assert.Equal(1, fixture.World.Warnings("Таблица эволюции пуста"));
    }

    [Fact]
    public void A_scene_without_evolution_rows_still_gets_one_playable_row()
    {
        var world = new GameTestWorld();
        var levels = world.Build(s => s.Create("Managers").AddComponent<LevelManager>());
        Assert.Single(levels.EvolutionLevels);
        Assert.Equal(15, levels.EvolutionLevels[0].maxExperience);
        Assert.True(world.Log.Contains(LogLevel.Warning, "Таблица эволюции пуста"));
    }

    /// <summary>
    /// The gates need 500 and 2000, and reaching the exact number is enough. Row 0 has no gate and
    /// is the biome for anything lower. Only the chosen biome's areas stay active, and its spawn
    /// point becomes the one in use.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, 0, "100")]
    [InlineData(499, false, false, 0, "100")]
    [InlineData(500, true, false, 1, "010")]
    [InlineData(1000, true, false, 1, "010")]
    [InlineData(2000, true, true, 2, "001")]
    public void Experience_opens_the_gates_it_reaches_and_picks_the_highest_opened_biome(int xp, bool gate1, bool gate2, int biome, string areas)
    {
        var fixture = new LevelFixture();
        fixture.Levels.PrepareLevelByExperience(xp);
        Assert.Equal(gate1, fixture.Row(1).objectBorders!.ActiveSelf);
        Assert.Equal(gate2, fixture.Row(2).objectBorders!.ActiveSelf);
        Assert.Equal(biome, fixture.Levels.CurrentBiome);
        Assert.Equal(areas, fixture.ActiveAreas());
        Assert.Equal(fixture.Row(biome).playerSpawnPoint!.Position, fixture.Levels.PlayerSpawnCoordinates);
    }

    /// <summary>
    /// 600 is still enough for the gate at 500 but not for the one at 2000, which closes. The
    /// current biome does not follow it back and stays 2.
    /// </summary>
    [Fact]
    public void Gates_close_again_when_experience_falls_below_their_threshold()
    {
        var fixture = new LevelFixture();
        fixture.Levels.PrepareLevelByExperience(2000);
        fixture.Levels.PrepareLevelByExperience(600);
        Assert.True(fixture.Row(1).objectBorders!.ActiveSelf);
        Assert.False(fixture.Row(2).objectBorders!.ActiveSelf);
        Assert.Equal(2, fixture.Levels.CurrentBiome);
    }

    /// <summary>
    /// 5000 experience would pick biome 2 by itself, but the check point has already set biome 0,
    /// and the restart keeps to that.
    /// </summary>
    [Fact]
    public void After_a_check_point_in_the_first_biome_a_restart_with_much_experience_spawns_there()
    {
        var fixture = new LevelFixture();
        fixture.World.Step();
        CheckPoint(fixture, 0).OnEntered(fixture.Player.GameObject);
        fixture.Player.currentExperience = 5000;
        fixture.Levels.RestartLevel();
        Assert.Equal(0, fixture.Levels.CurrentBiome);
        Assert.Equal("100", fixture.ActiveAreas());
        Assert.Equal(fixture.Row(0).playerSpawnPoint!.Position, fixture.Player.Transform.Position);
    }

    /// <summary>
    /// No biome has been set here, so the 700 experience picks biome 1 and its spawn point at (10,
    /// 0, 100). The quarter turn given beforehand shows that the restart resets the rotation too.
    /// </summary>
    [Fact]
    public void A_restart_places_the_character_upright_at_its_biomes_spawn_point()
    {
        var fixture = new LevelFixture();
        fixture.Player.Transform.SetPositionAndRotation(new Vector3(3f, 4f, 5f), Mathf.Euler(0f, 90f, 0f));
        fixture.Player.currentExperience = 700;
        fixture.Levels.RestartLevel();
        Assert.Equal(new Vector3(10f, 0f, 100f), fixture.Player.Transform.Position);
        Assert.Equal(Quaternion.Identity, fixture.Player.Transform.Rotation);
    }

    [Fact]
    public void The_first_start_leaves_gates_and_areas_as_the_scene_has_them_and_uses_the_origin()
    {
        var fixture = new LevelFixture();
        // The character is moved away from the origin first, as otherwise the position check would
        // pass without StartLevel doing anything.
        fixture.Player.Transform.Position = new Vector3(7f, 0f, 7f);
        fixture.Levels.StartLevel();
        Assert.Equal(Vector3.Zero, fixture.Player.Transform.Position);
        Assert.Equal(-1, fixture.Levels.CurrentBiome);
        // All areas are still active as the fixture made them, because no biome has been chosen.
        Assert.Equal("111", fixture.ActiveAreas());
    }

    [Fact]
    public void A_portal_without_a_point_puts_the_character_at_the_target_biomes_spawn_point()
    {
        var fixture = new LevelFixture();
        var portal = Portal(fixture, 2, null);
        portal.OnEntered(fixture.Player.GameObject);
        Assert.Equal(new Vector3(20f, 0f, 200f), fixture.Player.Transform.Position);
        Assert.Equal(2, fixture.Levels.CurrentBiome);
        Assert.Equal("001", fixture.ActiveAreas());
    }

    /// <summary>
    /// The landing point only decides where the character appears now. The coordinates for later
    /// restarts come from the target row's own spawn point.
    /// </summary>
    [Fact]
    public void A_portal_with_a_point_lands_there_and_makes_later_restarts_use_the_target_spawn_point()
    {
        var fixture = new LevelFixture();
        var point = fixture.World.Scene.Create("Landing").Transform;
        point.Position = new Vector3(1f, 0f, 2f);
        Portal(fixture, 1, point).OnEntered(fixture.Player.GameObject);
        Assert.Equal(point.Position, fixture.Player.Transform.Position);
        Assert.Equal(fixture.Row(1).playerSpawnPoint!.Position, fixture.Levels.PlayerSpawnCoordinates);
    }

    /// <summary>
    /// The three rows have the indexes 0 to 2, so 3 is the first one past the end. Position, biome
    /// and areas must all stay as they were, since switching to a missing row would leave no area
    /// active.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    [InlineData(99)]
    public void A_portal_into_a_biome_that_does_not_exist_is_refused_and_the_world_stays_populated(int target)
    {
        var fixture = new LevelFixture();
        // This sets biome 1 first, so the checks below compare with a real biome and not with -1.
        fixture.Levels.PrepareLevelByExperience(600);
        fixture.Player.Transform.Position = new Vector3(5f, 0f, 5f);
        Portal(fixture, target, null).OnEntered(fixture.Player.GameObject);
        Assert.Equal(new Vector3(5f, 0f, 5f), fixture.Player.Transform.Position);
        Assert.Equal(1, fixture.Levels.CurrentBiome);
        Assert.Equal("010", fixture.ActiveAreas());
        Assert.True(fixture.World.Log.Contains(LogLevel.Warning, "телепорт отменён"));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-2)]
    public void A_check_point_of_a_biome_that_does_not_exist_keeps_the_current_biome(int index)
    {
        var fixture = new LevelFixture();
        fixture.Levels.PrepareLevelByExperience(600);
        var checkPoint = CheckPoint(fixture, index);
        checkPoint.OnEntered(fixture.Player.GameObject);
        Assert.Equal(1, fixture.Levels.CurrentBiome);
        Assert.True(fixture.World.Log.Contains(LogLevel.Warning, "вне таблицы биомов"));
    }

    /// <summary>
    /// The rival enters triggers that would choose biome 2 for the character. The biome stays at
    /// -1, the character at the origin and all areas active.
    /// </summary>
    [Fact]
    public void Only_the_character_sets_off_check_points_and_portals()
    {
        var fixture = new LevelFixture();
        var rival = fixture.World.Scene.Create("Rival");
        rival.Tag = "Rival";
        CheckPoint(fixture, 2).OnEntered(rival);
        Portal(fixture, 2, null).OnEntered(rival);
        Assert.Equal(-1, fixture.Levels.CurrentBiome);
        Assert.Equal(Vector3.Zero, fixture.Player.Transform.Position);
        Assert.Equal("111", fixture.ActiveAreas());
    }

    /// <summary>
    /// A gate value of 0 still creates a gate object, so no row is free of one. 800 reaches both
    /// thresholds and the highest opened row, index 1, is taken.
    /// </summary>
    [Fact]
    public void A_table_whose_every_row_has_a_gate_keeps_the_last_biome_instead_of_emptying_the_world()
    {
        var fixture = new LevelFixture(gates: new[] { 0, 500 });
        fixture.Levels.PrepareLevelByExperience(800);
        Assert.Equal(1, fixture.Levels.CurrentBiome);
        Assert.Equal("01", fixture.ActiveAreas());
    }

    /// <summary>
    /// The index is set after the component is added, and the tests call OnEntered themselves, so
    /// no collision has to be simulated.
    /// </summary>
    private static CheckPointBiomeController CheckPoint(LevelFixture fixture, int index)
    {
        var checkPoint = fixture.World.Scene.Create("CheckPoint").AddComponent<CheckPointBiomeController>();
        checkPoint.indexBiome = index;
        return checkPoint;
    }

    /// <summary>
    /// A null point makes the portal fall back on the target biome's spawn point.
    /// </summary>
    private static GatePortalController Portal(LevelFixture fixture, int target, Transform? point)
    {
        var portal = fixture.World.Scene.Create("Portal").AddComponent<GatePortalController>();
        portal.indexAreaToTeleport = target;
        portal.pointForTeleport = point;
        return portal;
    }
}
