using System.Numerics;

namespace Nestbound.Platform;

/// <summary>
/// Turns the fingers the window reports each frame (ids and positions) into touches with phases: a new id
/// began, a known one moved or stayed, and one that is gone ended, reported for exactly one frame.
/// </summary>
internal sealed class TouchTracker
{
    private readonly List<Touch> current = new();
    private readonly List<Touch> previous = new();

    public IReadOnlyList<Touch> Touches => current;

    /// <summary>Starts a frame: what was reported last frame becomes the reference.</summary>
    public void Begin()
    {
        previous.Clear();
        for (int i = 0; i < current.Count; i++)
        {
            if (current[i].IsActive) previous.Add(current[i]);
        }
        current.Clear();
    }

    public void Report(int id, Vector2 position)
    {
        for (int i = 0; i < current.Count; i++)
        {
            if (current[i].Id == id) return;
        }
        var phase = TouchPhase.Began;
        for (int i = 0; i < previous.Count; i++)
        {
            if (previous[i].Id != id) continue;
            phase = Vector2.DistanceSquared(previous[i].Position, position) > 0.01f ? TouchPhase.Moved : TouchPhase.Stationary;
            break;
        }
        current.Add(new Touch(id, position, phase));
    }

    /// <summary>Ends the frame: fingers that were down and were not reported are lifted where they last were.</summary>
    public void End()
    {
        for (int i = 0; i < previous.Count; i++)
        {
            bool present = false;
            for (int j = 0; j < current.Count; j++) present |= current[j].Id == previous[i].Id;
            if (!present) current.Add(previous[i] with { Phase = TouchPhase.Ended });
        }
    }

    /// <summary>Lifts every finger (focus lost): each active touch ends this frame.</summary>
    public void CancelAll()
    {
        for (int i = 0; i < current.Count; i++) current[i] = current[i] with { Phase = TouchPhase.Canceled };
    }
}
