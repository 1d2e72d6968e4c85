using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// A simulated body: gravity, velocity, forces and impulses, drag; it collides as a sphere (the sphere
/// collider on its object, or the largest ball inside its other solid collider there) with static colliders, bouncing with
/// friction and falling asleep once at rest. A kinematic body is moved only by its transform. Bodies move in
/// the physics phase with the frame's scaled time step, in substeps short enough not to pass through thin
/// floors, and their colliders raise trigger events. A body without a solid collider flies through everything.
/// </summary>
public sealed class Rigidbody : Component
{
    private const int MaxSubsteps = 256;
    private const float SleepSpeed = 0.05f;
    private const float SleepDelay = 0.3f;
    private const float BounceThreshold = 1f;

    private readonly List<Collider> nearby = new();
    private readonly List<Collider> solids = new();
    private readonly List<Collider> colliders = new();
    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private float bounciness = 0.3f;
    private float friction = 0.5f;
    private bool isKinematic;
    private Vector3 velocity;
    private Vector3 angularVelocity;
    private Vector3 pendingForce;
    private float restTime;
    private int ownVersion = -1;

    internal readonly List<SweptTrigger> SweptTriggers = new();

    /// <summary>Mass in kilograms; must be above 0.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                Log.Warning($"Rigidbody on '{Name}': mass {value} refused (must be above 0); kept {mass}.");
                return;
            }
            mass = value;
        }
    }

    public bool UseGravity { get; set; } = true;

    /// <summary>A kinematic body is not simulated; it moves only when its transform is set, and still raises triggers.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            WakeUp();
        }
    }

    /// <summary>Linear velocity, m/s.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set
        {
            if (RefuseVector("velocity", value)) return;
            velocity = value;
            if (value != Vector3.Zero) WakeUp();
        }
    }

    /// <summary>Angular velocity in radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set
        {
            if (RefuseVector("angular velocity", value)) return;
            angularVelocity = value;
            if (value != Vector3.Zero) WakeUp();
        }
    }

    /// <summary>Air resistance: the velocity shrinks by the factor 1 / (1 + drag × dt) each step.</summary>
    public float Drag
    {
        get => drag;
        set => drag = float.IsFinite(value) && value >= 0f ? value : drag;
    }

    public float AngularDrag
    {
        get => angularDrag;
        set => angularDrag = float.IsFinite(value) && value >= 0f ? value : angularDrag;
    }

    /// <summary>Share of the approach speed kept in a bounce, 0 to 1; slow impacts never bounce.</summary>
    public float Bounciness
    {
        get => bounciness;
        set => bounciness = float.IsFinite(value) ? Mathf.Clamp01(value) : bounciness;
    }

    /// <summary>Sliding friction coefficient: a body sliding on flat ground slows by friction × g.</summary>
    public float Friction
    {
        get => friction;
        set => friction = float.IsFinite(value) && value >= 0f ? value : friction;
    }

    public bool IsSleeping { get; private set; }

    public void WakeUp()
    {
        IsSleeping = false;
        restTime = 0f;
    }

    public void Sleep()
    {
        velocity = Vector3.Zero;
        angularVelocity = Vector3.Zero;
        pendingForce = Vector3.Zero;
        IsSleeping = true;
    }

    /// <summary>Pushes the body; ignored while it is kinematic.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (RefuseVector("force", force) || isKinematic) return;
        switch (mode)
        {
            case ForceMode.Impulse:
                velocity += force / mass;
                break;
            case ForceMode.VelocityChange:
                velocity += force;
                break;
            default:
                pendingForce += force;
                break;
        }
        WakeUp();
    }

    protected override void Awake()
    {
        GameObject.GetComponents(colliders);
        for (int i = 0; i < colliders.Count; i++) colliders[i].Body = this;
        colliders.Clear();
    }

    protected override void OnEnable() => Scene.Physics.RegisterBody(this);

    protected override void OnDisable() => Scene.Physics.UnregisterBody(this);

    protected override void OnDestroy()
    {
        GameObject.GetComponents(colliders);
        for (int i = 0; i < colliders.Count; i++)
        {
            if (ReferenceEquals(colliders[i].Body, this)) colliders[i].Body = null;
        }
        colliders.Clear();
    }

    /// <summary>The registered colliders on this body's object.</summary>
    internal void GetColliders(List<Collider> output)
    {
        output.Clear();
        var components = GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider { Registered: true } collider) output.Add(collider);
        }
    }

    internal void Simulate(float dt, Vector3 gravity)
    {
        if (isKinematic) return;
        var transform = Transform;
        bool movedByOthers = transform.Version != ownVersion;
        GetColliders(colliders);
        var contactCollider = ContactSphere(transform.Position, out var offset, out float r);
        bool hasShape = contactCollider != null;
        if (IsSleeping)
        {
            if (!movedByOthers && (!hasShape || Supported(transform.Position + offset, r))) return;
            WakeUp();
        }
        var position = transform.Position;
        var acceleration = (UseGravity ? gravity : Vector3.Zero) + pendingForce / mass;
        pendingForce = Vector3.Zero;
        float travel = (velocity.Length() + acceleration.Length() * dt) * dt;
        float maxStep = hasShape ? MathF.Max(r * 0.5f, 0.01f) : float.PositiveInfinity;
        int steps = (int)Mathf.Clamp(MathF.Ceiling(travel / maxStep), 1f, MaxSubsteps);
        float h = dt / steps;
        bool grounded = false;
        for (int i = 0; i < steps; i++)
        {
            velocity += acceleration * h;
            if (drag > 0f) velocity /= 1f + drag * h;
            position += velocity * h;
            if (contactCollider != null) Collide(contactCollider, ref position, offset, r, ref grounded);
        }
        if (!Mathf.IsFinite(position) || !Mathf.IsFinite(velocity))
        {
            Log.Warning($"Rigidbody on '{Name}': the simulation went out of range; the body stops where it was.");
            Sleep();
            ownVersion = transform.Version;
            return;
        }
        Turn(transform, dt, grounded);
        transform.Position = position;
        ownVersion = transform.Version;
        if (grounded && velocity.Length() < SleepSpeed && angularVelocity.Length() < SleepSpeed)
        {
            restTime += dt;
            if (restTime >= SleepDelay) Sleep();
        }
        else
        {
            restTime = 0f;
        }
    }

    /// <summary>The solid collider the body collides with, as a ball relative to its position; null when it has none.</summary>
    private Collider? ContactSphere(Vector3 position, out Vector3 offset, out float r)
    {
        offset = Vector3.Zero;
        r = 0f;
        for (int i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (collider.IsTrigger) continue;
            ref readonly var shape = ref collider.Shape;
            offset = shape.Center - position;
            r = shape.IsBox ? MathF.Min(shape.HalfExtents.X, MathF.Min(shape.HalfExtents.Y, shape.HalfExtents.Z)) : shape.Radius;
            return collider;
        }
        return null;
    }

    private void Collide(Collider own, ref Vector3 position, Vector3 offset, float r, ref bool grounded)
    {
        var center = position + offset;
        var ball = WorldShape.Capsule(center, center, r);
        nearby.Clear();
        Scene.Physics.Gather(ball.Min - new Vector3(r), ball.Max + new Vector3(r), nearby);
        solids.Clear();
        for (int i = 0; i < nearby.Count; i++)
        {
            var other = nearby[i];
            if (ReferenceEquals(other.Body, this) || PhysicsWorld.SameRig(Transform, other.Transform)) continue;
            if (PhysicsWorld.IsStatic(other)) solids.Add(other);
            else if (other.IsTrigger && Geometry.Overlaps(ball, other.Shape)) SweptTrigger.Note(SweptTriggers, own, other);
        }
        for (int iteration = 0; iteration < 3; iteration++)
        {
            bool pushed = false;
            for (int i = 0; i < solids.Count; i++)
            {
                var point = position + offset;
                var contact = Geometry.Contact(point, point, r, solids[i].Shape);
                if (contact.Separation >= 0f) continue;
                pushed = true;
                var normal = contact.Normal;
                position += normal * -contact.Separation;
                if (normal.Y > 0.5f) grounded = true;
                Bounce(normal);
            }
            if (!pushed) break;
        }
    }

    private void Bounce(Vector3 normal)
    {
        float approach = Vector3.Dot(velocity, normal);
        if (approach >= 0f) return;
        float keep = -approach > BounceThreshold ? bounciness : 0f;
        velocity -= normal * (approach * (1f + keep));
        var tangent = velocity - normal * Vector3.Dot(velocity, normal);
        float slide = tangent.Length();
        float grip = friction * -approach;
        velocity -= slide <= grip ? tangent : tangent * (grip / slide);
    }

    private void Turn(Transform transform, float dt, bool grounded)
    {
        if (angularDrag > 0f) angularVelocity /= 1f + angularDrag * dt;
        if (grounded) angularVelocity /= 1f + 5f * friction * dt;
        float speed = angularVelocity.Length();
        if (speed < 1e-6f) return;
        var turn = Quaternion.CreateFromAxisAngle(angularVelocity / speed, speed * dt);
        transform.Rotation = Quaternion.Normalize(turn * transform.Rotation);
    }

    /// <summary>Whether a resting ball still has solid ground under it (a body wakes when its support goes).</summary>
    private bool Supported(Vector3 center, float r)
    {
        var below = center - new Vector3(0f, 0.02f, 0f);
        var ball = WorldShape.Capsule(below, below, r);
        nearby.Clear();
        Scene.Physics.Gather(ball.Min, ball.Max, nearby);
        for (int i = 0; i < nearby.Count; i++)
        {
            var other = nearby[i];
            if (ReferenceEquals(other.Body, this) || !PhysicsWorld.IsStatic(other)) continue;
            if (Geometry.Overlaps(ball, other.Shape)) return true;
        }
        return false;
    }

    private bool RefuseVector(string what, Vector3 value)
    {
        if (Mathf.IsFinite(value)) return false;
        Log.Warning($"Rigidbody on '{Name}': non-finite {what} {value} refused.");
        return true;
    }
}
