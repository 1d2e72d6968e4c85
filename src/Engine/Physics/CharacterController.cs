using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// An upright capsule that game code moves by a displacement per frame. <see cref="Move"/> slides it along
/// static colliders (walls stop it, walkable slopes and low steps are climbed) in substeps short enough that
/// it never passes through a thin wall, even falling at 50 m/s. The capsule ignores its object's rotation and
/// scale. While disabled it takes no part in physics and Move does nothing, so a teleport is: disable, set the
/// position, enable.
/// </summary>
public sealed class CharacterController : Collider
{
    private const int MaxSubsteps = 256;
    private const int Iterations = 4;
    private const float StepProbeInset = 0.005f;

    private readonly List<Collider> nearby = new();
    private readonly List<Collider> solids = new();
    private float radius = 0.5f;
    private float height = 2f;
    private float skinWidth = 0.08f;
    private float slopeLimit = 45f;
    private float minGroundNormalY = MathF.Cos(45f * Mathf.Deg2Rad);
    private float stepOffset = 0.3f;

    internal readonly List<SweptTrigger> SweptTriggers = new();

    /// <summary>The capsule stands on its object's position: its centre starts a metre up (not turned with the object).</summary>
    public CharacterController()
    {
        center = new Vector3(0f, 1f, 0f);
    }

    public float Radius
    {
        get => radius;
        set => SetLength(ref radius, nameof(Radius), value);
    }

    /// <summary>End-to-end height; below two radii the capsule is a sphere.</summary>
    public float Height
    {
        get => height;
        set => SetLength(ref height, nameof(Height), value);
    }

    /// <summary>Contact tolerance: ground within this gap still counts as touched.</summary>
    public float SkinWidth
    {
        get => skinWidth;
        set
        {
            if (!Refuse(nameof(SkinWidth), value)) skinWidth = value;
        }
    }

    /// <summary>Steepest walkable slope in degrees (0 to 90); steeper ground blocks like a wall and is slid down.</summary>
    public float SlopeLimit
    {
        get => slopeLimit;
        set
        {
            if (Refuse(nameof(SlopeLimit), value)) return;
            slopeLimit = Mathf.Clamp(value, 0f, 90f);
            minGroundNormalY = MathF.Cos(slopeLimit * Mathf.Deg2Rad) - 1e-4f;
        }
    }

    /// <summary>Highest ledge the controller walks up onto, in metres above its bottom.</summary>
    public float StepOffset
    {
        get => stepOffset;
        set
        {
            if (!Refuse(nameof(StepOffset), value)) stepOffset = value;
        }
    }

    /// <summary>Displacement of the last move divided by that frame's time step, m/s (kept while time stands still).</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Whether the last move touched walkable ground.</summary>
    public bool IsGrounded { get; private set; }

    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>The capsule's centre in world space.</summary>
    public Vector3 WorldCenter => Transform.Position + center;

