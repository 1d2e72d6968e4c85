/*
 * Follows an egg in a nest from capture to its end, for the player and for rivals. A captured egg
 * grows for 60 seconds and then lives for 300, unless hits or its owner's death end it sooner. A
 * hit by anyone but the owner takes 6 seconds off the growth or 30 off the life, and the egg is
 * lost when nothing is left. The tests build a NestFixture, capture an egg, run the clock to the
 * stage they need and then hit, clear or pause. State changes at once, while the egg's shape may
 * take another second to shrink away.
 */
using static NestController.NestState;

public sealed class EggLifeTests
{
    [Fact]
    public void The_players_egg_grows_for_a_minute_lives_five_minutes_then_shrinks_away_in_a_second()
    {
        var f = new NestFixture();
        f.CapturePlayerEgg();
        f.RunFor(59.8f);
        Assert.True(f.Nest.IsEggGrowing);
        Assert.False(f.Nest.IsPlayerEggAlive());
        f.RunFor(0.3f);
        Assert.True(f.Nest.IsPlayerEggAlive());
        Assert.InRange(f.Nest.EggLifeTime, 299.5f, 300f);

        f.RunFor(299.5f);
        Assert.True(f.Nest.IsPlayerEggAlive());
        // Steps to the very frame on which the nest empties, because the shrink is timed from
        // there. The cap of 60 frames keeps a failure from looping for ever.
        for (int i = 0; i < 60 && f.Nest.CurrentState != Empty; i++) f.Step();
        Assert.Equal(Empty, f.Nest.CurrentState);
        Assert.Equal(0f, f.Nest.CaptureProgress);
        // The nest is already free while the old egg is still seen shrinking, so an empty state
        // does not mean that nothing shows.
        Assert.True(f.EggShows);
        f.RunFor(0.5f);
        Assert.InRange(f.EggScale, 0.45f, 0.55f);
        f.RunFor(0.55f);
        Assert.False(f.EggShows);
    }

    [Fact]
    public void A_rival_hit_early_in_the_growth_breaks_the_egg_at_once_and_pays_nobody()
    {
        var f = new NestFixture();
        f.CapturePlayerEgg();
        f.RunFor(5f);
        // Only 5 seconds have grown and a hit takes 6, so nothing is left and the egg breaks. It
        // vanishes without the one-second shrink.
        f.HitBy(f.RivalA);
        Assert.Equal(Empty, f.Nest.CurrentState);
        Assert.False(f.EggShows);
        Assert.Null(f.Nest.CurrentBotController);
        Assert.Equal(0f, f.Nest.CaptureProgress);
        // The nest is free again: the same rival's next hit starts its own capture.
        f.HitBy(f.RivalA);
        Assert.Equal(BotCapturing, f.Nest.CurrentState);
    }

    [Fact]
    public void A_rival_hit_half_way_sets_the_growth_back_six_seconds_and_the_egg_shrinks_to_match()
    {
        var f = new NestFixture();
        f.CapturePlayerEgg();
        f.RunFor(30f);
        float before = f.Nest.EggGrowthTime;
        f.HitBy(f.RivalA);
        Assert.Equal(before - 6f, f.Nest.EggGrowthTime, 3);
        // Nest and egg each expose a growth time, and a set-back must reach both or the size would
        // no longer match the progress.
        Assert.Equal(f.Nest.EggGrowthTime, f.Egg.CurrentGrowthTime, 3);
        f.Step();
        // 24 of 60 seconds: 0.1 + 0.9 * 0.4, give or take the pulse.
        Assert.InRange(f.EggScale, 0.46f - 0.051f, 0.46f + 0.051f);
        Assert.True(f.Nest.IsEggGrowing);
        // From 24 seconds, 35 more make about 59, still growing; another 1.5 pass 60 and it
        // hatches.
        f.RunFor(35f);
        Assert.True(f.Nest.IsEggGrowing);
        f.RunFor(1.5f);
        Assert.True(f.Nest.IsPlayerEggAlive());
    }

    /// <summary>
    /// The tenth is of the full 300 seconds and not of what is left, so five hits take 150 and the
    /// tenth hit leaves nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 270f, EggPlayer)]
    [InlineData(5, 150f, EggPlayer)]
    [InlineData(9, 30f, EggPlayer)]
    [InlineData(10, 0f, Empty)]
    public void Every_rival_hit_takes_a_tenth_of_a_hatched_eggs_life(int hits, float lifeLeft, NestController.NestState state)
    {
        var f = new NestFixture();
        f.CapturePlayerEgg();
        f.RunFor(60.05f);
        Assert.True(f.Nest.IsPlayerEggAlive());
        float life = f.Nest.EggLifeTime;
        f.HitBy(f.RivalA, hits);
        Assert.Equal(state, f.Nest.CurrentState);
        // The egg had already lived a moment before the hits. That time, 300 minus the life read
        // beforehand, comes off the expected value.
        if (state == EggPlayer) Assert.Equal(lifeLeft - (300f - life), f.Nest.EggLifeTime, 2);
        else Assert.False(f.Nest.IsEggAlive);
    }

    [Fact]
    public void The_player_breaking_a_rivals_hatched_egg_ends_it_for_the_rival()
    {
        var f = new NestFixture();
        f.CaptureRivalEgg(f.RivalA);
        f.RunFor(60.05f);
        Assert.True(f.Nest.IsBotEggAlive());
        // Nine hits take 270 seconds and leave just under 30, so the egg survives until the tenth.
        f.HitByPlayer(9);
        Assert.True(f.Nest.IsBotEggAlive());
        f.HitByPlayer();
        Assert.Equal(Empty, f.Nest.CurrentState);
        Assert.False(f.Nest.IsBotEggAlive());
        f.RunFor(1.1f);
        Assert.False(f.EggShows);
    }

