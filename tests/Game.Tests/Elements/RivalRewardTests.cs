/// <summary>
/// Checks the rival's side of rewards and damage by reading the rival's own energy and experience,
/// which its hits on food and creatures change. Tests set small xpAmount values so that the exact
/// sum can be recognised, and run time past the half-second flash before checking the experience.
/// Where the player could also have been paid, its experience is checked to be 0, which shows that
/// a reward goes to one receiver only.
/// </summary>
public sealed class RivalRewardTests
{
    /// <summary>
    /// The rival goes from 2 to 5 with the first 3 units, leaving 7 in the food. Waiting 0.55 s
    /// lets the first flash end, otherwise the second hit would take nothing. That hit takes the
    /// remaining 7, and 5 + 7 = 12 is capped at the maximum of 10. The 5 experience follows once,
    /// after the second flash.
    /// </summary>
    [Fact]
    public void A_rival_that_eats_food_gets_the_energy_at_once_and_the_experience_when_the_food_is_used_up()
    {
        var w = new ElementWorld();
        var food = w.Food(Vector3.Zero, f => f.xpAmount = 5);
        var rival = w.Rival(new Vector3(1f, 0f, 0f));
        w.Step();
        rival.maxEnergy = 10;
        rival.currentEnergy = 2;
        food.GatherResourceByBot(3, rival);
        Assert.Equal(5, rival.currentEnergy);
        w.RunFor(0.55f);
        food.GatherResourceByBot(25, rival);
        Assert.Equal(10, rival.currentEnergy);
        w.RunFor(0.55f);
        Assert.False(food.GameObject.ActiveSelf);
        Assert.Equal(5, rival.currentExperience);
        Assert.Equal(0, w.Player.currentExperience);
    }

    /// <summary>
    /// The player's 25 uses up all the food, so the rival's hit at 0.3 s gains only the claim. The
    /// rival must receive the full 5, not a share.
    /// </summary>
    [Fact]
    public void A_rival_that_hits_food_the_player_emptied_before_its_flash_ends_takes_the_experience()
    {
        var w = new ElementWorld();
        var food = w.Food(Vector3.Zero, f => f.xpAmount = 5);
        var rival = w.Rival(new Vector3(1f, 0f, 0f));
        w.Step();
        food.GatherResourceByPlayer(25);
        w.RunFor(0.3f);
        food.GatherResourceByBot(3, rival);
        w.RunFor(0.3f);
        Assert.Equal(5, rival.currentExperience);
        Assert.Equal(0, w.Player.currentExperience);
    }

    /// <summary>
    /// The booster belongs to the player, so it must not affect a reward that has passed to the
    /// rival: the creature's 6 arrives as exactly 6.
    /// </summary>
    [Fact]
    public void A_rival_that_hits_during_the_player_s_killing_flash_takes_the_creature_s_experience_unboosted()
    {
        var w = new ElementWorld();
        w.Player.ActivateXPBooster();
        w.PlacePlayer(new Vector3(0f, 0f, 30f));
        var creature = w.Creature(Vector3.Zero, c => c.xpAmount = 6);
        var rival = w.Rival(new Vector3(0f, 0f, 40f));
        w.Step();
        creature.AddDamageByPlayer(150);
        w.RunFor(0.2f);
        creature.AddDamageByBot(3, rival);
        w.RunFor(0.4f);
        Assert.Equal(6, rival.currentExperience);
        Assert.Equal(0, w.Player.currentExperience);
    }

    /// <summary>
    /// The player is 30 m away, so the strike can only reach the rival, 2.5 m from the creature.
    /// After the rival's one-point hit, 1.05 s is enough for one strike and too short for two, so
    /// 10 - 4 leaves 6.
    /// </summary>
    [Fact]
    public void A_creature_strike_hurts_a_rival_standing_on_its_disc()
    {
        var w = new ElementWorld();
        w.PlacePlayer(new Vector3(0f, 0f, 30f));
        var creature = w.Creature(Vector3.Zero, c => c.attackDamage = 4);
        var rival = w.Rival(new Vector3(2.5f, 0f, 0f));
        w.Step();
        rival.maxEnergy = rival.currentEnergy = 10;
        creature.AddDamageByBot(1, rival);
        w.RunFor(1.05f);
        Assert.Equal(6, rival.currentEnergy);
    }
}
