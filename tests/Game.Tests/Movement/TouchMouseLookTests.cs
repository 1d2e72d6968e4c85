/// <summary>
/// Under the touch controls (the launch default) a mouse stands in for a finger: it turns the camera only while
/// it drags, never just by moving, in the whole default scene.
/// </summary>
public sealed class TouchMouseLookTests
{
    /// <summary>
    /// The pointer is put at a known spot before the two seconds run, so its first placement is
    /// over before a test reads the camera angles. The check on isPCController guards the premise:
    /// in the other control mode the tests below would say nothing about touch.
    /// </summary>
    private static (GameTestWorld World, ScriptedInputBackend Devices, ThirdPersonController Movement) Launch()
    {
        var world = GameTestWorld.WithDefaultScene();
        var devices = new ScriptedInputBackend();
        world.Scene.Input.Backend = devices;
        devices.MoveMouse(new Vector2(640f, 360f));
        world.RunFor(2f);
        Assert.False(world.World!.GameManager.isPCController);
        return (world, devices, world.World.Player.GetComponent<ThirdPersonController>()!);
    }

    /// <summary>
    /// Glides the pointer in equal parts, one per frame, from where the scene's input last saw it.
    /// With 20 steps, (640, 360) to (1225, 57) is 29.25 pixels right and 15.15 down in Y per frame.
    /// The cast to float matters: whole-number division would give 0 until the last step and make
    /// one jump.
    /// </summary>
    private static void MoveMouse(GameTestWorld world, ScriptedInputBackend devices, Vector2 to, int steps = 20)
    {
        var from = world.Scene.Input.MousePosition;
        for (int i = 1; i <= steps; i++)
        {
            devices.MoveMouse(Vector2.Lerp(from, to, i / (float)steps));
            world.Step();
        }
    }

    [Fact]
    public void Moving_the_mouse_to_the_settings_button_leaves_the_camera_where_it_was()
    {
        var (world, devices, movement) = Launch();
        float yaw = movement.CameraTargetYaw, pitch = movement.CameraTargetPitch;
        MoveMouse(world, devices, new Vector2(1225f, 57f));
        MoveMouse(world, devices, new Vector2(100f, 650f));
        Assert.Equal(yaw, movement.CameraTargetYaw, 3);
        Assert.Equal(pitch, movement.CameraTargetPitch, 3);
    }

    [Fact]
    public void Dragging_the_stick_with_the_mouse_walks_without_swinging_the_camera()
    {
        var (world, devices, movement) = Launch();
        var controls = world.World!.Controls!;
        float yaw = movement.CameraTargetYaw, pitch = movement.CameraTargetPitch;
        var stick = controls.Joystick.ScreenRect.Center;
        MoveMouse(world, devices, stick);
        // Pressing gets a frame of its own, so the press lands on the stick's centre before the
        // drag begins.
        devices.PressButton(MouseButton.Left);
        world.Step();
        MoveMouse(world, devices, stick - new Vector2(150f, 0f));
        world.RunFor(1f);
        devices.ReleaseButton(MouseButton.Left);
        world.Step();
        Assert.True(world.World.Player.Transform.Position.X < -1f, "the character walked left");
        Assert.Equal(yaw, movement.CameraTargetYaw, 3);
        Assert.Equal(pitch, movement.CameraTargetPitch, 3);
    }

    [Theory]
    [InlineData(MouseButton.Left)]
    [InlineData(MouseButton.Right)]
    public void A_drag_over_the_look_zone_turns_the_camera(MouseButton button)
    {
        var (world, devices, movement) = Launch();
        var zone = world.World!.Controls!.LookZone.ScreenRect.Center;
        MoveMouse(world, devices, zone);
        // The yaw is read after the pointer has reached the zone, so only the drag itself counts
        // towards the ten degrees.
        float yaw = movement.CameraTargetYaw;
        devices.PressButton(button);
        world.Step();
        MoveMouse(world, devices, zone + new Vector2(200f, 0f));
        devices.ReleaseButton(button);
        world.Step(2);
        Assert.True(movement.CameraTargetYaw > yaw + 10f, $"yaw {movement.CameraTargetYaw} after {yaw}");
        float after = movement.CameraTargetYaw;
        // The same path back with no button held must leave the yaw alone, which shows that the
        // release ended the drag.
        MoveMouse(world, devices, zone);
        Assert.Equal(after, movement.CameraTargetYaw, 3);
    }
}
