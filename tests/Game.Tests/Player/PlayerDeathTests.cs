/// <summary>
/// Tests what happens from the killing hit to the restart. TakeDamage starts the death, which plays
/// out over two seconds of game time: up by 0.5, down by 1.0, shrunk by 1.5, game over at 2.0. The
/// game over pauses the game, and RestartGame then brings the character back with the body and
/// stats of its level. Most tests therefore hit, run 2.1 seconds and restart, in that order. The
/// experience penalty is taken on the way, so the level after a restart can be lower than before
/// the death.
/// </summary>
public sealed class PlayerDeathTests
{
    /// <summary>
    /// The tolerance for timings, since an event can only be seen on a frame boundary.
    /// </summary>
    private const float Frame = GameTestWorld.Dt;

    [Fact]
    public void The_body_rises_three_metres_rolling_falls_back_shrinks_away_and_half_a_second_later_the_game_is_over()
    {
        var f = new PlayerFixture();
        f.Step();
        var body = f.Player.objectAnimalModel!.Transform;
        // Real time, because the game over stops the game clock.
        float start = f.Scene.Time.UnscaledTime;
        float ground = body.Position.Y;
        f.Player.TakeDamage(10);
        // Animator and input are off as soon as the hit returns, before another frame runs.
        Assert.False(f.Player.animatorPlayer!.Enabled);
        Assert.False(f.Player.GetComponent<PlayerInput>()!.Enabled);

        // A time of -1 means not seen yet, so each moment is recorded once, on the first frame
        // that shows it.
        float peak = 0f, peakAt = 0f, backAt = -1f, goneAt = -1f, overAt = -1f;
        while (f.Scene.Time.UnscaledTime - start < 2.2f)
        {
            f.Step();
            float t = f.Scene.Time.UnscaledTime - start;
            float y = body.Position.Y - ground;
            if (y > peak) (peak, peakAt) = (y, t);
            // The body also stands at ground height before it rises, so the return counts only
            // once the peak has been reached.
            if (backAt < 0f && peak >= 3f && MathF.Abs(y) < 1e-5f) backAt = t;
            if (goneAt < 0f && body.LocalScale == Vector3.Zero) goneAt = t;
            if (overAt < 0f && f.Game.isGamePaused) overAt = t;
            // The rise is linear, 3 metres in 0.5 seconds. At t = 0.25 the height must be 1.5,
            // within the 0.1 metres covered in one frame.
            if (t < 0.5f - Frame) Assert.InRange(y, 3f * (t - Frame) / 0.5f, 3f * (t + Frame) / 0.5f);
        }
        Assert.Equal(3f, peak, 4);
        Assert.InRange(peakAt, 0.5f - Frame, 0.5f + Frame);
        Assert.InRange(backAt, 1.0f - Frame, 1.0f + Frame);
        Assert.InRange(goneAt, 1.5f - Frame, 1.5f + Frame);
        // Allows one frame more than the other moments for the game over to show as a pause.
        Assert.InRange(overAt, 2.0f - Frame, 2.0f + 2f * Frame);
        Assert.Equal(0f, f.Scene.Time.TimeScale);
    }

    [Fact]
    public void The_roll_turns_the_body_half_over_during_the_rise()
    {
        var f = new PlayerFixture();
        f.Step();
        var body = f.Player.objectAnimalModel!.Transform;
        f.Player.TakeDamage(10);
        f.RunFor(0.25f);
        // Halfway through the rise the roll is at -90 degrees, which reads as 270.
        Assert.InRange(body.EulerAngles.Z, 360f - 95f, 360f - 85f);
        // Goes to 0.55 seconds, just past the top. Half a turn in 30 frames is 6 degrees a frame,
        // hence 174 to 186.
        f.RunFor(0.3f);
        // The rise ends on its last frame's roll, within a frame's turn of half over.
        Assert.InRange(body.EulerAngles.Z, 174f, 186f);
    }

    [Fact]
    public void A_pause_holds_the_death_where_it_is_and_it_goes_on_after_the_resume()
    {
        var f = new PlayerFixture();
        f.Step();
        var body = f.Player.objectAnimalModel!.Transform;
        f.Player.TakeDamage(10);
        f.RunFor(0.25f);
        f.Game.PauseGame();
        f.Step();
        var held = body.Position;
        f.RunFor(5f);
        Assert.Equal(held, body.Position);
        // The call that ends the death must not be pending yet, or it could come due while the
        // game is held.
        Assert.False(f.Player.IsInvoking("Die"));
        f.Game.ResumeGame();
        // 0.25 + 1.3 = 1.55 seconds of dying: shrunk away, but not yet game over. The next 0.6
        // pass the two-second mark, and the paused 5 count for nothing.
        f.RunFor(1.3f);
        Assert.Equal(Vector3.Zero, body.LocalScale);
        Assert.False(f.Game.isGamePaused);
        f.RunFor(0.6f);
        Assert.True(f.Game.isGamePaused);
    }

