/// <summary>
/// Checks how a creature takes hits, flashes, dies, and recovers when its area is switched off in
/// the middle of any of these. A hit starts a red flash that ends between 0.45 and 0.55 seconds
/// later; until then further hits cost no energy, and a killed creature disappears only when it
/// ends. Each test builds an ElementWorld, steps once so the creature starts, and picks its waiting
/// times to fall on one side of that end. The area tests close w.Area part-way and check that
/// nothing half-done remains after it reopens.
/// </summary>
public sealed class CreatureDamageTests
{
    private static Color BodyColor(EnemyController creature) => creature.Transform.Find("Body")!.GameObject.GetComponent<MeshRenderer>()!.Color;

    /// <summary>
    /// Energy starts at 100, so 30 leaves 70 and 150 stops at 0. A power of -5 heals nothing and
    /// costs nothing, yet still flashes the body and makes the creature turn.
    /// </summary>
    [Theory]
    [InlineData(30, 70, true)]
    [InlineData(100, 0, false)]
    [InlineData(150, 0, false)]
    [InlineData(-5, 100, true)]
    public void A_hit_takes_at_most_the_energy_left_and_only_a_survivor_turns_to_strike(int power, int energyLeft, bool turns)
    {
        var w = new ElementWorld();
        // The player stands 30 away, far beyond the 1.5 at which other tests see a strike begin,
        // so any turn comes from the hit.
        w.PlacePlayer(new Vector3(0f, 0f, 30f));
        var creature = w.Creature(Vector3.Zero);
        w.Step();
        creature.AddDamageByPlayer(power);
        Assert.Equal(energyLeft, creature.EnergyAmount);
        Assert.Equal(turns, creature.IsAttacking);
        Assert.Equal(VisualPatterns.FlashTint, BodyColor(creature));
    }

    [Fact]
    public void Hits_during_the_red_flash_take_nothing_and_the_flash_gives_the_body_its_colour_back()
    {
        var w = new ElementWorld();
        var creature = w.Creature(Vector3.Zero);
        w.Step();
        creature.AddDamageByPlayer(10);
        w.RunFor(0.3f);
        // At 0.3 seconds the flash is still on, so the energy stays at 90. Another 0.25 seconds
        // passes its end, and the third hit counts again.
        creature.AddDamageByPlayer(10);
        Assert.Equal(90, creature.EnergyAmount);
        w.RunFor(0.25f);
        Assert.False(creature.IsFlashing);
        Assert.Equal(ElementWorld.Body, BodyColor(creature));
        creature.AddDamageByPlayer(10);
        Assert.Equal(80, creature.EnergyAmount);
    }

    [Fact]
    public void A_killed_creature_switches_off_when_its_flash_ends()
    {
        var w = new ElementWorld();
        var creature = w.Creature(Vector3.Zero);
        w.Step();
        creature.AddDamageByPlayer(150);
        w.RunFor(0.45f);
        Assert.True(creature.GameObject.ActiveSelf);
        w.RunFor(0.1f);
        Assert.False(creature.GameObject.ActiveSelf);
        Assert.Equal(ElementWorld.Body, BodyColor(creature));
        Assert.False(creature.IsAttacking);
    }

    [Fact]
    public void Every_hit_records_its_attacker_also_one_ignored_during_the_flash()
    {
        var w = new ElementWorld();
        var creature = w.Creature(Vector3.Zero);
        var rival = w.Rival(new Vector3(5f, 0f, 0f));
        w.Step();
        creature.AddDamageByPlayer(150);
        w.RunFor(0.2f);
        // The creature is already out of energy and flashing, so this hit takes nothing, but it
        // must still name the rival as the last attacker. The player's hit afterwards clears both
        // bot fields.
        creature.AddDamageByBot(3, rival);
        Assert.Same(rival, creature.lastBotController);
        Assert.True(creature.isBotAttack);
        creature.AddDamageByPlayer(3);
        Assert.Null(creature.lastBotController);
        Assert.False(creature.isBotAttack);
    }

