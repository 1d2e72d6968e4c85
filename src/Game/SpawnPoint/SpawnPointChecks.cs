/// <summary>What both kinds of spawn point say about a scene that wired them wrongly.</summary>
internal static class SpawnPointChecks
{
    /// <summary>A respawn time that is not a number would never come due: the default is used instead.</summary>
    public static float RespawnTime(Component point, float seconds, float fallback)
    {
        if (float.IsFinite(seconds)) return seconds;
        point.Scene.Log.Warning($"Spawn point '{point.Name}': respawn time {seconds} is not a number of seconds; {fallback} is used.");
        return fallback;
    }

    public static void Check(Component point, Component? element, string kind)
    {
        if (element == null || element.IsDestroyed)
        {
            point.Scene.Log.Warning($"Spawn point '{point.Name}' has no {kind} to bring back.");
            return;
        }
        // The point counts in its own update: switched off with its element, it would never bring it back.
        for (var t = point.Transform; t != null; t = t.Parent)
        {
            if (t != element.Transform) continue;
            point.Scene.Log.Error($"Spawn point '{point.Name}' sits on or under its {kind} '{element.Name}'; it stops counting when the {kind} is gone.");
            return;
        }
    }
}
