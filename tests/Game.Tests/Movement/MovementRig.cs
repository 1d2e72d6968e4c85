/// <summary>
/// A character on flat ground (top at y = 0) with the movement controller, its input flags, the player input on
/// a scripted keyboard and mouse, and a main camera looking along <c>cameraYaw</c>. Stepped at 60 frames a second.
/// </summary>
internal sealed class MovementRig
{
    public const float Dt = GameTestWorld.Dt;

    /// <summary>
    /// Builds everything in one call without stepping, so a test's first step is also the scene's
    /// first. The configure callback runs after the default setup and can override it, but before
    /// the body exists.
    /// </summary>
    public MovementRig(Vector3? start = null, float cameraYaw = 0f, bool ground = true, float groundThickness = 1f,
        Action<ThirdPersonController>? configure = null, bool withBody = false, bool withControls = false)
    {
        World = new GameTestWorld();
        // Scene reads through World, so World has to be assigned first; the device script already
        // exists from its property initializer.
        Scene.Input.Backend = Devices;
        World.Build(s =>
        {
            if (ground) Ground = AddGround(s, groundThickness);
            var cameraObject = s.Create("Main Camera");
            cameraObject.Tag = Camera.MainCameraTag;
            Camera = cameraObject.AddComponent<Camera>();
            cameraObject.Transform.Rotation = Mathf.Euler(0f, cameraYaw, 0f);

            Player = s.Create("Player");
            Player.Tag = "Player";
            Player.Layer = GameLayers.Player;
            Player.Transform.Position = start ?? Vector3.Zero;
            Capsule = Player.AddComponent<CharacterController>();
            Capsule.Radius = 0.3f;
            Capsule.Height = 1.2f;
            // The centre is half the height: 0.6 - 1.2 / 2 = 0 puts the capsule's bottom at the
            // object's origin, so a position with Y = 0 means feet on the ground.
            Capsule.Center = new Vector3(0f, 0.6f, 0f);
            PlayerInput = Player.AddComponent<PlayerInput>();
            Inputs = Player.AddComponent<TrailkitInputs>();
            Movement = Player.AddComponent<ThirdPersonController>();
            if (withControls)
            {
                var follow = s.Create("PlayerFollowCamera").AddComponent<FollowCamera>();
                follow.Camera = Camera;
                Follow = follow;
                // The game's own setup wires the controls here; the other branch sets by hand only
                // the ground layers and the camera target.
                Controls = ControlsSetup.Build(s, Player, follow);
            }
            else
            {
                Movement.GroundLayers = ControlsSetup.GroundLayers;
                var target = s.Create("PlayerCameraRoot", Player.Transform);
                target.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
                Movement.CameraTarget = target;
            }
            configure?.Invoke(Movement);
            if (withBody)
            {
                var body = s.Create("Body", Player.Transform);
                body.AddComponent<AnimatorRig>();
                BodyAnimator = BodyAnimation.AddTo(body);
            }
            // The value is not used; the build callback just has to return something.
            return 0;
        });
        // Without a body there is nothing to hand over, and both BodyAnimator and Relay stay null.
        if (BodyAnimator == null) return;
        // As the character hands over each new body: the body gets its footstep relay here.
        Movement.SetAnimator(BodyAnimator);
        // Read only after SetAnimator, which is the call that puts the relay on the body.
        Relay = BodyAnimator.GetComponent<PlayerModelAnimatorController>();
    }

    public GameTestWorld World { get; }

    public Scene Scene => World.Scene;

    /// <summary>
    /// Keys and mouse moves set here are seen by the player input in the next step.
    /// </summary>
    public ScriptedInputBackend Devices { get; } = new();

    public GameObject? Ground { get; private set; }

    public Camera Camera { get; private set; } = null!;

    /// <summary>
    /// Set only with withControls, as is Controls; null otherwise.
    /// </summary>
    public FollowCamera? Follow { get; private set; }

    public PlayerControls? Controls { get; private set; }

    public GameObject Player { get; private set; } = null!;

    public CharacterController Capsule { get; private set; } = null!;

    public PlayerInput PlayerInput { get; private set; } = null!;

    public TrailkitInputs Inputs { get; private set; } = null!;

    public ThirdPersonController Movement { get; private set; } = null!;

    public Animator? BodyAnimator { get; private set; }

    /// <summary>
    /// Null unless the rig was built with withBody.
    /// </summary>
    public PlayerModelAnimatorController? Relay { get; private set; }

    public Vector3 Position => Player.Transform.Position;

    /// <summary>
    /// Yaw in degrees; 0 looks along +Z.
    /// </summary>
    public float Heading => Player.Transform.EulerAngles.Y;

    public Vector3 CameraTargetAngles => Movement.CameraTarget!.Transform.EulerAngles;

    /// <summary>
    /// Each frame advances the scene by exactly Dt, so frame counts in tests turn into seconds by
    /// dividing by 60.
    /// </summary>
    public void Step(int frames = 1) => Scene.Run(frames, Dt);

    public void RunFor(float seconds) => Scene.RunFor(seconds, Dt);

    /// <summary>Steps until the character has stood on the ground long enough for a jump (0.5 s) and settled.</summary>
    public void Settle() => RunFor(0.7f);

    /// <summary>
    /// Places the box by its top face: with top 0 and thickness 0.2 the centre lies at -0.1. The
    /// sides reach 1000 m from the origin, so long walks do not run off the edge.
    /// </summary>
    public static GameObject AddGround(Scene scene, float thickness = 1f, float top = 0f)
    {
        var ground = scene.Create("Ground");
        ground.Layer = GameLayers.Ground;
        ground.Transform.Position = new Vector3(0f, top - thickness * 0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(2000f, thickness, 2000f);
        return ground;
    }

    /// <summary>The footstep and landing sounds playing now (each a temporary object).</summary>
    public int SoundsPlaying()
    {
        int count = 0;
        foreach (var obj in Scene.Objects)
        {
            // Goes by the object's name, so any one-shot sound in the scene counts, whoever played
            // it. Destroyed objects can still be listed and are left out, or a sound that has
            // ended would count as playing.
            if (!obj.IsDestroyed && obj.Name == "One shot audio") count++;
        }
        return count;
    }
}
