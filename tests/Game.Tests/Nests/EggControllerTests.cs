/// <summary>
/// Checks the egg's growth and shrink on their own, with the tests calling the egg's controller
/// directly. Growth runs a clock and sets the size to 0.1 plus 0.9 times the share of time passed,
/// with a small pulse on top. A shrink starts from full size and hides the egg at its end. The
/// later tests interrupt one with the other, or switch the nest off midway.
/// </summary>
public sealed class EggControllerTests
{
    /// <summary>
    /// Room left on either side of the plain growth size for the pulse.
    /// </summary>
    private const float Pulse = 0.0501f;

    [Fact]
    public void A_growing_egg_goes_from_a_tenth_to_full_size_and_then_stops_pulsing()
    {
        var f = new NestFixture();
        f.Egg.StartGrowth(60f);
        Assert.True(f.EggShows);
        Assert.InRange(f.EggScale, 0.1f - Pulse, 0.1f + Pulse);
        f.RunFor(30f);
        Assert.InRange(f.EggScale, 0.55f - Pulse, 0.55f + Pulse);
        f.RunFor(30.1f);
        Assert.False(f.Egg.IsGrowth);
        // The pulse stops wherever it happens to be, so the final size is only known to lie near
        // 1. It must then stay exactly the same.
        float last = f.EggScale;
        Assert.InRange(last, 1f - Pulse, 1f + Pulse);
        f.RunFor(3.3f);
        Assert.Equal(last, f.EggScale);
    }

    [Fact]
    public void A_set_back_growth_clock_takes_effect_on_the_next_step()
    {
        var f = new NestFixture();
        f.Egg.StartGrowth(60f);
        f.RunFor(30f);
        f.Egg.UpdateGrowthTime(24f);
        f.Step();
        // The step adds its own frame to the new clock, hence 24 plus one Dt. 24 of 60 seconds
        // gives 0.1 + 0.9 * 0.4 = 0.46.
        Assert.Equal(24f + GameTestWorld.Dt, f.Egg.CurrentGrowthTime, 4);
        Assert.InRange(f.EggScale, 0.46f - Pulse, 0.46f + Pulse);
    }

    [Fact]
    public void A_shrink_always_starts_from_full_size_and_hides_the_egg_at_its_end()
    {
        var f = new NestFixture();
        f.Egg.StartGrowth(60f);
        f.RunFor(5f);
        f.Egg.StartShrink(1f);
        f.Step();
        // After 5 of 60 seconds the egg was only about 0.175 in size, so a value near 1 shows that
        // the shrink ignores how far it had grown.
        Assert.InRange(f.EggScale, 0.95f, 1f);
        f.RunFor(0.5f);
        Assert.InRange(f.EggScale, 0.45f, 0.5f);
        Assert.True(f.EggShows);
        f.RunFor(0.55f);
        Assert.False(f.EggShows);
        // The end of a shrink hides the egg but leaves IsGrowth set, so that flag alone does not
        // tell whether an egg is showing.
        Assert.True(f.Egg.IsGrowth);
    }

    [Fact]
    public void Shrinking_a_hidden_egg_does_nothing()
    {
        var f = new NestFixture();
        f.Egg.StartShrink(1f);
        f.RunFor(2f);
        Assert.False(f.EggShows);
        Assert.Equal(0f, f.EggScale);
    }

    [Fact]
    public void Stopping_the_growth_hides_the_egg_at_once_and_freezes_its_clock()
    {
        var f = new NestFixture();
        f.Egg.StartGrowth(60f);
        f.RunFor(10f);
        f.Egg.StopGrowth();
        Assert.False(f.EggShows);
        float clock = f.Egg.CurrentGrowthTime;
        f.RunFor(5f);
        Assert.Equal(clock, f.Egg.CurrentGrowthTime);
    }

    /// <summary>
    /// The old shrink would end 0.7 seconds into the new growth and hide the new egg. The
    /// two-second run goes past that point, and the clock must have restarted from zero.
    /// </summary>
    [Fact]
    public void A_new_growth_during_a_shrink_keeps_the_new_egg_shown()
    {
        var f = new NestFixture();
        f.Egg.StartGrowth(60f);
        f.RunFor(1f);
        f.Egg.StartShrink(1f);
        f.RunFor(0.3f);
        f.Egg.StartGrowth(60f);
        f.RunFor(2f);
        Assert.True(f.EggShows);
        Assert.True(f.Egg.IsGrowth);
        Assert.InRange(f.Egg.CurrentGrowthTime, 1.9f, 2.1f);
    }

    /// <summary>
    /// Time spent inactive does not count: 10 seconds before and 10 after make 20, so the size is
    /// 0.1 + 0.9 / 3 = 0.4.
    /// </summary>
    [Fact]
    public void A_growth_cut_short_by_leaving_the_area_goes_on_from_its_clock_on_return()
    {
        var f = new NestFixture();
        f.Egg.StartGrowth(60f);
        f.RunFor(10f);
        f.Nest.GameObject.SetActive(false);
        f.RunFor(5f);
        f.Nest.GameObject.SetActive(true);
        f.RunFor(10f);
        Assert.InRange(f.Egg.CurrentGrowthTime, 19.9f, 20.1f);
        Assert.InRange(f.EggScale, 0.4f - Pulse, 0.4f + Pulse);
    }

    /// <summary>
    /// IsGrowth stays set through a shrink, so switching the nest back on must not mistake the
    /// cut-off shrink for a growth to resume.
    /// </summary>
    [Fact]
    public void A_shrink_cut_short_by_leaving_the_area_leaves_no_egg_behind()
    {
        var f = new NestFixture();
        f.Egg.StartGrowth(60f);
        f.RunFor(2f);
        f.Egg.StartShrink(1f);
        f.RunFor(0.3f);
        f.Nest.GameObject.SetActive(false);
        f.Nest.GameObject.SetActive(true);
        f.RunFor(2f);
        Assert.False(f.EggShows);
    }
}
