/*
 * Checks which state the animator is in after Play, after bools are set or cleared, and after
 * triggers. Bools hold a state for as long as they stay set, while a trigger starts a state once
 * and is then used up. Parameter changes are read by the next enabled step, so the tests step the
 * model between setting a value and reading CurrentState; Play is the exception and switches at
 * once. One-shot states return by themselves to the state the bools ask for.
 */
namespace Nestbound.Game.Tests.Animation;

public sealed class AnimatorStateTests
{
    [Fact]
    public void Play_attack_lunges_once_then_goes_back_to_walking()
    {
        var model = BodyModel.Build();
        var animator = model.Animator;
        model.Step();
        animator.Play("Attack");
        Assert.Equal("Attack", animator.CurrentState);
        // The two checks close in on the end of the lunge: still running at 0.45 s, over by 0.55
        // s.
        model.Run(0.45f);
        Assert.Equal("Attack", animator.CurrentState);
        model.Run(0.1f);
        Assert.Equal("Locomotion", animator.CurrentState);
        // Another second shows that the lunge does not start again by itself.
        model.Run(1f);
        Assert.Equal("Locomotion", animator.CurrentState);
    }

    [Fact]
    public void Play_by_hash_and_unknown_states()
    {
        var log = Log.ForTests();
        var model = BodyModel.Build(log: log);
        model.Animator.Play(Animator.StringToHash("Attack"));
        Assert.Equal("Attack", model.Animator.CurrentState);
        // An unknown state leaves the current one playing, and asking twice warns once.
        model.Animator.Play("Dance");
        model.Animator.Play("Dance");
        Assert.Equal("Attack", model.Animator.CurrentState);
        Assert.Equal(1, log.WarningCount);
        Assert.True(log.Contains(LogLevel.Warning, "no state 'Dance'"));
    }

    /// <summary>
    /// The rows with several bools fix their precedence: InWater beats FreeFall, which beats Jump.
    /// FishingCatch has no effect unless IsFishing is set too.
    /// </summary>
    public static TheoryData<string[], string> StatesByParameters => new()
    {
        { Array.Empty<string>(), "Locomotion" },
        { new[] { "InWater" }, "Swim" },
        { new[] { "Jump" }, "Jump" },
        { new[] { "FreeFall" }, "FreeFall" },
        { new[] { "Jump", "FreeFall" }, "FreeFall" },
        { new[] { "InWater", "Jump", "FreeFall" }, "Swim" },
        { new[] { "isAttack" }, "Attack" },
        { new[] { "IsFishing" }, "Fishing" },
        { new[] { "IsFishing", "FishingCatch" }, "FishingCatch" },
        { new[] { "FishingCatch" }, "Locomotion" },
    };

    [Theory]
    [MemberData(nameof(StatesByParameters))]
    public void Bools_choose_the_state(string[] bools, string expected)
    {
        var model = BodyModel.Build();
        foreach (var b in bools) model.Animator.SetBool(b, true);
        model.Step();
        Assert.Equal(expected, model.Animator.CurrentState);
        foreach (var b in bools) model.Animator.SetBool(b, false);
        // One second is enough for a lunge begun by isAttack to play out after its bool is
        // cleared; a single step would not be.
        model.Run(1f);
        Assert.Equal("Locomotion", model.Animator.CurrentState);
    }

    [Fact]
    public void A_creature_keeps_lunging_while_its_attack_bool_is_set()
    {
        var model = BodyModel.Build();
        model.Animator.SetBool("isAttack", true);
        model.Run(1.6f);
        Assert.Equal("Attack", model.Animator.CurrentState);
        // Lunges of 0.5 s hit at about 0.25, 0.75 and 1.25 s; a fourth hit would come at 1.75 s,
        // after the run has ended.
        Assert.Equal(3, model.Events.Count("OnAttackHit"));
    }

    [Fact]
    public void A_cast_trigger_plays_the_cast_once_and_is_used_up()
    {
        var model = BodyModel.Build();
        var animator = model.Animator;
        animator.SetBool("IsFishing", true);
        animator.SetTrigger("FishingCastTrigger");
        int casts = 0;
        string previous = "";
        for (int i = 0; i < 60 * 3; i++)
        {
            model.Step();
            // Counts entries into the state rather than frames spent in it, so a cast that
            // restarted after leaving would count twice.
            if (animator.CurrentState == "FishingCast" && previous != "FishingCast") casts++;
            previous = animator.CurrentState;
        }
        Assert.Equal(1, casts);
        Assert.False(animator.GetBool("FishingCastTrigger"));
        Assert.Equal("Fishing", animator.CurrentState);
    }

    [Fact]
    public void The_reel_trigger_pulls_once_then_the_body_stands_again_when_fishing_ends()
    {
        var model = BodyModel.Build();
        var animator = model.Animator;
        animator.SetBool("IsFishing", true);
        animator.SetBool("FishingCatch", true);
        model.Step();
        Assert.Equal("FishingCatch", animator.CurrentState);
        // The catch ends and the reel is triggered before the same step, so one step must go
        // straight from one state to the other.
        animator.SetBool("FishingCatch", false);
        animator.SetTrigger("FishingReelTrigger");
        model.Step();
        Assert.Equal("FishingReel", animator.CurrentState);
        // 0.7 s outlasts the pull, and IsFishing, still set, then brings the body back to Fishing.
        model.Run(0.7f);
        Assert.Equal("Fishing", animator.CurrentState);
        animator.SetBool("IsFishing", false);
        model.Step();
        Assert.Equal("Locomotion", animator.CurrentState);
    }

    [Fact]
    public void A_reset_trigger_plays_nothing_and_a_trigger_set_while_disabled_waits()
    {
        var model = BodyModel.Build();
        var animator = model.Animator;
        animator.SetTrigger("FishingCastTrigger");
        // Set and reset happen with no step between them, so the animator must not act on the
        // trigger.
        animator.ResetTrigger("FishingCastTrigger");
        model.Step();
        Assert.Equal("Locomotion", animator.CurrentState);

        animator.Enabled = false;
        animator.SetTrigger("FishingCastTrigger");
        model.Run(0.5f);
        Assert.Equal("Locomotion", animator.CurrentState);
        // A disabled animator does not use up the trigger, so the first step after enabling starts
        // the cast, even though IsFishing was never set.
        Assert.True(animator.GetBool("FishingCastTrigger"));
        animator.Enabled = true;
        model.Step();
        Assert.Equal("FishingCast", animator.CurrentState);
    }
}
