/*
 * Checks the HUD of the default scene in two ways: where its widgets lie and whether its
 * references are filled. The layout test sets a screen size, refreshes the UI, and compares the
 * rectangles that MainHud and AddTouchControls collect from the scene. The wiring test runs a
 * world for a second and walks the fields of UIManager.instance by reflection. MainHud reads that
 * same static instance, so a world has to be built before either test can look at the HUD.
 */
using static ScreenAreas;

public sealed class HudLayoutTests
{
    [Theory]
    [MemberData(nameof(ScreenAreas.Screens), MemberType = typeof(ScreenAreas))]
    public void On_phone_tablet_and_desktop_screens_the_hud_widgets_lie_on_screen_apart_from_each_other_and_the_touch_controls(int width, int height)
    {
        var world = GameTestWorld.WithDefaultScene();
        world.Scene.Rendering.ScreenWidth = width;
        world.Scene.Rendering.ScreenHeight = height;
        world.Step();
        world.Scene.UI.Refresh();
        // With the bars on, a booster's rectangle is the union of its button and its running bar,
        // so the space below the button counts as taken.
        var hud = MainHud(world.Scene, boosterBars: true);
        var touch = new List<(string Name, Rect Rect)>();
        AddTouchControls(world.Scene, touch);

        var screen = new Rect(0f, 0f, width, height);
        for (int i = 0; i < hud.Count; i++)
        {
            Assert.True(Inside(screen, hud[i].Rect), $"{hud[i].Name} leaves the screen");
            // Starting at i + 1 compares each pair once and no widget with itself. Edges that
            // merely touch pass, because Overlap needs a shared area wider and higher than zero.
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
        // Reflection picks up a public instance field added later without a change here; such a
        // field must be filled within the first second.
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

}
