namespace Nestbound.Engine;

/// <summary>
/// Turns what a device reports for one key or button between two frames (held now, presses since the last
/// frame) into a held state per frame in which every press shows: a press already released still reads as
/// held for one frame, and a press that follows a release inside one frame first reads as a frame up. Presses
/// beyond that wait their turn, three at most in all, so a burst cannot hold a control for long.
/// </summary>
internal struct PressLatch
{
    private const int MaxWaiting = 3;

    private bool held;
    private int waiting;

    public readonly bool Held => held;

    /// <summary>The held state of the new frame.</summary>
    public bool Update(bool heldNow, int presses)
    {
        if (presses > 0) waiting = Math.Min(MaxWaiting, waiting + presses);
        if (held)
        {
            // A new press needs the control to read as up for a frame first, or no one could see it go down.
            held = heldNow && waiting == 0;
        }
        else if (waiting > 0)
        {
            held = true;
            waiting--;
        }
        else
        {
            held = heldNow;
        }
        return held;
    }

    public void Reset()
    {
        held = false;
        waiting = 0;
    }
}
