/// <summary>
/// Walking toward what the player sees: the camera looks straight over the character, so holding W walks it
/// along the middle of the screen, at any camera yaw, in the whole default scene.
/// </summary>
public sealed class AimTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(37f)]
    [InlineData(-120f)]
    public void Holding_w_walks_the_character_down_the_middle_of_the_screen(float yaw)
    {
        var world = GameTestWorld.WithDefaultScene();
        var devices = new ScriptedInputBackend();
        world.Scene.Input.Backend = devices;
        world.RunFor(2f);
        var player = world.World!.Player;
        var inputs = player.GetComponent<TrailkitInputs>()!;
        var camera = world.World.MainCamera;
        inputs.LookInput(new Vector2(yaw, 0f));
        world.Step();
        inputs.LookInput(Vector2.Zero);
        world.Step();
        var start = player.Transform.Position;
        float middle = world.Scene.Rendering.ScreenWidth * 0.5f;
        // What stands in the middle of the screen 8 m ahead of the character, on its way.
        var forward = Vector3.Normalize(camera.Transform.Forward with { Y = 0f });
        Assert.True(camera.WorldToScreen(start + forward * 8f, out var ahead));
        Assert.Equal(middle, ahead.X, 0);

        devices.PressKey(Key.W);
        world.RunFor(1.5f);
        devices.ReleaseKey(Key.W);
        world.RunFor(0.5f);
        var walked = player.Transform.Position - start;
        Assert.True(walked.Length() > 2f);
        // It went where the middle of the screen showed, and it is still in the middle.
        Assert.True(Vector3.Cross(Vector3.Normalize(walked with { Y = 0f }), forward).Length() < 1e-3f, $"walked {walked}");
        Assert.True(camera.WorldToScreen(player.Transform.Position, out var feet));
        Assert.Equal(middle, feet.X, 0);
    }
}
