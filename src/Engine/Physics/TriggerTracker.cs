/*
 * Turns per-step contact tests into enter and exit callbacks. Update advances a stamp, and Detect
 * (current overlaps) and Apply (touches noted during a move) both pass what they find to Touch,
 * which marks the pair with that stamp or adds a new one. Pairs left with an older stamp then
 * become exits, and Dispatch sends the queued changes through Notify once the pair list is
 * settled.
 */
namespace Nestbound.Engine;

/// <summary>
/// Keeps the overlaps between bodies' colliders and trigger colliders from one physics step to the next and
/// reports the changes: exits first, then enters, each to the trigger's object and then to the body's.
/// An overlap ends when the two part or when either side is no longer registered (disabled, deactivated,
/// destroyed); the exit is reported at the next physics step.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly PhysicsWorld world;
    private readonly Log log;
    /// <summary>
    /// Holds at most one entry per couple of colliders, whichever of the two is listed as the body.
    /// </summary>
    private readonly List<TriggerPair> pairs = new();
    private readonly List<TriggerPair> enters = new();
    private readonly List<TriggerPair> exits = new();
    /// <summary>
    /// Scratch lists, reused across calls to avoid allocating; their contents mean nothing once the
    /// loop that filled them ends.
    /// </summary>
    private readonly List<Collider> nearby = new();
    private readonly List<Collider> found = new();
    private readonly List<Collider> bodyColliders = new();
    private int stamp;

    public TriggerTracker(PhysicsWorld world, Log log)
    {
        this.world = world;
        this.log = log;
    }

    /// <summary>Overlaps currently known (tests and diagnostics).</summary>
    public int PairCount => pairs.Count;

    public void Update(List<CharacterController> controllers, List<Rigidbody> bodies)
    {
        stamp++;
        for (int i = 0; i < controllers.Count; i++)
        {
            var controller = controllers[i];
            Detect(controller);
            // A swept touch gets the current stamp even if the collider has already left. Passed
            // through at step 7, it enters at 7; not touched at 8, it exits at 8.
            Apply(controller.SweptTriggers);
        }
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            body.GetColliders(bodyColliders);
            for (int c = 0; c < bodyColliders.Count; c++) Detect(bodyColliders[c]);
            Apply(body.SweptTriggers);
        }
        // Compacts in place, keeping order; kept never passes i, so no unread pair is overwritten.
        // With stamp 5 and Seen values 5, 4, 5, the first and third move to slots 0 and 1, the
        // second goes to exits, and one tail slot is removed.
        int kept = 0;
        for (int i = 0; i < pairs.Count; i++)
        {
            if (pairs[i].Seen == stamp) pairs[kept++] = pairs[i];
            else exits.Add(pairs[i]);
        }
        pairs.RemoveRange(kept, pairs.Count - kept);
        Dispatch();
    }

    private void Detect(Collider body)
    {
        // Returning without a Touch leaves this collider's pairs on an old stamp, which is what
        // ends them.
        if (!body.Registered) return;
        nearby.Clear();
        world.Gather(body.Shape.Min, body.Shape.Max, nearby);
        found.Clear();
        for (int i = 0; i < nearby.Count; i++)
        {
            var other = nearby[i];
            if (!other.IsTrigger || ReferenceEquals(other, body) || PhysicsWorld.SameRig(body.Transform, other.Transform)) continue;
            if (Geometry.Overlaps(body.Shape, other.Shape)) found.Add(other);
        }
        // Sorting makes the order of new pairs, and so of enter callbacks, independent of the
        // order Gather returned.
        ColliderOrder.Sort(found);
        for (int i = 0; i < found.Count; i++) Touch(body, found[i]);
    }

    private void Apply(List<SweptTrigger> swept)
    {
        for (int i = 0; i < swept.Count; i++)
        {
            var (body, trigger) = swept[i];
            // Checked again because either collider may have changed since the touch was noted.
            if (body.Registered && trigger.Registered && trigger.IsTrigger) Touch(body, trigger);
        }
        swept.Clear();
    }

    /// <summary>
    /// Matches the couple in both orders: two trigger colliders that each detect the other would
    /// otherwise form two pairs and report every enter twice.
    /// </summary>
    private void Touch(Collider body, Collider trigger)
    {
        for (int i = 0; i < pairs.Count; i++)
        {
            var pair = pairs[i];
            bool same = (ReferenceEquals(pair.Body, body) && ReferenceEquals(pair.Trigger, trigger)) ||
                        (ReferenceEquals(pair.Body, trigger) && ReferenceEquals(pair.Trigger, body));
            if (!same) continue;
            pairs[i] = pair with { Seen = stamp };
            return;
        }
        var added = new TriggerPair(body, trigger, stamp);
        pairs.Add(added);
        enters.Add(added);
    }

    private void Dispatch()
    {
        for (int i = 0; i < exits.Count; i++)
        {
            Notify(exits[i].Trigger.GameObject, exits[i].Body, enter: false);
            Notify(exits[i].Body.GameObject, exits[i].Trigger, enter: false);
        }
        exits.Clear();
        for (int i = 0; i < enters.Count; i++)
        {
            Notify(enters[i].Trigger.GameObject, enters[i].Body, enter: true);
            Notify(enters[i].Body.GameObject, enters[i].Trigger, enter: true);
        }
        enters.Clear();
    }

    /// <summary>
    /// Catches per component, so one failing callback is logged and the remaining components are
    /// still told.
    /// </summary>
    private void Notify(GameObject target, Collider other, bool enter)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed) continue;
            try
            {
                if (enter) component.OnTriggerEnter(other);
                else component.OnTriggerExit(other);
            }
            catch (Exception e)
            {
                string callback = enter ? nameof(Component.OnTriggerEnter) : nameof(Component.OnTriggerExit);
                log.Error($"{component.GetType().Name}.{callback} on '{target.Name}' failed: {e}");
            }
        }
    }
}
