namespace Nestbound.Platform;

/// <summary>
/// The sky behind the scene: the skybox colour overhead fading to the fog colour at the horizon. The skybox
/// material's night float (0 day, 1 night) darkens it towards the ambient light.
/// </summary>
internal static class SkyColors
{
    public static (Color Zenith, Color Horizon) From(RenderSettings settings)
    {
        float night = NightAmount(settings);
        var day = settings.Skybox.Color;
        var dark = settings.AmbientColor * 0.35f;
        var zenith = Color.Lerp(day, dark, night).WithAlpha(1f);
        var horizon = settings.FogEnabled ? settings.FogColor.WithAlpha(1f) : Color.Lerp(zenith, Color.White, 0.35f * (1f - night)).WithAlpha(1f);
        return (zenith, horizon);
    }

    public static float NightAmount(RenderSettings settings)
    {
        string name = settings.SkyNightProperty;
        if (string.IsNullOrEmpty(name) || !settings.Skybox.HasFloat(name)) return 0f;
        float v = settings.Skybox.GetFloat(name);
        return float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;
    }

    /// <summary>Colour of a view ray by its elevation in radians: horizon at or below 0, zenith from about 35 degrees.</summary>
    public static Color At(float elevation, Color zenith, Color horizon)
    {
        float t = Math.Clamp(elevation / 0.6f, 0f, 1f);
        t = t * t * (3f - 2f * t);
        return Color.Lerp(horizon, zenith, t);
    }
}