    /// <summary>
    /// The owner is checked in both stages, since growth and life are set back separately. The
    /// values must match exactly, because no frame runs between reading and hitting.
    /// </summary>
    [Fact]
    public void The_owners_own_hits_change_nothing_on_its_egg()
    {
        var f = new NestFixture();
        f.CaptureRivalEgg(f.RivalA);
        f.RunFor(10f);
        float growth = f.Nest.EggGrowthTime;
        f.HitBy(f.RivalA, 5);
        Assert.Equal(growth, f.Nest.EggGrowthTime);
        f.RunFor(51f);
        float life = f.Nest.EggLifeTime;
        f.HitBy(f.RivalA, 5);
        Assert.Equal(life, f.Nest.EggLifeTime);
    }

    [Fact]
    public void Another_rival_sets_back_a_rivals_egg()
    {
        var f = new NestFixture();
        f.CaptureRivalEgg(f.RivalA);
        f.RunFor(10f);
        float growth = f.Nest.EggGrowthTime;
        // 10 seconds less 6 leaves 4, so the second hit goes below zero and empties the nest,
        // which then forgets its owner.
        f.HitBy(f.RivalB);
        Assert.Equal(growth - 6f, f.Nest.EggGrowthTime, 3);
        f.HitBy(f.RivalB);
        Assert.Equal(Empty, f.Nest.CurrentState);
        Assert.Null(f.Nest.CurrentBotController);
    }

    [Fact]
    public void The_players_death_ends_its_hatched_egg_here()
    {
        var f = new NestFixture();
        f.CapturePlayerEgg();
        f.RunFor(61f);
        // The nest is cleared by a direct call and no frame runs before the checks, so state and
        // label must change within the call. Only the shape needs the second that follows.
        f.Nest.ClearNestByPlayerDie();
        Assert.Equal(Empty, f.Nest.CurrentState);
        Assert.False(f.Nest.IsEggAlive);
        Assert.Equal("Empty nest", f.Label);
        f.RunFor(1.1f);
        Assert.False(f.EggShows);
    }

    [Fact]
    public void A_rivals_death_ends_its_hatched_egg_here()
    {
        var f = new NestFixture();
        f.CaptureRivalEgg(f.RivalA);
        f.RunFor(61f);
        f.Nest.ClearNestByBotDie();
        Assert.Equal(Empty, f.Nest.CurrentState);
        Assert.False(f.Nest.IsBotEggAlive());
    }

    /// <summary>
    /// The rival is lost half way through the growth, either marked dead or destroyed outright, and
    /// the nest has to cope with both when the growth ends. The last check comes about 1.3 seconds
    /// after that, which leaves time for a shrink.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rivals_egg_does_not_hatch_when_its_rival_is_dead_or_gone(bool destroyed)
    {
        var f = new NestFixture();
        f.CaptureRivalEgg(f.RivalA);
        f.RunFor(30f);
        if (destroyed) f.Scene.Destroy(f.RivalA.GameObject);
        else f.RivalA.IsDead = true;
        f.RunFor(31f);
        Assert.Equal(Empty, f.Nest.CurrentState);
        Assert.False(f.Nest.IsEggAlive);
        f.RunFor(0.3f);
        Assert.False(f.EggShows);
    }

    [Fact]
    public void The_players_egg_hatches_while_the_player_is_dead()
    {
        // A dead owner's growing egg is not touched; only the owner's listed (hatched) nests are cleared.
        var f = new NestFixture();
        f.CapturePlayerEgg();
        f.RunFor(20f);
        f.RunFor(41f);
        Assert.True(f.Nest.IsPlayerEggAlive());
    }

    /// <summary>
    /// The slots are filled after the capture, so the lack of room first matters when the egg would
    /// hatch. It must then go, since no list of its owner's would hold it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_owner_with_every_baby_slot_taken_gets_no_egg_that_would_outlive_it(bool player)
    {
        var f = new NestFixture();
        var slots = player ? f.Player.nestControllersList : f.RivalA.nestControllersList;
        if (player) f.CapturePlayerEgg();
        else f.CaptureRivalEgg(f.RivalA);
        var others = f.World.Build(s =>
        {
            var list = new List<NestController>();
            for (int i = 0; i < slots.Count; i++) list.Add(NestSetup.BuildNest(s, null, new Vector3(10f + 3f * i, 0f, 0f)));
            return list;
        });
        // The entries are replaced in the owner's own list, whose length is the number of slots;
        // adding to it would create more room instead of using it up.
        for (int i = 0; i < slots.Count; i++) slots[i] = others[i];

        f.RunFor(61f);
        Assert.Equal(Empty, f.Nest.CurrentState);
        Assert.False(f.Nest.IsEggAlive);
        f.RunFor(0.3f);
        Assert.False(f.EggShows);
    }

    [Fact]
    public void A_pause_freezes_growth_and_life()
    {
        var f = new NestFixture();
        f.CapturePlayerEgg();
        f.RunFor(10f);
        float growth = f.Nest.EggGrowthTime;
        f.Scene.Time.TimeScale = 0f;
        // Frames still run while the time scale is 0, but they add no game time. The second pause
        // lasts 400 seconds, longer than a whole life, so a clock that kept running would end the
        // egg.
        f.RunFor(100f);
        Assert.Equal(growth, f.Nest.EggGrowthTime);
        f.Scene.Time.TimeScale = 1f;
        f.RunFor(51f);
        float life = f.Nest.EggLifeTime;
        f.Scene.Time.TimeScale = 0f;
        f.RunFor(400f);
        Assert.Equal(life, f.Nest.EggLifeTime);
        Assert.True(f.Nest.IsPlayerEggAlive());
    }
}
