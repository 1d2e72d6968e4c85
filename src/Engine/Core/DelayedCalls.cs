/*
 * Keeps timed calls in a pending list and runs those that have come due. Scheduling resolves the
 * operation name to a method at once, so a wrong name is reported there and RunDue only compares
 * times and invokes. RunDue first copies due entries into a second list and calls them from there,
 * so a called operation may schedule or cancel without disturbing the scan. Cancelling therefore
 * has to reach both lists.
 */
using System.Reflection;

namespace Nestbound.Engine;

/// <summary>
/// Calls scheduled by operation name after a delay in scaled seconds. They come due even while their object is
/// inactive, several of one name may be pending, and they end when the object is destroyed.
/// </summary>
public sealed class DelayedCalls
{
    /// <summary>
    /// A struct, so an entry read from a list is a copy; a change counts only once it is written
    /// back by index.
    /// </summary>
    private struct Entry
    {
        public Component Owner;
        public string Operation;
        public MethodInfo Method;
        public float DueAt;
        public float Repeat;
        public bool Cancelled;
    }

    private readonly Scene scene;
    private readonly List<Entry> pending = new();
    private readonly List<Entry> due = new();

    internal DelayedCalls(Scene scene) => this.scene = scene;

    public int Count => pending.Count;

    internal void Schedule(Component owner, string operation, float delay, float repeat)
    {
        if (owner.IsDestroyed) return;
        var method = MessageTable.FindParameterless(owner.GetType(), operation);
        if (method == null)
        {
            scene.Log.Warning($"{owner.GetType().Name} has no operation '{operation}' to call later.");
            return;
        }
        // NaN or infinity becomes 0 here and a negative delay is raised to 0 below, so the call is
        // due at the current time. A repeat of 0 means a single call.
        if (!float.IsFinite(delay)) delay = 0f;
        pending.Add(new Entry
        {
            Owner = owner,
            Operation = operation,
            Method = method,
            DueAt = scene.Time.Time + MathF.Max(0f, delay),
            Repeat = float.IsFinite(repeat) ? MathF.Max(0f, repeat) : 0f,
        });
    }

    internal void Cancel(Component owner, string operation)
    {
        // Runs backwards so that removing an entry does not make the loop skip the next one.
        for (int i = pending.Count - 1; i >= 0; i--)
        {
            if (pending[i].Owner == owner && pending[i].Operation == operation) pending.RemoveAt(i);
        }
        MarkDueCancelled(owner, operation);
    }

    internal void CancelAll(Component owner)
    {
        RemoveOwner(owner);
        MarkDueCancelled(owner, null);
    }

    internal bool IsPending(Component owner, string operation)
    {
        foreach (var entry in pending)
        {
            if (entry.Owner == owner && entry.Operation == operation) return true;
        }
        return false;
    }

    internal void RunDue()
    {
        if (pending.Count == 0) return;
        float now = scene.Time.Time;
        due.Clear();
        for (int i = 0; i < pending.Count; i++)
        {
            var entry = pending[i];
            if (entry.DueAt > now) continue;
            due.Add(entry);
            if (entry.Repeat > 0f)
            {
                // Steps from the due time, not from now, so the rhythm does not drift. Due at 1.0
                // with repeat 0.5 and now at 2.2, it is called once and stays due at 1.5 for the
                // next run.
                entry.DueAt += entry.Repeat;
                pending[i] = entry;
            }
            else
            {
                pending.RemoveAt(i);
                i--;
            }
        }
        for (int i = 0; i < due.Count; i++)
        {
            var entry = due[i];
            // An earlier call in this loop may have cancelled this entry or destroyed its owner.
            if (entry.Cancelled || entry.Owner.IsDestroyed) continue;
            try
            {
                entry.Method.Invoke(entry.Owner, null);
            }
            catch (TargetInvocationException e)
            {
                scene.Log.Error($"{entry.Owner.GetType().Name}.{entry.Operation} on '{entry.Owner.Name}' failed: {e.InnerException}");
            }
        }
        due.Clear();
    }

    internal void Forget(Component owner) => RemoveOwner(owner);

    /// <summary>Drops the owner's pending calls in one pass, keeping the others in order, without a closure.</summary>
    private void RemoveOwner(Component owner)
    {
        int kept = 0;
        for (int i = 0; i < pending.Count; i++)
        {
            var entry = pending[i];
            if (entry.Owner == owner) continue;
            if (kept != i) pending[kept] = entry;
            kept++;
        }
        if (kept < pending.Count) pending.RemoveRange(kept, pending.Count - kept);
    }

    /// <summary>
    /// Reaches calls already copied out by the current run; a null operation matches every name.
    /// </summary>
    private void MarkDueCancelled(Component owner, string? operation)
    {
        for (int i = 0; i < due.Count; i++)
        {
            var entry = due[i];
            if (entry.Owner == owner && (operation == null || entry.Operation == operation))
            {
                entry.Cancelled = true;
                due[i] = entry;
            }
        }
    }
}
