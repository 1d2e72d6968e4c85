using Veskar;

/// <summary>
/// The sun, the moon, the ambient light, the sky and the fog colour, and the day-night clock that drives them
/// from the lighting content; the graphics value switches the fog itself. Without the content the world stays
/// in the daylight built here.
/// </summary>
public static class LightingSetup
{
    public static readonly Color SunColor = new(1f, 0.95f, 0.85f);
    public static readonly Color MoonColor = new(0.5f, 0.62f, 1f);
    public static readonly Color Ambient = new(0.5f, 0.55f, 0.62f);
    public static readonly Color Sky = new(0.55f, 0.76f, 0.95f);
    public static readonly Color Fog = new(0.72f, 0.82f, 0.92f);

    /// <summary>Seconds of play for one whole day.</summary>
    public const float DayLength = 360f;

    public static void Build(Scene scene, GameWorld world)
    {
        var sunObject = scene.Create("Sun");
        // The clock turns the sun about X; the yaw sets the line it crosses the sky on.
        sunObject.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        var sun = sunObject.AddComponent<Light>();
        sun.Color = SunColor;
        sun.Intensity = 1.1f;
        sun.ShadowStrength = 0.6f;

        var moonObject = scene.Create("Moon");
        moonObject.Transform.EulerAngles = new Vector3(90f, -30f, 0f);
        var moon = moonObject.AddComponent<Light>();
        moon.Color = MoonColor;
        moon.Intensity = 0f;
        moon.ShadowStrength = 0f;

        var settings = scene.Rendering.Settings;
        settings.Sun = sun;
        settings.AmbientColor = Ambient;
        settings.FogColor = Fog;
        settings.FogEnabled = false;
        settings.FogDensity = GraphicsSettingsManager.FOG_DENSITY;
        settings.Skybox.Color = Sky;

        var clock = scene.Create("Lighting Manager").AddComponent<LightingManager>();
        clock.SunDirectionalLight = sun;
        clock.Preset = LightingPresetContent.Read(scene.Log);
        clock.CycleDuration = DayLength;
        clock.lightIntensity = new Vector2(0f, 1f);
        clock.IsShadowChangeOn = true;
        clock.shadowStrength = 0.6f;
        clock.IsSkyBoxOn = true;
        clock.skyboxMat = settings.Skybox;
        clock.customPropertyName = settings.SkyNightProperty;
        clock.IsMoonActive = true;
        clock.MoonDirectionalLight = moon;
        clock.IsMoonRotationOn = true;
        clock.MoonIntensity = new Vector2(0f, 0.45f);
        clock.MoonShadowStrength = 0.35f;
        clock.IsEventsOn = true;
        clock.events.Add(new EventInfo { eventName = "Sunrise", Time = 6f });
        clock.events.Add(new EventInfo { eventName = "Sunset", Time = 18f });

        world.Sun = sun;
        world.Moon = moon;
        world.Lighting = clock;
    }
}
