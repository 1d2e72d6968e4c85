/// <summary>
/// Checks that the clock copes with a missing preset, sun, sky material or sky property name. Each
/// test takes a piece away, runs many frames and expects exactly one warning, while whatever does
/// not depend on that piece keeps working. Two tests then supply the piece during play and expect
/// the next frame to use it, so the clock has to look at its pieces again each frame and not only
/// at start.
/// </summary>
public sealed class MissingPiecesTests
{
    [Fact]
    public void Without_a_preset_the_lighting_is_left_alone_and_that_is_said_once()
    {
        var rig = new LightingRig(configure: c =>
        {
            c.Preset = null;
            c.StartTime = 3f;
        });
        // Taken before the first frame, so a change made at scene start would show as well as one
        // made later.
        var ambient = rig.Settings.AmbientColor;
        rig.Sun.Intensity = 0.8f;
        rig.World.RunFor(2f);
        Assert.Equal(ambient, rig.Settings.AmbientColor);
        Assert.Equal(0.8f, rig.Sun.Intensity);
        // The clock is set at start but does not run.
        Assert.Equal(3f, rig.Clock.TimeOfDay);
        Assert.Equal(1, rig.World.Warnings("No lighting preset"));

        // The clock goes on from the 3 it was set to at start; no restart is needed.
        rig.Clock.Preset = LightingRig.Preset();
        rig.World.Step();
        Assert.NotEqual(0.8f, rig.Sun.Intensity);
        Assert.True(rig.Clock.TimeOfDay > 3f);
    }

    [Fact]
    public void Without_a_sun_only_the_ambient_and_fog_follow_the_clock_and_that_is_said_once()
    {
        var rig = new LightingRig(configure: c =>
        {
            c.SunDirectionalLight = null;
            c.IsDayCycleOn = false;
            c.TimeOfDay = 12f;
            c.IsSkyBoxOn = true;
            c.skyboxMat = new Material(Color.White, "Sky");
            c.customPropertyName = "_Night";
        });
        rig.World.RunFor(1f);
        // Noon is position 0.5 in the rig's preset, where the ambient key is white.
        Assert.Equal(Color.White, rig.Settings.AmbientColor);
        // The sky is fully set up here, yet its night value is not written: that step depends on
        // the sun too.
        Assert.False(rig.Clock.skyboxMat!.HasFloat("_Night"));
        Assert.Equal(1, rig.World.Warnings("No sun light"));
        Assert.Equal(0, rig.World.Log.ErrorCount);
    }

    [Fact]
    public void A_sun_destroyed_during_play_counts_as_missing()
    {
        var rig = new LightingRig();
        rig.World.Step();
        // The clock's field still refers to the Light after this, so a plain null reference is not
        // the only form of a missing sun.
        rig.World.Scene.Destroy(rig.Sun.GameObject);
        rig.World.RunFor(1f);
        Assert.Equal(1, rig.World.Warnings("No sun light"));
    }

    /// <summary>
    /// The cases are no material, a null name and an empty name; all three lead to the same single
    /// warning.
    /// </summary>
    [Theory]
    [InlineData(false, "_Night")]
    [InlineData(true, null)]
    [InlineData(true, "")]
    public void A_sky_switched_on_without_its_material_or_float_name_is_said_once_and_the_rest_still_runs(bool withMaterial, string? property)
    {
        var rig = new LightingRig(configure: c =>
        {
            c.IsSkyBoxOn = true;
            c.skyboxMat = withMaterial ? new Material(Color.White, "Sky") : null;
            c.customPropertyName = property;
            c.IsDayCycleOn = false;
            c.TimeOfDay = 6f;
        });
        rig.World.RunFor(2f);
        Assert.Equal(1, rig.World.Warnings("The sky is switched on"));
        Assert.Equal(0, rig.World.Log.ErrorCount);
        // At six the sun is halfway between its midnight 0 and its noon 1, which shows the lights
        // are still driven without the sky.
        Assert.Equal(0.5f, rig.Sun.Intensity, 2);

        rig.Clock.skyboxMat = new Material(Color.White, "Sky");
        rig.Clock.customPropertyName = "_Night";
        rig.World.Step();
        // The night value at six is 0.5 as well, written in the first frame after both pieces are
        // supplied.
        Assert.Equal(0.5f, rig.Clock.skyboxMat.GetFloat("_Night"), 2);
    }
}
