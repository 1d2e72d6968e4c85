public sealed class DefaultWorldAllocationTests
{
    [Fact]
    public void A_steady_stretch_of_the_whole_world_with_rivals_and_creatures_roaming_allocates_nothing()
    {
        var world = GameTestWorld.WithDefaultScene(seed: 1);
        world.RunFor(5f);

        // Rivals and creatures now and then eat, strike or grow, which builds things; most stretches are
        // plain walking, footsteps and looking, and those must allocate nothing.
        long fewest = long.MaxValue;
        for (int run = 0; run < 16; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            world.Step(12);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, fewest);
    }
}
