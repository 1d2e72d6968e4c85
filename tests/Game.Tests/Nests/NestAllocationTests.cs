/// <summary>
/// Checks that a nest with an egg allocates no memory per frame, and that the egg's reading returns
/// to the bar after a hit.
/// </summary>
public sealed class NestAllocationTests
{
    private static long FewestBytesOverRuns(NestFixture f)
    {
        // The lowest of four runs is taken, so a single stray allocation does not count, while one
        // made in each frame shows up in every run.
        long fewest = long.MaxValue;
        for (int run = 0; run < 4; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            f.Step(30);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }

    [Fact]
    public void A_growing_and_a_hatched_egg_allocate_nothing_per_frame()
    {
        var f = new NestFixture();
        f.CapturePlayerEgg();
        f.RunFor(2f);
        Assert.Equal(0, FewestBytesOverRuns(f));
        f.RunFor(60f);
        Assert.True(f.Nest.IsPlayerEggAlive());
        Assert.Equal(0, FewestBytesOverRuns(f));
    }

    [Fact]
    public void The_egg_takes_the_bar_back_the_frame_after_a_hit_shows_the_capture()
    {
        var f = new NestFixture();
        f.CapturePlayerEgg();
        f.RunFor(30.2f);
        // The owner's hit changes no clock but briefly shows the capture's progress.
        f.HitByPlayer();
        Assert.Equal("100 %", f.BarText);
        f.Step();
        Assert.Equal("50 %", f.BarText);
        f.RunFor(31f);
        f.HitByPlayer();
        Assert.Equal("100 %", f.BarText);
        f.Step();
        Assert.Matches(@"^04:\d\d$", f.BarText);
    }
}
