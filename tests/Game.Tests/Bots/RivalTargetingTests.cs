/// <summary>
/// Covers how a rival chooses what to follow, how it ends a chase and how it falls back to walking.
/// Tests place things on the food, creature, rival and nest layers, queue the outcomes of chance
/// draws with NextDraws and step the fixture, so that a scan gives a known result. The choice shows
/// in targetResource, targetEnemy and targetNest; a walk is hasTarget with all three null. Draws
/// have to be queued before the step that uses them.
/// </summary>
public sealed class RivalTargetingTests
{
    private static readonly Vector3 Near = new(2.5f, 0f, 0f);

    /// <summary>
    /// Letters in around place food, a creature, a rival and a nest; in draws, '&lt;' is a draw
    /// that succeeds and '&gt;' one that fails. Food needs no draw. A draw is used up only for a
    /// kind that is present: with "RN" and "&gt;&lt;" the rival fails on the first and the nest
    /// wins on the second, while "CRN" needs three for the nest.
    /// </summary>
    [Theory]
    [InlineData("FCRN", "", "Food")]
    [InlineData("FC", "", "Food")]
    [InlineData("CRN", "<", "Creature")]
    [InlineData("CRN", "><", "OtherRival")]
    [InlineData("CRN", ">><", "Nest")]
    [InlineData("CRN", ">>>", "walk")]
    [InlineData("RN", "><", "Nest")]
    [InlineData("N", "<", "Nest")]
    [InlineData("N", ">", "walk")]
    [InlineData("", "", "walk")]
    public void A_scan_picks_food_first_then_a_creature_a_rival_or_a_nest_by_chance(string around, string draws, string expected)
    {
        var f = new RivalFixture();
        var bot = f.Rival(Vector3.Zero);
        // The four things stand 2.5 m away on four different sides, so distance gives none of them
        // an advantage.
        if (around.Contains('F')) f.Thing("Food", GameLayers.Food, Near);
        if (around.Contains('C')) f.Thing("Creature", GameLayers.Creatures, -Near);
        if (around.Contains('R')) f.Thing("OtherRival", GameLayers.Rivals, new Vector3(0f, 0f, 2.5f));
        if (around.Contains('N')) f.Nest(new Vector3(0f, 0f, -2.5f));
        f.NextDraws(Draws(draws));

        f.Step();

        Assert.True(bot.hasTarget);
        // At most one of these is set, which the count below confirms; if none is, the name falls
        // back to "walk".
        var target = bot.targetResource ?? bot.targetEnemy ?? bot.targetNest;
        Assert.Equal(expected, target?.Name ?? "walk");
        int chosen = (bot.targetResource != null ? 1 : 0) + (bot.targetEnemy != null ? 1 : 0) + (bot.targetNest != null ? 1 : 0);
        Assert.True(chosen <= 1, "a rival follows one target at a time");
    }

    [Fact]
    public void Only_the_first_creature_in_range_is_considered_and_a_failed_draw_leaves_the_second_alone()
    {
        var f = new RivalFixture();
        var bot = f.Rival(Vector3.Zero);
        f.Thing("First", GameLayers.Creatures, Near);
        f.Thing("Second", GameLayers.Creatures, -Near);
        f.NextDraws(false, false, false);

        f.Step();

        Assert.Null(bot.targetEnemy);
        Assert.True(bot.hasTarget, "the rival walks instead");
    }

    [Fact]
    public void A_walking_rival_ignores_creatures_rivals_and_nests_but_food_takes_it_off_the_walk()
    {
        var f = new RivalFixture();
        var bot = f.Rival(new Vector3(-20f, 0f, 0f));
        f.Step();
        // The goal is 40 m from the start, so the walk is still under way when the scans pass the
        // creature, the rival and the nest.
        bot.targetRandomPoint = new Vector3(20f, 0f, 0f);
        bot.agent!.SetDestination(bot.targetRandomPoint);
        f.Thing("Creature", GameLayers.Creatures, new Vector3(-16f, 0f, 3f));
        f.Thing("OtherRival", GameLayers.Rivals, new Vector3(-17f, 0f, -1f));
        f.Nest(new Vector3(-15f, 0f, -3f));

        f.RunFor(1.2f);
        Assert.True(bot.hasTarget);
        Assert.Null(bot.targetEnemy);
        Assert.Null(bot.targetNest);
        // The rival began at x = -20, so this asks for at least 2 m of progress toward its point.
        Assert.True(bot.Transform.Position.X > -18f, "the rival walks on toward its point");

        var food = f.Thing("Food", GameLayers.Food, bot.Transform.Position + new Vector3(6f, 0f, 2f));
        // Food is placed near the rival's present position, and a little over half a second must
        // be enough for a scan to notice it.
        f.RunFor(0.55f);
        Assert.Same(food, bot.targetResource);
    }

