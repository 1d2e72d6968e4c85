/// <summary>A rival's strike and energy under scene errors and mid-strike changes.</summary>
public sealed class RivalStrikeTests
{
    /// <summary>A rival that only strikes when told to: no scans, no walks.</summary>
    private static BotController StillRival(RivalFixture f, Vector3 at, string name)
    {
        var bot = f.Rival(at, name: name);
        bot.canGetResources = bot.canAttackEnemies = bot.canAttackNests = bot.canAttackBots = false;
        bot.detectionRadius = 0f;
        return bot;
    }

    [Fact]
    public void A_rival_without_an_attack_disc_still_waits_half_a_second_between_strikes()
    {
        var f = new RivalFixture();
        var bot = StillRival(f, Vector3.Zero, "Striker");
        var victim = StillRival(f, new Vector3(1f, 0f, 0f), "Victim");
        // With 1000 energy the victim outlives both strikes, so its energy shows which of them
        // landed.
        victim.maxEnergy = victim.currentEnergy = 1000;
        bot.pointToAttack = null;
        f.Step();

        bot.Attack();
        int afterFirst = victim.currentEnergy;
        // No time passes between the two calls, so this one meets isAttack still set and must do
        // no damage.
        bot.Attack();

        Assert.True(afterFirst < 1000, "the first strike lands");
        Assert.Equal(afterFirst, victim.currentEnergy);
        Assert.True(bot.isAttack);
        // 0.6 seconds is just past the half-second wait, which has to run out even though there is
        // no disc to hide.
        f.RunFor(0.6f);
        Assert.False(bot.isAttack);
        bot.Attack();
        Assert.True(victim.currentEnergy < afterFirst, "a strike half a second later lands");
        // Two strikes landed without a disc, yet the warning may appear once, so it is not
        // repeated per strike.
        Assert.Equal(1, f.World.Warnings("нет диска атаки"));
    }

    [Fact]
    public void A_rival_that_levels_up_in_the_middle_of_a_strike_keeps_the_reach_the_strike_began_with()
    {
        var f = new RivalFixture();
        // The next row would reach 5 m: a kill in the rivals' query must not stretch the reach of the nests' query.
        f.Levels.EvolutionLevels[1].attackRadius = 2.5f;
        var bot = StillRival(f, Vector3.Zero, "Striker");
        var victim = StillRival(f, new Vector3(1f, 0f, 0f), "Victim");
        // The nest stands 3 m away, beyond the 2.5 m set for level 1. It can be emptied only if
        // the strike goes on using the reach of level 0 after the kill has raised the level.
        var nest = f.Nest(new Vector3(0f, 0f, 3f));
        f.Step();
        victim.maxEnergy = 100;
        // One point of energy makes the first hit deadly, which is what triggers the level-up
        // inside the strike.
        victim.currentEnergy = 1;

        bot.Attack();

        Assert.True(victim.isDead);
        Assert.Equal(1, bot.currentLevel);
        Assert.Equal(NestController.NestState.Empty, nest.CurrentState);
    }

    [Fact]
    public void A_negative_energy_gain_leaves_a_rival_as_it_was_so_a_hit_can_still_kill_it()
    {
        var f = new RivalFixture();
        var bot = StillRival(f, Vector3.Zero, "Rival");
        f.Step();
        bot.currentEnergy = 5;

        bot.AddEnergy(-10);

        Assert.Equal(5, bot.currentEnergy);
        Assert.Equal(1, f.World.Warnings("Отрицательная энергия"));
        // The hit equals the energy left, so reaching exactly zero has to count as death. Had the
        // -10 been applied, the energy would already stand at -5.
        bot.TakeDamage(5, null);
        Assert.True(bot.isDead);
    }
}
