using Veskar;

namespace Nestbound.App;

/// <summary>Starts the scene's day-night clock at a chosen hour, for screenshots and measuring.</summary>
internal static class ClockStart
{
    public static void Apply(Scene scene, float hour)
    {
        var clock = scene.FindObjectOfType<LightingManager>(includeInactive: true);
        if (clock == null)
        {
            scene.Log.Warning("--time-of-day: this scene has no day-night clock; the option is ignored.");
            return;
        }
        // The clock is set when the scene starts, which is still to come; 24 starts it at midnight.
        clock.RandomStartTime = false;
        clock.StartTime = hour;
        clock.TimeOfDay = LightingManager.WrapHours(hour);
    }
}
