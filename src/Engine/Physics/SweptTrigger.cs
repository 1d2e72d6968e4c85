namespace Nestbound.Engine;

/// <summary>A trigger a body's collider touched part-way through a move; it counts as entered even if left again.</summary>
internal readonly record struct SweptTrigger(Collider Body, Collider Trigger)
{
    private const int Limit = 64;

    /// <summary>Notes the touch once; a runaway list (a body grinding through a trigger field) stops growing.</summary>
    public static void Note(List<SweptTrigger> list, Collider body, Collider trigger)
    {
        if (list.Count >= Limit) return;
        for (int i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i].Body, body) && ReferenceEquals(list[i].Trigger, trigger)) return;
        }
        list.Add(new SweptTrigger(body, trigger));
    }
}
