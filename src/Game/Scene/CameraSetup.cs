/// <summary>
/// The main camera ("MainCamera") and the third-person follow camera that drives it, with its zoom. Until the
/// character's own camera target exists the follow camera looks at a stand-in above the start. The camera
/// looks straight over the character (no shoulder offset), so walking forward goes exactly where the middle of
/// the screen shows, and it keeps out of the ground, walls, rocks and trunks: the static world's layers.
/// </summary>
public static class CameraSetup
{
    public const float StartDistance = 6f;

    /// <summary>The ball kept clear around the camera: its near clip, so the view never cuts into a surface.</summary>
    public const float CameraRadius = 0.3f;

    /// <summary>What the camera keeps out of: the layers the character stands on and bumps into.</summary>
    public static readonly int Obstacles = ThirdPersonController.DefaultGroundLayers;
    public static readonly Vector3 StandInTarget = new(0f, 1.4f, 0f);

    public static void Build(Scene scene, GameWorld world)
    {
        var cameraObject = scene.Create("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.NearClip = CameraRadius;
        camera.FarClip = GraphicsSettingsManager.FarClipFor(9f);
        camera.BackgroundColor = LightingSetup.Sky;
        world.MainCamera = camera;

        var target = scene.Create("CameraTargetStandIn");
        target.Transform.Position = StandInTarget;
        world.CameraTarget = target.Transform;

        var virtualCamera = scene.Create("PlayerFollowCamera");
        var follow = virtualCamera.AddComponent<FollowCamera>();
        follow.Target = target.Transform;
        follow.CameraDistance = StartDistance;
        follow.FieldOfView = 60f;
        follow.FarClip = camera.FarClip;
        follow.Camera = camera;
        follow.ShoulderOffset = Vector3.Zero;
        follow.CollideWith = Obstacles;
        follow.CameraRadius = CameraRadius;
        world.FollowCamera = follow;
        world.CameraController = virtualCamera.AddComponent<CameraController>();
        follow.Apply(camera);
    }
}
