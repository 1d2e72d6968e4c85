/// <summary>
/// Follows a rival through damage, death, respawn, counter-strikes and levelling up. Each test
/// builds its own RivalFixture, puts rivals on its flat field, sets fields such as energy directly,
/// then calls the rival's methods and lets game time run to reach the delayed effects. Expected
/// numbers come from the fixture's table: energy caps 10, 13, 20 and 30, experience limits 15, 40,
/// 80 and 140, and an attack power of 3 plus the row. Changing that table changes the results here.
/// </summary>
public sealed class RivalLifeTests
{
    /// <summary>
    /// Rounds to the nearest whole number: 12 gives 2.4 and so 2, 13 gives 2.6 and so 3, and 2
    /// gives 0.4 and so nothing. A fifth of a whole number never ends in exactly one half, so the
    /// rule for halves does not matter.
    /// </summary>
    [Theory]
    [InlineData(10, 2)]
    [InlineData(13, 3)]
    [InlineData(11, 2)]
    [InlineData(12, 2)]
    [InlineData(14, 3)]
    [InlineData(8, 2)]
    [InlineData(5, 1)]
    [InlineData(2, 0)]
    public void A_rival_killed_by_another_rival_gives_it_a_fifth_of_its_energy_cap_rounded(int maxEnergy, int reward)
    {
        var f = new RivalFixture();
        var killer = f.Rival(new Vector3(-5f, 0f, 0f), name: "Killer");
        var victim = f.Rival(new Vector3(5f, 0f, 0f), name: "Victim");
        f.Step();
        // Set after the rival is built, because the table has no row for most of these caps and
        // setting a level fills in the row's own.
        victim.maxEnergy = maxEnergy;
        victim.currentEnergy = 1;

        victim.AddDamageByBot(4, killer);

        Assert.True(victim.isDead);
        Assert.Equal(reward, killer.currentExperience);
    }

    [Fact]
    public void A_hit_of_five_on_three_energy_kills_and_a_further_hit_during_the_death_animation_is_ignored()
    {
        var f = new RivalFixture();
        var killer = f.Rival(new Vector3(-5f, 0f, 0f), name: "Killer");
        var victim = f.Rival(new Vector3(5f, 0f, 0f), name: "Victim");
        f.Step();
        victim.currentEnergy = 3;

        victim.TakeDamage(5, killer.GameObject);
        f.RunFor(0.3f);
        victim.TakeDamage(5, killer.GameObject);

        // Energy stops at 0 instead of going to -2.
        Assert.Equal(0, victim.currentEnergy);
        // A fifth of the cap of 10, paid once; a second payment for the later hit would make it 4.
        Assert.Equal(2, killer.currentExperience);
        Assert.False(victim.textName!.GameObject.ActiveSelf, "the name hides at the killing hit");
    }

    [Fact]
    public void A_killed_rival_comes_back_at_its_spawn_point_seventeen_seconds_after_the_killing_hit()
    {
        var f = new RivalFixture();
        // Ahead of the character, so the respawn cannot raise it.
        var victim = f.Rival(new Vector3(5f, 0f, 0f), level: 1, name: "Victim");
        f.Step();
        // Moved away from the spawn point, so standing there at the end proves that the respawn
        // put it back.
        victim.Transform.Position = new Vector3(-12f, 0f, 9f);
        f.Step();
        victim.currentEnergy = 1;

        victim.TakeDamage(3, null);
        // Together with the 0.2 s below this brackets the seventeen seconds: still dead at 16.9,
        // alive at 17.1.
        f.RunFor(16.9f);
        Assert.True(victim.isDead);
        Assert.Equal(Vector3.Zero, victim.objectAnimalModel!.Transform.LocalScale);
        f.RunFor(0.2f);

        Assert.False(victim.isDead);
        Assert.Equal(victim.maxEnergy, victim.currentEnergy);
        Assert.True(victim.textName!.GameObject.ActiveSelf);
        var at = victim.Transform.Position;
        // Height is left out; only the place on the ground has to match, to within a centimetre.
        Assert.True(MathF.Abs(at.X - 5f) < 0.01f && MathF.Abs(at.Z) < 0.01f, $"back at the spawn point, not at {at}");
    }

    [Fact]
    public void A_surviving_rival_turns_toward_its_attacker_and_strikes_once_half_a_second_later()
    {
        var f = new RivalFixture();
        var bot = f.Rival(Vector3.Zero);
        // With hunting off, any turn or strike must come from being hit.
        bot.canGetResources = bot.canAttackBots = bot.canAttackEnemies = bot.canAttackNests = false;
        var creature = f.Thing("Creature", GameLayers.Creatures, new Vector3(3f, 0f, 0f));
        f.Step();

        bot.TakeDamage(2, creature);
        f.RunFor(0.25f);
        // A dot product above 0.98 means the rival faces within about 11 degrees of the creature.
        Assert.True(Vector3.Dot(bot.Transform.Forward, Vector3.UnitX) > 0.98f, "faces the creature");
        // The second hit lands while the counter-strike is pending: isAttacking marks the wait,
        // isAttack the strike with its disc showing.
        bot.TakeDamage(2, creature);
        Assert.True(bot.isAttacking);
        Assert.False(bot.isAttack);

        // This is 0.55 s after the first hit but 0.3 s after the second, so the delay must run
        // from the first and not start again.
        f.RunFor(0.3f);
        Assert.True(bot.isAttack, "the counter-strike ran and its disc shows");
        Assert.False(bot.isAttacking);
        Assert.False(bot.IsInvoking(nameof(BotController.Attack)), "the second hit scheduled no second strike");
    }

