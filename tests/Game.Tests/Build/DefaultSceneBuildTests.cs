/*
 * Checks building inside the complete default scene, where it shares the screen and the mouse with
 * the character, the attack and the touch controls. AtThePlatform starts the world on scripted
 * devices and moves the character onto the platform; FreeSpotAhead then finds a screen point and
 * its cell, which the tests click through the mouse. The results are read from the grid, the
 * inventory, the palette and the saved store. The last test compares screen rectangles at several
 * screen sizes.
 */
using static ScreenAreas;

public sealed class DefaultSceneBuildTests
{
    // Rounded layout may put an edge half a pixel past its strip.
    private const float Slack = 0.5f;

    /// <summary>The default scene started, with the character moved onto the middle of the build platform.</summary>
    private static (GameTestWorld World, BuildWorld Build, ScriptedInputBackend Devices) AtThePlatform(int width = 1280, int height = 720)
    {
        var world = GameTestWorld.WithDefaultScene();
        var devices = new ScriptedInputBackend { ScreenWidth = width, ScreenHeight = height };
        // The scripted devices go in before the first frame runs, so the scene starts with the
        // requested screen size.
        world.Scene.Input.Backend = devices;
        world.RunFor(1f);
        Teleport(world, WorldLayout.BuildPlatform.Center + new Vector3(0f, BuildPlatformSetup.Top, 0f));
        // Half a second of frames lets the scene notice where the character now stands, since
        // palette and cursor are only active near the platform.
        world.RunFor(0.5f);
        return (world, world.World!.Build!, devices);
    }

    /// <summary>
    /// Moves the character at once. The controller is off while the position is written, so the
    /// jump does not compete with its own movement. Callers must run frames afterwards before the
    /// palette or the cursor react.
    /// </summary>
    private static void Teleport(GameTestWorld world, Vector3 to)
    {
        var player = world.World!.Player.GameObject;
        var body = player.GetComponent<CharacterController>()!;
        body.Enabled = false;
        player.Transform.Position = to;
        body.Enabled = true;
    }

