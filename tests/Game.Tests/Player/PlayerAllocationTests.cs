/// <summary>
/// Checks that frames with a moving character and running boosters allocate no managed memory on
/// the test's thread, after one second of warm-up.
/// </summary>
public sealed class PlayerAllocationTests
{
    [Fact]
    public void A_moving_character_with_both_boosters_running_allocates_nothing_per_frame()
    {
        var f = new PlayerFixture();
        f.Player.AddExperience(15);
        f.Player.ActivateAttackBooster();
        f.Player.ActivateXPBooster();
        f.RunFor(1f);
        long fewest = long.MaxValue;
        // The smallest of four runs counts, so a one-off allocation does no harm, while one made
        // every frame shows in all.
        for (int run = 0; run < 4; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 30; i++)
            {
                f.Player.OnThirdPersonControllerMove(2.5f);
                f.Step();
            }
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, fewest);
        Assert.True(f.Player.isAttackBoosterActive);
    }
}
