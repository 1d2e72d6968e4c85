/*
 * Checks the change from day to night in two places: the sky colours SkyColors derives from the
 * night amount, and the shadow strength LightingBuilder picks between sun and moon. The sky tests
 * need only numbers or RenderSettings; the shadow test uses a scene to create its Light
 * components.
 */
namespace Nestbound.Platform.Tests;

public class NightSkyTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0f)] // mid-morning: still a day sky
    [InlineData(0.5f, 0.5f)] // sunrise and sunset
    [InlineData(0.75f, 1f)]
    [InlineData(1f, 1f)]
    public void The_sky_stays_blue_through_the_day_and_turns_around_sunrise_and_sunset(float night, float darkening)
    {
        // The samples at 0.25 and 0.75 already have the end values, so the whole change falls
        // between them.
        Assert.Equal(darkening, SkyColors.Darkening(night), 4);
    }

    [Fact]
    public void The_night_sky_is_a_dark_blue_from_the_ambient_light_and_the_horizon_takes_the_air_colour()
    {
        var settings = new RenderSettings
        {
            FogEnabled = false,
            AmbientColor = new Color(0.18f, 0.25f, 0.52f),
            FogColor = new Color(0.95f, 0.6f, 0.4f),
        };
        settings.Skybox.SetFloat(settings.SkyNightProperty, 1f);
        var (zenith, horizon) = SkyColors.From(settings);
        // Blue must lead the other channels and stay between 0.2 and 0.35, well below the ambient
        // blue of 0.52.
        Assert.True(zenith.B > zenith.R && zenith.B > zenith.G && zenith.B < 0.35f, $"{zenith} is not a dark blue");
        Assert.True(zenith.B > 0.2f, $"{zenith} is black");
        // An orange air at dusk makes an orange horizon even with the fog off.
        Assert.True(horizon.R > horizon.B);
    }

    [Fact]
    public void Blob_shadows_follow_the_moon_once_it_outshines_the_sun()
    {
        var scene = new Scene(1, Log.ForTests());
        var sun = scene.Create("Sun").AddComponent<Light>();
        var moon = scene.Create("Moon").AddComponent<Light>();
        sun.ShadowStrength = 0.6f;
        moon.ShadowStrength = 0.35f;
        sun.Intensity = 1f;
        moon.Intensity = 0f;
        Assert.Equal(0.6f, LightingBuilder.ShadowOf(sun, moon));
        sun.Intensity = 0f;
        moon.Intensity = 0.45f;
        Assert.Equal(0.35f, LightingBuilder.ShadowOf(sun, moon));
        // Without a moon the sun's strength holds even at intensity 0. Without a sun the default
        // applies, although the moon shines at 0.45.
        Assert.Equal(0.6f, LightingBuilder.ShadowOf(sun, null));
        Assert.Equal(LightingBuilder.DefaultShadowStrength, LightingBuilder.ShadowOf(null, moon));
    }
}
