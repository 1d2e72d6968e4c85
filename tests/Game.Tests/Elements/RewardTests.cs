/// <summary>
/// Covers who gets paid when a creature or a piece of food is used up, and what a creature's strike
/// costs the player. Each test builds an ElementWorld, places the actors, lands hits directly
/// through the AddDamage and GatherResource calls, then runs simulated time and reads energy and
/// experience. Two clocks decide the outcomes: a strike lands about one second after its turn
/// starts, and a flash of about half a second separates the last hit from the payout. Energy from
/// food is paid at the hit, while experience waits for the flash to end and goes to whoever hit
/// last, so the run times are chosen to fall just before or after those moments.
/// </summary>
public sealed class RewardTests
{
    /// <summary>
    /// Sets the maximum and the current energy to 100 together, so damage reads as a plain
    /// subtraction and two strikes of 10 still leave the player far from zero.
    /// </summary>
    private static ElementWorld WithSturdyPlayer()
    {
        var w = new ElementWorld();
        w.Player.maxEnergy = 100;
        w.Player.currentEnergy = 100;
        return w;
    }

    private static void XPBooster(PlayerOneController player, float ratio)
    {
        player.ratioXPBooster = ratio;
        player.ActivateXPBooster();
    }

    /// <summary>
    /// The checks bracket the one-second wind-up: nothing at 0.95 s, one strike of 10 by 1.05 s,
    /// and a second by 2.1 s. The margins are only a few frames wide, so a small change in strike
    /// timing fails here.
    /// </summary>
    [Fact]
    public void A_player_beside_the_creature_loses_its_strike_each_second_it_stays()
    {
        var w = WithSturdyPlayer();
        w.PlacePlayer(new Vector3(1.5f, 0f, 0f));
        w.Creature(Vector3.Zero);
        w.RunFor(0.95f);
        Assert.Equal(100, w.Player.currentEnergy);
        w.RunFor(0.1f);
        Assert.Equal(90, w.Player.currentEnergy);
        // The next turn begins the frame after the strike.
        w.RunFor(1.05f);
        Assert.Equal(80, w.Player.currentEnergy);
    }

    [Fact]
    public void A_player_in_watch_range_but_off_the_disc_takes_nothing()
    {
        var w = WithSturdyPlayer();
        w.PlacePlayer(new Vector3(1.5f, 0f, 0f));
        // The disc swings out 5 m ahead of the creature, past the player it turns toward.
        var creature = w.Creature(Vector3.Zero, discOffset: 5f);
        int strikes = 0;
        bool showing = false;
        // Counts the frames on which IsAttack turns from false to true, because one strike may
        // show for several frames. Each turn takes a second plus the frame before the next begins,
        // so 180 frames hold two strikes and the third falls just outside.
        for (int frame = 0; frame < 3 * 60; frame++)
        {
            w.Step();
            if (creature.IsAttack && !showing) strikes++;
            showing = creature.IsAttack;
        }
        Assert.Equal(2, strikes);
        Assert.Equal(100, w.Player.currentEnergy);
    }

