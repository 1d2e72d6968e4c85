/// <summary>
/// Checks how spawn points bring emptied food and creatures back: the element flashes for half a
/// second, switches off, is counted for its respawn time and then grows in over another half
/// second. Element builds either kind with its spawn point, so one test can cover both. Other tests
/// cover pausing, closing the area during growth, and spawn points that are set up wrongly.
/// </summary>
public sealed class RespawnTests
{
    /// <summary>Builds a food or a creature with its spawn point; returns the element and the emptying hit.</summary>
    private static (Component element, Action empty) Element(ElementWorld w, string kind, float? seconds)
    {
        if (kind == "food")
        {
            var food = w.Food(Vector3.Zero);
            w.SpawnPoint(food, seconds);
            // The hit is handed back as an action so that the test chooses when to land it. Its
            // power is far above the stock of 10, so one call empties the food.
            return (food, () => food.GatherResourceByPlayer(100));
        }
        var creature = w.Creature(Vector3.Zero);
        w.SpawnPoint(creature, seconds);
        return (creature, () => creature.AddDamageByPlayer(1000));
    }

    /// <summary>
    /// Null keeps the spawn point's own time, 20 s for food and 120 s for a creature. Each expected
    /// value adds the half-second flash, as in 3 + 0.5 = 3.5.
    /// </summary>
    [Theory]
    [InlineData("food", null, 20.5f)]
    [InlineData("creature", null, 120.5f)]
    [InlineData("food", 3f, 3.5f)]
    [InlineData("creature", 7f, 7.5f)]
    public void An_emptied_element_comes_back_its_respawn_time_after_its_flash(string kind, float? seconds, float expected)
    {
        var w = new ElementWorld();
        var (element, empty) = Element(w, kind, seconds);
        w.Step();
        empty();
        float gone = w.StepUntil(() => !element.GameObject.ActiveSelf);
        // StepUntil measures from its own call, so the flash has to be added to get the time since
        // the hit.
        float back = gone + w.StepUntil(() => element.GameObject.ActiveSelf);
        // The flash, then the count from the first inactive frame.
        Assert.Equal(0.5f, gone, 0.02f);
        Assert.Equal(expected, back, 0.05f);
        // Growing back to full size takes another half second after the element reappears.
        Assert.Equal(0.5f, w.StepUntil(() => element.Transform.LocalScale == Vector3.One), 0.02f);
    }

    [Theory]
    [InlineData("food", 0f)]
    [InlineData("creature", -3f)]
    public void A_respawn_time_of_zero_or_less_brings_the_element_back_on_the_first_inactive_frame(string kind, float seconds)
    {
        var w = new ElementWorld();
        var (element, _) = Element(w, kind, seconds);
        w.Step();
        // Switched off directly and not by a hit, so no flash delays the count and a single step
        // must be enough.
        element.GameObject.SetActive(false);
        w.Step();
        Assert.True(element.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_food_never_emptied_never_starts_its_count()
    {
        var w = new ElementWorld();
        var food = w.Food(Vector3.Zero);
        var point = w.SpawnPoint(food);
        w.Step();
        // Three of ten leaves the food active, and 30 s is longer than the default 20 s, so a
        // count started by mistake would show.
        food.GatherResourceByPlayer(3);
        w.RunFor(30f);
        Assert.Equal(0f, point.TimeElapsedInactive);
        Assert.True(food.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_count_stands_still_while_the_game_is_paused()
    {
        var w = new ElementWorld();
        var food = w.Food(Vector3.Zero);
        w.SpawnPoint(food, 1f);
        w.Step();
        food.GatherResourceByPlayer(100);
        // The flash uses 0.5 s of this, so 0.2 s of the 1 s count has passed when the game pauses.
        // That leaves the 0.8 s expected at the end.
        w.RunFor(0.7f);
        w.Scene.Time.TimeScale = 0f;
        w.RunFor(5f);
        Assert.False(food.GameObject.ActiveSelf);
        w.Scene.Time.TimeScale = 1f;
        Assert.Equal(0.8f, w.StepUntil(() => food.GameObject.ActiveSelf), 0.05f);
    }

    [Fact]
    public void A_respawned_creature_is_whole_again_grows_in_from_nothing_and_can_be_hit_while_growing()
    {
        var w = new ElementWorld();
        // A scale other than one shows that growth ends at the creature's own size and not at a
        // fixed one.
        var creature = w.Creature(Vector3.Zero, c => c.Transform.LocalScale = new Vector3(1.5f));
        w.SpawnPoint(creature, 1f);
        w.Step();
        creature.AddDamageByPlayer(1000);
        w.StepUntil(() => !creature.GameObject.ActiveSelf);
        w.StepUntil(() => creature.GameObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, creature.Transform.LocalScale);
        Assert.Equal(100, creature.EnergyAmount);
        Assert.Equal(ElementWorld.Body, creature.Transform.Find("Body")!.GameObject.GetComponent<MeshRenderer>()!.Color);
        Assert.False(creature.pointToAttack!.GameObject.ActiveSelf);

        // Halfway through the growth. The hit must count, and the creature must still reach full
        // size by 0.25 + 0.3 = 0.55 s.
        w.RunFor(0.25f);
        creature.AddDamageByPlayer(10);
        Assert.Equal(90, creature.EnergyAmount);
        w.RunFor(0.3f);
        Assert.Equal(new Vector3(1.5f), creature.Transform.LocalScale);
    }

    [Fact]
    public void An_element_whose_area_closes_while_it_grows_comes_back_at_full_size()
    {
        var w = new ElementWorld();
        var food = w.Food(Vector3.Zero);
        w.SpawnPoint(food, 0.5f);
        w.Step();
        food.GatherResourceByPlayer(100);
        w.StepUntil(() => !food.GameObject.ActiveSelf);
        w.StepUntil(() => food.GameObject.ActiveSelf);
        w.RunFor(0.2f);
        w.Area.SetActive(false);
        w.Area.SetActive(true);
        // No step has run since the area closed at 0.2 s of growth, so the full size must be set
        // by the switching itself and not by further growth.
        Assert.Equal(Vector3.One, food.Transform.LocalScale);
    }

    [Fact]
    public void A_spawn_point_without_an_element_or_under_its_element_says_so()
    {
        var w = new ElementWorld();
        var food = w.Food(Vector3.Zero);
        w.World.Build(s =>
        {
            s.Create("Empty").AddComponent<SpawnPointResource>();
            // A point below its food is switched off together with it and could never count, so
            // this is logged as an error, while a point with no food only gets a warning.
            var nested = s.Create("Nested", food.Transform).AddComponent<SpawnPointResource>();
            nested.resourceObject = food;
            // Build passes on what its function returns, and nothing here is needed afterwards.
            return 0;
        });
        w.Step();
        Assert.True(w.World.Log.Contains(LogLevel.Warning, "has no food"));
        Assert.True(w.World.Log.Contains(LogLevel.Error, "sits on or under its food"));
    }

    [Fact]
    public void A_respawn_time_that_is_not_a_number_falls_back_to_the_default_with_a_warning()
    {
        var w = new ElementWorld();
        var food = w.Food(Vector3.Zero);
        // Comparisons with NaN are false, so a count measured against it would never be reached.
        // The default of 20 s must replace it by the first step.
        var point = w.SpawnPoint(food, float.NaN);
        w.Step();
        Assert.Equal(20f, point.timeToRespawn);
        Assert.True(w.World.Log.Contains(LogLevel.Warning, "not a number of seconds"));
    }
}
