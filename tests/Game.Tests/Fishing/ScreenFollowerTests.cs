/// <summary>
/// Checks how a UI label follows a point in the world: where it lands on the screen, and when it is
/// hidden by something in the way. Rig builds a bare scene with a camera, a target in front of it
/// and a label with the follower. The tests then add colliders on the Ground layer, the one layer
/// the follower treats as blocking, and step a frame so that the follower can react.
/// </summary>
public sealed class ScreenFollowerTests
{
    /// <summary>
    /// The screen size is set before the scene is built, so the canvas is laid out for it from the
    /// start.
    /// </summary>
    private static (GameTestWorld World, UIWorldToScreenFollower Follower, Camera Camera, Transform Target) Rig(int width, int height)
    {
        var world = new GameTestWorld();
        world.Scene.Rendering.ScreenWidth = width;
        world.Scene.Rendering.ScreenHeight = height;
        var result = world.Build(s =>
        {
            var cam = s.Create("Camera");
            cam.Tag = Camera.MainCameraTag;
            var camera = cam.AddComponent<Camera>();
            var target = s.Create("Target").Transform;
            target.Position = new Vector3(0f, 0f, 6f);
            var canvas = s.CreateCanvas("HUD");
            var label = s.CreateUI<Text>("Label", canvas);
            label.RectTransform.SizeDelta = new Vector2(100f, 40f);
            var follower = label.GameObject.AddComponent<UIWorldToScreenFollower>();
            follower.worldTarget = target;
            follower.targetCamera = camera;
            follower.obstructionLayers = LayerMask.Of(GameLayers.Ground);
            return (follower, camera, target);
        });
        world.Step();
        // ScreenRect is read right after this method returns, so the layout is refreshed once more
        // when the follower has moved the label in the step.
        world.Scene.UI.Refresh();
        return (world, result.follower, result.camera, result.target);
    }

    [Theory]
    [InlineData(1920, 1080, 80f)]
    [InlineData(3840, 2160, 160f)]
    public void The_element_sits_80_canvas_units_above_its_target_on_screen_whatever_the_resolution(int width, int height, float pixels)
    {
        var (world, follower, camera, target) = Rig(width, height);
        Assert.True(camera.WorldToScreen(target.Position, out var screen));

        var rect = follower.GetComponent<RectTransform>()!.ScreenRect;
        Assert.Equal(screen.X, rect.Center.X, 1);
        // Screen Y grows downwards, so above means a smaller Y. The 80 units are 80 pixels at 1920
        // by 1080 and 160 at twice that size.
        Assert.Equal(screen.Y - pixels, rect.Center.Y, 1);
        Assert.True(follower.IsShown);
    }

    [Fact]
    public void Something_between_the_camera_and_the_target_hides_the_element_until_it_is_gone()
    {
        var (world, follower, _, _) = Rig(1920, 1080);
        var wall = world.Build(s =>
        {
            var wall = s.Create("Wall");
            wall.Layer = GameLayers.Ground;
            // The wall is 0.5 deep around z = 3, so it covers about 2.75 to 3.25, between the
            // camera and the target at z = 6.
            wall.Transform.Position = new Vector3(0f, 0f, 3f);
            wall.Transform.LocalScale = new Vector3(4f, 4f, 0.5f);
            wall.AddComponent<BoxCollider>();
            return wall;
        });
        world.Step();
        Assert.False(follower.IsTargetVisible());
        Assert.False(follower.IsShown);

        // Switching the wall off is enough to bring the label back one frame later; nothing has to
        // be reset on the follower.
        wall.SetActive(false);
        world.Step();
        Assert.True(follower.IsShown);
    }

    [Fact]
    public void Ground_beyond_the_target_does_not_hide_it()
    {
        var (world, follower, _, _) = Rig(1920, 1080);
        world.Build(s =>
        {
            var ground = s.Create("GroundBehind");
            ground.Layer = GameLayers.Ground;
            // One unit deep around z = 7.5, the ground starts near z = 7, one unit past the
            // target. The visibility check must therefore stop at the target and not run on along
            // the same line.
            ground.Transform.Position = new Vector3(0f, 0f, 7.5f);
            ground.Transform.LocalScale = new Vector3(10f, 10f, 1f);
            return ground.AddComponent<BoxCollider>();
        });
        world.Step();
        Assert.True(follower.IsTargetVisible());
        Assert.True(follower.IsShown);
    }
}
