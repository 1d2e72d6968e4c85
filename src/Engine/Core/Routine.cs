using System.Collections;

namespace Nestbound.Engine;

/// <summary>Yield this from a routine to wait N seconds of scaled (pausable) time.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Yield this from a routine to wait N seconds of real time, which runs on while the game is paused.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Yield this to resume once the condition holds (tested once per frame).</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>
/// A running resumable routine: a C# iterator advanced once per frame. Yield null waits a frame; a nested
/// iterator runs to its end first; a <see cref="Routine"/> is waited for.
/// </summary>
public sealed class Routine
{
    // The iterator running now, and the ones it is nested in (made only when a routine nests one).
    private IEnumerator? top;
    private Stack<IEnumerator>? outer;
    private readonly Scene scene;
    private float resumeAt;
    private bool realtime;
    private Func<bool>? condition;
    private Routine? awaited;

    internal Routine(Component owner, IEnumerator body, Scene scene)
    {
        Owner = owner;
        this.scene = scene;
        top = body;
    }

    public Component Owner { get; private set; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>Started without a handle (<see cref="Component.RunRoutine"/>): reused once it has ended.</summary>
    internal bool Pooled { get; private set; }

    /// <summary>Takes a finished pooled routine up again for a new body.</summary>
    internal void Restart(Component owner, IEnumerator body)
    {
        Owner = owner;
        top = body;
        outer = null;
        resumeAt = 0f;
        realtime = false;
        condition = null;
        awaited = null;
        IsRunning = true;
        LastStepFrame = -1;
        Pooled = true;
    }

    internal int LastStepFrame { get; set; } = -1;

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        (top as RoutineBody)?.Release();
        top = null;
        if (outer != null)
        {
            foreach (var body in outer) (body as RoutineBody)?.Release();
            scene.Routines.ReturnStack(outer);
            outer = null;
        }
        Owner.UntrackRoutine(this);
    }

    internal bool Ready
    {
        get
        {
            if (awaited != null)
            {
                if (awaited.IsRunning) return false;
                awaited = null;
            }
            if (condition != null)
            {
                if (!condition()) return false;
                condition = null;
            }
            float now = realtime ? scene.Time.UnscaledTime : scene.Time.Time;
            return now >= resumeAt;
        }
    }

    /// <summary>Runs the routine up to its next yield; returns false when it has finished.</summary>
    internal bool Step()
    {
        LastStepFrame = scene.Time.FrameCount;
        resumeAt = float.NegativeInfinity;
        while (IsRunning && top != null)
        {
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                scene.Log.Error($"Routine of {Owner.GetType().Name} on '{Owner.Name}' failed: {e}");
                Stop();
                return false;
            }
            // The step may have ended the routine (its object switched off): nothing is left to pop.
            if (!IsRunning) return false;
            if (!more)
            {
                top = outer != null && outer.Count > 0 ? outer.Pop() : null;
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return true;
                case WaitForSeconds wait:
                    realtime = false;
                    resumeAt = scene.Time.Time + wait.Seconds;
                    return true;
                case WaitForSecondsRealtime wait:
                    realtime = true;
                    resumeAt = scene.Time.UnscaledTime + wait.Seconds;
                    return true;
                case WaitUntil until:
                    condition = until.Condition;
                    return true;
                case Routine other:
                    awaited = other;
                    return true;
                case IEnumerator nested:
                    if (nested is RoutineBody body) body.Holder = this;
                    (outer ??= scene.Routines.RentStack()).Push(top);
                    top = nested;
                    continue;
                default:
                    return true;
            }
        }
        Stop();
        return false;
    }
}

/// <summary>Advances the scene's routines once per frame, after the delayed calls.</summary>
public sealed class RoutineRunner
{
    private readonly Scene scene;
    private readonly List<Routine> running = new();
    private readonly List<Routine> snapshot = new();
    // Nesting stacks of finished routines, for the next routine that nests one.
    private readonly Stack<Stack<IEnumerator>> spareStacks = new();
    private readonly Stack<Routine> spareRoutines = new();
    // A crowd runs a few thousand routines at once at its busiest; more than that finished at once are let go.
    private const int MaxSpare = 4096;

    internal RoutineRunner(Scene scene) => this.scene = scene;

    public int Count => running.Count;

    internal Routine? Start(Component owner, IEnumerator body)
    {
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            scene.Log.Warning($"Routine of {owner.GetType().Name} refused: '{owner.Name}' is inactive.");
            (body as RoutineBody)?.Release();
            return null;
        }
        var routine = new Routine(owner, body, scene);
        if (body is RoutineBody held) held.Holder = routine;
        owner.TrackRoutine(routine);
        if (routine.Step()) running.Add(routine);
        return routine;
    }

    /// <summary>Starts a routine nobody holds a handle to; its object is reused for the next such routine.</summary>
    internal bool Run(Component owner, IEnumerator body)
    {
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            scene.Log.Warning($"Routine of {owner.GetType().Name} refused: '{owner.Name}' is inactive.");
            (body as RoutineBody)?.Release();
            return false;
        }
        var routine = spareRoutines.Count > 0 ? spareRoutines.Pop() : new Routine(owner, body, scene);
        routine.Restart(owner, body);
        if (body is RoutineBody held) held.Holder = routine;
        owner.TrackRoutine(routine);
        if (routine.Step()) running.Add(routine);
        else Recycle(routine);
        return true;
    }

    internal Stack<IEnumerator> RentStack() => spareStacks.Count > 0 ? spareStacks.Pop() : new Stack<IEnumerator>();

    internal void ReturnStack(Stack<IEnumerator> stack)
    {
        stack.Clear();
        if (spareStacks.Count < MaxSpare) spareStacks.Push(stack);
    }

    internal void Resume()
    {
        snapshot.Clear();
        snapshot.AddRange(running);
        int frame = scene.Time.FrameCount;
        for (int i = 0; i < snapshot.Count; i++)
        {
            var routine = snapshot[i];
            if (!routine.IsRunning || routine.LastStepFrame == frame) continue;
            if (!routine.Owner.GameObject.ActiveInHierarchy)
            {
                routine.Stop();
                continue;
            }
            if (routine.Ready) routine.Step();
        }
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var routine = running[i];
            if (routine.IsRunning)
            {
                running[kept++] = routine;
                continue;
            }
            Recycle(routine);
        }
        running.RemoveRange(kept, running.Count - kept);
    }

    // Only routines nobody has a handle to are reused, so a kept handle never stops a stranger.
    private void Recycle(Routine routine)
    {
        if (routine.Pooled && !routine.IsRunning && spareRoutines.Count < MaxSpare) spareRoutines.Push(routine);
    }
}
