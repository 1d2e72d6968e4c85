/// <summary>
/// Checks how a food loses stock, flashes for half a second and then gets its colour back or, if
/// emptied, switches off. While the flash runs, further hits take nothing but still record who made
/// them. The food starts with a stock of 10, and the waits are chosen around the flash: 0.4 and
/// 0.45 s fall inside it, 0.55 s just after it. The last tests close the area in the middle of a
/// flash, which has to end it cleanly.
/// </summary>
public sealed class FoodTests
{
    /// <summary>
    /// From a stock of 10, a power of 25 takes only the 10 there are. A power of -4 counts as 0 and
    /// adds nothing, yet the food still flashes.
    /// </summary>
    [Theory]
    [InlineData(25, 0)]
    [InlineData(3, 7)]
    [InlineData(10, 0)]
    [InlineData(0, 10)]
    [InlineData(-4, 10)]
    public void A_hit_takes_at_most_the_stock_left_and_turns_the_food_red(int power, int stockLeft)
    {
        var w = new ElementWorld();
        var food = w.Food(Vector3.Zero);
        w.Step();
        food.GatherResourceByPlayer(power);
        Assert.Equal(stockLeft, food.ResourceAmount);
        Assert.Equal(VisualPatterns.FlashTint, ElementWorld.ColorOf(food));
    }

    [Fact]
    public void A_partly_eaten_food_stays_and_gets_its_colour_back_after_half_a_second()
    {
        var w = new ElementWorld();
        var food = w.Food(Vector3.Zero);
        w.Step();
        food.GatherResourceByPlayer(3);
        w.RunFor(0.55f);
        Assert.True(food.GameObject.ActiveSelf);
        Assert.False(food.IsFlashing);
        Assert.Equal(ElementWorld.Berry, ElementWorld.ColorOf(food));
    }

    [Fact]
    public void A_second_hit_within_half_a_second_takes_nothing()
    {
        var w = new ElementWorld();
        var food = w.Food(Vector3.Zero);
        w.Step();
        food.GatherResourceByPlayer(3);
        w.RunFor(0.4f);
        food.GatherResourceByPlayer(3);
        Assert.Equal(7, food.ResourceAmount);
        // 0.4 + 0.15 = 0.55 s since the first hit, so the flash is over and this one counts: 7 - 3
        // = 4.
        w.RunFor(0.15f);
        food.GatherResourceByPlayer(3);
        Assert.Equal(4, food.ResourceAmount);
    }

    [Fact]
    public void An_emptied_food_switches_off_when_its_flash_ends()
    {
        var w = new ElementWorld();
        var food = w.Food(Vector3.Zero);
        w.Step();
        food.GatherResourceByPlayer(25);
        w.RunFor(0.45f);
        Assert.True(food.GameObject.ActiveSelf);
        w.RunFor(0.1f);
        Assert.False(food.GameObject.ActiveSelf);
        // The colour is given back even though the food is now off, so it does not return tinted
        // when it respawns.
        Assert.Equal(ElementWorld.Berry, ElementWorld.ColorOf(food));
    }

    [Fact]
    public void The_flash_gives_back_the_colour_the_food_had_when_it_began()
    {
        var w = new ElementWorld();
        var food = w.Food(Vector3.Zero);
        w.Step();
        var tinted = new Color(0.2f, 0.8f, 0.2f, 1f);
        // Changed after the food has started, so a flash that went back to a colour saved at the
        // start would fail here.
        food.rendererObject!.Color = tinted;
        food.GatherResourceByPlayer(1);
        w.RunFor(0.55f);
        Assert.Equal(tinted, ElementWorld.ColorOf(food));
    }

    [Fact]
    public void Every_hit_records_its_gatherer_also_one_on_an_empty_stock()
    {
        var w = new ElementWorld();
        var food = w.Food(Vector3.Zero);
        var rival = w.Rival(new Vector3(1f, 0f, 0f));
        w.Step();
        food.GatherResourceByPlayer(25);
        // Still inside the flash, so the emptied food is active and can be hit again.
        w.RunFor(0.3f);
        food.GatherResourceByBot(3, rival);
        Assert.Same(rival, food.lastBotController);
        Assert.True(food.isBotGather);
        Assert.Equal(0, food.ResourceAmount);
    }

    [Fact]
    public void A_food_whose_area_closes_mid_flash_comes_back_in_its_colour_and_can_be_eaten()
    {
        var w = new ElementWorld();
        var food = w.Food(Vector3.Zero);
        w.Step();
        food.GatherResourceByPlayer(3);
        w.RunFor(0.2f);
        w.Area.SetActive(false);
        w.RunFor(1f);
        w.Area.SetActive(true);
        // Nothing steps after the reopening, so closing or opening the area must itself have
        // restored the colour.
        Assert.Equal(ElementWorld.Berry, ElementWorld.ColorOf(food));
        food.GatherResourceByPlayer(3);
        Assert.Equal(4, food.ResourceAmount);
    }

    [Fact]
    public void A_food_emptied_just_before_its_area_closes_is_gone_and_comes_back_from_its_spawn_point()
    {
        var w = new ElementWorld();
        var food = w.Food(Vector3.Zero);
        w.SpawnPoint(food, 2f);
        w.Step();
        food.GatherResourceByPlayer(25);
        w.RunFor(0.2f);
        w.Area.SetActive(false);
        // Closing the area must finish the emptying at once. Otherwise the food would come back
        // active with no stock, and its spawn point would never start to count.
        Assert.False(food.GameObject.ActiveSelf);
        w.Area.SetActive(true);
        // No frame ran while the area was closed, so the whole 2 s are still to be counted.
        Assert.Equal(2f, w.StepUntil(() => food.GameObject.ActiveSelf), 0.05f);
        Assert.Equal(10, food.ResourceAmount);
    }
}