    /// <summary>
    /// The penalty at level 1 is 5, and level 1 starts at 15 experience. 20 falls to 15 and keeps
    /// the level; 17 falls to 12 and loses it. At 5 or 3 nothing is taken, and the level stays at 1
    /// although the experience is below its threshold.
    /// </summary>
    [Theory]
    [InlineData(20, 15, 1)]
    [InlineData(17, 12, 0)]
    [InlineData(5, 5, 1)]
    [InlineData(3, 3, 1)]
    public void A_death_costs_the_level_penalty_only_when_the_experience_is_above_it(int experience, int after, int level)
    {
        var f = new PlayerFixture();
        f.Player.AddExperience(15);
        f.Player.currentExperience = experience;
        f.Player.TakeDamage(100);
        f.RunFor(2.1f);
        Assert.True(f.Game.isGamePaused);
        Assert.Equal(after, f.Player.currentExperience);
        Assert.Equal(level, f.Player.currentLevel);
    }

    [Fact]
    public void After_a_death_the_energy_never_stands_above_the_cap_and_the_restart_gives_the_level_its_full_energy()
    {
        var f = new PlayerFixture();
        // Sets the level without its stats, so the cap is still 10 and a hit of 10 kills. The
        // restart then applies the level's row and its 40.
        f.Player.currentLevel = 1;
        f.Player.TakeDamage(10);
        f.RunFor(2.1f);
        Assert.True(f.Player.currentEnergy <= f.Player.maxEnergy);
        f.Game.RestartGame();
        Assert.Equal(40, f.Player.maxEnergy);
        Assert.Equal(40, f.Energy);
        f.Player.TakeDamage(5);
        f.Player.AddEnergy(3);
        Assert.Equal(38, f.Energy);
    }

    [Fact]
    public void The_restart_brings_the_character_back_alive_in_one_body_of_its_level_with_its_input_on()
    {
        var f = new PlayerFixture();
        f.Player.AddExperience(20);
        // Three rounds, so that the character is restarted in an evolved body, drops a level and
        // then dies once more in the lower one.
        for (int i = 0; i < 3; i++)
        {
            f.Player.TakeDamage(100);
            f.RunFor(2.1f);
            f.Game.RestartGame();
            f.Step();
        }
        Assert.False(f.Player.isDead);
        Assert.Equal(1, f.LiveBodies());
        Assert.Equal(Vector3.One, f.Player.objectAnimalModel!.Transform.LocalScale);
        Assert.True(f.Player.animatorPlayer!.Enabled);
        Assert.True(f.Player.GetComponent<PlayerInput>()!.Enabled);
        // 20 experience, less the rabbit's penalty of 5 twice; then the level-0 body has no penalty.
        Assert.Equal(10, f.Player.currentExperience);
        Assert.Equal(0, f.Player.currentLevel);
        Assert.Equal((10, 10), (f.Energy, f.Player.maxEnergy));
        Assert.Equal(15, f.Player.maxExperience);
    }

    [Fact]
    public void A_character_that_never_evolved_restarts_in_the_basic_body_with_its_default_stats()
    {
        var f = new PlayerFixture();
        var first = f.Player.objectAnimalModel!;
        // Stays under the 15 needed for level 1, so no evolution row is ever applied and
        // currentAnimalData remains null.
        f.Player.AddExperience(4);
        f.Player.TakeDamage(10);
        f.RunFor(2.1f);
        f.Game.RestartGame();
        f.Step();
        Assert.True(first.IsDestroyed);
        Assert.Equal(1, f.LiveBodies());
        Assert.StartsWith(AnimalModels.BasicSkin.Name, f.Player.objectAnimalModel!.Name);
        Assert.Equal((10, 10, 15, 3), (f.Energy, f.Player.maxEnergy, f.Player.maxExperience, f.Player.attackPower));
        Assert.Null(f.Player.currentAnimalData);
    }

    [Fact]
    public void A_level_gained_while_dying_leaves_the_dying_body_and_the_restart_evolves_it()
    {
        var f = new PlayerFixture();
        var dying = f.Player.objectAnimalModel!;
        f.Player.TakeDamage(10);
        f.RunFor(0.3f);
        // Enough for level 1. The level counts at once, but swapping the body now would cut the
        // death short, so the new body waits for the restart.
        f.Player.AddExperience(20);
        Assert.Same(dying, f.Player.objectAnimalModel);
        Assert.Equal(1, f.Player.currentLevel);
        f.RunFor(1.8f);
        Assert.True(f.Game.isGamePaused);
        f.Game.RestartGame();
        Assert.Equal((40, 40), (f.Energy, f.Player.maxEnergy));
        Assert.NotSame(dying, f.Player.objectAnimalModel);
    }
}
