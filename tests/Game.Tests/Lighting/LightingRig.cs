using Veskar;

/// <summary>
/// A day-night clock with a sun, a moon and a plain preset (ambient black at midnight, white at noon), in a
/// headless scene of its own; the moon is driven only when a test switches it on. Fields are set before the
/// first frame; the clock starts in it.
/// </summary>
public sealed class LightingRig
{
    public LightingRig(int seed = 12345, Action<LightingManager>? configure = null)
    {
        World = new GameTestWorld(seed);
        (Clock, Sun, Moon) = World.Build(s =>
        {
            var sunObject = s.Create("Sun");
            sunObject.Transform.EulerAngles = new Vector3(50f, -30f, 10f);
            var sun = sunObject.AddComponent<Light>();
            var moonObject = s.Create("Moon");
            moonObject.Transform.LocalEulerAngles = new Vector3(90f, 20f, 0f);
            var moon = moonObject.AddComponent<Light>();
            var clock = s.Create("Lighting Manager").AddComponent<LightingManager>();
            clock.SunDirectionalLight = sun;
            clock.MoonDirectionalLight = moon;
            clock.Preset = Preset();
            configure?.Invoke(clock);
            return (clock, sun, moon);
        });
    }

    public GameTestWorld World { get; }

    public LightingManager Clock { get; }

    public Light Sun { get; }

    public Light Moon { get; }

    public RenderSettings Settings => World.Scene.Rendering.Settings;

    public static LightingPreset Preset()
    {
        var preset = new LightingPreset();
        preset.AmbientColor.AddColorKey(0f, Color.Black);
        preset.AmbientColor.AddColorKey(0.5f, Color.White);
        preset.AmbientColor.AddColorKey(1f, Color.Black);
        preset.DirectionalColor.AddColorKey(0f, new Color(0.2f, 0.2f, 0.4f));
        preset.DirectionalColor.AddColorKey(0.5f, new Color(1f, 0.9f, 0.8f));
        preset.FogColor.AddColorKey(0f, new Color(0.1f, 0.1f, 0.3f));
        preset.FogColor.AddColorKey(1f, new Color(0.1f, 0.1f, 0.3f));
        return preset;
    }

    /// <summary>An event whose firings are counted, with the clock's hour at each.</summary>
    public List<float> AddEvent(string name, float hour)
    {
        var firedAt = new List<float>();
        var info = new EventInfo { eventName = name, Time = hour };
        info.Event.AddListener(() => firedAt.Add(Clock.TimeOfDay));
        Clock.events.Add(info);
        return firedAt;
    }

    public int Infos(string message)
    {
        int count = 0;
        foreach (var entry in World.Log.Entries)
        {
            if (entry.Level == LogLevel.Info && entry.Message == message) count++;
        }
        return count;
    }
}
