/// <summary>What the canvases over food and creatures and at their spawn points show, built as the world builds them.</summary>
public sealed class ElementCanvasTextTests
{
    /// <summary>
    /// A world with a main camera and a HUD, both built before any food or creature is added. Its
    /// elements come from ElementBuilder, which gives them the canvases that the plain builders of
    /// ElementWorld leave out.
    /// </summary>
    private sealed class Site
    {
        public Site()
        {
            W = new ElementWorld();
            Hud = W.World.Build(s =>
            {
                var camera = s.Create("Main Camera");
                camera.Tag = Camera.MainCameraTag;
                camera.Transform.Position = new Vector3(0f, 3f, -8f);
                camera.AddComponent<Camera>();
                var hud = s.Create("HUD").AddComponent<UIManager>();
                // The instance is static, so each site points it at its own HUD instead of one
                // left by an earlier test.
                UIManager.instance = hud;
                return hud;
            });
            // The player stands far off so that no creature starts a strike of its own while the
            // texts are read.
            W.PlacePlayer(new Vector3(0f, 0f, 40f));
        }

        public ElementWorld W { get; }

        public UIManager Hud { get; }

        public ResourceObject Food() => W.World.Build(s => ElementBuilder.Food(s, W.Area.Transform, Vector3.Zero, ElementKind.Food(0)));

        public EnemyController Creature() => W.World.Build(s => ElementBuilder.Creature(s, W.Area.Transform, Vector3.Zero, 0f, ElementKind.Creature(0, deep: false)));
    }

    /// <summary>
    /// Gives the text only while the floating object is itself switched on, and "(hidden)"
    /// otherwise. A missing component fails the test here instead of passing as hidden.
    /// </summary>
    private static string Shown(Component? floating)
    {
        Assert.NotNull(floating);
        return floating!.GameObject.ActiveSelf ? floating.GetComponent<Text>()!.Value : "(hidden)";
    }

    private static string XP(int amount, UIManager hud) => "+" + amount + "  " + hud.TitleXP;

    // The meadow's rewards as the scene sets them.
    private static int FoodXP => ElementKind.Food(0).Experience;

    private static int CreatureXP => ElementKind.Creature(0, deep: false).Experience;

    [Fact]
    public void Food_shows_a_full_bar_then_each_bite_and_what_is_left()
    {
        var site = new Site();
        var food = site.Food();
        site.W.Step();
        var canvas = food.elementCanvasController!;
        Assert.Equal("10", canvas.textEnergyBar!.Value);
        Assert.Equal(1f, canvas.energyBarController!.TargetFillAmount);

        // Taking 3 of 10 floats the amount taken, leaves 7 on the bar and fills it to 7 / 10 =
        // 0.7.
        food.GatherResourceByPlayer(3);
        Assert.Equal("3", Shown(canvas.energyTextController));
        Assert.Equal("7", canvas.textEnergyBar.Value);
        Assert.Equal(0.7f, canvas.energyBarController.TargetFillAmount, 4);
    }

    [Fact]
    public void A_creature_shows_the_energy_each_hit_takes_and_its_bar_runs_back_to_full_after_a_respawn()
    {
        var site = new Site();
        var creature = site.Creature();
        site.W.Step();
        var canvas = creature.elementCanvasController!;
        Assert.Equal("21", canvas.textEnergyBar!.Value);

        creature.AddDamageByPlayer(5);
        Assert.Equal("5", Shown(canvas.energyTextController));
        Assert.Equal("16", canvas.textEnergyBar.Value);

        // The wait lets the half-second flash of the first hit end before the second one lands.
        site.W.RunFor(0.6f);
        creature.AddDamageByPlayer(100);
        // Only 16 of the 21 were left, so the text shows the 16 really taken and not the 100 of
        // the hit.
        Assert.Equal("16", Shown(canvas.energyTextController));
        Assert.Equal("0", canvas.textEnergyBar.Value);
        site.W.StepUntil(() => !creature.GameObject.ActiveSelf);
        // Called directly instead of waiting for a spawn point. No step follows, so the call
        // itself must refill the bar and its text.
        creature.RespawnEnemy();
        Assert.Equal("21", canvas.textEnergyBar.Value);
        Assert.Equal(1f, canvas.energyBarController!.TargetFillAmount);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void The_spawn_point_shows_the_player_s_boosted_reward_and_keeps_showing_it_after_the_element_is_gone(bool booster, int times)
    {
        // The booster doubles a reward, so each expected amount is the plain one times 1 or 2.
        int foodXP = times * FoodXP, creatureXP = times * CreatureXP;
        var site = new Site();
        if (booster) site.W.Player.ActivateXPBooster();
        var food = site.Food();
        var creature = site.Creature();
        site.W.Step();
        food.GatherResourceByPlayer(100);
        creature.AddDamageByPlayer(100);
        // Just past the half-second flash, when both elements have switched off. Their rewards
        // stay readable because those texts belong to the spawn points' canvases.
        site.W.RunFor(0.55f);
        Assert.False(food.GameObject.ActiveSelf);
        Assert.False(creature.GameObject.ActiveSelf);
        Assert.Equal(XP(foodXP, site.Hud), Shown(food.spawnPointCanvasController!.xpTextController));
        Assert.Equal(XP(creatureXP, site.Hud), Shown(creature.spawnPointCanvasController!.xpTextController));
        // The player's experience must match the sum of the two amounts shown, booster included.
        Assert.Equal(foodXP + creatureXP, site.W.Player.currentExperience);
    }

    [Fact]
    public void A_reward_whose_rival_is_gone_shows_at_a_creature_s_spawn_point_but_not_at_a_food_s()
    {
        var site = new Site();
        var food = site.Food();
        var creature = site.Creature();
        var rival = site.W.Rival(new Vector3(0f, 0f, 20f));
        site.W.Step();
        food.GatherResourceByBot(100, rival);
        creature.AddDamageByBot(100, rival);
        // The rival goes while both flashes still run, so neither reward has a living receiver
        // when it falls due. The food then shows nothing, while the creature still shows its plain
        // amount.
        site.W.Scene.Destroy(rival.GameObject);
        site.W.RunFor(0.55f);
        Assert.Equal("(hidden)", Shown(food.spawnPointCanvasController!.xpTextController));
        Assert.Equal(XP(CreatureXP, site.Hud), Shown(creature.spawnPointCanvasController!.xpTextController));
    }

    [Fact]
    public void A_rival_s_reward_shows_its_plain_amount_at_the_food_s_spawn_point()
    {
        var site = new Site();
        var food = site.Food();
        var rival = site.W.Rival(new Vector3(0f, 0f, 20f));
        site.W.Step();
        // Unlike in the test above, the rival lives through the flash, so the food's spawn point
        // does show the reward.
        food.GatherResourceByBot(100, rival);
        site.W.RunFor(0.55f);
        Assert.Equal(XP(FoodXP, site.Hud), Shown(food.spawnPointCanvasController!.xpTextController));
    }
}