    /// <summary>
    /// Moves by <paramref name="motion"/>, sliding along what blocks the way; returns where it touched. Does
    /// nothing while the controller or its object is off.
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!Registered || World == null) return CollisionFlags.None;
        if (!Mathf.IsFinite(motion))
        {
            Log.Warning($"CharacterController.Move on '{Name}': non-finite displacement {motion} ignored.");
            return CollisionFlags.None;
        }
        var world = World;
        world.SyncTransforms();
        var start = Transform.Position;
        var position = start;
        float r = radius;
        var axis = HalfAxis();
        var lower = center - axis;
        var upper = center + axis;
        float maxStep = MathF.Max(r * 0.5f, 0.01f);
        int steps = (int)Mathf.Clamp(MathF.Ceiling(motion.Length() / maxStep), 1f, MaxSubsteps);
        var step = motion / steps;
        var flags = CollisionFlags.None;
        bool grounded = false;
        Gather(world, position, lower, upper, r);
        bool clear = !Penetrates(position, lower, upper, r);
        for (int i = 0; i < steps; i++)
        {
            var before = position;
            position += step;
            Resolve(world, ref position, lower, upper, r, ref flags, ref grounded);
            // In a gap narrower than the capsule (a wedge between a rock and a wall) each solid pushes it into the
            // other, and once its axis is inside one, that one's far face can be the nearest way out: through the
            // wall or down through the ground. A step that cannot be made clear is not taken.
            bool nowClear = !Penetrates(position, lower, upper, r);
            if (clear && !nowClear) position = before;
            else clear = nowClear;
        }
        if (!grounded) grounded = TouchesGround(position + lower, position + upper, r);
        if (!Mathf.IsFinite(position))
        {
            Log.Warning($"CharacterController.Move on '{Name}': the move went out of range; position kept.");
            position = start;
        }
        if (position != start) Transform.Position = position;
        float dt = Scene.Time.DeltaTime;
        if (dt > 0f) Velocity = MovedAtMost(position - start, motion) / dt;
        IsGrounded = grounded;
        CollisionFlags = flags;
        return flags;
    }

    /// <summary>
    /// The displacement, its sideways part no longer than the sideways motion asked for. Being pushed out of
    /// something sideways (a capsule that grew into a wall) is not speed: counted as velocity, the push came back
    /// as a run that crossed the wall. A lift onto a step stays in, as it is the way the body goes.
    /// </summary>
    private static Vector3 MovedAtMost(Vector3 displacement, Vector3 motion)
    {
        float moved = MathF.Sqrt(displacement.X * displacement.X + displacement.Z * displacement.Z);
        float asked = MathF.Sqrt(motion.X * motion.X + motion.Z * motion.Z);
        if (moved <= asked || moved <= 0f) return displacement;
        float keep = asked / moved;
        return new Vector3(displacement.X * keep, displacement.Y, displacement.Z * keep);
    }

    internal override WorldShape ComputeShape()
    {
        var world = Transform.Position + center;
        var axis = HalfAxis();
        return WorldShape.Capsule(world - axis, world + axis, radius);
    }

    /// <summary>From the capsule's centre to the middle of its upper round end; zero once it is a sphere.</summary>
    private Vector3 HalfAxis() => new(0f, MathF.Max(height * 0.5f, radius) - radius, 0f);

    /// <summary>The static solids near the capsule at <paramref name="position"/>, into <see cref="solids"/>; notes the triggers it overlaps.</summary>
    private void Gather(PhysicsWorld world, Vector3 position, Vector3 lower, Vector3 upper, float r)
    {
        var capsule = WorldShape.Capsule(position + lower, position + upper, r);
        var margin = new Vector3(r + skinWidth);
        nearby.Clear();
        world.Gather(capsule.Min - margin, capsule.Max + margin, nearby);
        solids.Clear();
        for (int i = 0; i < nearby.Count; i++)
        {
            var other = nearby[i];
            if (ReferenceEquals(other, this) || PhysicsWorld.SameRig(Transform, other.Transform)) continue;
            if (PhysicsWorld.IsStatic(other)) solids.Add(other);
            else if (other.IsTrigger && Geometry.Overlaps(capsule, other.Shape)) SweptTrigger.Note(SweptTriggers, this, other);
        }
    }

    /// <summary>Whether the capsule is inside one of the gathered solids by more than a hair.</summary>
    private bool Penetrates(Vector3 position, Vector3 lower, Vector3 upper, float r)
    {
        float tolerance = MathF.Max(0.005f, r * 0.05f);
        for (int i = 0; i < solids.Count; i++)
        {
            if (Geometry.Contact(position + lower, position + upper, r, solids[i].Shape).Separation < -tolerance) return true;
        }
        return false;
    }

    /// <summary>Pushes the capsule out of every static collider it overlaps, by the rule of each contact's kind.</summary>
    private void Resolve(PhysicsWorld world, ref Vector3 position, Vector3 lower, Vector3 upper, float r,
        ref CollisionFlags flags, ref bool grounded)
    {
        Gather(world, position, lower, upper, r);
        for (int iteration = 0; iteration < Iterations; iteration++)
        {
            bool pushed = false;
            for (int i = 0; i < solids.Count; i++)
            {
                var solid = solids[i];
                var contact = Geometry.Contact(position + lower, position + upper, r, solid.Shape);
                if (contact.Separation >= 0f) continue;
                pushed = true;
                float depth = -contact.Separation;
                var normal = contact.Normal;
                if (normal.Y >= minGroundNormalY)
                {
                    position.Y += MathF.Min(depth / normal.Y, r);
                    flags |= CollisionFlags.Below;
                    grounded = true;
                }
                else if (TryStepUp(solid, contact, position.Y + lower.Y - r, out float lift))
                {
                    position.Y += lift;
                    flags |= CollisionFlags.Below;
                    grounded = true;
                }
                else if (normal.Y > 0f)
                {
                    // Too steep to stand on: pushed straight out sideways, so it cannot be climbed and gravity slides it down.
                    var sideways = new Vector3(normal.X, 0f, normal.Z);
                    float across = sideways.Length();
                    position += sideways / across * MathF.Min(depth / across, r);
                    flags |= CollisionFlags.Sides;
                }
                else if (normal.Y < 0f && (grounded || IsGrounded || !solid.Shape.IsBox))
                {
                    // A body on the ground is not pressed down into it, nor is any body by a round solid (a trunk,
                    // another animal walking into it from above): it is pushed out sideways, or not at all.
                    var sideways = new Vector3(normal.X, 0f, normal.Z);
                    float across = sideways.Length();
                    if (across > 1e-3f) position += sideways / across * MathF.Min(depth / across, r);
                    flags |= normal.Y < -0.7f ? CollisionFlags.Above : CollisionFlags.Sides;
                }
                else
                {
                    position += normal * depth;
                    flags |= normal.Y < -0.7f ? CollisionFlags.Above : CollisionFlags.Sides;
                }
            }
            if (!pushed) break;
        }
    }

    /// <summary>
    /// A blocking contact low on the capsule is a step when the obstacle's top, found by a short ray down just
    /// inside its edge, is walkable and within <see cref="StepOffset"/> of the capsule's bottom.
    /// </summary>
    private bool TryStepUp(Collider solid, ShapeContact contact, float bottom, out float lift)
    {
        lift = 0f;
        if (stepOffset <= 0f) return false;
        float above = contact.Point.Y - bottom;
        if (above <= 1e-4f || above > stepOffset) return false;
        var sideways = new Vector3(contact.Normal.X, 0f, contact.Normal.Z);
        float across = sideways.Length();
        if (across < 1e-4f) return false;
        sideways /= across;
        var probe = new Vector3(contact.Point.X - sideways.X * StepProbeInset, bottom + stepOffset + 0.01f,
            contact.Point.Z - sideways.Z * StepProbeInset);
        if (Geometry.Contains(solid.Shape, probe)) return false;
        if (!RayGeometry.Raycast(solid.Shape, probe, -Vector3.UnitY, stepOffset + 0.02f, out float distance, out var normal)) return false;
        if (normal.Y < minGroundNormalY) return false;
        lift = probe.Y - distance - bottom + 0.001f;
        return lift > 0f;
    }

    private bool TouchesGround(Vector3 a, Vector3 b, float r)
    {
        for (int i = 0; i < solids.Count; i++)
        {
            var contact = Geometry.Contact(a, b, r, solids[i].Shape);
            if (contact.Separation < skinWidth && contact.Normal.Y >= minGroundNormalY) return true;
        }
        return false;
    }
}