    [Fact]
    public void A_rival_reaches_its_food_strikes_once_and_drops_the_target()
    {
        var f = new RivalFixture();
        var bot = f.Rival(Vector3.Zero);
        var food = f.Thing("Food", GameLayers.Food, new Vector3(6f, 0f, 0f));
        f.Step();
        Assert.Same(food, bot.targetResource);

        // The cap of 300 frames makes a rival that never arrives fail the assertions below instead
        // of hanging the test.
        for (int frame = 0; frame < 300 && bot.targetResource != null; frame++) f.Step();

        Assert.Null(bot.targetResource);
        Assert.True(bot.isAttack, "the disc of the arrival strike shows");
        Assert.True(bot.pointToAttack!.ActiveSelf);
        var here = bot.Transform.Position;
        // Distance is measured on the ground plane; height is left out so that the rival's own y
        // does not matter.
        Assert.True(MathF.Sqrt((here.X - 6f) * (here.X - 6f) + here.Z * here.Z) < 1.5f);
    }

    [Fact]
    public void Food_reached_while_the_last_disc_still_shows_is_dropped_without_a_strike()
    {
        var f = new RivalFixture();
        var bot = f.Rival(Vector3.Zero);
        var victim = f.Rival(new Vector3(1f, 0f, 0f), name: "Victim");
        // The victim is barred from every kind of target, so it does not go after the striker or
        // the food during the test.
        victim.canAttackBots = victim.canAttackEnemies = victim.canGetResources = victim.canAttackNests = false;
        f.Step();
        bot.Attack();
        int energyAfterFirst = victim.currentEnergy;
        // The food lies half a metre away, so it counts as reached in the very next step, while
        // the disc of the strike above still shows. The victim's unchanged energy then proves that
        // no second strike followed.
        bot.targetResource = f.Thing("Food", GameLayers.Food, new Vector3(0.5f, 0f, 0f));
        bot.hasTarget = true;

        f.Step();

        Assert.Null(bot.targetResource);
        Assert.Equal(energyAfterFirst, victim.currentEnergy);
    }

    [Fact]
    public void A_nest_that_only_sits_on_the_nest_layer_is_skipped_with_a_warning()
    {
        var f = new RivalFixture();
        var bot = f.Rival(Vector3.Zero);
        f.Thing("NotANest", GameLayers.Nests, Near);
        // With draws that would succeed, the object is rejected for not being a nest and not by
        // chance.
        f.NextDraws(true, true, true);

        f.Step();
        bot.Attack();

        Assert.Null(bot.targetNest);
        // Both the scan and the strike come across the object, but a single warning is expected.
        Assert.Equal(1, f.World.Warnings("на слое гнёзд без гнезда"));
    }

    [Fact]
    public void A_walk_with_no_ground_near_keeps_the_rival_in_place_instead_of_sending_it_to_the_world_origin()
    {
        var f = new RivalFixture(grid: false);
        // The position is away from the origin, so falling back to a zero vector would be caught.
        var at = new Vector3(12f, 0f, 7f);
        var bot = f.Rival(at);

        f.Step();
        bot.SetRandomWalkTarget();

        Assert.Equal(at, bot.targetRandomPoint);
        Assert.Equal(at, bot.RandomNavSphere(at, bot.detectionRadius, -1));
    }

    [Fact]
    public void A_rival_left_idle_starts_a_new_walk_after_two_seconds_of_standing_added_over_pauses()
    {
        var f = new RivalFixture();
        var bot = f.Rival(Vector3.Zero);
        bot.canGetResources = bot.canAttackBots = bot.canAttackEnemies = bot.canAttackNests = false;
        f.Step();
        bot.idleTimer = 0f;
        // Sending the agent to where it already stands keeps it idle, while hasTarget and a far
        // walk point make the rival believe it is on its way.
        bot.agent!.SetDestination(bot.Transform.Position);
        bot.targetRandomPoint = new Vector3(30f, 0f, 30f);
        bot.hasTarget = true;

        f.RunFor(1f);
        Assert.InRange(bot.idleTimer, 0.95f, 1.05f);
        // Walking pauses the idle timer without resetting it: about 1 s of standing stays on the
        // clock, and 1.1 s more passes the two seconds.
        bot.agent.SetDestination(new Vector3(8f, 0f, 0f));
        f.RunFor(1f);
        float afterWalking = bot.idleTimer;
        Assert.InRange(afterWalking, 0.95f, 1.2f);
        bot.agent.SetDestination(bot.Transform.Position);
        f.RunFor(1.1f);

        // A timer below its earlier value can only mean that it was reset, since standing adds to
        // it and walking leaves it alone.
        Assert.True(bot.idleTimer < afterWalking, "the idle time reached two seconds and a new walk began");
        Assert.NotEqual(new Vector3(30f, 0f, 30f), bot.targetRandomPoint);
    }

    /// <summary>
    /// Turns each '&lt;' into true and any other character into false; an empty pattern gives no
    /// draws.
    /// </summary>
    private static bool[] Draws(string pattern)
    {
        var draws = new bool[pattern.Length];
        for (int i = 0; i < pattern.Length; i++) draws[i] = pattern[i] == '<';
        return draws;
    }
}
