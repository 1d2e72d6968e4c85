using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// The scene's physics: the enabled colliders of active objects in a spatial hash, queries over them (rays,
/// sphere casts, sphere overlaps and checks) filtered by layer mask, rigid-body integration and trigger events. It runs in
/// <see cref="FramePhase.Physics"/>: it integrates the rigid bodies with the frame's scaled time step, then
/// reports trigger exits and enters. Colliders re-enter the hash only when their transform or settings
/// change, so a still world costs nothing per frame.
/// </summary>
public sealed class PhysicsWorld : IFrameSystem
{
    public const float DefaultCellSize = 4f;

    private readonly Scene scene;
    private readonly SpatialHash hash = new(DefaultCellSize);
    private readonly List<Collider> registry = new();
    private readonly List<Collider> dirty = new();
    private readonly List<Collider> scratch = new();
    private readonly List<CharacterController> controllers = new();
    private readonly List<Rigidbody> bodies = new();
    private readonly TriggerTracker triggers;
    private int nextSerial;
    private Vector3 gravity = new(0f, -9.81f, 0f);

    public PhysicsWorld(Scene scene)
    {
        this.scene = scene;
        triggers = new TriggerTracker(this, scene.Log);
        scene.RegisterSystem(FramePhase.Physics, SystemOrder.Physics, this);
    }

    /// <summary>Edge of a spatial-hash cell in metres; about the size of a typical query works best.</summary>
    public float CellSize
    {
        get => hash.CellSize;
        set
        {
            if (!float.IsFinite(value) || value <= 0.01f)
            {
                scene.Log.Warning($"Physics cell size {value} refused (must be above 0.01 m); kept {hash.CellSize}.");
                return;
            }
            SyncTransforms();
            for (int i = 0; i < registry.Count; i++) hash.Remove(registry[i]);
            hash.SetCellSize(value);
            for (int i = 0; i < registry.Count; i++) hash.Insert(registry[i]);
        }
    }

    /// <summary>Acceleration of rigid bodies that use gravity, m/s².</summary>
    public Vector3 Gravity
    {
        get => gravity;
        set
        {
            if (!Mathf.IsFinite(value))
            {
                scene.Log.Warning("Non-finite gravity refused.");
                return;
            }
            gravity = value;
        }
    }

    /// <summary>Whether queries report triggers when they ask for <see cref="QueryTriggers.UseGlobal"/>.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Colliders that queries can find now.</summary>
    public int ColliderCount => registry.Count;

    internal int TriggerPairCount => triggers.PairCount;

    internal int HashCellCount => hash.CellCount;

    internal int HashSummaryCount => hash.SummaryCount;

