/*
 * Lays out the default scene at each listed screen size and checks by rectangles that the fishing
 * HUD stays on screen and covers nothing it should not. The scene is stepped at the new size,
 * everything that can show together is switched on, and the layout is refreshed before a rectangle
 * is read. The widgets are then compared with the main HUD, the palette, the touch controls and
 * each other, and last the four larger panels are opened one at a time.
 */
using static ScreenAreas;

public sealed class FishingHudLayoutTests
{
    // Rounded layout may put an edge half a pixel past the screen.
    private const float Slack = 0.5f;

    [Theory]
    [MemberData(nameof(ScreenAreas.Screens), MemberType = typeof(ScreenAreas))]
    public void On_every_screen_the_fishing_hud_lies_on_screen_clear_of_the_main_hud_the_palette_and_the_touch_controls(int width, int height)
    {
        var world = GameTestWorld.WithDefaultScene();
        world.Scene.Rendering.ScreenWidth = width;
        world.Scene.Rendering.ScreenHeight = height;
        // The size is set before this first step, so the frame already runs at the tested size.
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
        // Both page buttons are forced to their expanded height, the case in which they are
        // likeliest to run into a neighbour.
        foreach (var button in ui.panelBasicFishingActionsController!.buttons) button.GetComponent<RectTransform>()!.SizeDelta = new Vector2(FishingActionsPanel.PageWidth, FishingActionsPanel.ExpandedHeight);
        // The objects were switched on and resized after the last frame, so without a refresh the
        // rectangles would be out of date.
        world.Scene.UI.Refresh();

        var others = MainHud(world.Scene, boosterBars: true);
        others.Add(("palette", RectOf(world.World.Build.Palette.Transform)));
        AddTouchControls(world.Scene, others);

        var actions = ui.panelBasicFishingActionsController.Transform;
        // The order matters: the panel check below picks the coins, the clock and the air meter by
        // position, as the first two entries and the last. The coins and clock are measured by the
        // parent of their text, which takes in more than the text itself.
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
        // The catch bar stays out of the widget list, since it may share the place of the actions
        // row; it is compared only with the screen and the other HUD parts.
        Assert.True(Inside(screen, catchBar, Slack), "the catch bar leaves the screen");
        foreach (var other in others) Assert.False(Overlap(catchBar, other.Rect), $"the catch bar overlaps {other.Name}");
        for (int i = 0; i < fishingWidgets.Count; i++)
        {
            var (name, rect) = fishingWidgets[i];
            // An empty rectangle would overlap nothing and pass unnoticed, so the width must be
            // above 0.
            Assert.True(rect.Width > 0f && Inside(screen, rect, Slack), $"{name} leaves the screen");
            foreach (var other in others) Assert.False(Overlap(rect, other.Rect), $"{name} overlaps {other.Name}");
            // Starting at i + 1 compares each pair once and no widget with itself.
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
            // Only the card is measured, because the shade behind it is meant to lie over the
            // rest.
            var card = RectOf(panel.Transform.Find("Card")!);
            // The least height is 370 layout units turned into pixels: at a screen scale of 1.5
            // the card must be at least 555 pixels tall. A card squeezed to fit the screen fails
            // here.
            Assert.True(card.Height >= 370f * panel.GetComponent<RectTransform>()!.ScreenScale && Inside(screen, card, Slack), $"the {name} leaves the screen or is squeezed");
            foreach (var other in stayClear) Assert.False(Overlap(card, other.Rect), $"the {name} overlaps {other.Name}");
            // Each panel is closed again so that the next one is laid out without it.
            panel.GameObject.SetActive(false);
        }
        Assert.Equal(0, world.Log.ErrorCount);
    }

}
