public sealed class HudLayoutTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2732, 2048)]
    public void On_phone_tablet_and_desktop_screens_the_hud_widgets_lie_on_screen_apart_from_each_other_and_the_touch_controls(int width, int height)
    {
        var world = GameTestWorld.WithDefaultScene();
        world.Scene.Rendering.ScreenWidth = width;
        world.Scene.Rendering.ScreenHeight = height;
        world.Step();
        world.Scene.UI.Refresh();
        var ui = UIManager.instance!;
        var hud = new List<(string Name, Rect Rect)>
        {
            ("level", ScreenRectOf(ui.textLevelNumber!.Transform.Parent!)),
            ("title", ScreenRectOf(ui.textAnimal!.Transform.Parent!)),
            ("energy", ScreenRectOf(ui.energyProgressBar!.Transform)),
            ("experience", ScreenRectOf(ui.xpProgressBar!.Transform)),
            ("attack", ScreenRectOf(ui.textAttack!.Transform.Parent!)),
            ("attack booster", BoosterRect(ui.boosterAttackButtonController!)),
            ("experience booster", BoosterRect(ui.boosterXPButtonController!)),
            ("settings", ScreenRectOf(world.Scene.Find("SettingsButton")!.Transform)),
        };
        var touch = new List<(string Name, Rect Rect)>();
        foreach (var name in new[] { "Joystick", "AttackButton", "JumpButton", "SprintButton" })
        {
            touch.Add((name, ScreenRectOf(world.Scene.Find(name)!.Transform)));
        }

        var screen = new Rect(0f, 0f, width, height);
        for (int i = 0; i < hud.Count; i++)
        {
            Assert.True(Inside(screen, hud[i].Rect), $"{hud[i].Name} leaves the screen");
            for (int j = i + 1; j < hud.Count; j++) Assert.False(Overlap(hud[i].Rect, hud[j].Rect), $"{hud[i].Name} overlaps {hud[j].Name}");
            foreach (var control in touch) Assert.False(Overlap(hud[i].Rect, control.Rect), $"{hud[i].Name} overlaps {control.Name}");
        }
    }

    [Fact]
    public void In_the_game_scene_every_reference_of_the_hud_is_set_and_the_settings_are_bound_to_its_panel()
    {
        var world = GameTestWorld.WithDefaultScene();
        world.RunFor(1f);

        var ui = UIManager.instance;
        Assert.NotNull(ui);
        foreach (var field in typeof(UIManager).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance))
        {
            Assert.True(field.GetValue(ui) != null, field.Name + " is not set");
        }
        Assert.Same(world.World!.Controls!.TouchControls, ui.objectJoystick);
        var settings = world.World!.SettingsManager;
        Assert.NotNull(settings.sliderSwipeFreeLook);
        Assert.NotNull(settings.togglePCController);
        Assert.False(ui.objectSettingsPanel!.ActiveSelf);
        Assert.False(ui.objectGameOverPanel!.ActiveSelf);
        Assert.False(ui.panelShowADV!.ActiveSelf);
        Assert.Equal(0, world.Log.ErrorCount);
    }

    private static Rect ScreenRectOf(Transform t) => t.GameObject.GetComponent<RectTransform>()!.ScreenRect;

    // A booster's time and bar hang under its button while it runs; they belong to its place on screen.
    private static Rect BoosterRect(BoosterButtonController booster)
    {
        var button = ScreenRectOf(booster.Transform);
        var bar = ScreenRectOf(booster.timeProgressBarController!.Transform);
        booster.ActivateBooster();
        booster.Scene.UI.Refresh();
        bar = ScreenRectOf(booster.timeProgressBarController.Transform);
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
        inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;
}
