using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// Moves and turns its object along paths over the scene's <see cref="NavGrid"/>, keeping it on the ground.
/// A new destination is planned at the agent's next update (until then <see cref="PathPending"/>); a
/// destination off the grid snaps to the nearest walkable point within <see cref="MaxSnapDistance"/>, else it
/// is refused with a warning and the agent stops. Moving the object directly (a respawn) is taken as a warp: the
/// agent stays there and drops its path.
/// </summary>
public sealed class NavMeshAgent : Component
{
    private const float ArriveEpsilon = 1e-3f;
    private const float ExternalMoveEpsilon = 1e-3f;

    private readonly NavPath path = new();
    private float speed = 3.5f;
    private float angularSpeed = 120f;
    private float acceleration = 8f;
    private float stoppingDistance;
    private float maxSnapDistance = 3f;
    private int nextCorner;
    private int plannedVersion;
    private bool hasDestination;
    private Vector3 destination;
    private Vector3 pathEnd;
    private bool pending;
    private bool placed;
    private Vector3 lastWritten;
    private float currentSpeed;
    private Vector3 velocity;
    private bool refusalLogged;
    private bool requestedSinceUpdate;

    /// <summary>Top speed in metres per second.</summary>
    public float Speed { get => speed; set => speed = Checked(value, speed, nameof(Speed)); }

    /// <summary>Turning speed in degrees per second.</summary>
    public float AngularSpeed { get => angularSpeed; set => angularSpeed = Checked(value, angularSpeed, nameof(AngularSpeed)); }

    /// <summary>Speed change in metres per second squared; 0 changes speed at once.</summary>
    public float Acceleration { get => acceleration; set => acceleration = Checked(value, acceleration, nameof(Acceleration)); }

    /// <summary>The agent stops this far short of the end of its path.</summary>
    public float StoppingDistance { get => stoppingDistance; set => stoppingDistance = Checked(value, stoppingDistance, nameof(StoppingDistance)); }

    /// <summary>How far a destination (or the agent itself) off the grid may be moved onto it.</summary>
    public float MaxSnapDistance { get => maxSnapDistance; set => maxSnapDistance = Checked(value, maxSnapDistance, nameof(MaxSnapDistance)); }

    /// <summary>The destination on the grid; setting it plans a path (see <see cref="SetDestination"/>).</summary>
    public Vector3 Destination
    {
        get => hasDestination ? destination : Transform.Position;
        set => SetDestination(value);
    }

    /// <summary>True from a destination request until its path is planned.</summary>
    public bool PathPending => pending;

    /// <summary>True while the path was planned on a grid that has since been replaced.</summary>
    public bool IsPathStale => path.Corners.Count > 0 && plannedVersion != Scene.Navigation.Version;

    public bool HasPath => path.Corners.Count > 0;

    public NavPathStatus PathStatus => path.Status;

    /// <summary>The corners of the current path, the agent's start first.</summary>
    public IReadOnlyList<Vector3> PathCorners => path.Corners;

    /// <summary>
    /// Distance left along the path; while a path is pending, or after arriving, the straight distance to the
    /// destination (or to the end of a partial path); 0 without a destination.
    /// </summary>
    public float RemainingDistance
    {
        get
        {
            if (HasPath && !pending) return DistanceAlongPath();
            if (!hasDestination) return 0f;
            return Vector3.Distance(Transform.Position, pending ? destination : pathEnd);
        }
    }

    /// <summary>World velocity of the last move, metres per second.</summary>
    public Vector3 Velocity => velocity;

    /// <summary>A stopped agent brakes and stays put but keeps its path.</summary>
    public bool IsStopped { get; set; }

