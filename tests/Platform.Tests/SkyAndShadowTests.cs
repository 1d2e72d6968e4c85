/*
 * Checks the night amount read from the skybox, the blend of the sky from horizon to zenith, and
 * how blob shadows fade with height and towards their rim. Numbers and settings go straight into
 * SkyColors and BlobShadows, so no scene is needed.
 */
namespace Nestbound.Platform.Tests;

public class SkyAndShadowTests
{
    [Theory]
    [InlineData(null, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void The_skybox_float_sets_how_far_night_has_come(float? value, float night)
    {
        var settings = new RenderSettings();
        // The null row leaves the float unset, which must read as full day. A value of 7 is held
        // to 1, and NaN counts as 0.
        if (value is float v) settings.Skybox.SetFloat(settings.SkyNightProperty, v);
        Assert.Equal(night, SkyColors.NightAmount(settings));
    }

    [Fact]
    public void At_night_the_sky_overhead_darkens_while_the_horizon_follows_the_fog()
    {
        var settings = new RenderSettings { FogEnabled = true, FogColor = new Color(0.2f, 0.3f, 0.4f) };
        // The day colours must be taken before the night float is set, because both calls read the
        // same settings object.
        var (day, horizon) = SkyColors.From(settings);
        settings.Skybox.SetFloat(settings.SkyNightProperty, 1f);
        var (night, _) = SkyColors.From(settings);
        Assert.True(night.R + night.G + night.B < (day.R + day.G + day.B) / 2f);
        Assert.Equal(new Color(0.2f, 0.3f, 0.4f), horizon);
        // Heights outside 0 to 1 are held to the ends: -0.3 gives the horizon exactly, 1.2 the
        // zenith within a small rounding tolerance.
        Assert.Equal(horizon, SkyColors.At(-0.3f, day, horizon));
        var top = SkyColors.At(1.2f, day, horizon);
        Assert.True(MathF.Abs(top.R - day.R) + MathF.Abs(top.G - day.G) + MathF.Abs(top.B - day.B) < 1e-4f);
    }

    [Theory]
    [InlineData(0f, 0f, 1f, BlobShadows.Darkness)] // on the ground
    [InlineData(-1f, 0f, 1f, BlobShadows.Darkness)] // sunk into it
    [InlineData(2f, 0f, 1f, BlobShadows.Darkness / 2f)] // half way to fading out
    [InlineData(BlobShadows.FadeHeight, 0f, 1f, 0f)]
    [InlineData(0f, 0f, 0f, 0f)] // night: no shadow strength
    [InlineData(0f, 0f, 5f, BlobShadows.Darkness)]
    [InlineData(float.NaN, 0f, 1f, 0f)]
    public void Shadows_fade_with_height_and_follow_the_sun_strength(float bottom, float ground, float strength, float alpha)
    {
        // Strength 5 gives no more than full darkness, and a NaN height gives no shadow at all.
        Assert.Equal(alpha, BlobShadows.ShadowAlpha(bottom, ground, strength), 4);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.75f, 0.5f)]
    [InlineData(1f, 0f)]
    [InlineData(2f, 0f)]
    public void A_shadow_is_even_in_the_middle_and_soft_to_its_rim(float distance, float opacity)
    {
        // From 0.5 to the rim at 1 the opacity falls, so 0.75 gives 0.5; at 2 it stays 0 and does
        // not turn negative.
        Assert.Equal(opacity, BlobShadows.Falloff(distance), 4);
    }
}
