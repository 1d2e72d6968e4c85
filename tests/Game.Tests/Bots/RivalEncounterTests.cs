/// <summary>Rivals meeting the character, food, creatures and nests of the game.</summary>
public sealed class RivalEncounterTests
{
    /// <summary>
    /// The limit lies between 1.99 and 2.1 m although the fixture's attackRadius is 1, so the reach
    /// is not that radius alone.
    /// </summary>
    [Theory]
    [InlineData(1.0f, true)]
    [InlineData(1.99f, true)]
    [InlineData(2.1f, false)]
    public void A_rival_strike_hurts_the_character_standing_within_reach_of_its_disc(float distance, bool hurt)
    {
        var f = new RivalFixture();
        var bot = f.Rival(Vector3.Zero);
        f.Step();
        // The character waits in its far corner until now, and no frame runs before the strike,
        // which must therefore find it at its new position.
        f.Player.Transform.Position = new Vector3(distance, 0f, 0f);
        int before = f.Player.currentEnergy;

        bot.Attack();

        Assert.Equal(hurt ? before - bot.attackPower : before, f.Player.currentEnergy);
    }

    /// <summary>
    /// A fifth of 10 is 2, and a fifth of 13 is 2.6, rounded to 3. The booster doubles after
    /// rounding: 13 gives 6, where doubling 2.6 first would give 5.
    /// </summary>
    [Theory]
    [InlineData(false, 10, 2)]
    [InlineData(true, 10, 4)]
    [InlineData(false, 13, 3)]
    [InlineData(true, 13, 6)]
    public void A_rival_killed_by_the_character_gives_it_a_fifth_of_its_energy_cap_through_the_booster(bool booster, int maxEnergy, int reward)
    {
        var f = new RivalFixture();
        // Row 1 of the fixture's table has the cap of 13 and row 0 the cap of 10.
        var victim = f.Rival(Vector3.Zero, level: maxEnergy == 13 ? 1 : 0);
        f.Step();
        if (booster) f.Player.ActivateXPBooster();
        int before = f.Player.currentExperience;
        // Only 2 energy is left and the hit is 3, so a reward taken from either number instead of
        // the cap would show.
        victim.currentEnergy = 2;

        victim.TakeDamage(3, f.Player.GameObject);

        Assert.True(victim.isDead);
        Assert.Equal(before + reward, f.Player.currentExperience);
    }

    [Fact]
    public void A_rival_that_eats_food_takes_energy_from_its_stock()
    {
        var f = new RivalFixture();
        var bot = f.Rival(Vector3.Zero);
        var food = f.World.Build(s => ElementBuilder.Food(s, s.Create("Site").Transform, new Vector3(4f, 0f, 0f), ElementKind.Food(0)));
        f.Step();
        // Below the cap of 10 with room for a whole bite: 4 plus an attack power of 3 makes 7, so
        // the cap cannot hide part of the gain.
        bot.currentEnergy = 4;
        Assert.Same(food.GameObject, bot.targetResource);

        for (int frame = 0; frame < 240 && bot.targetResource != null; frame++) f.Step();

        // Exactly one strike's worth has left the stock by the time the rival drops its target,
        // and the same amount arrives as energy.
        Assert.Equal(food.startResourceAmount - bot.attackPower, food.ResourceAmount);
        Assert.Equal(4 + bot.attackPower, bot.currentEnergy);
    }

    [Fact]
    public void A_rival_struck_by_a_creature_strikes_it_back_half_a_second_later()
    {
        var f = new RivalFixture();
        var bot = f.Rival(Vector3.Zero, level: 3);
        // With its own hunting switched off, a strike on the creature can only be the answer to
        // the hit below.
        bot.canGetResources = bot.canAttackBots = bot.canAttackEnemies = bot.canAttackNests = false;
        var creature = f.World.Build(s => ElementBuilder.Creature(s, s.Create("Site").Transform, new Vector3(1.5f, 0f, 0f), 0f, ElementKind.Creature(0, false)));
        f.Step();
        int creatureEnergy = creature.EnergyAmount;

        bot.TakeDamage(1, creature.GameObject);
        // The checks at 0.45 s and 0.55 s bracket the half-second delay.
        f.RunFor(0.45f);
        Assert.Equal(creatureEnergy, creature.EnergyAmount);
        f.RunFor(0.1f);

        Assert.Equal(creatureEnergy - bot.attackPower, creature.EnergyAmount);
    }

    [Fact]
    public void A_rival_strikes_a_nest_about_every_half_second_until_it_holds_its_egg()
    {
        var f = new RivalFixture();
        var bot = f.Rival(Vector3.Zero);
        bot.canGetResources = bot.canAttackBots = bot.canAttackEnemies = false;
        var nest = f.World.Build(s => NestSetup.BuildNest(s, null, new Vector3(3f, 0f, 0f)));
        f.Step();
        // The target is set by hand, so the test starts with the capture and does not depend on
        // what a scan would choose.
        bot.targetNest = nest.GameObject;
        bot.hasTarget = true;

        int strikes = 0;
        bool wasShowing = false;
        // The frame limit turns a capture that never ends into a failed assertion instead of an
        // endless loop.
        for (int frame = 0; frame < 60 * 30 && bot.targetNest != null; frame++)
        {
            f.Step();
            // The disc shows for several frames per strike, so only the change from hidden to
            // showing counts as a new one.
            if (bot.isAttack && !wasShowing) strikes++;
            wasShowing = bot.isAttack;
        }

        Assert.Null(bot.targetNest);
        Assert.True(nest.IsThisBotNestAlreadyCapturing(bot));
        Assert.True(strikes > 1, "a capture takes several strikes");
    }

    [Fact]
    public void A_dying_rival_lets_go_of_its_nests_and_babies()
    {
        var f = new RivalFixture();
        var bot = f.Rival(Vector3.Zero);
        var nest = f.World.Build(s => NestSetup.BuildNest(s, null, new Vector3(1f, 0f, 0f)));
        f.Step();
        // Filled by hand in a slot other than the first, so clearing only the front of the list
        // would not be enough.
        bot.nestControllersList[2] = nest;
        bot.countActiveBabies = 1;
        bot.currentEnergy = 1;

        bot.TakeDamage(1, null);

        Assert.All(bot.nestControllersList, Assert.Null);
        Assert.Equal(0, bot.countActiveBabies);
    }
}
