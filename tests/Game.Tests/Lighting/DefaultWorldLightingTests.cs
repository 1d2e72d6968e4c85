/// <summary>
/// Checks the lighting that the default scene wires up, first its connections at the start and then
/// a full day from noon to noon. The second test shortens the day to 24 seconds, so each 12-second
/// run is half a day and ends at midnight or noon. Colours, light strengths and directions are read
/// from the scene's render settings and lights, so the tests cover what the clock writes as well as
/// its hour.
/// </summary>
public sealed class DefaultWorldLightingTests
{
    [Fact]
    public void The_world_starts_at_noon_with_the_clock_driving_the_sun_the_moon_and_the_sky()
    {
        var world = GameTestWorld.WithDefaultScene();
        world.Step();
        var built = world.World!;
        var clock = built.Lighting;
        var settings = world.Scene.Rendering.Settings;
        Assert.True(clock.IsDayCycleOn);
        Assert.Equal(360f, clock.CycleDuration);
        // One frame of a 360-second day moves the clock only about 0.001 hours, so it still reads
        // noon.
        Assert.InRange(clock.TimeOfDay, 12f, 12.01f);
        Assert.Same(built.Sun, clock.SunDirectionalLight);
        Assert.Same(built.Moon, clock.MoonDirectionalLight);
        // The clock must hold the very material that the render settings use; written to another
        // one, the night value would never reach the scene's sky.
        Assert.Same(settings.Skybox, clock.skyboxMat);
        Assert.Equal(settings.SkyNightProperty, clock.customPropertyName);
        Assert.InRange(settings.Skybox.GetFloat(settings.SkyNightProperty), 0f, 0.01f);
        Assert.InRange(built.Sun.Intensity, 0.95f, 1f);
        Assert.InRange(built.Moon.Intensity, 0f, 0.01f);
    }

    [Fact]
    public void Over_a_day_the_world_turns_to_a_blue_night_and_back_to_day()
    {
        var world = GameTestWorld.WithDefaultScene();
        var built = world.World!;
        var settings = world.Scene.Rendering.Settings;
        // A day in 24 seconds, so an hour passes each second.
        built.Lighting.CycleDuration = 24f;
        world.Step();
        var noonAmbient = settings.AmbientColor;

        world.RunFor(12f);
        Assert.InRange(built.Lighting.TimeOfDay, 0f, 0.1f);
        var night = settings.AmbientColor;
        Assert.True(night.R + night.G + night.B < (noonAmbient.R + noonAmbient.G + noonAmbient.B) * 0.8f);
        Assert.True(night.B > night.R);
        Assert.InRange(built.Sun.Intensity, 0f, 0.01f);
        Assert.InRange(built.Moon.Intensity, 0.44f, 0.45f);
        Assert.InRange(settings.Skybox.GetFloat(settings.SkyNightProperty), 0.99f, 1f);
        // A light shines along its Forward, so a Y below -0.99 means straight down to within about
        // 8 degrees.
        Assert.True(built.Moon.Transform.Forward.Y < -0.99f, "the moon shines down at midnight");

        world.RunFor(12f);
        Assert.InRange(built.Lighting.TimeOfDay, 12f, 12.1f);
        Assert.InRange(built.Sun.Intensity, 0.99f, 1f);
        Assert.True(built.Sun.Transform.Forward.Y < -0.99f, "the sun stands overhead at noon");
        var again = settings.AmbientColor;
        // Sums the differences per channel and allows 0.01, as the clock may stop up to 0.1 hours
        // past noon and the ambient colour shifts slightly with it.
        Assert.True(MathF.Abs(again.R - noonAmbient.R) + MathF.Abs(again.G - noonAmbient.G) + MathF.Abs(again.B - noonAmbient.B) < 0.01f);
        // Noon to noon passes each of these hours once, so a count of 2 would mean a repeated
        // firing and 0 a missing event.
        Assert.Equal(1, world.Log.Entries.Count(e => e.Message == "Event: Sunset"));
        Assert.Equal(1, world.Log.Entries.Count(e => e.Message == "Event: Sunrise"));
        Assert.Equal(0, world.Log.ErrorCount);
    }
}
