namespace Nestbound.Engine;

/// <summary>
/// Named events at normalised times of clips (by the clip's index in the controller). Progress is counted in
/// clip cycles since the state began (0 to 1 for a clip that plays once); an event fires when progress passes
/// its time, at most once a frame.
/// </summary>
internal sealed class AnimationEventList
{
    private readonly List<Entry> entries = new();

    public int Count => entries.Count;

    public void Add(int clip, float normalizedTime, string operation, object? argument) =>
        entries.Add(new Entry(clip, normalizedTime, operation, argument));

    public void Clear() => entries.Clear();

    /// <summary>Adds the events of <paramref name="clip"/> that progress from <paramref name="before"/> to <paramref name="after"/> passed.</summary>
    public void CollectDue(int clip, bool loops, float before, float after, float weight, List<DueEvent> due)
    {
        // A clip that has no share in the pose raises nothing.
        if (after <= before || weight <= 0f) return;
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (entry.Clip != clip) continue;
            float t = entry.Time;
            bool passed = loops ? MathF.Floor(after - t) > MathF.Floor(before - t) : before < t && t <= after;
            if (passed) due.Add(new DueEvent(entry.Operation, entry.Argument, weight));
        }
    }

    private readonly record struct Entry(int Clip, float Time, string Operation, object? Argument);
}
