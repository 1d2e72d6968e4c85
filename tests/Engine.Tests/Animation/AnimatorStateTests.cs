/*
 * Checks how an animator picks and leaves its states, using the puppet whose rules run in the
 * order DimGlow, Glow, Bow with Stand as the fallback. The tests set bools or triggers, or call
 * Play, then advance the scene in fixed frames and read CurrentState, the trunk's pose and the
 * recorded events. Expected times follow from the clip lengths: the bow lasts 0.5 s and the flash
 * 0.4 s.
 */
namespace Nestbound.Engine.Tests.Animation;

public sealed class AnimatorStateTests
{
    /// <summary>
    /// The row for Lit with Bowing proves order: both the Glow and Bow rules hold, and Glow wins
    /// because it was added first. Dim alone satisfies no rule, since DimGlow needs Lit as well.
    /// </summary>
    public static TheoryData<string[], string> StatesByParameters => new()
    {
        { Array.Empty<string>(), "Stand" },
        { new[] { "Lit" }, "Glow" },
        { new[] { "Lit", "Dim" }, "DimGlow" },
        { new[] { "Dim" }, "Stand" },
        { new[] { "Lit", "Bowing" }, "Glow" },
        { new[] { "Bowing" }, "Bow" },
    };

    [Theory]
    [MemberData(nameof(StatesByParameters))]
    public void The_first_rule_whose_bools_are_all_set_picks_the_state_and_the_first_state_is_the_fallback(string[] bools, string expected)
    {
        var puppet = Puppet.Build();
        foreach (var b in bools) puppet.Animator.SetBool(b, true);
        puppet.Step();
        Assert.Equal(expected, puppet.Animator.CurrentState);
        // Clearing the bools does not cut a bow short, so the one-second run leaves time for the
        // 0.5 s one-shot to end before Stand is expected.
        foreach (var b in bools) puppet.Animator.SetBool(b, false);
        puppet.Run(1f);
        Assert.Equal("Stand", puppet.Animator.CurrentState);
    }

    [Fact]
    public void Play_runs_a_one_shot_once_then_hands_back_to_the_rules()
    {
        var puppet = Puppet.Build();
        puppet.Step();
        puppet.Animator.Play("Bow");
        Assert.Equal("Bow", puppet.Animator.CurrentState);
        // At 0.45 s the bow is 0.9 of the way through, so its 40-degree turn stands near 36.
        // Another 0.1 s passes the 0.5 s end.
        puppet.Run(0.45f);
        Assert.Equal("Bow", puppet.Animator.CurrentState);
        Assert.InRange(puppet.TrunkBow, 30f, 40f);
        puppet.Run(0.1f);
        Assert.Equal("Stand", puppet.Animator.CurrentState);
        puppet.Run(1f);
        Assert.Equal(0f, puppet.TrunkBow, 3);
        Assert.Equal(1, puppet.Events.Count("OnBow"));
    }

    [Fact]
    public void Play_by_hash_and_unknown_states()
    {
        var log = Log.ForTests();
        var puppet = Puppet.Build(log: log);
        puppet.Animator.Play(Animator.StringToHash("Glow"));
        Assert.Equal("Glow", puppet.Animator.CurrentState);
        puppet.Animator.Play("Dance");
        // The repeated request must not add a second warning, and the state playing before it
        // stays.
        puppet.Animator.Play("Dance");
        Assert.Equal("Glow", puppet.Animator.CurrentState);
        Assert.Equal(1, log.WarningCount);
        Assert.True(log.Contains(LogLevel.Warning, "no state 'Dance'"));
    }

    [Fact]
    public void A_one_shot_whose_rule_holds_plays_again_each_time_it_ends()
    {
        var puppet = Puppet.Build();
        puppet.Animator.SetBool("Bowing", true);
        // Bows start at 0, 0.5, 1 and 1.5 s and raise their event halfway, at 0.25, 0.75 and 1.25
        // s. At 1.6 s the fourth bow is running but its event is not yet due, hence three.
        puppet.Run(1.6f);
        Assert.Equal("Bow", puppet.Animator.CurrentState);
        Assert.Equal(3, puppet.Events.Count("OnBow"));
    }

    [Fact]
    public void A_trigger_plays_its_state_once_and_is_used_up()
    {
        var puppet = Puppet.Build();
        var animator = puppet.Animator;
        animator.SetBool("Lit", true);
        animator.SetTrigger("Ring");
        int flashes = 0;
        string previous = "";
        for (int i = 0; i < 60 * 2; i++)
        {
            puppet.Step();
            // Counts entries into Flash rather than frames spent in it, so a second flash within
            // the two seconds would show up.
            if (animator.CurrentState == "Flash" && previous != "Flash") flashes++;
            previous = animator.CurrentState;
        }
        Assert.Equal(1, flashes);
        Assert.False(animator.GetBool("Ring"));
        Assert.Equal("Glow", animator.CurrentState);
    }

    [Fact]
    public void A_reset_trigger_plays_nothing_and_a_trigger_set_while_disabled_waits()
    {
        var puppet = Puppet.Build();
        var animator = puppet.Animator;
        animator.SetTrigger("Ring");
        animator.ResetTrigger("Ring");
        puppet.Step();
        Assert.Equal("Stand", animator.CurrentState);

        // Disabling freezes state selection but not parameters: the trigger stays set for 0.5 s
        // and is acted on in the first step after enabling.
        animator.Enabled = false;
        animator.SetTrigger("Ring");
        puppet.Run(0.5f);
        Assert.Equal("Stand", animator.CurrentState);
        Assert.True(animator.GetBool("Ring"));
        animator.Enabled = true;
        puppet.Step();
        Assert.Equal("Flash", animator.CurrentState);
    }

    [Fact]
    public void A_state_change_cross_fades_and_a_fade_of_zero_switches_at_once()
    {
        var puppet = Puppet.Build();
        puppet.Animator.CrossFadeSeconds = 0.2f;
        puppet.Step();
        puppet.Animator.SetBool("Lit", true);
        puppet.Run(0.1f);
        Assert.InRange(puppet.TrunkLift, 0.2f, 0.3f);   // about half of the glow's 0.5 m lift
        puppet.Run(0.15f);
        Assert.Equal(0.5f, puppet.TrunkLift, 4);

        puppet.Animator.CrossFadeSeconds = 0f;
        puppet.Animator.SetBool("Lit", false);
        puppet.Step();
        Assert.Equal(0f, puppet.TrunkLift, 4);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-1f)]
    public void A_cross_fade_that_is_not_a_length_is_refused(float seconds)
    {
        var log = Log.ForTests();
        var puppet = Puppet.Build(log: log);
        puppet.Animator.CrossFadeSeconds = seconds;
        // A refused value leaves the setting as it was, here the 0.15 s it starts with.
        Assert.Equal(0.15f, puppet.Animator.CrossFadeSeconds);
        Assert.True(log.Contains(LogLevel.Warning, "cross-fade"));
    }
}