    /// <summary>
    /// Asks for a path to <paramref name="target"/>. False (with a warning, and the agent stops) when the target
    /// is not a finite point or no walkable point lies within <see cref="MaxSnapDistance"/> of it.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        var world = Scene.Navigation;
        if (!Mathf.IsFinite(target) || !world.Grid.SamplePosition(target, maxSnapDistance, out var snapped))
        {
            if (!refusalLogged)
            {
                Log.Warning($"NavMeshAgent on '{Name}': destination {target} is not on the navigation grid; the agent stops.");
                refusalLogged = true;
            }
            ResetPath();
            return false;
        }
        refusalLogged = false;
        requestedSinceUpdate = true;
        if (hasDestination && Vector3.DistanceSquared(snapped, destination) < 1e-8f && (pending || HasPath || Arrived())) return true;
        if (HasPath && !pending && !IsPathStale && SameCell(snapped, path.Corners[^1]) && path.Status == NavPathStatus.Complete)
        {
            // Following a target that moves inside one cell: move the end instead of planning again.
            path.Corners[^1] = snapped;
            destination = pathEnd = snapped;
            return true;
        }
        destination = snapped;
        hasDestination = true;
        pending = true;
        return true;
    }

    /// <summary>Drops the path and the destination; the agent stops.</summary>
    public void ResetPath()
    {
        path.Clear();
        nextCorner = 0;
        hasDestination = false;
        pending = false;
        currentSpeed = 0f;
        velocity = Vector3.Zero;
    }

    /// <summary>
    /// Moves the agent to the nearest walkable point of <paramref name="position"/> at once and drops its path.
    /// False, leaving it where it was, when no walkable point is within <see cref="MaxSnapDistance"/>.
    /// </summary>
    public bool Warp(Vector3 position)
    {
        if (!Mathf.IsFinite(position) || !Scene.Navigation.Grid.SamplePosition(position, maxSnapDistance, out var snapped))
        {
            Log.Warning($"NavMeshAgent on '{Name}': cannot warp to {position}, no walkable point near it.");
            return false;
        }
        ResetPath();
        Transform.Position = snapped;
        lastWritten = Transform.Position;
        placed = true;
        return true;
    }

    protected override void OnDisable()
    {
        ResetPath();
        placed = false;
    }

    protected override void Update()
    {
        var world = Scene.Navigation;
        SyncWithTransform(world.Grid);
        if (HasPath && plannedVersion != world.Version && hasDestination) pending = true;
        if (pending && world.TryTakePlan()) Plan(world);
        float dt = Time.DeltaTime;
        if (dt > 0f) Move(world.Grid, dt);
        requestedSinceUpdate = false;
    }

    /// <summary>
    /// Sets the agent down on the grid when it starts, and treats any move made by others as a warp: the old
    /// path is dropped, unless a destination was asked for since the last update (a respawn that at once heads
    /// somewhere), which is then planned from the new spot.
    /// </summary>
    private void SyncWithTransform(NavGrid grid)
    {
        var position = Transform.Position;
        if (placed && Vector3.DistanceSquared(position, lastWritten) <= ExternalMoveEpsilon * ExternalMoveEpsilon) return;
        if (placed)
        {
            bool keep = requestedSinceUpdate && hasDestination;
            ResetPath();
            if (keep)
            {
                hasDestination = true;
                pending = true;
            }
        }
        placed = true;
        // On a walkable cell only the height changes; off it, the nearest walkable point if one is near.
        if (grid.IsWalkableAt(position) && grid.TryGetHeight(position.X, position.Z, out float h)) position.Y = h;
        else if (grid.SamplePosition(position, maxSnapDistance, out var snapped)) position = snapped;
        Transform.Position = position;
        lastWritten = Transform.Position;
    }

    private void Plan(NavigationWorld world)
    {
        pending = false;
        plannedVersion = world.Version;
        var start = Transform.Position;
        if (!world.Grid.IsWalkableAt(start) && !world.Grid.SamplePosition(start, maxSnapDistance, out start))
        {
            if (!refusalLogged)
            {
                Log.Warning($"NavMeshAgent on '{Name}' stands off the navigation grid at {Transform.Position}; it cannot plan a path.");
                refusalLogged = true;
            }
            ResetPath();
            return;
        }
        if (world.Plan(start, destination, path) == NavPathStatus.Invalid)
        {
            ResetPath();
            return;
        }
        nextCorner = 1;
        pathEnd = path.Corners[^1];
    }

    private void Move(NavGrid grid, float dt)
    {
        if (!HasPath || pending && IsPathStale)
        {
            currentSpeed = 0f;
            velocity = Vector3.Zero;
            return;
        }
        var start = Transform.Position;
        float remaining = DistanceAlongPath();
        float braking = acceleration > 0f ? MathF.Sqrt(2f * acceleration * MathF.Max(0f, remaining - stoppingDistance)) : float.PositiveInfinity;
        float desired = IsStopped ? 0f : MathF.Min(speed, braking);
        currentSpeed = acceleration > 0f ? Mathf.MoveTowards(currentSpeed, desired, acceleration * dt) : desired;
        if (!IsStopped) currentSpeed = MathF.Min(currentSpeed, braking);

        var position = start;
        float step = currentSpeed * dt;
        while (step > 0f && nextCorner < path.Corners.Count)
        {
            var corner = path.Corners[nextCorner];
            var flat = new Vector3(corner.X - position.X, 0f, corner.Z - position.Z);
            float distance = flat.Length();
            if (distance <= step)
            {
                position = new Vector3(corner.X, position.Y, corner.Z);
                step -= distance;
                nextCorner++;
                continue;
            }
            position += flat * (step / distance);
            step = 0f;
        }
        if (grid.TryGetHeight(position.X, position.Z, out float h)) position.Y = h;
        velocity = (position - start) / dt;
        currentSpeed = MathF.Min(currentSpeed, new Vector2(velocity.X, velocity.Z).Length());
        // Moved and turned as one change: the body under the agent is invalidated once a frame, not twice.
        if (TryTurn(dt, out var turned)) Transform.SetPositionAndRotation(position, turned);
        else Transform.Position = position;
        lastWritten = Transform.Position;
        if (nextCorner >= path.Corners.Count || DistanceAlongPath() - stoppingDistance <= ArriveEpsilon)
        {
            // Arrived: the path is done, the destination stays for RemainingDistance.
            pathEnd = path.Corners[^1];
            path.Corners.Clear();
            nextCorner = 0;
            currentSpeed = 0f;
        }
    }

    private float DistanceAlongPath()
    {
        float total = 0f;
        var from = Transform.Position;
        for (int i = nextCorner; i < path.Corners.Count; i++)
        {
            total += Vector3.Distance(from, path.Corners[i]);
            from = path.Corners[i];
        }
        return total;
    }

    /// <summary>The rotation that turns toward the velocity by at most this frame's share; false when standing.</summary>
    private bool TryTurn(float dt, out Quaternion rotation)
    {
        rotation = default;
        var flat = new Vector3(velocity.X, 0f, velocity.Z);
        if (flat.LengthSquared() < 1e-4f) return false;
        float current = Mathf.Heading(Transform.Forward);
        float target = Mathf.Heading(flat);
        float delta = Mathf.DeltaAngle(current, target);
        float limit = angularSpeed * dt;
        float yaw = current + Mathf.Clamp(delta, -limit, limit);
        rotation = Mathf.Euler(0f, yaw, 0f);
        return true;
    }

    private bool Arrived() => !HasPath && !pending && Vector3.Distance(Transform.Position, pathEnd) <= stoppingDistance + 0.01f;

    private bool SameCell(Vector3 a, Vector3 b)
    {
        var grid = Scene.Navigation.Grid;
        return grid.TryGetCell(a.X, a.Z, out int ax, out int az) && grid.TryGetCell(b.X, b.Z, out int bx, out int bz) && ax == bx && az == bz;
    }

    private float Checked(float value, float previous, string what)
    {
        if (float.IsFinite(value) && value >= 0f) return value;
        if (GameObject != null) Log.Warning($"NavMeshAgent on '{Name}': {what} {value} refused; kept {previous}.");
        return previous;
    }
}
