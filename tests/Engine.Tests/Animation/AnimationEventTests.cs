/*
 * Checks when animation events fire, how often and with which argument, using a puppet whose scene
 * is stepped by hand. A test usually sets the Pace parameter, runs briefly so that the change
 * takes hold, clears the recorded calls and then measures a fixed stretch of time. OnStep belongs
 * to the puppet's own controller and carries the motion's blend weight, while Sigh is added by the
 * test with a string argument. The last test counts allocations instead and reads running totals
 * rather than recorded calls.
 */
namespace Nestbound.Engine.Tests.Animation;

public sealed class AnimationEventTests
{
    /// <summary>
    /// The stride cycles once a second for each unit of pace, so pace 2 over 2 s gives 4 events.
    /// </summary>
    [Theory]
    [InlineData(1f, 2)]
    [InlineData(2f, 4)]
    [InlineData(4f, 8)]
    public void A_stride_event_comes_once_a_cycle_at_the_rate_of_its_motion_with_full_weight(float pace, int inTwoSeconds)
    {
        var puppet = Puppet.Build();
        puppet.Animator.SetFloat("Pace", pace);
        puppet.Run(0.3f);
        puppet.Events.Calls.Clear();
        puppet.Run(2f);
        // The tolerance of one allows for an event that falls just inside or outside the window,
        // so 3 to 5 pass where 4 is expected.
        Assert.Equal(inTwoSeconds, puppet.Events.Count("OnStep"), 1f);
        Assert.All(puppet.Events.Calls, c => Assert.Equal(1f, (float)c.Argument!, 3));
    }

    [Fact]
    public void A_blended_motion_reports_its_share_and_a_still_one_raises_nothing()
    {
        var puppet = Puppet.Build();
        // A pace below 1 blends the stride in partly, and the event reports that share, here 0.4,
        // as its argument.
        puppet.Animator.SetFloat("Pace", 0.4f);
        puppet.Run(5f);
        Assert.True(puppet.Events.Count("OnStep") >= 1);
        Assert.All(puppet.Events.Calls, c => Assert.Equal(0.4f, (float)c.Argument!, 3));

        puppet.Animator.SetFloat("Pace", 0f);
        // Lets the change to standing still take effect, then drops whatever fired on the way, so
        // that only the still motion is judged.
        puppet.Run(0.1f);
        puppet.Events.Calls.Clear();
        puppet.Run(5f);
        Assert.Empty(puppet.Events.Calls);
    }

    [Fact]
    public void Added_events_fire_once_per_cycle_with_their_argument_and_clearing_drops_the_controllers_own()
    {
        var puppet = Puppet.Build();
        puppet.Animator.ClearEvents();
        puppet.Animator.AddEvent("Rest", 0.5f, "Sigh", "haaa");
        puppet.Run(6.1f);   // three cycles of 2 s, each passing its middle once
        Assert.Equal(3, puppet.Events.Count("Sigh"));
        Assert.All(puppet.Events.Calls, c => Assert.Equal("haaa", c.Argument));

        // Striding again shows that ClearEvents also removed the controller's own OnStep, which
        // would otherwise fire about twice in these 2 s.
        puppet.Animator.SetFloat("Pace", 1f);
        puppet.Run(2f);
        Assert.Equal(0, puppet.Events.Count("OnStep"));
    }

    [Fact]
    public void A_long_frame_fires_an_event_once_not_once_per_cycle_it_skipped()
    {
        var puppet = Puppet.Build();
        puppet.Animator.SetFloat("Pace", 10f);
        // A short step first puts the new pace into effect, so the long frame starts in the fast
        // stride.
        puppet.Scene.Step(0.05f);
        puppet.Events.Calls.Clear();
        puppet.Scene.Step(0.3f);   // three cycles in one frame
        Assert.Equal(1, puppet.Events.Count("OnStep"));
    }

    [Fact]
    public void A_disabled_animator_raises_no_events_and_leaves_the_pose_where_it_was()
    {
        var puppet = Puppet.Build();
        puppet.Animator.SetFloat("Pace", 1f);
        puppet.Run(0.3f);
        puppet.Animator.Enabled = false;
        var held = puppet.Rig!.ArmPart!.LocalRotation;
        puppet.Events.Calls.Clear();
        puppet.Run(2f);
        Assert.Empty(puppet.Events.Calls);
        Assert.Equal(held, puppet.Rig.ArmPart.LocalRotation);
    }

    /// <summary>
    /// Each row breaks one thing only: an unknown clip, a time that is not a number, or an empty
    /// operation name.
    /// </summary>
    [Theory]
    [InlineData("Gallop", 0.5f, "Neigh")]
    [InlineData("Stride", float.NaN, "Neigh")]
    [InlineData("Stride", 0.5f, "")]
    public void Events_for_unknown_clips_or_bad_times_are_refused(string clip, float time, string operation)
    {
        var log = Log.ForTests();
        var puppet = Puppet.Build(log: log);
        puppet.Animator.AddEvent(clip, time, operation);
        Assert.True(log.Contains(LogLevel.Warning, "refused"));
    }

    [Fact]
    public void Striding_with_events_allocates_nothing_per_frame()
    {
        var puppet = Puppet.Build();
        puppet.Events.Recording = false;
        puppet.Animator.SetFloat("Pace", 2f);
        // Warms up first, so that one-time allocations are not counted against the frames.
        puppet.Run(1f);
        int before = puppet.Events.Steps;
        // The range below centres on 8 steps, which at two a second is 4 s, so it relies on Fewest
        // repeating this 1 s run about four times.
        Assert.Equal(0, Nestbound.Tests.Support.Allocations.Fewest(() => puppet.Run(1f)));
        // Two steps a second at full weight, so the reused argument still carries the right value.
        Assert.InRange(puppet.Events.Steps - before, 7, 9);
        // With full weight each step adds 1, so the sum of weights must match the number of steps.
        Assert.Equal(puppet.Events.Steps, puppet.Events.WeightSum, 2);
    }
}
