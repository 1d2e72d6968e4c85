/// <summary>The sun, the ambient light, the sky and the fog colour; the graphics value switches the fog itself.</summary>
public static class LightingSetup
{
    public static readonly Color SunColor = new(1f, 0.95f, 0.85f);
    public static readonly Color Ambient = new(0.5f, 0.55f, 0.62f);
    public static readonly Color Sky = new(0.55f, 0.76f, 0.95f);
    public static readonly Color Fog = new(0.72f, 0.82f, 0.92f);

    public static Light Build(Scene scene)
    {
        var sunObject = scene.Create("Sun");
        // Low enough to model the ground with shade, high enough that walls do not darken the paths.
        sunObject.Transform.Rotation = Mathf.Euler(50f, -30f, 0f);
        var sun = sunObject.AddComponent<Light>();
        sun.Color = SunColor;
        sun.Intensity = 1.1f;
        sun.ShadowStrength = 0.6f;

        var settings = scene.Rendering.Settings;
        settings.Sun = sun;
        settings.AmbientColor = Ambient;
        settings.FogColor = Fog;
        settings.FogEnabled = false;
        settings.FogDensity = GraphicsSettingsManager.FOG_DENSITY;
        settings.Skybox.Color = Sky;
        return sun;
    }
}