    [Fact]
    public void A_creature_whose_area_closes_mid_flash_comes_back_in_its_colours_and_takes_hits()
    {
        var w = new ElementWorld();
        var creature = w.Creature(Vector3.Zero);
        w.Step();
        creature.AddDamageByPlayer(10);
        w.RunFor(0.2f);
        w.Area.SetActive(false);
        w.RunFor(1f);
        w.Area.SetActive(true);
        Assert.Equal(ElementWorld.Body, BodyColor(creature));
        // Closing the area ended the flash, so this hit counts straight away: 100 - 10 - 10 = 80.
        creature.AddDamageByPlayer(10);
        Assert.Equal(80, creature.EnergyAmount);
    }

    [Fact]
    public void A_creature_whose_area_closes_while_its_disc_shows_comes_back_with_the_disc_hidden_and_strikes_again()
    {
        var w = new ElementWorld();
        w.PlacePlayer(new Vector3(0f, 0f, 1.5f));
        var creature = w.Creature(Vector3.Zero);
        var disc = creature.pointToAttack!.GameObject;
        w.StepUntil(() => creature.IsAttack);
        w.RunFor(0.2f);
        w.Area.SetActive(false);
        Assert.False(disc.ActiveSelf);
        // The disc is hidden part-way through its display, so its colour has to be put back as
        // well, or the next strike would begin from a half-changed one.
        Assert.Equal(ElementWorld.Disc, disc.GetComponent<MeshRenderer>()!.Color);
        w.RunFor(3f);
        w.Area.SetActive(true);
        Assert.False(creature.IsAttack);
        // StepUntil gives the seconds that passed. A full second shows that the creature starts
        // its preparation afresh and does not resume the interrupted one.
        Assert.Equal(1f, w.StepUntil(() => creature.IsAttack), 0.05f);
    }

    [Fact]
    public void A_creature_whose_area_closes_mid_turn_watches_and_strikes_again_when_it_reopens()
    {
        var w = new ElementWorld();
        w.PlacePlayer(new Vector3(0f, 0f, 1.5f));
        var creature = w.Creature(Vector3.Zero);
        w.Step();
        Assert.True(creature.IsAttacking);
        w.Area.SetActive(false);
        // The strike comes due while it is off and must not leave it stuck preparing.
        w.RunFor(2f);
        w.Area.SetActive(true);
        Assert.False(creature.IsAttacking);
        Assert.Equal(1f, w.StepUntil(() => creature.IsAttack), 0.05f);
    }

    [Fact]
    public void A_creature_killed_just_before_its_area_closes_is_gone_and_comes_back_from_its_spawn_point()
    {
        var w = new ElementWorld();
        var creature = w.Creature(Vector3.Zero);
        w.SpawnPoint(creature, 5f);
        w.Step();
        creature.AddDamageByPlayer(150);
        w.RunFor(0.2f);
        w.Area.SetActive(false);
        // The area closes 0.2 seconds into the flash, before the creature would have switched off
        // by itself. ActiveSelf shows that the creature itself is off, not merely hidden by its
        // inactive parent.
        Assert.False(creature.GameObject.ActiveSelf);
        w.RunFor(1f);
        w.Area.SetActive(true);
        Assert.False(creature.GameObject.ActiveInHierarchy);
        // The five seconds run from the reopening, so the second spent closed does not shorten the
        // wait.
        Assert.Equal(5f, w.StepUntil(() => creature.GameObject.ActiveSelf), 0.05f);
        Assert.Equal(100, creature.EnergyAmount);
    }

    [Fact]
    public void A_hit_that_lands_while_the_area_is_closed_is_ignored()
    {
        var w = new ElementWorld();
        var creature = w.Creature(Vector3.Zero);
        w.Step();
        w.Area.SetActive(false);
        creature.AddDamageByPlayer(150);
        w.Area.SetActive(true);
        Assert.Equal(100, creature.EnergyAmount);
        // The hit has to be dropped quietly: full energy after reopening and no warning about
        // something refused.
        Assert.Equal(0, w.World.Warnings("refused"));
    }
}