    /// <summary>
    /// The nearest collider on the mask that a ray from <paramref name="origin"/> enters within
    /// <paramref name="maxDistance"/> (which may be infinite). A ray starting inside a collider does not hit it.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit,
        QueryTriggers queryTriggers = QueryTriggers.UseGlobal)
    {
        hit = default;
        if (!Mathf.IsFinite(origin))
        {
            scene.Log.Warning($"Physics.Raycast: non-finite origin {origin}; no hit.");
            return false;
        }
        if (!(maxDistance > 0f))
        {
            scene.Log.Warning($"Physics.Raycast: max distance {maxDistance} must be above 0; no hit.");
            return false;
        }
        float length = direction.Length();
        if (!float.IsFinite(length) || length < 1e-6f)
        {
            scene.Log.Warning($"Physics.Raycast: direction {direction} has no length; no hit.");
            return false;
        }
        SyncTransforms();
        return hash.Raycast(origin, direction / length, maxDistance, Filter(layerMask, queryTriggers), out hit);
    }

    public bool Raycast(Ray ray, float maxDistance, int layerMask, out RaycastHit hit,
        QueryTriggers queryTriggers = QueryTriggers.UseGlobal) =>
        Raycast(ray.Origin, ray.Direction, maxDistance, layerMask, out hit, queryTriggers);

    /// <summary>
    /// The nearest collider on the mask that a ball of <paramref name="radius"/> meets when its centre moves from
    /// <paramref name="origin"/> along <paramref name="direction"/> for up to <paramref name="maxDistance"/>. The
    /// hit's distance is how far the centre travels before the ball touches, its point is where the ball touches
    /// the collider and its normal the collider's surface there. A collider the ball already touches at the
    /// origin is not hit. Only the cells the moving ball passes through are searched.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit,
        QueryTriggers queryTriggers = QueryTriggers.UseGlobal)
    {
        hit = default;
        if (!ValidSphere("SphereCast", origin, radius)) return false;
        if (!(maxDistance > 0f) || float.IsPositiveInfinity(maxDistance))
        {
            scene.Log.Warning($"Physics.SphereCast: max distance {maxDistance} must be above 0 and finite; no hit.");
            return false;
        }
        float length = direction.Length();
        if (!float.IsFinite(length) || length < 1e-6f)
        {
            scene.Log.Warning($"Physics.SphereCast: direction {direction} has no length; no hit.");
            return false;
        }
        direction /= length;
        SyncTransforms();
        var end = origin + direction * maxDistance;
        var reach = new Vector3(radius);
        hash.Gather(Vector3.Min(origin, end) - reach, Vector3.Max(origin, end) + reach, scratch);
        var filter = Filter(layerMask, queryTriggers);
        float best = maxDistance;
        bool found = false;
        for (int i = 0; i < scratch.Count; i++)
        {
            var collider = scratch[i];
            if (!filter.Accepts(collider)) continue;
            if (!SweepGeometry.SphereCast(collider.Shape, origin, radius, direction, best, out float distance, out var normal)) continue;
            // Equal distances go to the earlier-created collider, so results never depend on cell order.
            if (found && distance == best && ColliderOrder.Compare(collider, hit.Collider) > 0) continue;
            best = distance;
            found = true;
            hit = new RaycastHit(origin + direction * distance - normal * radius, normal, distance, collider);
        }
        scratch.Clear();
        return found;
    }

    /// <summary>
    /// Fills <paramref name="results"/> with the colliders on the mask that touch the sphere, in creation order
    /// (object, then collider on it); returns their count.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, int layerMask, List<Collider> results,
        QueryTriggers queryTriggers = QueryTriggers.UseGlobal)
    {
        results.Clear();
        if (!ValidSphere("OverlapSphere", center, radius)) return 0;
        CollectSphere(center, radius, Filter(layerMask, queryTriggers), results);
        ColliderOrder.Sort(results);
        return results.Count;
    }

    /// <summary>As <see cref="OverlapSphere"/>, into an array: the first colliders in order that fit; returns how many were stored.</summary>
    public int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask,
        QueryTriggers queryTriggers = QueryTriggers.UseGlobal)
    {
        int count = OverlapSphere(center, radius, layerMask, scratch, queryTriggers);
        count = Math.Min(count, results.Length);
        for (int i = 0; i < count; i++) results[i] = scratch[i];
        scratch.Clear();
        return count;
    }

    /// <summary>Whether any collider on the mask touches the sphere.</summary>
    public bool CheckSphere(Vector3 center, float radius, int layerMask, QueryTriggers queryTriggers = QueryTriggers.UseGlobal)
    {
        if (!ValidSphere("CheckSphere", center, radius)) return false;
        CollectSphere(center, radius, Filter(layerMask, queryTriggers), scratch);
        bool any = scratch.Count > 0;
        scratch.Clear();
        return any;
    }

    /// <summary>Brings every moved or changed collider's place in the hash up to date (queries do this themselves).</summary>
    public void SyncTransforms()
    {
        for (int i = 0; i < dirty.Count; i++)
        {
            var collider = dirty[i];
            collider.Dirty = false;
            if (!collider.Registered) continue;
            int version = collider.Transform.Version;
            if (version == collider.HashedVersion && !collider.ShapeDirty) continue;
            collider.HashedVersion = version;
            collider.ShapeDirty = false;
            collider.Shape = collider.ComputeShape();
            hash.Update(collider);
        }
        dirty.Clear();
    }

    void IFrameSystem.RunPhase(FramePhase phase)
    {
        if (phase == FramePhase.Physics) Step(scene.Time.DeltaTime);
    }

    /// <summary>One physics step: bodies move by <paramref name="deltaTime"/>, then trigger changes are reported.</summary>
    internal void Step(float deltaTime)
    {
        SyncTransforms();
        if (deltaTime > 0f && float.IsFinite(deltaTime))
        {
            for (int i = 0; i < bodies.Count; i++) bodies[i].Simulate(deltaTime, gravity);
            SyncTransforms();
        }
        triggers.Update(controllers, bodies);
    }

    internal int NextSerial() => nextSerial++;

    internal void Register(Collider collider)
    {
        if (collider.Registered) return;
        collider.Registered = true;
        collider.World = this;
        var transform = collider.Transform;
        collider.NextOnTransform = transform.Listener as Collider;
        transform.Listener = collider;
        collider.Shape = collider.ComputeShape();
        collider.HashedVersion = transform.Version;
        collider.ShapeDirty = false;
        collider.RegistryIndex = registry.Count;
        registry.Add(collider);
        hash.Insert(collider);
        if (collider is CharacterController controller) controllers.Add(controller);
    }

    internal void Unregister(Collider collider)
    {
        if (!collider.Registered) return;
        collider.Registered = false;
        hash.Remove(collider);
        Unlink(collider);
        int index = collider.RegistryIndex;
        var last = registry[^1];
        registry[index] = last;
        last.RegistryIndex = index;
        registry.RemoveAt(registry.Count - 1);
        collider.RegistryIndex = -1;
        if (collider is CharacterController controller)
        {
            controllers.Remove(controller);
            controller.SweptTriggers.Clear();
        }
    }

    internal void MarkDirty(Collider collider)
    {
        if (collider.Dirty || !collider.Registered) return;
        collider.Dirty = true;
        dirty.Add(collider);
    }

    internal void RegisterBody(Rigidbody body)
    {
        if (!bodies.Contains(body)) bodies.Add(body);
    }

    internal void UnregisterBody(Rigidbody body)
    {
        bodies.Remove(body);
        body.SweptTriggers.Clear();
    }

    /// <summary>Every registered collider whose bounds meet the box, each once (callers have synced).</summary>
    internal void Gather(Vector3 min, Vector3 max, List<Collider> output) => hash.Gather(min, max, output);

    /// <summary>Whether a collider blocks character controllers and rigid bodies: solid, and not itself on a body.</summary>
    internal static bool IsStatic(Collider collider) =>
        !collider.IsTrigger && collider.Body == null && collider is not CharacterController;

    /// <summary>Objects of one rig (one the other's ancestor or the same) never collide or trigger each other.</summary>
    internal static bool SameRig(Transform a, Transform b) => a.IsChildOf(b) || b.IsChildOf(a);

    private QueryFilter Filter(int layerMask, QueryTriggers queryTriggers) =>
        new(layerMask, queryTriggers == QueryTriggers.Collide || (queryTriggers == QueryTriggers.UseGlobal && QueriesHitTriggers));

    private bool ValidSphere(string query, Vector3 center, float radius)
    {
        if (!Mathf.IsFinite(center))
        {
            scene.Log.Warning($"Physics.{query}: non-finite centre {center}; nothing found.");
            return false;
        }
        if (!float.IsFinite(radius) || radius < 0f)
        {
            scene.Log.Warning($"Physics.{query}: radius {radius} must be finite and not negative; nothing found.");
            return false;
        }
        return true;
    }

    private void CollectSphere(Vector3 center, float radius, QueryFilter filter, List<Collider> results)
    {
        SyncTransforms();
        hash.GatherSphere(new SphereProbe(center, radius, filter), results);
    }

    private static void Unlink(Collider collider)
    {
        var transform = collider.Transform;
        if (ReferenceEquals(transform.Listener, collider))
        {
            transform.Listener = collider.NextOnTransform;
        }
        else
        {
            for (var link = transform.Listener as Collider; link != null; link = link.NextOnTransform)
            {
                if (!ReferenceEquals(link.NextOnTransform, collider)) continue;
                link.NextOnTransform = collider.NextOnTransform;
                break;
            }
        }
        collider.NextOnTransform = null;
    }
}
