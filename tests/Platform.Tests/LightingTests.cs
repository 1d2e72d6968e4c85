/*
 * Checks how LightingBuilder turns a scene's lights and render settings into directions, colours,
 * a shadow strength, a view position and a fog switch. The tests about lights start from Lit,
 * change one light and build again, while the others start from an empty scene. Expected positions
 * and directions have Z mirrored against the scene's own axes, so a view at Z 5 comes back at Z
 * -5.
 */
namespace Nestbound.Platform.Tests;

public class LightingTests
{
    /// <summary>
    /// Only the sun is named in the settings; the moon has to be found as the remaining light.
    /// </summary>
    private static (Scene Scene, Light Sun, Light Moon) Lit()
    {
        var scene = new Scene(1, Log.ForTests());
        var sunObj = scene.Create("Sun");
        sunObj.Transform.Rotation = Mathf.Euler(90f, 0f, 0f); // shining straight down
        var sun = sunObj.AddComponent<Light>();
        sun.Color = new Color(1f, 0.5f, 0.25f);
        sun.Intensity = 2f;
        sun.ShadowStrength = 0.4f;
        var moon = scene.Create("Moon").AddComponent<Light>();
        moon.Intensity = 0.5f;
        scene.Rendering.Settings.Sun = sun;
        scene.Step(1f / 60f);
        return (scene, sun, moon);
    }

    [Fact]
    public void The_sun_lights_from_where_it_shines_and_the_other_light_is_the_moon()
    {
        var (scene, _, _) = Lit();
        var l = LightingBuilder.Build(scene.Rendering, new Vector3(0f, 0f, 5f));
        Assert.True(Vector3.Distance(l.SunDirection, Vector3.UnitY) < 1e-4f);
        // Colour times intensity: (1, 0.5, 0.25) at 2 gives (2, 1, 0.5). The moon's colour is left
        // at its default, so 0.5 in each channel also pins that default to white.
        Assert.Equal(new Vector3(2f, 1f, 0.5f), l.SunColor);
        Assert.Equal(new Vector3(0.5f), l.MoonColor);
        Assert.True(Vector3.Distance(l.MoonDirection, Vector3.UnitZ) < 1e-4f); // moon faces +Z, light comes from -Z, mirrored
        Assert.Equal(new Vector3(0f, 0f, -5f), l.ViewPosition);
        Assert.Equal(0.4f, l.ShadowStrength);
    }

    [Fact]
    public void A_switched_off_sun_hands_over_to_the_next_light()
    {
        var (scene, sun, moon) = Lit();
        sun.Enabled = false;
        var l = LightingBuilder.Build(scene.Rendering, Vector3.Zero);
        // The settings still name the disabled sun, so the pick has to skip it. The moon then
        // fills the sun's place and must not be counted a second time as the moon.
        Assert.Same(moon, LightingBuilder.PickSun(scene.Rendering));
        Assert.Equal(new Vector3(0.5f), l.SunColor);
        Assert.Equal(Vector3.Zero, l.MoonColor);
    }

    [Fact]
    public void A_scene_without_lights_is_lit_by_ambient_only_and_shadows_keep_a_default()
    {
        var scene = new Scene(1, Log.ForTests());
        var l = LightingBuilder.Build(scene.Rendering, Vector3.Zero);
        Assert.Equal(Vector3.Zero, l.SunColor);
        Assert.Equal(LightingBuilder.DefaultShadowStrength, l.ShadowStrength);
    }

    [Theory]
    [InlineData(true, 10f, 50f, true)]
    [InlineData(false, 10f, 50f, false)]
    [InlineData(true, float.NaN, 50f, false)]
    [InlineData(true, 10f, 0f, false)]
    public void Fog_is_drawn_only_when_on_and_its_range_makes_sense(bool enabled, float start, float end, bool drawn)
    {
        var scene = new Scene(1, Log.ForTests());
        var settings = scene.Rendering.Settings;
        settings.FogEnabled = enabled;
        settings.FogStart = start;
        settings.FogEnd = end;
        // Being enabled is not enough: a NaN start, or an end of 0 below a start of 10, turns the
        // fog off.
        Assert.Equal(drawn, LightingBuilder.Build(scene.Rendering, Vector3.Zero).FogOn);
    }

    [Fact]
    public void Negative_or_broken_intensities_give_no_light()
    {
        var (scene, sun, _) = Lit();
        // Unchecked, -3 would give negative colours and NaN would spread through each product;
        // both must end as exactly zero.
        sun.Intensity = -3f;
        Assert.Equal(Vector3.Zero, LightingBuilder.Build(scene.Rendering, Vector3.Zero).SunColor);
        sun.Intensity = float.NaN;
        Assert.Equal(Vector3.Zero, LightingBuilder.Build(scene.Rendering, Vector3.Zero).SunColor);
    }
}
