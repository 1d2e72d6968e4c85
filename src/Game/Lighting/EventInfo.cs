namespace Veskar;

/// <summary>One timed event of the day: fired once when the clock reaches its hour, re-armed each new day.</summary>
public sealed class EventInfo
{
    /// <summary>Written to the log when the event fires.</summary>
    public string eventName = string.Empty;

    /// <summary>Hour of the day, 0 to 24.</summary>
    public float Time;

    /// <summary>Its listeners are bound in the scene.</summary>
    public SceneEvent Event = new();

    /// <summary>Set when the event has fired today.</summary>
    public bool executed;
}
