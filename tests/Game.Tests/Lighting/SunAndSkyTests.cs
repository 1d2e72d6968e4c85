/*
 * Checks how a day fraction drives the sun, moon, sky value, ambient light and fog of a
 * LightingManager inside a LightingRig. Many tests get their rig from Driven, which turns the day
 * cycle off, and then pass a fraction straight to UpdateLighting or UpdateMoonLighting, where 0 is
 * midnight and 0.5 is noon. The others build the rig themselves and step its world, so the manager
 * works from its own TimeOfDay. Results are read back from the lights, the sky material and the
 * manager's fields.
 */
using Veskar;

public sealed class SunAndSkyTests
{
    private const string SkyFloat = "_Night";

    /// <summary>
    /// The test's own configure runs last, so it can override these defaults, as the colour and
    /// moon tests do with IsShadowChangeOn. The zero-length step lets the scene run once without
    /// time passing before UpdateLighting is called.
    /// </summary>
    private static LightingRig Driven(Action<LightingManager>? configure = null)
    {
        var rig = new LightingRig(configure: c =>
        {
            c.IsDayCycleOn = false;
            c.IsShadowChangeOn = true;
            c.IsSkyBoxOn = true;
            c.skyboxMat = new Material(Color.White, "Sky");
            c.customPropertyName = SkyFloat;
            configure?.Invoke(c);
        });
        rig.World.Scene.Step(0f);
        return rig;
    }

    [Theory]
    // The default intervals: a morning up to noon and an afternoon after it.
    [InlineData(0f, 0.5f, 0.5f, 1f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, 0.5f, 0.5f, 1f, 0.25f, 0.5f, 0.5f, 0.25f)]
    [InlineData(0f, 0.5f, 0.5f, 1f, 0.5f, 1f, 0f, 0.5f)]
    [InlineData(0f, 0.5f, 0.5f, 1f, 0.55f, 0.9f, 0.1f, 0.45f)]
    [InlineData(0f, 0.5f, 0.5f, 1f, 0.75f, 0.5f, 0.5f, 0.25f)]
    [InlineData(0f, 0.5f, 0.5f, 1f, 0.95f, 0.1f, 0.9f, 0.05f)]
    // Narrower ones leave a night at both ends and a midday between.
    [InlineData(0.25f, 0.4f, 0.6f, 0.8f, 0.1f, 0f, 1f, 0f)]
    [InlineData(0.25f, 0.4f, 0.6f, 0.8f, 0.3f, 1f / 3f, 2f / 3f, 1f / 6f)]
    [InlineData(0.25f, 0.4f, 0.6f, 0.8f, 0.5f, 1f, 0f, 0.5f)]
    [InlineData(0.25f, 0.4f, 0.6f, 0.8f, 0.7f, 0.5f, 0.5f, 0.25f)]
    [InlineData(0.25f, 0.4f, 0.6f, 0.8f, 0.9f, 0f, 1f, 0f)]
    public void Sun_intensity_sky_value_and_shadow_follow_the_part_of_the_day(
        float mx, float my, float ax, float ay, float p, float intensity, float sky, float shadow)
    {
        var rig = Driven(c =>
        {
            c.morningInterval = new Vector2(mx, my);
            c.afterNoonInterval = new Vector2(ax, ay);
        });
        // The expected numbers come from the place within an interval. For a morning of 0.25 to
        // 0.4, p = 0.3 gives (0.3 - 0.25) / 0.15 = 1/3 as intensity, 2/3 as sky value and half the
        // intensity, 1/6, as shadow. The afternoon runs the other way: 0.7 in 0.6 to 0.8 is
        // halfway, so the intensity has fallen to 0.5.
        rig.Clock.UpdateLighting(p);
        Assert.Equal(intensity, rig.Sun.Intensity, 4);
        Assert.Equal(intensity, rig.Clock.intensity, 4);
        Assert.Equal(shadow, rig.Sun.ShadowStrength, 4);
        Assert.Equal(shadow, rig.Clock._shadowStrength, 4);
        Assert.Equal(sky, rig.Clock.skyboxMat!.GetFloat(SkyFloat), 4);
        Assert.Equal(sky, rig.Clock.skyboxParam, 4);
    }

