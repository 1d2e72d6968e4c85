/// <summary>
/// A small world with the game's real colliders: a ground slab (top at y = 0), the game's camera rig, a
/// character built as the controls setup builds it, and whatever rocks or walls a test adds with the world's
/// own builders. The mouse is scripted; stepped at 60 frames a second.
/// </summary>
internal sealed class CameraObstacleRig
{
    public const float Dt = GameTestWorld.Dt;

    public CameraObstacleRig(Action<Scene, Transform>? obstacles = null)
    {
        World = new GameTestWorld();
        Scene.Input.Backend = Devices;
        World.Build(s =>
        {
            var root = s.Create("World").Transform;
            WorldKit.Slab(s, root, "Ground", 0f, 0f, 200f, 200f, 0f, 1f, Color.White, GameLayers.Ground);
            obstacles?.Invoke(s, root);
            var world = new GameWorld();
            CameraSetup.Build(s, world);
            Camera = world.MainCamera;
            Follow = world.FollowCamera;
            Player = s.Create("Player");
            Player.Tag = "Player";
            Player.Layer = GameLayers.Player;
            var capsule = Player.AddComponent<CharacterController>();
            capsule.Radius = 0.3f;
            capsule.Height = 1f;
            capsule.Center = new Vector3(0f, 0.5f, 0f);
            PlayerInput = Player.AddComponent<PlayerInput>();
            Inputs = Player.AddComponent<TrailkitInputs>();
            Movement = Player.AddComponent<ThirdPersonController>();
            ControlsSetup.Build(s, Player, Follow);
            return 0;
        });
        Step();
    }

    public GameTestWorld World { get; }

    public Scene Scene => World.Scene;

    public ScriptedInputBackend Devices { get; } = new();

    public Camera Camera { get; private set; } = null!;

    public FollowCamera Follow { get; private set; } = null!;

    public GameObject Player { get; private set; } = null!;

    public PlayerInput PlayerInput { get; private set; } = null!;

    public TrailkitInputs Inputs { get; private set; } = null!;

    public ThirdPersonController Movement { get; private set; } = null!;

    public Vector3 Pivot => Movement.CameraTarget!.Transform.Position;

    public void Step(int frames = 1) => Scene.Run(frames, Dt);

    public void RunFor(float seconds) => Scene.RunFor(seconds, Dt);

    /// <summary>Turns the camera to a yaw and pitch with the look input, as a mouse would in one frame.</summary>
    public void LookTo(float yaw, float pitch)
    {
        Inputs.LookInput(new Vector2(Mathf.DeltaAngle(Movement.CameraTargetYaw, yaw), pitch - Movement.CameraTargetPitch));
        Step();
        Inputs.LookInput(Vector2.Zero);
        Step();
    }

    /// <summary>Whether the camera's ball (a hair smaller than its radius) overlaps any collider it keeps out of.</summary>
    public bool CameraInsideSomething() =>
        Scene.Physics.CheckSphere(Camera.Transform.Position, CameraSetup.CameraRadius * 0.95f, CameraSetup.Obstacles, QueryTriggers.Ignore);

    /// <summary>Whether a static collider lies between the camera and what it follows.</summary>
    public bool SomethingBetween()
    {
        var from = Camera.Transform.Position;
        var way = Pivot - from;
        return way.Length() > 1e-3f && Scene.Physics.Raycast(from, way, way.Length(), CameraSetup.Obstacles, out _, QueryTriggers.Ignore);
    }

    public void Teleport(Vector3 feet)
    {
        var capsule = Player.GetComponent<CharacterController>()!;
        capsule.Enabled = false;
        Player.Transform.Position = feet;
        capsule.Enabled = true;
    }
}
