using System.Collections;

namespace Nestbound.Engine;

/// <summary>
/// A routine written as a small state machine instead of an iterator, so its owner can keep it and start it
/// again for the next event: a routine run on every hit or respawn then costs no allocation. It steps exactly
/// as the iterator it stands for would (first step inside the start call, one step a frame, the same waits).
/// A body is <see cref="Busy"/> from <see cref="Arm"/> until it runs off its end or the routine running it is
/// stopped or refused; a busy body must not be started again, so an owner that finds its own busy takes a
/// fresh one (<see cref="Take{T}"/>).
/// </summary>
public abstract class RoutineBody : IEnumerator
{
    private object? current;
    private int step;
    private int runs;

    /// <summary>Whether a routine holds this body: armed and not yet ended or stopped.</summary>
    public bool Busy { get; private set; }

    // The routine stepping the body while it is busy.
    internal Routine? Holder { get; set; }

    object? IEnumerator.Current => current;

    /// <summary>The kept body when it is free, otherwise a new one (kept from now on).</summary>
    public static T Take<T>(ref T? kept) where T : RoutineBody, new()
    {
        if (kept == null || kept.Busy) kept = new T();
        return kept;
    }

    public bool MoveNext()
    {
        if (!Busy) return false;
        int at = step;
        int run = runs;
        step = -1;
        object? yielded = null;
        int next = Advance(at, ref yielded);
        // The step may have switched the owner off, which stopped the routine and freed the body already (and
        // something may even have started it again meanwhile): this run is over either way.
        if (!Busy || run != runs) return false;
        if (next < 0)
        {
            Busy = false;
            Holder = null;
            current = null;
            return false;
        }
        step = next;
        current = yielded;
        return true;
    }

    /// <summary>Stops the routine running this body, as stopping its handle would; a free body is left alone.</summary>
    public void Stop()
    {
        if (Busy) Holder?.Stop();
    }

    void IEnumerator.Reset() => throw new NotSupportedException("A routine body is started again through its owner.");

    /// <summary>Takes the body up for a new run from its first step; the subclass stores its arguments first.</summary>
    protected void Arm()
    {
        Busy = true;
        runs++;
        step = 0;
        current = null;
    }

    /// <summary>
    /// Runs the body from step <paramref name="at"/> (0 first) to its next yield: sets what it yields (null waits a
    /// frame) and returns the step to go on from, or -1 when it has ended.
    /// </summary>
    protected abstract int Advance(int at, ref object? yielded);

    /// <summary>The routine running the body was stopped or refused: it will not be stepped again.</summary>
    internal void Release()
    {
        Busy = false;
        Holder = null;
        current = null;
        step = -1;
    }
}
