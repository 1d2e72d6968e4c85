/*
 * Checks how the day clock picks its starting hour, advances and wraps, using a LightingRig
 * configured before its first frame. A step of zero seconds runs that frame, where the clock
 * starts, without moving it, so the starting hour can be read exactly; RunFor or a later step then
 * lets time pass. WrapHours is also tested directly for hours outside one day.
 */
using Veskar;

public sealed class DayClockTests
{
    [Theory]
    [InlineData(24f, 0f)]
    [InlineData(7.5f, 7.5f)]
    [InlineData(0f, 0f)]
    [InlineData(12f, 12f)]
    [InlineData(30f, 6f)]
    public void The_clock_starts_at_the_start_time_and_24_is_midnight(float start, float expected)
    {
        var rig = new LightingRig(configure: c => c.StartTime = start);
        rig.World.Scene.Step(0f);
        Assert.Equal(expected, rig.Clock.TimeOfDay, 5);
    }

    [Fact]
    public void With_the_cycle_off_the_clock_keeps_the_hour_the_scene_gave_it()
    {
        // At the default 15 seconds an hour, 5 seconds would move a running clock by a third of an
        // hour, to 20.33. An exact 20 shows that neither the start time nor the passing frames
        // touched it.
        var rig = new LightingRig(configure: c =>
        {
            c.IsDayCycleOn = false;
            c.TimeOfDay = 20f;
        });
        rig.World.RunFor(5f);
        Assert.Equal(20f, rig.Clock.TimeOfDay);
    }

    [Fact]
    public void Past_midnight_the_clock_wraps_to_the_small_hours_instead_of_counting_on()
    {
        var rig = new LightingRig(configure: c => c.StartTime = 23.999f);
        rig.World.Scene.Step(0f);
        // The step adds 0.1 * 24 / 360 = 0.0066667 hours, giving 24.0056667, which wraps to
        // 0.0056667.
        rig.World.Scene.Step(0.1f);
        // 0.1 s of a 360 s day is 0.00667 hours.
        Assert.Equal(0.0056667f, rig.Clock.TimeOfDay, 4);
    }

    [Fact]
    public void A_game_hour_lasts_fifteen_seconds_of_a_default_day_and_a_pause_stops_the_clock()
    {
        var rig = new LightingRig(configure: c => c.StartTime = 8f);
        rig.World.RunFor(15f);
        Assert.Equal(9f, rig.Clock.TimeOfDay, 2);
        // Frames still run at a time scale of 0, but each passes no game time, so the clock must
        // follow scaled time to stand still.
        rig.World.Scene.Time.TimeScale = 0f;
        rig.World.RunFor(15f);
        Assert.Equal(9f, rig.Clock.TimeOfDay, 2);
    }

    [Fact]
    public void A_random_start_that_draws_24_starts_at_midnight()
    {
        // This seed's random source gives 24 after a few thousand draws; the scene's source is brought there.
        const int seed = 2533;
        var twin = new SceneRandom(seed);
        int draws = 0;
        // Range can return its upper bound, so 24 is a possible draw. The twin shares the scene's
        // seed and counts the draws that come before it.
        while (twin.Range(0f, 24f) < 24f)
        {
            draws++;
            Assert.True(draws < 100_000, "the seed no longer draws 24 early");
        }
        var rig = new LightingRig(seed, c => c.RandomStartTime = true);
        // Uses up the same number of draws, so the next one, made by the clock as it starts, is
        // the 24. Any extra draw from the scene's source before that would shift the sequence and
        // break the test.
        for (int i = 0; i < draws; i++) rig.World.Scene.Random.Range(0f, 24f);
        rig.World.Scene.Step(0f);
        Assert.Equal(0f, rig.Clock.TimeOfDay);
        Assert.Equal(1, rig.Infos("Random Start Time: 0"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(99)]
    public void A_random_start_is_an_hour_of_the_day_and_says_which_in_the_log(int seed)
    {
        var rig = new LightingRig(seed, c => c.RandomStartTime = true);
        rig.World.Scene.Step(0f);
        float hour = rig.Clock.TimeOfDay;
        Assert.InRange(hour, 0f, 23.99999f);
        // The logged hour is the one after wrapping, written with a decimal point whatever the
        // machine's culture.
        Assert.Equal(1, rig.Infos("Random Start Time: " + hour.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void A_day_of_no_length_is_reported_once_and_the_clock_runs_at_the_shortest_day()
    {
        var rig = new LightingRig(configure: c =>
        {
            c.StartTime = 1f;
            c.CycleDuration = 0f;
        });
        rig.World.RunFor(0.5f);
        // The shortest day is one second: half a second is half a day.
        Assert.Equal(13f, rig.Clock.TimeOfDay, 1);
        // The bad duration holds for the whole run, yet the warning must not repeat each frame.
        Assert.Equal(1, rig.World.Warnings("CycleDuration"));
        Assert.Equal(0, rig.World.Log.ErrorCount);
    }

    /// <summary>
    /// Whole days are added or removed: -1 becomes 23 and 48.5 loses two days to become 0.5. NaN
    /// becomes 0, since it would otherwise survive every later addition to the clock.
    /// </summary>
    [Theory]
    [InlineData(24f, 0f)]
    [InlineData(-1f, 23f)]
    [InlineData(48.5f, 0.5f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(23.5f, 23.5f)]
    public void Hours_wrap_into_one_day(float hours, float expected)
    {
        Assert.Equal(expected, LightingManager.WrapHours(hours), 5);
    }
}
