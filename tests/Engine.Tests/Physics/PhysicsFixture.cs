/*
 * Builds small physics scenes for the tests and drives them frame by frame. The helpers create an
 * object, place it, add the collider and return the component, so a test can go on changing it.
 * Scene, world and log belong together: queries go to the scene's own world, and warnings are
 * counted in the log handed to that scene. Walk moves a controller through a Mover component that
 * runs in the scene's update, and TriggerLog records trigger events as text that can be compared
 * in order.
 */
namespace Nestbound.Engine.Tests.Physics;

/// <summary>A headless scene with helpers that place colliders; every test builds its own.</summary>
internal sealed class PhysicsFixture
{
    public const float Dt = 1f / 60f;

    public PhysicsFixture(int seed = 1)
    {
        Log = Log.ForTests();
        Scene = new Scene(seed, Log);
    }

    public Scene Scene { get; }

    public Log Log { get; }

    public PhysicsWorld World => Scene.Physics;

    /// <summary>
    /// The size is the full edge length, unlike the half extents that WorldShape.Box takes: a size
    /// of 2 reaches 1 from the centre. Without angles the object keeps its initial rotation.
    /// </summary>
    public BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0, bool trigger = false, Vector3? euler = null)
    {
        var obj = Scene.Create(name);
        obj.Layer = layer;
        obj.Transform.Position = position;
        if (euler is { } angles) obj.Transform.EulerAngles = angles;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public SphereCollider Sphere(string name, Vector3 position, float radius, int layer = 0, bool trigger = false)
    {
        var obj = Scene.Create(name);
        obj.Layer = layer;
        obj.Transform.Position = position;
        var sphere = obj.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        return sphere;
    }

    public CapsuleCollider Capsule(string name, Vector3 position, float radius, float height, Vector3? euler = null, int layer = 0)
    {
        var obj = Scene.Create(name);
        obj.Layer = layer;
        obj.Transform.Position = position;
        if (euler is { } angles) obj.Transform.EulerAngles = angles;
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        return capsule;
    }

    /// <summary>A flat ground slab whose top is at y = 0.</summary>
    public BoxCollider Ground(float size = 200f) => Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(size, 1, size));

    /// <summary>A controller of radius 0.5 and height 2 standing with its feet at <paramref name="feet"/>.</summary>
    public CharacterController Controller(Vector3 feet, string name = "Player")
    {
        var obj = Scene.Create(name);
        obj.Tag = "Player";
        obj.Transform.Position = feet;
        // Radius and height are the component's defaults, not set here. The default centre is 1
        // above the object, half the height of 2, so the object's position is at the feet.
        return obj.AddComponent<CharacterController>();
    }

    /// <summary>
    /// Returns the body rather than the collider, so that a test can apply forces directly; the
    /// sphere is on the same object.
    /// </summary>
    public Rigidbody Ball(Vector3 position, float radius = 0.1f, string name = "Ball")
    {
        var obj = Scene.Create(name);
        obj.Transform.Position = position;
        obj.AddComponent<SphereCollider>().Radius = radius;
        return obj.AddComponent<Rigidbody>();
    }

    /// <summary>Moves the controller by velocity × dt once per frame, like a movement script.</summary>
    public void Walk(CharacterController controller, Vector3 velocity, int frames)
    {
        // Reuses a Mover left by an earlier walk. A second one would also call Move in each update
        // and double the distance covered.
        var mover = controller.GameObject.GetComponent<Mover>() ?? controller.GameObject.AddComponent<Mover>();
        mover.Velocity = velocity;
        Scene.Run(frames, Dt);
        // The Mover stays attached, so its velocity must be cleared or later scene steps would
        // keep walking the controller.
        mover.Velocity = Vector3.Zero;
    }

    /// <summary>
    /// Compares the straight-line distance, not each component. A NaN in either vector fails the
    /// check, because a comparison with NaN is false.
    /// </summary>
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>Calls Move every update with a fixed velocity.</summary>
    internal sealed class Mover : Component
    {
        public Vector3 Velocity;

        protected override void Update()
        {
            // At zero velocity Move is not called at all, so an idle Mover leaves the controller
            // alone. Otherwise a CharacterController must be on the same object, or this throws.
            if (Velocity != Vector3.Zero) GetComponent<CharacterController>()!.Move(Velocity * Time.DeltaTime);
        }
    }
}

/// <summary>Writes every trigger event it hears as "enter:Other" or "exit:Other" into a shared list.</summary>
internal sealed class TriggerLog : Component
{
    /// <summary>
    /// Each log starts with its own list. Assigning one list to several logs records their events
    /// in a single sequence, which shows the order between objects.
    /// </summary>
    public List<string> Events = new();

    /// <summary>
    /// The listener's own name comes first, so entries in a combined list can be told apart:
    /// "Water&lt;enter:Player" means that Water heard Player enter.
    /// </summary>
    public override void OnTriggerEnter(Collider other) => Events.Add($"{Name}<enter:{other.Name}");

    public override void OnTriggerExit(Collider other) => Events.Add($"{Name}<exit:{other.Name}");
}
