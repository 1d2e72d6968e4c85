/// <summary>
/// Walk and sprint at every level: the scene's pair belongs to the first body and every later body scales both
/// by its row's speed, so sprinting is always faster, and the first level moves alike at launch and after a
/// death has dropped the character back to it.
/// </summary>
public sealed class PlayerSpeedTests
{
    private static (float Walk, float Sprint) Speeds(PlayerFixture f) =>
        (f.Player.thirdPersonController!.MoveSpeed, f.Player.thirdPersonController.SprintSpeed);

    private static void DieAndRestart(PlayerFixture f)
    {
        f.Player.TakeDamage(10_000);
        f.RunFor(3f);
        f.Game.RestartGame();
        f.Step();
    }

    [Fact]
    public void Sprint_is_faster_than_walk_at_every_level_of_the_game_s_table()
    {
        var f = new PlayerFixture();
        var rows = EvolutionTable.BuildRows(EvolutionTable.ReadContent(f.Scene.Log), f.Scene.Log);
        f.Levels.EvolutionLevels = rows;
        float lastWalk = 0f;
        for (int level = 0; level < rows.Count; level++)
        {
            if (level > 0) f.Player.AddExperience(rows[level - 1].maxExperience - f.Player.currentExperience);
            Assert.Equal(level, f.Player.currentLevel);
            var (walk, sprint) = Speeds(f);
            Assert.True(sprint > walk * 1.5f, $"level {level}: sprint {sprint} against walk {walk}");
            Assert.True(walk >= lastWalk, $"level {level} walks slower than the level before");
            lastWalk = walk;
        }
    }

    [Fact]
    public void An_evolved_body_walks_and_sprints_in_the_scene_s_proportion_scaled_by_its_row()
    {
        var f = new PlayerFixture();
        Assert.Equal((2f, 5.335f), Speeds(f));
        f.Player.AddExperience(15);
        // Row speeds 3.5 then 4: the second body is 8/7 as fast.
        var (walk, sprint) = Speeds(f);
        Assert.Equal(2f * 4f / 3.5f, walk, 4);
        Assert.Equal(5.335f * 4f / 3.5f, sprint, 4);
    }

    [Fact]
    public void The_first_level_walks_and_sprints_alike_at_launch_and_after_a_death_brought_it_back()
    {
        var f = new PlayerFixture();
        var atLaunch = Speeds(f);
        // Up to level 1 (15 experience) and 1 past it; the death costs 5, which drops it back to level 0.
        f.Player.AddExperience(16);
        Assert.Equal(1, f.Player.currentLevel);
        DieAndRestart(f);
        Assert.Equal(0, f.Player.currentLevel);
        Assert.Equal(atLaunch, Speeds(f));

        DieAndRestart(f);
        Assert.Equal(atLaunch, Speeds(f));
    }

    [Fact]
    public void A_death_while_slowed_to_a_walk_restarts_at_the_level_s_speeds()
    {
        var f = new PlayerFixture();
        var atLaunch = Speeds(f);
        f.Player.SetMoveAndSprintSpeed(1f);
        DieAndRestart(f);
        Assert.Equal(atLaunch, Speeds(f));
    }

    [Fact]
    public void The_end_of_a_slowed_walk_gives_back_the_walk_and_sprint_of_the_level()
    {
        var f = new PlayerFixture();
        f.Player.AddExperience(40);
        Assert.Equal(2, f.Player.currentLevel);
        var level = Speeds(f);
        f.Player.SetMoveAndSprintSpeed(1f);
        Assert.Equal((1f, 1f), Speeds(f));
        f.Player.SetDefaultSpeed();
        Assert.Equal(level, Speeds(f));
        Assert.True(level.Sprint > level.Walk);
    }
}
