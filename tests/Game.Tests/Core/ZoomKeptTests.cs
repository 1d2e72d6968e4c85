/// <summary>
/// The camera distance the player chose, with the wheel or the settings slider, outlasts a restart after game
/// over and an evolution into a bigger body, in the whole default scene.
/// </summary>
public sealed class ZoomKeptTests
{
    /// <summary>
    /// The scripted device is installed before the two seconds run, so later scrolls reach the game
    /// through it. By the end the camera has taken its framing distance, which the tests use as
    /// their baseline.
    /// </summary>
    private static (GameTestWorld World, ScriptedInputBackend Devices, FollowCamera Follow, CameraController Zoom) Launch()
    {
        var world = GameTestWorld.WithDefaultScene();
        var devices = new ScriptedInputBackend();
        world.Scene.Input.Backend = devices;
        world.RunFor(2f);
        return (world, devices, world.World!.FollowCamera, world.World.CameraController);
    }

    /// <summary>
    /// Takes the player through a real game over. The damage has to be fatal and the three seconds
    /// let the panel appear; the assertion stops a test from passing on a restart without a death.
    /// The two steps let the restarted game run before distances are read.
    /// </summary>
    private static void Restart(GameTestWorld world)
    {
        world.World!.Player.TakeDamage(1000);
        world.RunFor(3f);
        Assert.True(UIManager.instance!.objectGameOverPanel!.ActiveSelf);
        world.World.GameManager.RestartGame();
        world.Step(2);
    }

    [Fact]
    public void A_distance_zoomed_out_with_the_wheel_is_still_there_after_a_restart()
    {
        var (world, devices, follow, _) = Launch();
        float framed = follow.CameraDistance;
        // Five notches away from the screen: 3 m farther.
        devices.Scroll(-5f);
        world.Step();
        float chosen = follow.CameraDistance;
        Assert.Equal(framed + 3f, chosen, 3);
        Restart(world);
        Assert.Equal(chosen, follow.CameraDistance, 3);
    }

    [Fact]
    public void A_distance_set_on_the_slider_is_kept_after_a_restart_and_the_slider_shows_it()
    {
        var (world, _, follow, zoom) = Launch();
        var ui = UIManager.instance!;
        ui.zoomSlider!.Value = 0.25f;
        float chosen = follow.CameraDistance;
        // The slider maps 0 to 1 linearly onto the zoom range, so 0.25 is a quarter of the way
        // from the near end to the far end.
        Assert.Equal(zoom.MinZoomFov + 0.25f * (zoom.MaxZoomFov - zoom.MinZoomFov), chosen, 3);
        Restart(world);
        Assert.Equal(chosen, follow.CameraDistance, 3);
        Assert.Equal(0.25f, ui.zoomSlider.Value, 3);
    }

    [Fact]
    public void After_an_evolution_the_camera_stays_as_much_farther_than_the_framing_as_the_player_chose()
    {
        var (world, devices, follow, zoom) = Launch();
        float smallFraming = follow.CameraDistance;
        devices.Scroll(-2f);
        world.Step();
        // The choice is measured as a ratio, not in metres. At 0.6 m a notch, two notches add 1.2
        // m, so a scale above 1.2 requires a first framing closer than 6 m.
        float scale = follow.CameraDistance / smallFraming;
        Assert.True(scale > 1.2f);

        // Evolving a few levels: a bigger body is framed from farther, and the player's extra distance scales with it.
        var player = world.World!.Player;
        player.AddExperience(200);
        world.RunFor(1f);
        Assert.True(player.currentLevel > 0);
        // Dividing by the scale recovers the bare framing, which holds only while the distance is
        // not cut off at the far end of the range.
        float bigFraming = follow.CameraDistance / scale;
        Assert.True(bigFraming > smallFraming, $"framing {bigFraming} after {smallFraming}");
        Assert.Equal(scale, zoom.ChosenScale, 3);
        Assert.InRange(follow.CameraDistance, zoom.MinZoomFov, zoom.MaxZoomFov);
    }

    [Fact]
    public void A_body_too_big_for_the_chosen_scale_stops_at_the_far_end_and_a_small_one_brings_the_choice_back()
    {
        var (world, _, follow, zoom) = Launch();
        zoom.FrameBody(4f);
        // Fixes the chosen scale while the body value is 4. At 10 the same scale overshoots and is
        // held at MaxZoomFov, but the scale itself must survive, so returning to 4 gives 12 again.
        zoom.SetZoomFovValue(12f);
        zoom.FrameBody(10f);
        Assert.Equal(zoom.MaxZoomFov, follow.CameraDistance);
        zoom.FrameBody(4f);
        Assert.Equal(12f, follow.CameraDistance, 3);
        // A body value that is not a number must leave the distance alone and be reported in the
        // log.
        zoom.FrameBody(float.NaN);
        Assert.Equal(12f, follow.CameraDistance, 3);
        Assert.True(world.Log.Contains(LogLevel.Warning, "CameraController"));
    }
}
