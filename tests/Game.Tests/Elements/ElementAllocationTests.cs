/// <summary>
/// Checks that a world scattered with 30 food and 20 creatures allocates no managed memory per
/// frame, first with all of them alive and then with half used up.
/// </summary>
public sealed class ElementAllocationTests
{
    private static long FewestBytesOverRuns(GameTestWorld world, int frames)
    {
        // The smallest of four runs is kept, so a one-off allocation in one run is ignored while
        // one made in every frame still shows.
        long fewest = long.MaxValue;
        for (int run = 0; run < 4; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            world.Step(frames);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }

    [Fact]
    public void Watching_creatures_and_counting_spawn_points_allocate_nothing_per_frame()
    {
        var world = new GameTestWorld();
        var area = world.Build(s => s.Create("Area"));
        var placed = ElementSetup.Scatter(world.Scene, area.Transform, new WorldRect(-30f, -30f, 30f, 30f), 30, 20);
        world.RunFor(1f);
        Assert.Equal(0, FewestBytesOverRuns(world, 30));
        // Half of them used up: their spawn points count.
        for (int i = 0; i < placed.Food.Count; i += 2) placed.Food[i].GatherResourceByPlayer(100);
        for (int i = 0; i < placed.Creatures.Count; i += 2) placed.Creatures[i].AddDamageByPlayer(1000);
        // A second outlasts the half-second flash, so the emptied elements are off before the
        // measuring starts.
        world.RunFor(1f);
        Assert.Equal(0, FewestBytesOverRuns(world, 30));
    }
}
