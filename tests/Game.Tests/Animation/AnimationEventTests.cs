/*
 * Checks when the animator calls its named events on components of the same object, how often, and
 * with which argument. A test builds a BodyModel, sets Speed or plays a state, advances the scene,
 * and reads what EventRecorder, FootstepTally or FootstepKeeper received. The expected footstep
 * numbers rest on the 0.8 m stride that BodyModel sets, so another stride would need other counts.
 * Where the start of a run would disturb a count, the recorded calls are cleared between a short
 * first run and the measured one.
 */
namespace Nestbound.Game.Tests.Animation;

public sealed class AnimationEventTests
{
    [Theory]
    [InlineData(1f, 2.5f)]
    [InlineData(2f, 5f)]
    [InlineData(4f, 10f)]
    public void Footsteps_come_twice_a_stride_with_full_weight_at_walking_speed(float speed, float stridesInTwoSeconds)
    {
        var model = BodyModel.Build();
        model.Animator.SetFloat("Speed", speed);
        model.Run(0.5f);
        // Drops the steps of the first half second, so the count covers the two measured seconds
        // alone.
        model.Events.Calls.Clear();
        model.Run(2f);
        // Stride 0.8 m: speed / 0.8 strides a second, two footfalls each.
        Assert.Equal(2f * stridesInTwoSeconds, model.Events.Count("OnFootstep"), 1f);
        foreach (var call in model.Events.Calls) Assert.Equal(1f, (float)call.Argument!, 3);
    }

    [Fact]
    public void A_slow_shuffle_reports_its_lower_clip_weight_and_standing_still_makes_no_footsteps()
    {
        var model = BodyModel.Build();
        model.Animator.SetFloat("Speed", 0.4f);
        model.Run(5f);
        // 0.4 / 0.8 is half a stride a second, so five seconds hold about five footfalls; four
        // leaves room for where the cycle starts.
        Assert.True(model.Events.Count("OnFootstep") >= 4);
        foreach (var call in model.Events.Calls) Assert.Equal(0.4f, (float)call.Argument!, 3);

        model.Animator.SetFloat("Speed", 0f);
        // A step already due may still land just after the speed drops, so a tenth of a second
        // passes before the list is cleared.
        model.Run(0.1f);
        model.Events.Calls.Clear();
        model.Run(5f);
        Assert.Empty(model.Events.Calls);
    }

    [Fact]
    public void The_attack_hit_fires_once_per_lunge_halfway_through_it()
    {
        var model = BodyModel.Build();
        model.Step();
        float start = model.Scene.Time.Time;
        model.Animator.Play("Attack");
        model.Run(1f);
        var hit = Assert.Single(model.Events.Calls, c => c.Operation == "OnAttackHit");
        // The lunge lasts about 0.5 s, so its middle is at 0.25 s; the upper bound allows the hit
        // to land one frame of 1/60 s later.
        Assert.InRange(hit.Time - start, 0.24f, 0.27f);
    }

    [Fact]
    public void Added_events_fire_once_per_cycle_with_their_argument()
    {
        var model = BodyModel.Build();
        // Removes the controller's own events, which is why OnFootstep must stay at zero below.
        model.Animator.ClearEvents();
        model.Animator.AddEvent("Idle", 0.5f, "Sigh", "haaa");
        model.Animator.AddEvent("Walk", 0f, "PlaySoundFootstep");
        model.Run(9.1f);   // three idle cycles of 3 s, each passing its middle once
        Assert.Equal(3, model.Events.Count("Sigh"));
        Assert.All(model.Events.Calls, c => Assert.Equal("haaa", c.Argument));
        Assert.Equal(0, model.Events.Count("OnFootstep"));

        model.Animator.SetFloat("Speed", 1.6f);   // two strides a second
        model.Events.Calls.Clear();
        model.Run(3f);
        // Three seconds at two strides make six cycle starts; five is accepted because the cycle
        // may begin anywhere.
        Assert.InRange(model.Events.Count("PlaySoundFootstep"), 5, 6);
        Assert.Equal(0, model.Events.Count("Sigh"));
    }

    [Fact]
    public void A_long_frame_fires_an_event_once_not_once_per_cycle_it_skipped()
    {
        var model = BodyModel.Build();
        model.Animator.ClearEvents();
        model.Animator.AddEvent("Walk", 0.5f, "PlaySoundFootstep");
        model.Animator.SetFloat("Speed", 8f);   // ten strides a second
        // Moves the body into its walk first, so the long frame below starts in mid-walk and the
        // calls of this frame can be discarded.
        model.Scene.Step(0.05f);
        model.Events.Calls.Clear();
        model.Scene.Step(0.3f);   // three strides in one frame
        Assert.Equal(1, model.Events.Count("PlaySoundFootstep"));
    }

    [Fact]
    public void A_disabled_animator_raises_no_events()
    {
        var model = BodyModel.Build();
        model.Animator.SetFloat("Speed", 2f);
        model.Animator.Enabled = false;
        model.Run(2f);
        Assert.Empty(model.Events.Calls);
    }

    /// <summary>
    /// Each row has one bad part: an unknown clip, a time that is not a number, or an empty
    /// operation name.
    /// </summary>
    [Theory]
    [InlineData("Gallop", 0.5f, "Neigh")]
    [InlineData("Walk", float.NaN, "Neigh")]
    [InlineData("Walk", 0.5f, "")]
    public void Events_for_unknown_clips_or_bad_times_are_refused(string clip, float time, string operation)
    {
        var log = Log.ForTests();
        var model = BodyModel.Build(log: log);
        model.Animator.AddEvent(clip, time, operation);
        Assert.True(log.Contains(LogLevel.Warning, "refused"));
    }

    [Fact]
    public void Walking_with_footsteps_allocates_nothing_per_frame()
    {
        var model = BodyModel.Build();
        // The recorder's growing list would allocate during the measurement, so the tally replaces
        // it; model.Events must not be used after this.
        model.Scene.Destroy(model.Events);
        var tally = model.Root.AddComponent<FootstepTally>();
        model.Animator.SetFloat("Speed", 2f);
        model.Run(1f);
        Assert.True(tally.Steps > 0);
        int before = tally.Steps;
        // The step range below spans the runs Fewest makes together: about 20 steps at five a
        // second is four one-second runs, so a different number of runs there needs a different
        // range.
        Assert.Equal(0, Nestbound.Tests.Support.Allocations.Fewest(() => model.Run(1f)));
        // Five footfalls a second at full weight, so the reused argument still carries the right value.
        Assert.InRange(tally.Steps - before, 19, 21);
        Assert.Equal(tally.Steps, tally.WeightSum, 2);
    }

    [Fact]
    public void A_receiver_that_keeps_its_footstep_arguments_keeps_each_weight_as_it_was_sent()
    {
        var model = BodyModel.Build();
        var keeper = model.Root.AddComponent<FootstepKeeper>();
        model.Animator.SetFloat("Speed", 0.4f);
        model.Run(5f);
        int slow = keeper.Kept.Count;
        Assert.True(slow >= 4);
        model.Animator.SetFloat("Speed", 2f);
        model.Run(2f);
        Assert.True(keeper.Kept.Count > slow);
        // Were one boxed argument reused for receivers that take an object, these early entries
        // would now read 1 instead of 0.4.
        for (int i = 0; i < slow; i++) Assert.Equal(0.4f, (float)keeper.Kept[i], 3);
        Assert.Equal(1f, (float)keeper.Kept[^1], 3);
    }
}