    /// <summary>
    /// A ratio of 0 means the booster is not switched on, so the plain amount is expected. Boosted
    /// halves round to the even number: 25 × 1.5 = 37.5 gives 38, but 15 × 1.5 = 22.5 gives 22. The
    /// player stands 30 m off so that no attack mixes with the reward, and the checks at 0.45 s and
    /// 0.55 s pin the payout to the end of the flash.
    /// </summary>
    [Theory]
    [InlineData(25, 0f, 25)]
    [InlineData(25, 2f, 50)]
    [InlineData(25, 1.5f, 38)]
    [InlineData(15, 1.5f, 22)]
    public void A_creature_killed_by_the_player_gives_its_experience_through_the_booster_when_its_flash_ends(int xp, float ratio, int expected)
    {
        var w = new ElementWorld();
        if (ratio > 0f) XPBooster(w.Player, ratio);
        w.PlacePlayer(new Vector3(0f, 0f, 30f));
        var creature = w.Creature(Vector3.Zero, c => c.xpAmount = xp);
        w.Step();
        creature.AddDamageByPlayer(150);
        Assert.False(creature.IsAttacking);
        w.RunFor(0.45f);
        Assert.Equal(0, w.Player.currentExperience);
        w.RunFor(0.1f);
        Assert.Equal(expected, w.Player.currentExperience);
        Assert.False(creature.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The rival's 3 points land 0.2 s into the flash, on a creature that is already dead, and
    /// still move the claim away from the player. The total of 0.6 s is past the end of the flash,
    /// so a zero here means lost credit, not a payout still to come.
    /// </summary>
    [Fact]
    public void A_rival_that_hits_during_the_killing_flash_takes_the_creature_s_experience()
    {
        var w = new ElementWorld();
        w.PlacePlayer(new Vector3(0f, 0f, 30f));
        var creature = w.Creature(Vector3.Zero);
        var rival = w.Rival(new Vector3(0f, 0f, 40f));
        w.Step();
        creature.AddDamageByPlayer(150);
        w.RunFor(0.2f);
        creature.AddDamageByBot(3, rival);
        w.RunFor(0.4f);
        Assert.False(creature.GameObject.ActiveSelf);
        Assert.Equal(0, w.Player.currentExperience);
    }

    /// <summary>
    /// The killer is destroyed while the reward is pending. The payout must cope with a missing
    /// receiver: it neither falls back to the player nor logs an error, and the creature still
    /// disappears.
    /// </summary>
    [Fact]
    public void A_creature_killed_by_a_rival_that_is_gone_before_the_flash_ends_rewards_nobody()
    {
        var w = new ElementWorld();
        var creature = w.Creature(Vector3.Zero);
        var rival = w.Rival(new Vector3(0f, 0f, 40f));
        w.Step();
        creature.AddDamageByBot(150, rival);
        w.Scene.Destroy(rival.GameObject);
        w.RunFor(0.6f);
        Assert.False(creature.GameObject.ActiveSelf);
        Assert.Equal(0, w.Player.currentExperience);
        Assert.Equal(0, w.World.Log.ErrorCount);
    }

    /// <summary>
    /// No time runs between closing the area and the check, so switching the area off has to pay
    /// the pending 25 at once. A payout that only came from the flash timer would be lost, since
    /// only 0.2 s of the flash has passed.
    /// </summary>
    [Fact]
    public void A_creature_killed_as_its_area_closes_still_rewards_its_killer()
    {
        var w = new ElementWorld();
        w.PlacePlayer(new Vector3(0f, 0f, 30f));
        var creature = w.Creature(Vector3.Zero);
        w.Step();
        creature.AddDamageByPlayer(150);
        w.RunFor(0.2f);
        w.Area.SetActive(false);
        Assert.Equal(25, w.Player.currentExperience);
    }

    /// <summary>
    /// Food holds 10 units, so a hit of 25 yields 10 and a hit of 3 yields 3. The second hit comes
    /// in the same frame and yields nothing, even in the 3 case where 7 units remain, because food
    /// gives nothing more while it is still flashing.
    /// </summary>
    [Theory]
    [InlineData(25, 10)]
    [InlineData(3, 3)]
    [InlineData(10, 10)]
    public void Food_hands_what_a_hit_takes_straight_to_the_player_as_energy(int power, int energy)
    {
        var w = WithSturdyPlayer();
        w.Player.currentEnergy = 50;
        var food = w.Food(Vector3.Zero);
        w.Step();
        food.GatherResourceByPlayer(power);
        Assert.Equal(50 + energy, w.Player.currentEnergy);
        food.GatherResourceByPlayer(power);
        Assert.Equal(50 + energy, w.Player.currentEnergy);
    }

    /// <summary>
    /// Food pays 10 experience by default, and a ratio of 2 doubles it to 20. The timing follows
    /// the creature's: nothing at 0.45 s, paid by 0.55 s.
    /// </summary>
    [Theory]
    [InlineData(0f, 10)]
    [InlineData(2f, 20)]
    public void Food_emptied_by_the_player_gives_its_experience_through_the_booster_when_its_flash_ends(float ratio, int expected)
    {
        var w = new ElementWorld();
        if (ratio > 0f) XPBooster(w.Player, ratio);
        var food = w.Food(Vector3.Zero);
        w.Step();
        food.GatherResourceByPlayer(25);
        w.RunFor(0.45f);
        Assert.Equal(0, w.Player.currentExperience);
        w.RunFor(0.1f);
        Assert.Equal(expected, w.Player.currentExperience);
    }

    /// <summary>
    /// The rival's hit at 0.3 s finds the food empty, yet it takes over the claim to the experience
    /// just as a late hit on a dying creature does.
    /// </summary>
    [Fact]
    public void Food_the_player_empties_goes_to_a_rival_that_hits_it_before_the_flash_ends()
    {
        var w = new ElementWorld();
        var food = w.Food(Vector3.Zero);
        var rival = w.Rival(new Vector3(1f, 0f, 0f));
        w.Step();
        food.GatherResourceByPlayer(25);
        w.RunFor(0.3f);
        food.GatherResourceByBot(3, rival);
        w.RunFor(0.3f);
        Assert.False(food.GameObject.ActiveSelf);
        Assert.Equal(0, w.Player.currentExperience);
    }

    /// <summary>
    /// Starting at 50 of 100 leaves room for a wrong gain to show, which full energy would hide.
    /// </summary>
    [Fact]
    public void Food_a_rival_empties_gives_the_player_nothing_even_if_the_rival_is_gone()
    {
        var w = WithSturdyPlayer();
        w.Player.currentEnergy = 50;
        var food = w.Food(Vector3.Zero);
        var rival = w.Rival(new Vector3(1f, 0f, 0f));
        w.Step();
        food.GatherResourceByBot(25, rival);
        w.Scene.Destroy(rival.GameObject);
        w.RunFor(0.6f);
        Assert.False(food.GameObject.ActiveSelf);
        Assert.Equal(50, w.Player.currentEnergy);
        Assert.Equal(0, w.Player.currentExperience);
    }

    /// <summary>
    /// Energy and experience part ways here. The rival's 25 empties the food, so the player's hit
    /// 0.2 s later finds no energy and leaves it at 50, but as the last hitter the player receives
    /// the 10 experience.
    /// </summary>
    [Fact]
    public void A_player_hit_that_lands_on_food_already_emptied_takes_nothing_but_claims_the_experience()
    {
        var w = WithSturdyPlayer();
        w.Player.currentEnergy = 50;
        var food = w.Food(Vector3.Zero);
        var rival = w.Rival(new Vector3(1f, 0f, 0f));
        w.Step();
        food.GatherResourceByBot(25, rival);
        w.RunFor(0.2f);
        food.GatherResourceByPlayer(3);
        Assert.Equal(50, w.Player.currentEnergy);
        w.RunFor(0.4f);
        Assert.Equal(10, w.Player.currentExperience);
    }

    /// <summary>
    /// The player is moved next to the creature only after the killing hit, so a new turn starts
    /// during the flash. The strike needs a full second and the flash ends after about half of
    /// that, so the creature is switched off first and the player keeps 100 energy.
    /// </summary>
    [Fact]
    public void A_creature_that_begins_one_more_turn_while_dying_never_lands_that_strike()
    {
        var w = WithSturdyPlayer();
        w.PlacePlayer(new Vector3(0f, 0f, 30f));
        var creature = w.Creature(Vector3.Zero);
        w.Step();
        creature.AddDamageByPlayer(150);
        w.PlacePlayer(new Vector3(1.5f, 0f, 0f));
        w.Step();
        Assert.True(creature.IsAttacking);
        w.RunFor(2f);
        Assert.False(creature.GameObject.ActiveSelf);
        Assert.Equal(100, w.Player.currentEnergy);
    }
}
