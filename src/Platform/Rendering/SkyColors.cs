namespace Nestbound.Platform;

/// <summary>
/// The sky behind the scene: the skybox colour overhead fading to the fog colour at the horizon. The skybox
/// material's night float (0 day, 1 night) darkens it towards a deep shade of the ambient light.
/// </summary>
internal static class SkyColors
{
    /// <summary>How much of the ambient light the night sky overhead keeps: dark, but still blue.</summary>
    public const float NightShade = 0.5f;

    public static (Color Zenith, Color Horizon) From(RenderSettings settings)
    {
        float night = Darkening(NightAmount(settings));
        var day = settings.Skybox.Color;
        var dark = settings.AmbientColor * NightShade;
        var zenith = Color.Lerp(day, dark, night).WithAlpha(1f);
        // Without fog the horizon still takes the air's colour: pale by day, warm at dawn and dusk.
        var horizon = settings.FogEnabled ? settings.FogColor.WithAlpha(1f) : Color.Lerp(zenith, settings.FogColor, 0.7f).WithAlpha(1f);
        return (zenith, horizon);
    }

    public static float NightAmount(RenderSettings settings)
    {
        string name = settings.SkyNightProperty;
        if (string.IsNullOrEmpty(name) || !settings.Skybox.HasFloat(name)) return 0f;
        float v = settings.Skybox.GetFloat(name);
        return float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;
    }

    /// <summary>
    /// How dark the sky overhead is for a night amount: a clock's value moves evenly through the day, but the
    /// sky stays blue through the morning and afternoon and turns quickly around the half-way point.
    /// </summary>
    public static float Darkening(float night)
    {
        float t = Math.Clamp((night - 0.3f) / 0.4f, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>Colour of a view ray by its elevation in radians: horizon at or below 0, zenith from about 35 degrees.</summary>
    public static Color At(float elevation, Color zenith, Color horizon)
    {
        float t = Math.Clamp(elevation / 0.6f, 0f, 1f);
        t = t * t * (3f - 2f * t);
        return Color.Lerp(horizon, zenith, t);
    }
}