    [Fact]
    public void Night_and_midday_use_the_two_intensities_and_the_full_shadow()
    {
        var rig = Driven(c =>
        {
            c.morningInterval = new Vector2(0.25f, 0.4f);
            c.afterNoonInterval = new Vector2(0.6f, 0.8f);
            c.lightIntensity = new Vector2(0.1f, 0.9f);
            c.shadowStrength = 0.8f;
        });
        rig.Clock.UpdateLighting(0.1f);
        Assert.Equal((0.1f, 0f), (rig.Sun.Intensity, rig.Sun.ShadowStrength));
        rig.Clock.UpdateLighting(0.5f);
        Assert.Equal((0.9f, 0.8f), (rig.Sun.Intensity, rig.Sun.ShadowStrength));
        // A third of the way through the morning, so the intensity is 0.1 + (0.9 - 0.1) / 3, about
        // 0.367.
        rig.Clock.UpdateLighting(0.3f);
        Assert.Equal(0.1f + 0.8f / 3f, rig.Sun.Intensity, 4);
    }

    [Fact]
    public void A_day_fraction_that_is_no_part_of_the_day_keeps_the_last_values()
    {
        var rig = Driven();
        rig.Clock.UpdateLighting(0.25f);
        // NaN compares false with both ends of an interval, so it belongs to no part of the day.
        // The values set at 0.25, halfway up the morning, must still stand.
        rig.Clock.UpdateLighting(float.NaN);
        Assert.Equal(0.5f, rig.Sun.Intensity, 4);
        Assert.Equal(0.5f, rig.Clock.skyboxParam, 4);
    }

    [Fact]
    public void Ambient_fog_and_sun_colours_come_from_the_preset_and_the_shadow_only_when_asked()
    {
        var rig = Driven(c => c.IsShadowChangeOn = false);
        // At noon a driven shadow would be 0.5 here, so starting from 0.7 makes an unwanted write
        // show.
        rig.Sun.ShadowStrength = 0.7f;
        rig.Clock.UpdateLighting(0.5f);
        Assert.Equal(Color.White, rig.Settings.AmbientColor);
        Assert.Equal(new Color(0.1f, 0.1f, 0.3f), rig.Settings.FogColor);
        Assert.Equal(new Color(1f, 0.9f, 0.8f), rig.Sun.Color);
        Assert.Equal(0.7f, rig.Sun.ShadowStrength);
        rig.Clock.UpdateLighting(0f);
        Assert.Equal(Color.Black, rig.Settings.AmbientColor);
    }

    [Theory]
    [InlineData(0f, 270f)]
    [InlineData(6f, 0f)]
    [InlineData(12f, 90f)]
    [InlineData(18f, 180f)]
    public void The_sun_stands_at_its_hour_angle(float hour, float pitch)
    {
        var rig = Driven();
        // The expected pitch is hour * 15 - 90, brought into 0 to 360: midnight gives -90, read
        // back as 270. Yaw 330 and roll 10 are the sun's own and must survive, even at pitch 90,
        // where a rotation alone cannot tell yaw from roll.
        rig.Clock.UpdateLighting(hour / 24f);
        var euler = rig.Sun.Transform.EulerAngles;
        Assert.Equal(pitch, euler.X, 3);
        Assert.Equal(330f, euler.Y, 3);
        Assert.Equal(10f, euler.Z, 3);
        if (hour == 12f) Assert.True(Vector3.Distance(-Vector3.UnitY, rig.Sun.Transform.Forward) < 1e-4f);
    }

