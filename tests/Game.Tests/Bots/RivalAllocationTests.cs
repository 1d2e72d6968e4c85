public sealed class RivalAllocationTests
{
    private static long FewestBytesOverRuns(RivalFixture f, int frames = 30)
    {
        long fewest = long.MaxValue;
        for (int run = 0; run < 4; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            f.Step(frames);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }

    [Fact]
    public void Rivals_that_scan_walk_follow_and_strike_allocate_nothing_per_frame()
    {
        var f = new RivalFixture();
        var rivals = new List<BotController>();
        for (int i = 0; i < 12; i++) rivals.Add(f.Rival(new Vector3(-20f + 3.5f * i, 0f, (i % 3) * 6f - 6f), name: "Rival" + i));
        // Fights end in deaths and new bodies, which are built anew; these rivals only hunt.
        foreach (var bot in rivals) bot.canAttackBots = false;
        for (int i = 0; i < 6; i++) f.Thing("Creature" + i, GameLayers.Creatures, new Vector3(-18f + 7f * i, 0f, 14f));
        f.RunFor(3f);

        Assert.Equal(0, FewestBytesOverRuns(f));
    }

    [Fact]
    public void Two_rivals_trading_counter_strikes_with_flashes_and_discs_allocate_nothing()
    {
        var f = new RivalFixture();
        var a = f.Rival(Vector3.Zero, level: 3, name: "A");
        var b = f.Rival(new Vector3(1.2f, 0f, 0f), level: 3, name: "B");
        foreach (var bot in new[] { a, b })
        {
            // The canvases write each damage number as a new text; this measures the rivals alone.
            bot.elementCanvasController = null;
            bot.maxEnergy = bot.currentEnergy = 100_000;
            bot.canGetResources = bot.canAttackEnemies = bot.canAttackNests = bot.canAttackBots = false;
            // Walks of no length: the two stay within each other's reach.
            bot.detectionRadius = 0f;
        }
        f.Step();
        a.TakeDamage(1, b.GameObject);
        f.RunFor(2f);
        int before = a.currentEnergy + b.currentEnergy;

        long bytes = FewestBytesOverRuns(f, 60);

        Assert.True(a.currentEnergy + b.currentEnergy < before - 4 * a.attackPower, "the two rivals kept striking each other");
        Assert.Equal(0, bytes);
    }
}