    /// <summary>
    /// The base strike is 3: one baby makes 3.75, cut to 3, two make 4.5, cut to 4, three make
    /// 5.25, cut to 5, and four make exactly 6.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 3)]
    [InlineData(2, 4)]
    [InlineData(3, 5)]
    [InlineData(4, 6)]
    public void Each_active_baby_adds_a_quarter_to_the_strike_truncated(int babies, int damage)
    {
        var f = new RivalFixture();
        var bot = f.Rival(Vector3.Zero);
        // Level 3 gives the victim 30 energy, so even the strike of 6 leaves it alive and the full
        // loss can be read.
        var victim = f.Rival(new Vector3(1.5f, 0f, 0f), level: 3, name: "Victim");
        f.Step();
        int before = victim.currentEnergy;
        bot.countActiveBabies = babies;

        bot.Attack();

        Assert.Equal(before - damage, victim.currentEnergy);
    }

    [Theory]
    [InlineData(1.9f, true)]
    [InlineData(3.2f, false)]
    public void A_strike_hits_another_rival_only_within_reach(float distance, bool hit)
    {
        var f = new RivalFixture();
        var bot = f.Rival(Vector3.Zero);
        var victim = f.Rival(new Vector3(distance, 0f, 0f), level: 3, name: "Victim");
        f.Step();
        int before = victim.currentEnergy;

        bot.Attack();

        // Only whether it was hurt matters here; the amount is covered by the test of the babies.
        Assert.Equal(hit, victim.currentEnergy < before);
    }

    [Fact]
    public void Levelling_up_rebuilds_the_body_with_effect_and_refills_energy()
    {
        var f = new RivalFixture();
        var bot = f.Rival(Vector3.Zero);
        f.Step();
        var oldBody = bot.objectAnimalModel;
        bot.currentEnergy = 4;

        // Row 0 asks for exactly 15, so reaching the limit is enough and it need not be passed.
        bot.AddExperience(15);
        f.Step();

        Assert.Equal(1, bot.currentLevel);
        // The fixture uses the same model for its rows, so a different object here means the body
        // was rebuilt even though the model did not change.
        Assert.NotSame(oldBody, bot.objectAnimalModel);
        Assert.Equal(13, bot.currentEnergy);
        Assert.Equal(40, bot.maxExperience);
        Assert.Equal(4, bot.attackPower);
    }

    [Fact]
    public void A_rival_on_the_last_row_keeps_its_body_and_energy_when_more_experience_comes()
    {
        var f = new RivalFixture();
        var bot = f.Rival(Vector3.Zero, level: 3);
        f.Step();
        // Goes past the last row's limit of 140 before the body is noted, so the 3 points below
        // reach a rival already over its limit with no row to rise to.
        bot.AddExperience(500);
        var body = bot.objectAnimalModel;
        bot.currentEnergy = 7;

        bot.AddExperience(3);
        // Leaves time for a wrongly started growth or refill to show in the checks below.
        f.RunFor(0.6f);

        Assert.Same(body, bot.objectAnimalModel);
        Assert.Equal(7, bot.currentEnergy);
        Assert.Equal(3, bot.currentLevel);
        Assert.Equal(Vector3.One, body!.Transform.LocalScale);
    }

    [Fact]
    public void Experience_that_reaches_a_dying_rival_waits_for_its_respawn_to_level_it_up()
    {
        var f = new RivalFixture();
        var bot = f.Rival(new Vector3(5f, 0f, 0f));
        f.Step();
        bot.currentEnergy = 1;
        bot.TakeDamage(1, null);
        var dyingBody = bot.objectAnimalModel;

        f.RunFor(0.2f);
        // 20 is past row 0's limit of 15 and would normally raise the rival at once, but the death
        // is still running.
        bot.AddExperience(20);
        f.RunFor(1f);
        Assert.Equal(0, bot.currentLevel);
        Assert.Same(dyingBody, bot.objectAnimalModel);

        // Brings the time since the killing hit to 17.2 s, just past the respawn.
        f.RunFor(16f);
        Assert.False(bot.isDead);
        Assert.Equal(1, bot.currentLevel);
        // The total is kept: levelling up does not take the 15 off.
        Assert.Equal(20, bot.currentExperience);
    }

    [Fact]
    public void A_respawn_raises_a_rival_no_further_than_the_last_row_and_still_renames_it()
    {
        var f = new RivalFixture();
        var bot = f.Rival(Vector3.Zero, level: 3);
        // With a single name to choose from, the new name is known whatever the draw.
        bot.GameObject.AddComponent<BotNameGenerator>().russianNames = new[] { "Пушок" };
        f.Step();
        // Level with the rival, so it is the last row and not being ahead of the character that
        // must hold the level at 3.
        f.Player.currentLevel = 3;
        bot.SetBotName("old");
        // Must come right before Respawn, since any frame in between could use up the draws it
        // arranges.
        f.NextDraws(true);

        bot.Respawn();

        Assert.Equal(3, bot.currentLevel);
        // Compared from the start and in lower case, so the name's capitals and anything added
        // after it are free to vary.
        Assert.StartsWith("пушок", bot.textName!.Value.ToLowerInvariant());
    }

    [Fact]
    public void A_rival_ahead_of_the_character_is_never_raised_at_respawn()
    {
        var f = new RivalFixture();
        // Row 3 is still free above level 2, so the end of the table is not what keeps this rival
        // from rising.
        var bot = f.Rival(Vector3.Zero, level: 2);
        f.Step();
        // Fixes the draw as in the last-row test, so the result does not depend on chance.
        f.NextDraws(true);

        bot.Respawn();

        Assert.Equal(2, bot.currentLevel);
    }
}