    [Fact]
    public void Through_a_whole_day_the_sun_keeps_its_own_yaw_and_roll_while_it_crosses_the_sky()
    {
        // One game hour a second, so the sun passes the zenith and sets within the run.
        var rig = new LightingRig(configure: c =>
        {
            c.CycleDuration = 24f;
            c.StartTime = 0f;
        });
        float lowestY = float.MaxValue, highestY = float.MinValue;
        // At sixty steps a second these frames cover one full day of 24 game hours.
        for (int frame = 0; frame < 24 * 60; frame++)
        {
            rig.World.Step();
            var euler = rig.Sun.Transform.EulerAngles;
            Assert.Equal(330f, euler.Y, 2);
            Assert.Equal(10f, euler.Z, 2);
            // The light really points where its angles say.
            var expected = Vector3.Transform(Vector3.UnitZ, Mathf.Euler(rig.Clock.TimeOfDay * 15f - 90f, -30f, 10f));
            // Comparing directions as well as angles catches angles that read back correctly while
            // the rotation itself has drifted. The yaw of -30 used here is the same heading as the
            // 330 above.
            Assert.True(Vector3.Distance(expected, rig.Sun.Transform.Forward) < 1e-3f, $"at {rig.Clock.TimeOfDay}");
            lowestY = MathF.Min(lowestY, rig.Sun.Transform.Forward.Y);
            highestY = MathF.Max(highestY, rig.Sun.Transform.Forward.Y);
        }
        // Forward is the way the light shines, so a Y near -1 means the sun is overhead and a Y
        // near 1 means it is below the ground.
        Assert.True(lowestY < -0.99f && highestY > 0.99f, "the sun went overhead and under the ground");
    }

    [Fact]
    public void About_y_the_sun_turns_its_heading_and_keeps_its_pitch()
    {
        var rig = Driven(c => c.rotationAxis = LightingManager.RotationAxis.Y);
        // The same hour angle now goes into the yaw: 0.5 * 360 - 90 = 90. Pitch 50 and roll 10 are
        // the sun's own.
        rig.Clock.UpdateLighting(0.5f);
        var euler = rig.Sun.Transform.EulerAngles;
        Assert.Equal(new Vector3(50f, 90f, 10f), euler);
    }

    [Theory]
    [InlineData(0f, 1f, 0.5f)]
    [InlineData(0.25f, 0.5f, 0.25f)]
    [InlineData(0.5f, 0f, 0f)]
    [InlineData(0.75f, 0.5f, 0.25f)]
    [InlineData(0.95f, 0.9f, 0.45f)]
    public void The_moon_is_brightest_at_midnight_and_gone_at_noon(float p, float intensity, float shadow)
    {
        var rig = Driven(c =>
        {
            c.IsShadowChangeOn = false;
            c.IsMoonActive = true;
        });
        // The moon's intensity follows |1 - 2p| and its shadow is half of that: p = 0.95 gives 0.9
        // and 0.45.
        rig.Clock.UpdateMoonLighting(p);
        Assert.Equal(intensity, rig.Moon.Intensity, 4);
        // Driven even though the sun's shadow is not.
        Assert.Equal(shadow, rig.Moon.ShadowStrength, 4);
    }

    [Fact]
    public void The_moon_turns_half_a_day_from_the_sun_and_keeps_its_own_heading()
    {
        var rig = new LightingRig(configure: c =>
        {
            c.IsDayCycleOn = false;
            c.TimeOfDay = 6f;
            c.IsMoonActive = true;
            c.IsMoonRotationOn = true;
        });
        rig.World.Step();
        // At six the sun's pitch is 0, so the moon's is 180. The angles must read back as they
        // were set, not as the equal rotation (0, 200, 180).
        Assert.Equal(new Vector3(180f, 20f, 0f), rig.Moon.Transform.LocalEulerAngles);
        Assert.Equal(0f, rig.Sun.Transform.EulerAngles.X, 3);
    }

    [Fact]
    public void A_moon_switched_off_or_missing_is_left_alone()
    {
        var rig = new LightingRig(configure: c =>
        {
            c.IsDayCycleOn = false;
            c.TimeOfDay = 0f;
        });
        // A driven moon would be at full intensity at midnight, so 0.3 surviving shows that
        // nothing wrote to it.
        rig.Moon.Intensity = 0.3f;
        rig.World.Step(3);
        Assert.Equal(0.3f, rig.Moon.Intensity);
        rig.Clock.IsMoonActive = true;
        // Now the moon is switched on but has no light to drive, which must pass without a
        // warning.
        rig.Clock.MoonDirectionalLight = null;
        rig.World.Step(3);
        Assert.Equal(0.3f, rig.Moon.Intensity);
        Assert.Equal(0, rig.World.Log.WarningCount);
    }
}
