public sealed class FishingHudLayoutTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2732, 2048)]
    public void On_every_screen_the_fishing_hud_lies_on_screen_clear_of_the_main_hud_the_palette_and_the_touch_controls(int width, int height)
    {
        var world = GameTestWorld.WithDefaultScene();
        world.Scene.Rendering.ScreenWidth = width;
        world.Scene.Rendering.ScreenHeight = height;
        world.Step();
        var fishing = world.World!.Fishing!;
        var ui = fishing.fishingUI!;
        // Everything that can show at once is shown, the page buttons at their taller height.
        ui.buttonStartFishing!.GameObject.SetActive(true);
        ui.panelFishCatchController!.GameObject.SetActive(true);
        ui.showMessageController!.GameObject.SetActive(true);
        var airMeter = world.Scene.FindObjectOfType<AirMeterLook>()!;
        airMeter.content!.SetActive(true);
        world.World.Build!.Palette.GameObject.SetActive(true);
        foreach (var button in ui.panelBasicFishingActionsController!.buttons) button.GetComponent<RectTransform>()!.SizeDelta = new Vector2(FishingActionsPanel.PageWidth, FishingActionsPanel.ExpandedHeight);
        world.Scene.UI.Refresh();

        var hud = UIManager.instance!;
        var others = new List<(string Name, Rect Rect)>
        {
            ("level", RectOf(hud.textLevelNumber!.Transform.Parent!)),
            ("title", RectOf(hud.textAnimal!.Transform.Parent!)),
            ("energy", RectOf(hud.energyProgressBar!.Transform)),
            ("experience", RectOf(hud.xpProgressBar!.Transform)),
            ("attack", RectOf(hud.textAttack!.Transform.Parent!)),
            ("attack booster", Booster(hud.boosterAttackButtonController!)),
            ("experience booster", Booster(hud.boosterXPButtonController!)),
            ("settings", RectOf(world.Scene.Find("SettingsButton")!.Transform)),
            ("palette", RectOf(world.World.Build.Palette.Transform)),
        };
        foreach (var name in new[] { "Joystick", "AttackButton", "JumpButton", "SprintButton" }) others.Add((name, RectOf(world.Scene.Find(name)!.Transform)));

        var actions = ui.panelBasicFishingActionsController.Transform;
        var fishingWidgets = new List<(string Name, Rect Rect)>
        {
            ("coins", RectOf(ui.textCoins!.Transform.Parent!)),
            ("clock", RectOf(ui.textDayTime!.Transform.Parent!)),
            ("equip rod", RectOf(ui.equipFishingRodButton!.Transform)),
            ("pick up fish", RectOf(ui.pickUpFishButton!.Transform)),
            ("fish page", RectOf(ui.panelBasicFishingActionsController.buttons[0].Transform)),
            ("gear page", RectOf(ui.panelBasicFishingActionsController.buttons[1].Transform)),
            ("cast", RectOf(ui.buttonStartFishing.Transform)),
            ("catch panel", RectOf(ui.panelFishCatchController.Transform)),
            ("message", RectOf(ui.showMessageController.Transform)),
            ("air meter", RectOf(airMeter.content.Transform)),
        };
        // The catch bar takes the actions row's place while the row is hidden.
        var catchBar = RectOf(fishing.fishingMiniGame!.objectCatchProgressBar!.Transform);

        var screen = new Rect(0f, 0f, width, height);
        Assert.True(Inside(screen, catchBar), "the catch bar leaves the screen");
        foreach (var other in others) Assert.False(Overlap(catchBar, other.Rect), $"the catch bar overlaps {other.Name}");
        for (int i = 0; i < fishingWidgets.Count; i++)
        {
            var (name, rect) = fishingWidgets[i];
            Assert.True(rect.Width > 0f && Inside(screen, rect), $"{name} leaves the screen");
            foreach (var other in others) Assert.False(Overlap(rect, other.Rect), $"{name} overlaps {other.Name}");
            for (int j = i + 1; j < fishingWidgets.Count; j++) Assert.False(Overlap(rect, fishingWidgets[j].Rect), $"{name} overlaps {fishingWidgets[j].Name}");
        }

        // The panels, each as it opens over the rest: its card stays clear of the main HUD and of what stays in
        // sight over its shade (the coins, the clock and the air meter); the catch panel and messages may cross it.
        var stayClear = new List<(string Name, Rect Rect)>(others) { fishingWidgets[0], fishingWidgets[1], fishingWidgets[^1] };
        var panels = new (string Name, Component Panel)[]
        {
            ("inventory", ui.panelInventoryController!),
            ("rod shop", ui.panelBuyRodController!),
            ("bobber shop", ui.panelBuyBobberController!),
            ("sell panel", ui.panelSellFishController!),
        };
        foreach (var (name, panel) in panels)
        {
            panel.GameObject.SetActive(true);
            world.Scene.UI.Refresh();
            var card = RectOf(panel.Transform.Find("Card")!);
            Assert.True(card.Height >= 370f * panel.GetComponent<RectTransform>()!.ScreenScale && Inside(screen, card), $"the {name} leaves the screen or is squeezed");
            foreach (var other in stayClear) Assert.False(Overlap(card, other.Rect), $"the {name} overlaps {other.Name}");
            panel.GameObject.SetActive(false);
        }
        Assert.Equal(0, world.Log.ErrorCount);
    }

    private static Rect RectOf(Transform t) => t.GameObject.GetComponent<RectTransform>()!.ScreenRect;

    private static Rect Booster(BoosterButtonController booster)
    {
        var button = RectOf(booster.Transform);
        booster.ActivateBooster();
        booster.Scene.UI.Refresh();
        var bar = RectOf(booster.timeProgressBarController!.Transform);
        booster.DeactivateBooster();
        booster.Scene.UI.Refresh();
        return Rect.FromMinMax(Vector2.Min(button.Min, bar.Min), Vector2.Max(button.Max, bar.Max));
    }

    private static bool Overlap(Rect a, Rect b)
    {
        var common = a.Intersect(b);
        return common.Width > 0f && common.Height > 0f;
    }

    private static bool Inside(Rect outer, Rect inner) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;
}
