using System.Numerics;

namespace Nestbound.Platform;

/// <summary>Reads the scene's lights, ambient and fog into the values the lit shader takes.</summary>
internal static class LightingBuilder
{
    /// <summary>Blob shadow darkness when the scene has no sun to say otherwise.</summary>
    public const float DefaultShadowStrength = 0.5f;

    public static FrameLighting Build(RenderWorld world, Vector3 cameraPosition)
    {
        var settings = world.Settings;
        var sun = PickSun(world);
        var moon = PickMoon(world, sun);
        var fogStart = settings.FogStart;
        var fogEnd = settings.FogEnd;
        bool fogOn = settings.FogEnabled && float.IsFinite(fogStart) && float.IsFinite(fogEnd) && fogEnd > 0f;
        return new FrameLighting
        {
            ViewPosition = Handedness.ToGl(cameraPosition),
            Ambient = ColorConvert.ToVector3(settings.AmbientColor),
            SunDirection = TowardsLight(sun),
            SunColor = Radiance(sun),
            MoonDirection = TowardsLight(moon),
            MoonColor = Radiance(moon),
            FogColor = ColorConvert.ToVector3(settings.FogColor),
            FogRange = new Vector2(MathF.Min(fogStart, fogEnd), fogEnd),
            FogOn = fogOn,
            ShadowStrength = ShadowOf(sun, moon),
        };
    }

    /// <summary>Blob shadows follow the brighter of the two lights: the sun's by day, the moon's at night.</summary>
    public static float ShadowOf(Light? sun, Light? moon)
    {
        if (sun == null) return DefaultShadowStrength;
        var caster = moon != null && Brightness(moon) > Brightness(sun) ? moon : sun;
        return Clamp01(caster.ShadowStrength);
    }

    /// <summary>The scene's sun when it is switched on, else the first enabled light.</summary>
    public static Light? PickSun(RenderWorld world)
    {
        var sun = world.Settings.Sun;
        if (sun != null && sun.IsActiveAndEnabled) return sun;
        var lights = world.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            if (lights[i].IsActiveAndEnabled) return lights[i];
        }
        return null;
    }

    /// <summary>The second light (the moon): the first enabled light that is not the sun.</summary>
    public static Light? PickMoon(RenderWorld world, Light? sun)
    {
        var lights = world.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            if (lights[i] != sun && lights[i].IsActiveAndEnabled) return lights[i];
        }
        return null;
    }

    private static Vector3 TowardsLight(Light? light)
    {
        if (light == null) return Vector3.UnitY;
        var forward = light.Transform.Forward;
        return forward.LengthSquared() > 0f && float.IsFinite(forward.X) ? Handedness.ToGl(-Vector3.Normalize(forward)) : Vector3.UnitY;
    }

    private static Vector3 Radiance(Light? light)
    {
        if (light == null) return Vector3.Zero;
        float intensity = float.IsFinite(light.Intensity) ? MathF.Max(0f, light.Intensity) : 0f;
        return ColorConvert.ToVector3(light.Color) * intensity;
    }

    private static float Brightness(Light light)
    {
        var radiance = Radiance(light);
        return radiance.X + radiance.Y + radiance.Z;
    }

    private static float Clamp01(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;
}
