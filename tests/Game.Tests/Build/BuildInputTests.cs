/// <summary>
/// Drives the build cursor with a scripted mouse and touch screen and checks what ends up in the
/// grid. Each test makes its own BuildRig, which has already run one frame, then changes the
/// devices and calls Step so that the game can react; a press and its release need a frame each.
/// The tests compare the preview, the occupied cells and ClaimsPress over the palette, while
/// paused, and for taps and drags.
/// </summary>
public sealed class BuildInputTests
{
    private static readonly (string, int)[] Cubes = { ("stone_cube", 5) };

    [Fact]
    public void A_press_on_the_palette_does_not_build_on_the_platform_behind_it()
    {
        // The palette has to be shown here, because the rig leaves it inactive by default and
        // nothing would cover the platform.
        var rig = new BuildRig(BuildRig.Holding(Cubes), showPalette: true);
        rig.Scene.UI.Refresh();
        var panel = rig.Palette.GetComponent<Image>()!.ScreenRect;
        var behind = new Vector2(panel.XMax - 20f, panel.Center.Y);
        // Guards the test itself: if no platform lay behind this point, the empty grid below would
        // prove nothing about the palette.
        Assert.True(rig.Placer.FindSpot(behind, out _, out _, out _), "the platform lies behind the palette here");
        rig.Select("stone_cube");

        rig.Devices.MoveMouse(behind);
        rig.Devices.PressButton(MouseButton.Left);
        rig.Step();
        rig.Devices.ReleaseButton(MouseButton.Left);
        rig.Step();

        Assert.Null(rig.Placer.ghostObj);
        Assert.Empty(rig.Grid.occupied);
        Assert.True(rig.Placer.Pointer.OverInterface);
    }

    [Fact]
    public void While_the_game_is_paused_the_cursor_neither_previews_nor_builds_nor_removes()
    {
        var rig = new BuildRig(BuildRig.Holding(Cubes));
        var cube = rig.PlaceOnFloor("stone_cube", Cell.Zero)!;
        rig.Game.PauseGame();
        rig.PointAt(rig.Floor(new Cell(2, 0, 0)));
        // Four cubes are left and the kind stays selected after a placement, so only the pause can
        // explain the missing preview.
        Assert.Null(rig.Placer.ghostObj);
        rig.Click(rig.Floor(new Cell(2, 0, 0)));
        // Delete mode can be switched during the pause. The click after ResumeGame relies on it
        // and removes the cube without a second toggle.
        rig.Placer.ToggleDeleteMode();
        rig.Click(rig.Roof(Cell.Zero));
        Assert.False(cube.IsDestroyed);
        Assert.Single(rig.Grid.occupied);

        rig.Game.ResumeGame();
        rig.Click(rig.Roof(Cell.Zero));
        Assert.True(cube.IsDestroyed);
    }

    [Fact]
    public void A_tap_builds_where_the_finger_lifts_and_a_swipe_builds_nothing()
    {
        var rig = new BuildRig(BuildRig.Holding(Cubes));
        rig.Select("stone_cube");
        var at = rig.Screen(rig.Floor(new Cell(1, 0, 0)));
        rig.Devices.BeginTouch(1, at);
        rig.Step();
        // A finger held down already gives a preview, but the cell is filled only by the frame
        // after the lift.
        Assert.NotNull(rig.Placer.ghostObj);
        Assert.Empty(rig.Grid.occupied);
        rig.Devices.EndTouch(1);
        rig.Step();
        Assert.NotNull(rig.Grid.GetCellOccupant(new Cell(1, 0, 0)));

        rig.Select("stone_cube");
        var from = rig.Screen(rig.Floor(new Cell(-2, 0, 0)));
        rig.Devices.BeginTouch(2, from);
        rig.Step();
        // The finger travels 80 pixels before lifting, which makes it a swipe. The one occupied
        // cell afterwards is still that of the first tap.
        rig.Devices.MoveTouch(2, from + new Vector2(80f, 0f));
        rig.Step();
        rig.Devices.EndTouch(2);
        rig.Step();
        Assert.Single(rig.Grid.occupied);
        // Between taps no finger points: no preview.
        rig.Step();
        Assert.Null(rig.Placer.ghostObj);
    }

    [Fact]
    public void On_the_swipe_look_zone_a_click_builds_and_a_drag_only_looks()
    {
        var rig = new BuildRig(BuildRig.Holding(Cubes));
        var canvas = rig.Scene.CreateCanvas("TouchControls", -10);
        var zone = rig.Scene.CreateUI<LookTouchZone>("LookZone", canvas);
        zone.RectTransform.FillParent();
        rig.Step();
        rig.Select("stone_cube");
        var at = rig.Screen(rig.Floor(new Cell(0, 0, 1)));

        rig.Devices.MoveMouse(at);
        rig.Devices.PressButton(MouseButton.Left);
        rig.Step();
        // Over the look zone a press may yet become a drag, so nothing is built until the button
        // is released in place.
        Assert.Empty(rig.Grid.occupied);
        rig.Devices.ReleaseButton(MouseButton.Left);
        rig.Step();
        Assert.NotNull(rig.Grid.GetCellOccupant(new Cell(0, 0, 1)));

        rig.Select("stone_cube");
        var from = rig.Screen(rig.Floor(new Cell(-3, 0, 1)));
        rig.Devices.MoveMouse(from);
        rig.Devices.PressButton(MouseButton.Left);
        rig.Step();
        rig.Devices.MoveMouse(from + new Vector2(60f, 10f));
        rig.Step();
        rig.Devices.ReleaseButton(MouseButton.Left);
        rig.Step();
        Assert.Single(rig.Grid.occupied);
    }

    [Fact]
    public void The_cursor_claims_a_press_only_where_it_would_build_or_remove()
    {
        var rig = new BuildRig(BuildRig.Holding(Cubes));
        var floor = rig.Screen(rig.Floor(Cell.Zero));
        // The platform ends 5 m from the origin, so z = 5.8 is 0.8 m past its edge, on the grass
        // whose top is at height 0.
        var grass = rig.Screen(new Vector3(0.5f, 0f, 5.8f));
        Assert.False(rig.Placer.ClaimsPress(floor));
        rig.Select("stone_cube");
        Assert.True(rig.Placer.ClaimsPress(floor));
        Assert.False(rig.Placer.ClaimsPress(grass));
        rig.Click(rig.Floor(Cell.Zero));
        rig.Placer.ToggleDeleteMode();
        Assert.True(rig.Placer.ClaimsPress(rig.Screen(rig.Roof(Cell.Zero))));
        // In delete mode a bare floor cell holds nothing to remove, so the press is left
        // unclaimed.
        Assert.False(rig.Placer.ClaimsPress(rig.Screen(rig.Floor(new Cell(3, 0, 0)))));
        rig.Placer.Enabled = false;
        Assert.False(rig.Placer.ClaimsPress(rig.Screen(rig.Roof(Cell.Zero))));
    }
}
