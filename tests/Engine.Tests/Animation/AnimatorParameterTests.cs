/*
 * Covers the animator's parameters: setting and reading them by name or by hash, and what happens
 * on a wrong name, type or value. Bad calls must not throw or change a value, and are reported
 * once through a test log that the tests inspect. An unknown name earns an information entry,
 * while a wrong type or a non-finite number earns a warning. The last test checks that setting
 * parameters each frame costs no memory.
 */
namespace Nestbound.Engine.Tests.Animation;

public sealed class AnimatorParameterTests
{
    /// <summary>
    /// The expected numbers are literals because .NET seeds string.GetHashCode anew in each
    /// process; a hash built on that would fail here. The Cyrillic name covers characters outside
    /// ASCII.
    /// </summary>
    [Theory]
    [InlineData("", -2128831035)]
    [InlineData("Pace", -667751670)]
    [InlineData("Лампа", 209923889)]
    public void Name_hashes_are_the_same_in_every_run(string name, int expected) =>
        Assert.Equal(expected, Animator.StringToHash(name));

    [Fact]
    public void A_value_set_by_name_reads_back_by_hash_and_the_other_way()
    {
        var puppet = Puppet.Build();
        var animator = puppet.Animator;
        animator.SetFloat("Pace", 2.5f);
        Assert.Equal(2.5f, animator.GetFloat(Animator.StringToHash("Pace")));
        animator.SetBool(Animator.StringToHash("Lit"), true);
        Assert.True(animator.GetBool("Lit"));
        animator.SetBool("Lit", false);
        Assert.False(animator.GetBool(Animator.StringToHash("Lit")));
        animator.SetTrigger(Animator.StringToHash("Ring"));
        // A trigger reads as true through GetBool once it is set; no step runs in between that
        // could consume it.
        Assert.True(animator.GetBool("Ring"));
        animator.ResetTrigger("Ring");
        Assert.False(animator.GetBool("Ring"));
        Assert.True(animator.HasParameter("Bowing"));
        Assert.False(animator.HasParameter("Grounded"));
    }

    [Fact]
    public void Unknown_parameters_are_ignored_and_noted_once_without_a_warning()
    {
        var log = Log.ForTests();
        var puppet = Puppet.Build(log: log);
        int grounded = Animator.StringToHash("Grounded");
        // Ten rounds with three unknown names make 30 calls, yet the log may hold only three
        // entries, one for each name.
        for (int i = 0; i < 10; i++)
        {
            puppet.Animator.SetBool(grounded, true);
            puppet.Animator.SetFloat("MotionSpeed", 1f);
            puppet.Animator.SetTrigger("NoSuchTrigger");
            puppet.Step();
        }
        // Reading an unknown parameter gives the default, false or 0, even after attempts to set
        // it.
        Assert.False(puppet.Animator.GetBool(grounded));
        Assert.Equal(0f, puppet.Animator.GetFloat("MotionSpeed"));
        Assert.Equal(0, log.WarningCount);
        Assert.Equal(3, log.Entries.Count(e => e.Level == LogLevel.Info && e.Message.Contains("has no parameter", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Each row holds a label shown when an assertion fails, the misuse itself, and a part of the
    /// warning it must cause.
    /// </summary>
    public static TheoryData<string, Action<Animator>, string> WrongUses => new()
    {
        { "a bool set as a float", a => a.SetFloat("Lit", 1f), "is a Bool, not a Float" },
        { "a float set as a bool", a => a.SetBool("Pace", true), "is a Float, not a Bool" },
        { "a trigger set as a bool", a => a.SetBool("Ring", true), "is a Trigger, not a Bool" },
        { "a bool fired as a trigger", a => a.SetTrigger("Lit"), "is a Bool, not a Trigger" },
        { "NaN pace", a => a.SetFloat("Pace", float.NaN), "NaN for 'Pace' refused" },
        { "infinite pace", a => a.SetFloat(Animator.StringToHash("Pace"), float.PositiveInfinity), "for 'Pace' refused" },
    };

    [Theory]
    [MemberData(nameof(WrongUses))]
    public void Wrong_types_and_non_finite_values_change_nothing_and_warn_once(string label, Action<Animator> use, string warning)
    {
        var log = Log.ForTests();
        var puppet = Puppet.Build(log: log);
        // A known value other than the default, so that a refused call which still reset Pace to 0
        // would show.
        puppet.Animator.SetFloat("Pace", 0.5f);
        use(puppet.Animator);
        // The same misuse again: the warning count of exactly 1 further down proves that a repeat
        // stays quiet.
        use(puppet.Animator);
        Assert.Equal(0.5f, puppet.Animator.GetFloat("Pace"));
        Assert.False(puppet.Animator.GetBool("Lit"), label);
        Assert.False(puppet.Animator.GetBool("Ring"), label);
        Assert.True(log.Contains(LogLevel.Warning, warning), label);
        Assert.Equal(1, log.WarningCount);
        // After a step the puppet must still stand, which shows that the refused call set off no
        // transition either.
        puppet.Step();
        Assert.Equal("Stand", puppet.Animator.CurrentState);
    }

    [Fact]
    public void Setting_parameters_every_frame_allocates_nothing()
    {
        var puppet = Puppet.Build();
        puppet.Events.Recording = false;
        int pace = Animator.StringToHash("Pace");
        int grounded = Animator.StringToHash("Grounded");
        void Frames()
        {
            for (int i = 0; i < 60; i++)
            {
                // The values keep changing, so that real updates are measured: Pace goes through
                // 0.5, 1.5 and 2.5, and Lit is true on frames 0, 20 and 40.
                puppet.Animator.SetFloat(pace, 0.5f + (i % 3));
                puppet.Animator.SetBool(grounded, true);
                puppet.Animator.SetBool("Lit", i % 20 == 0);
                puppet.Step();
            }
        }
        // One unmeasured round takes the one-time costs, such as the log entry for the unknown
        // Grounded, out of the count.
        Frames();
        Assert.Equal(0, Nestbound.Tests.Support.Allocations.Fewest(Frames));
    }
}
