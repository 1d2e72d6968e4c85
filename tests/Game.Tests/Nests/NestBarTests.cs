/*
 * Checks the text and fill of the nest's bar and the reward shown when an egg is broken. The bar
 * shows capture progress, then growth in percent, then the life left in minutes and seconds. Hits
 * during a capture show at once, while a set-back of the egg is read after one more frame.
 * Breaking a hatched egg pays a tenth of its owner's energy cap; a growing one pays nothing.
 */
using static NestController.NestState;

public sealed class NestBarTests
{
    [Fact]
    public void Ten_player_hits_fill_the_bar_in_steps_of_ten_percent()
    {
        var f = new NestFixture();
        for (int hit = 1; hit <= 10; hit++)
        {
            f.HitByPlayer();
            Assert.Equal($"{hit * 10} %", f.BarText);
            Assert.Equal(hit / 10f, f.BarTarget, 4);
        }
    }

    [Fact]
    public void An_undone_capture_reads_zero_percent_while_a_sliver_is_left()
    {
        var f = new NestFixture();
        f.HitByPlayer(3);
        f.HitBy(f.RivalA, 3);
        Assert.Equal("0 %", f.BarText);
        // The capture is not over yet, so 0 % on the bar does not mean that the nest is empty.
        Assert.Equal(PlayerCapturing, f.Nest.CurrentState);
    }

    [Fact]
    public void The_bar_shows_the_eggs_growth_and_its_set_back()
    {
        var f = new NestFixture();
        f.CapturePlayerEgg();
        Assert.Equal("0 %", f.BarText);
        f.RunFor(30f);
        Assert.Equal("50 %", f.BarText);
        f.HitBy(f.RivalA);
        f.Step();
        Assert.Equal("40 %", f.BarText);
    }

    [Fact]
    public void The_bar_counts_down_a_hatched_eggs_life_in_minutes_and_seconds()
    {
        var f = new NestFixture();
        f.CapturePlayerEgg();
        // Stops on the frame of hatching, with a cap a little above the 3600 frames of growth.
        // Part seconds are cut off, so just under 300 reads 04:59, and a hit's 30 seconds bring it
        // to 04:29.
        for (int i = 0; i < 3700 && !f.Nest.IsEggAlive; i++) f.Step();
        Assert.Equal("04:59", f.BarText);
        f.HitBy(f.RivalA);
        f.Step();
        Assert.Equal("04:29", f.BarText);
        // About half a second is left here, which reads 00:00 although the egg is still alive.
        f.RunFor(269.5f);
        Assert.Equal("00:00", f.BarText);
        f.RunFor(0.6f);
        Assert.Equal(Empty, f.Nest.CurrentState);
        Assert.Equal("0 %", f.BarText);
        Assert.Equal(0f, f.BarTarget);
    }

    /// <summary>
    /// Halves go to the even number: 2.5 gives 2, 3.5 gives 4, 4.5 gives 4 and 0.5 gives 0.
    /// </summary>
    [Theory]
    [InlineData(25, "+2 ")]
    [InlineData(35, "+4 ")]
    [InlineData(45, "+4 ")]
    [InlineData(55, "+6 ")]
    [InlineData(15, "+2 ")]
    [InlineData(5, "+0 ")]
    public void The_player_breaking_a_rivals_hatched_egg_earns_a_tenth_of_its_energy_cap_rounded_half_to_even(int maxEnergy, string xp)
    {
        var f = new NestFixture();
        f.RivalA.MaxEnergy = maxEnergy;
        f.CaptureRivalEgg(f.RivalA);
        // After 280 seconds of life about 20 remain, less than the 30 a hit takes, so a single hit
        // breaks the egg.
        f.RunFor(60.05f + 280f);
        Assert.True(f.Nest.IsBotEggAlive());
        Assert.Null(f.XPText);
        f.HitByPlayer();
        Assert.Equal(Empty, f.Nest.CurrentState);
        Assert.StartsWith(xp, f.XPText);
    }

    [Fact]
    public void A_rival_breaking_the_players_hatched_egg_earns_a_tenth_of_the_players_energy_cap()
    {
        var f = new NestFixture();
        f.CapturePlayerEgg();
        f.RunFor(60.05f + 275f);
        f.HitBy(f.RivalA);
        Assert.Equal(Empty, f.Nest.CurrentState);
        Assert.StartsWith("+4 ", f.XPText);
    }

    [Fact]
    public void A_rival_breaking_another_rivals_egg_earns_a_tenth_of_the_owners_energy_cap()
    {
        var f = new NestFixture();
        f.CaptureRivalEgg(f.RivalB);
        f.RunFor(60.05f);
        f.HitBy(f.RivalA, 10);
        Assert.Equal(Empty, f.Nest.CurrentState);
        Assert.StartsWith("+4 ", f.XPText);
    }

    [Fact]
    public void Breaking_the_egg_of_a_rival_removed_at_a_restart_pays_its_last_energy_cap()
    {
        var f = new NestFixture();
        f.CaptureRivalEgg(f.RivalA);
        f.RunFor(60.05f);
        // The owner is gone before the first hit, so the reward cannot depend on it still being in
        // the scene.
        f.Scene.Destroy(f.RivalA.GameObject);
        f.Step();
        f.HitByPlayer(10);
        Assert.Equal(Empty, f.Nest.CurrentState);
        Assert.StartsWith("+2 ", f.XPText);
    }

    [Fact]
    public void Breaking_a_growing_egg_pays_nobody()
    {
        var f = new NestFixture();
        f.CaptureRivalEgg(f.RivalA);
        f.RunFor(20f);
        // Four hits take 24 seconds from a growth of 20, so the fourth one breaks the egg.
        f.HitByPlayer(4);
        Assert.Equal(Empty, f.Nest.CurrentState);
        Assert.Null(f.XPText);
    }
}
