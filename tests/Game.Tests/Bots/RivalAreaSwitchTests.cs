/// <summary>Portals switch the biomes' rivals' areas off and on; a rival caught mid-look must come back whole.</summary>
public sealed class RivalAreaSwitchTests
{
    private static (RivalFixture, BotController, GameObject) RivalInArea(int level = 1)
    {
        var f = new RivalFixture();
        var bot = f.Rival(new Vector3(4f, 0f, 0f), level);
        var area = f.Areas[0];
        // The spawn point goes under the area along with the rival, so switching the area switches
        // both.
        bot.Transform.SetParent(area.Transform);
        bot.spawnPoint!.SetParent(area.Transform);
        f.Step();
        return (f, bot, area);
    }

    [Fact]
    public void A_rival_switched_off_during_its_death_animation_is_back_alive_when_its_area_returns()
    {
        var (f, bot, area) = RivalInArea();
        bot.currentEnergy = 1;
        bot.TakeDamage(1, null);
        f.RunFor(0.3f);

        area.SetActive(false);
        // Twenty seconds is longer than the seventeen a killed rival waits to respawn, yet just
        // one frame runs after the return. The rival must therefore be alive at once, not after a
        // fresh wait.
        f.RunFor(20f);
        area.SetActive(true);
        f.Step();

        Assert.False(bot.isDead);
        Assert.Equal(bot.maxEnergy, bot.currentEnergy);
        // Dying shrinks the body to nothing and hides the name, so both have to be restored along
        // with the energy.
        Assert.Equal(Vector3.One, bot.objectAnimalModel!.Transform.LocalScale);
        Assert.True(bot.textName!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_rival_switched_off_during_its_hit_flash_gets_its_colours_back()
    {
        var (f, bot, area) = RivalInArea();
        // A copy, so the expected colours stay as they were before the hit whatever happens to the
        // rival's own list.
        var colours = new List<Color>(bot.renderersColorList);
        bot.TakeDamage(1, null);
        f.RunFor(0.2f);
        // Proves the flash is really on at the moment of the switch; otherwise the test could pass
        // without interrupting anything.
        Assert.Equal(VisualPatterns.FlashTint, bot.renderersList[0].Color);

        area.SetActive(false);
        area.SetActive(true);
        f.RunFor(1f);

        for (int i = 0; i < colours.Count; i++) Assert.Equal(colours[i], bot.renderersList[i].Color);
    }

    [Fact]
    public void A_rival_switched_off_while_its_disc_shows_can_strike_again_when_it_returns()
    {
        var (f, bot, area) = RivalInArea();
        // The victim stands 1 m away and outside the area, so it stays active. Level 3 gives it 30
        // energy, which outlasts strikes of 4 from a level 1 rival.
        var victim = f.Rival(new Vector3(5f, 0f, 0f), level: 3, name: "Victim");
        f.Step();
        bot.Attack();
        int afterFirst = victim.currentEnergy;
        f.RunFor(0.2f);

        area.SetActive(false);
        area.SetActive(true);
        // No frame has run since the switch, so the switch itself must clear the flag and the
        // disc. A flag left on would block the next strike.
        Assert.False(bot.isAttack);
        Assert.False(bot.pointToAttack!.ActiveSelf);
        bot.Attack();

        Assert.True(bot.isAttack);
        Assert.True(victim.currentEnergy < afterFirst);
    }

    [Fact]
    public void A_rival_switched_off_while_it_grows_in_stands_at_full_size_when_it_returns()
    {
        var (f, bot, area) = RivalInArea(level: 0);
        // Row 0 asks for 15 experience, so this raises the rival to level 1 and its new body
        // starts to grow in.
        bot.AddExperience(15);
        f.RunFor(0.2f);
        var body = bot.objectAnimalModel!;
        Assert.True(body.Transform.LocalScale.X < 1f);

        area.SetActive(false);
        area.SetActive(true);

        // Checked without a frame in between: the full size must come from the switch, not from
        // the growth carrying on.
        Assert.Equal(Vector3.One, body.Transform.LocalScale);
    }

    [Fact]
    public void A_rival_whose_area_was_switched_off_and_on_again_hunts_food_it_sees()
    {
        var (f, bot, area) = RivalInArea();
        area.SetActive(false);
        f.RunFor(1f);
        area.SetActive(true);
        // The food appears only after the area is back, so a target chosen before the switch
        // cannot satisfy the test.
        var food = f.Thing("Food", GameLayers.Food, bot.Transform.Position + new Vector3(3f, 0f, 0f));
        bool chose = false, struck = false;
        for (int frame = 0; frame < 120; frame++)
        {
            f.Step();
            // Both flags latch, because the target and the strike may come and go within the loop
            // and the last frame alone could miss them.
            chose |= bot.targetResource == food;
            struck |= bot.isAttack;
        }

        Assert.True(chose, "the rival never chose the food");
        Assert.True(struck, "the rival never struck at it");
    }

    [Fact]
    public void Switching_an_area_off_and_on_many_times_keeps_one_scan_per_rival()
    {
        var (f, bot, area) = RivalInArea();
        // The baseline is the routine count with the rival already running. A scan left behind by
        // each switch would add up to five more.
        int before = f.Scene.Routines.Count;
        for (int i = 0; i < 5; i++)
        {
            area.SetActive(false);
            f.Step();
            area.SetActive(true);
            f.Step(2);
        }
        // Gives routines that are merely finishing time to end before the count.
        f.RunFor(1f);
        Assert.Equal(before, f.Scene.Routines.Count);
        Assert.False(bot.isDead);
    }

    [Fact]
    public void After_a_trip_to_the_forest_and_back_the_meadow_s_rivals_go_for_food_again()
    {
        var world = GameTestWorld.WithDefaultScene();
        world.RunFor(2f);
        var levels = world.World!.LevelManager;
        var meadow = world.World.Biomes[0];
        levels.TeleportPlayerToBiome(1, null);
        world.RunFor(2f);
        levels.TeleportPlayerToBiome(0, null);
        var rivals = new List<BotController>();
        meadow.RivalsArea.GetComponentsInChildren(rivals);
        foreach (var rival in rivals)
        {
            // Targets are wiped after the return, so those counted below were chosen since then
            // and are not left over from before the trip.
            rival.hasTarget = false;
            rival.targetResource = null;
        }
        world.RunFor(3f);

        int hunting = rivals.Count(r => r.targetResource != null || r.targetEnemy != null || r.targetNest != null);
        Assert.True(hunting > 0, $"none of the {rivals.Count} meadow rivals chose a target");
    }
}