    /// <summary>A spot of the platform a few metres ahead of the character, with nothing but the look zone over it.</summary>
    private static Vector2 FreeSpotAhead(GameTestWorld world, out Cell cell)
    {
        var camera = world.World!.MainCamera;
        var build = world.World.Build!;
        var player = world.World.Player.Transform.Position;
        var forward = camera.Transform.Forward;
        // The height is dropped from the view direction and the rest brought back to length 1, so
        // that d below is a distance in metres along the ground.
        var flat = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z));
        // Tries eight distances, from 2 m to 5.5 m in half-metre steps, and takes the first that
        // qualifies.
        for (float d = 2f; d < 6f; d += 0.5f)
        {
            var point = new Vector3(player.X, BuildPlatformSetup.Top, player.Z) + flat * d;
            // Moves the point to the middle of its one-metre cell: 3.2 becomes 3.5, and -1.3
            // becomes -1.5 because Floor rounds down. Clicks then stay away from cell borders.
            point = new Vector3(MathF.Floor(point.X) + 0.5f, point.Y, MathF.Floor(point.Z) + 0.5f);
            // A point is passed over if the camera cannot project it or if interface that keeps
            // the press from the world covers it.
            if (!camera.WorldToScreen(point, out var screen) || !BuildPointer.ReachesWorld(world.Scene.UI, screen)) continue;
            // The point lies exactly on the border between two layers of cells. Raising it by 1 cm
            // keeps rounding from giving the cell below.
            cell = build.Grid.WorldToCell(point + new Vector3(0f, 0.01f, 0f));
            return screen;
        }
        throw new InvalidOperationException("no free spot of the platform in view");
    }

    [Fact]
    public void The_palette_and_the_cursor_are_there_only_while_the_character_is_at_the_build_platform()
    {
        var world = GameTestWorld.WithDefaultScene();
        world.RunFor(1f);
        var build = world.World!.Build!;
        Assert.False(build.Palette.GameObject.ActiveSelf);
        Assert.False(build.Placer.Enabled);

        // The character stands 2 m outside the platform's edge, so the area that turns building on
        // is wider than the platform itself.
        Teleport(world, new Vector3(WorldLayout.BuildPlatform.MinX - 2f, 0f, WorldLayout.BuildPlatform.Center.Z));
        world.Step(2);
        Assert.True(build.Palette.GameObject.ActiveInHierarchy);
        Assert.True(build.Placer.Enabled);
        // Expects one button for each starting block, so each kind must be stored as an entry of
        // its own.
        Assert.Equal(BuildSystemSetup.StartingBlocks.Length, build.Palette.Buttons.Count);

        Teleport(world, Vector3.Zero);
        world.Step(2);
        Assert.False(build.Palette.GameObject.ActiveSelf);
        Assert.False(build.Placer.Enabled);
        Assert.Equal(0, world.Log.ErrorCount);
    }

    [Fact]
    public void A_click_that_builds_does_not_attack_and_a_click_on_bare_ground_still_does()
    {
        var (world, build, devices) = AtThePlatform();
        // Sets the scene up for mouse play, with the touch controls hidden, so that a left press
        // can reach the attack at all.
        world.World!.GameManager.IsPCController = true;
        world.World.Controls!.TouchControls.SetActive(false);
        world.Step();
        var player = world.World.Player;
        var screen = FreeSpotAhead(world, out var cell);

        build.Palette.OnBlockSelected("stone_cube");
        devices.MoveMouse(screen);
        world.Step();
        devices.PressButton(MouseButton.Left);
        world.Step();
        devices.ReleaseButton(MouseButton.Left);
        world.Step();
        Assert.NotNull(build.Grid.GetCellOccupant(cell));
        Assert.False(player.isAttack);
        // Relies on stone_cube being the first of the starting blocks; reordering that list breaks
        // this count.
        Assert.Equal(BuildSystemSetup.StartingBlocks[0].Units - 1, build.Inventory.GetQuantity("stone_cube"));

        // The kind stays selected after a placement; without a selection the cursor leaves the press to the attack.
        build.Placer.selectedData = null;
        world.RunFor(1f);
        // The mouse has not moved since the placement, so the cleared selection is what hands this
        // press to the attack.
        devices.PressButton(MouseButton.Left);
        world.Step();
        Assert.True(player.isAttack);
    }

    [Fact]
    public void A_tower_built_and_a_block_removed_in_the_default_world_go_back_to_the_palette_and_the_store()
    {
        var (world, build, devices) = AtThePlatform();
        // Under the touch controls the mouse looks around until the right button has been used once.
        devices.PressButton(MouseButton.Right);
        world.Step();
        devices.ReleaseButton(MouseButton.Right);
        world.Step();
        var screen = FreeSpotAhead(world, out var cell);
        build.Palette.OnBlockSelected("stone_cube");
        devices.MoveMouse(screen);
        world.Step();
        Assert.NotNull(build.Placer.ghostObj);
        // Checks the preview before clicking, so a refused spot is told apart from a click that
        // went missing.
        Assert.False(build.Placer.ghostComp!.IsRefused);
        devices.PressButton(MouseButton.Left);
        world.Step();
        devices.ReleaseButton(MouseButton.Left);
        world.Step();
        var bottom = build.Grid.GetCellOccupant(cell)!;
        // On top of it, at its top face's middle.
        var top = build.Grid.CellToWorld(cell) + new Vector3(0.5f, 1f, 0.5f);
        // The upper cube is aimed at through the lower one's top face. Hitting that face must
        // choose the cell above, and the kind is not selected again in between.
        Assert.True(world.World!.MainCamera.WorldToScreen(top, out var onTop));
        devices.MoveMouse(onTop);
        world.Step();
        devices.PressButton(MouseButton.Left);
        world.Step();
        devices.ReleaseButton(MouseButton.Left);
        world.Step();
        var upper = cell + new Cell(0, 1, 0);
        Assert.NotNull(build.Grid.GetCellOccupant(upper));
        Assert.Equal(BuildSystemSetup.StartingBlocks[0].Units - 2, build.Inventory.GetQuantity("stone_cube"));

        build.Palette.ToggleDeleteBlocksMode();
        Assert.True(world.World.MainCamera.WorldToScreen(build.Grid.CellToWorld(upper) + new Vector3(0.5f, 1f, 0.5f), out var upperTop));
        devices.MoveMouse(upperTop);
        world.Step();
        devices.PressButton(MouseButton.Left);
        world.Step();
        devices.ReleaseButton(MouseButton.Left);
        world.Step();
        Assert.False(build.Grid.IsCellOccupied(upper));
        Assert.False(bottom.IsDestroyed);
        Assert.Equal(BuildSystemSetup.StartingBlocks[0].Units - 1, build.Inventory.GetQuantity("stone_cube"));
        // The removed cube returns as an entry of its own and does not join the remaining ones, so
        // there is one button more than at the start.
        Assert.Equal(BuildSystemSetup.StartingBlocks.Length + 1, build.Palette.Buttons.Count);
        var stored = JsonRecord.FromJson<OwnedItemsContainer>(world.Store.GetString("SLM_InventoryItems"));
        int storedCubes = 0;
        // The cubes are now spread over two entries, so their quantities are added up: two placed
        // and one returned leave the starting number minus 1.
        foreach (var item in stored.ownedItems) if (item.id == "stone_cube") storedCubes += item.quantity;
        Assert.Equal(BuildSystemSetup.StartingBlocks[0].Units - 1, storedCubes);
        Assert.Equal(0, world.Log.ErrorCount);
    }

    [Theory]
    [MemberData(nameof(ScreenAreas.Screens), MemberType = typeof(ScreenAreas))]
    public void On_phone_tablet_and_desktop_screens_the_palette_lies_on_screen_clear_of_the_hud_and_the_touch_controls(int width, int height)
    {
        var (world, build, _) = AtThePlatform(width, height);
        // The layout is brought up to date before any rectangle is read.
        world.Scene.UI.Refresh();
        Assert.True(build.Palette.GameObject.ActiveInHierarchy);
        var others = MainHud(world.Scene, boosterBars: false);
        AddTouchControls(world.Scene, others);

        var palette = RectOf(build.Palette.Transform);
        var screen = new Rect(0f, 0f, width, height);
        // The palette must lie within the screen to the exact pixel; Slack is allowed only for the
        // parts inside it.
        Assert.True(palette.X >= 0f && palette.Y >= 0f && palette.XMax <= width && palette.YMax <= height, "the palette leaves the screen");
        foreach (var (name, rect) in others) Assert.False(Overlap(palette, rect), $"the palette overlaps {name}");
        // The delete switch and at least three block buttons are whole inside the strip.
        Assert.True(Inside(palette, RectOf(build.Palette.deleteModeButton!.Transform), Slack));
        int whole = 0;
        // Only buttons lying wholly inside the strip count. Others may reach past its edge, as
        // long as three fit on every tested screen.
        foreach (var button in build.Palette.Buttons) if (Inside(palette, RectOf(button.Transform), Slack)) whole++;
        Assert.True(whole >= 3, $"only {whole} buttons fit");
        Assert.True(Inside(screen, palette, Slack));
    }

}
