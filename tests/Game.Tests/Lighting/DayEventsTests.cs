/// <summary>
/// Checks when the clock's timed events fire and when the daily reset arms them again. Rig makes a
/// day last 24 seconds, so seconds run equal hours passed, and AddEvent returns a list that gains
/// the clock's hour at each firing. An event fires when the clock is within 0.2 hours of its time,
/// and its executed flag keeps it from firing again until a reset.
/// </summary>
public sealed class DayEventsTests
{
    // One game hour a second: a frame of 1/60 s moves the clock a minute.
    private const float Minute = 1f / 60f;

    private static LightingRig Rig(float start, bool eventsOn = true) => new(configure: c =>
    {
        c.StartTime = start;
        c.CycleDuration = 24f;
        c.IsEventsOn = eventsOn;
    });

    [Fact]
    public void An_event_fires_once_on_reaching_its_hour_within_the_tolerance_and_again_the_next_day()
    {
        var rig = Rig(11.5f);
        var noon = rig.AddEvent("Noon", 12f);
        // 11.5 plus 0.29 is 11.79, just short of the window's lower edge at 11.8. The next second
        // carries the clock through the whole window, where many frames qualify but one may fire.
        rig.World.RunFor(0.29f);
        Assert.Empty(noon);
        rig.World.RunFor(1f);
        var first = Assert.Single(noon);
        // The first frame whose clock lies in [11.8, 12.2].
        Assert.InRange(first, 11.8f, 11.8f + Minute + 1e-4f);
        Assert.Equal(1, rig.Infos("Event: Noon"));
        rig.World.RunFor(24f);
        Assert.Equal(2, noon.Count);
        Assert.InRange(noon[1], 11.8f, 11.8f + Minute + 1e-4f);
    }

    [Fact]
    public void The_distance_to_an_event_does_not_wrap_around_midnight()
    {
        // The clock stands at 0.05 and the event at 23.95: 0.1 hours apart across midnight, but
        // 23.9 by plain subtraction, so it must not fire.
        var rig = new LightingRig(configure: c =>
        {
            c.IsDayCycleOn = false;
            c.TimeOfDay = 0.05f;
            c.IsEventsOn = true;
        });
        var late = rig.AddEvent("Late", 23.95f);
        rig.World.Step(10);
        Assert.Empty(late);
    }

    [Fact]
    public void An_event_at_midnight_fires_once_a_day_even_though_the_daily_reset_comes_in_the_same_frame()
    {
        var rig = Rig(23.5f);
        var midnight = rig.AddEvent("Midnight", 0f);
        // Runs from 23.5 to about 1.0. Were the reset to re-arm the event after it fired, the next
        // frame, still within 0.2 of midnight, would fire it a second time.
        rig.World.RunFor(1.5f);
        var first = Assert.Single(midnight);
        Assert.InRange(first, 0f, Minute + 1e-4f);
        Assert.Equal(1, rig.Infos("Day completed + reset"));
        rig.World.RunFor(24f);
        Assert.Equal(2, midnight.Count);
        Assert.Equal(2, rig.Infos("Event: Midnight"));
        Assert.Equal(2, rig.Infos("Day completed + reset"));
    }

    [Fact]
    public void A_start_before_the_reset_hour_resets_the_day_in_the_first_frame()
    {
        var rig = Rig(0.05f);
        var early = rig.AddEvent("Early", 0.1f);
        rig.World.Step();
        Assert.True(rig.Clock.DayCycleCompleted);
        Assert.Equal(1, rig.Infos("Day completed + reset"));
        Assert.Single(early);
        // Moves the clock to about 0.55, past the reset hour, which clears the flag. Until then
        // the flag holds off further resets; another one inside the window around 0.1 would fire
        // Early again.
        rig.World.RunFor(0.5f);
        Assert.False(rig.Clock.DayCycleCompleted);
        Assert.Single(early);
    }

    [Fact]
    public void Events_already_fired_are_re_armed_at_scene_start_and_by_the_daily_reset()
    {
        var rig = Rig(11f);
        var noon = rig.AddEvent("Noon", 12f);
        // Set before the first frame, like a flag left over from earlier play; unless scene start
        // cleared it, Noon would be skipped on the first day.
        rig.Clock.events[0].executed = true;
        rig.World.RunFor(2f);
        Assert.Single(noon);
        rig.Clock.ResetEvents();
        Assert.False(rig.Clock.events[0].executed);
    }

    [Fact]
    public void With_events_off_nothing_fires_and_nothing_resets()
    {
        var rig = Rig(23.9f, eventsOn: false);
        var midnight = rig.AddEvent("Midnight", 0f);
        // Carries the clock over midnight to about 0.9, through both the event's window and the
        // time of the daily reset.
        rig.World.RunFor(1f);
        Assert.Empty(midnight);
        Assert.Equal(0, rig.Infos("Day completed + reset"));
    }
}
