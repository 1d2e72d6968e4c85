/*
 * Checks the animator's parameters: stable name hashes, access by name or by hash, and what
 * happens when a name is unknown, a type is wrong or a value is not finite. The tests go through a
 * BodyModel's Animator, and those about mistakes pass their own Log to Build so they can count its
 * entries afterwards. Unknown names leave an Info entry, while wrong types and non-finite values
 * leave a warning; in both cases repeats add nothing to the log.
 */
namespace Nestbound.Game.Tests.Animation;

public sealed class AnimatorParameterTests
{
    /// <summary>
    /// The numbers are pinned because .NET's own string.GetHashCode varies between processes, so a
    /// hash built on it would fail here. The Cyrillic row covers text outside ASCII.
    /// </summary>
    [Theory]
    [InlineData("Speed", 174817312)]
    [InlineData("Attack", -1951845603)]
    [InlineData("FishingCastTrigger", -1086539258)]
    [InlineData("", -2128831035)]
    [InlineData("ЭВО", 556713472)]
    public void Name_hashes_are_the_same_in_every_run(string name, int expected) =>
        Assert.Equal(expected, Animator.StringToHash(name));

    [Fact]
    public void Every_parameter_and_state_name_hashes_differently()
    {
        // A name that is both a parameter and a state, such as Jump, is listed once, since equal
        // text would collide with itself.
        var names = new[]
        {
            "Speed", "Jump", "FreeFall", "InWater", "isAttack", "IsFishing", "FishingCatch", "FishingCastTrigger",
            "FishingReelTrigger", "Locomotion", "Attack", "Swim", "Fishing", "FishingCast", "FishingReel", "Grounded", "MotionSpeed",
        };
        var hashes = new HashSet<int>();
        // Add returns false when the hash is already in the set, and the failure message then
        // gives the second name of the pair.
        foreach (var name in names) Assert.True(hashes.Add(Animator.StringToHash(name)), name);
    }

    [Fact]
    public void A_value_set_by_name_reads_back_by_hash_and_the_other_way()
    {
        var model = BodyModel.Build();
        var animator = model.Animator;
        animator.SetFloat("Speed", 2.5f);
        Assert.Equal(2.5f, animator.GetFloat(Animator.StringToHash("Speed")));
        animator.SetBool(Animator.StringToHash("InWater"), true);
        Assert.True(animator.GetBool("InWater"));
        animator.SetBool("InWater", false);
        Assert.False(animator.GetBool(Animator.StringToHash("InWater")));
        animator.SetTrigger(Animator.StringToHash("FishingReelTrigger"));
        // A trigger that is set but not yet used reads as true through GetBool.
        Assert.True(animator.GetBool("FishingReelTrigger"));
        animator.ResetTrigger("FishingReelTrigger");
        Assert.False(animator.GetBool("FishingReelTrigger"));
    }

    [Fact]
    public void Unknown_parameters_are_ignored_and_noted_once_without_a_warning()
    {
        var log = Log.ForTests();
        var model = BodyModel.Build(log: log);
        var animator = model.Animator;
        int grounded = Animator.StringToHash("Grounded");
        // Ten rounds with three unknown names must leave three Info entries, not thirty, whether
        // the name came as text or as a hash.
        for (int i = 0; i < 10; i++)
        {
            animator.SetBool(grounded, true);
            animator.SetFloat("MotionSpeed", 1f);
            animator.SetTrigger("NoSuchTrigger");
            model.Step();
        }
        Assert.False(animator.GetBool(grounded));
        Assert.Equal(0f, animator.GetFloat("MotionSpeed"));
        Assert.False(animator.HasParameter("Grounded"));
        Assert.True(animator.HasParameter("isAttack"));
        Assert.Equal(0, log.WarningCount);
        Assert.Equal(3, CountInfo(log, "has no parameter"));
    }

    /// <summary>
    /// Each row holds a label for failure messages, the wrong call, and a fragment its warning must
    /// contain.
    /// </summary>
    public static TheoryData<string, Action<Animator>, string> WrongUses => new()
    {
        { "a bool set as a float", a => a.SetFloat("InWater", 1f), "is a Bool, not a Float" },
        { "a float set as a bool", a => a.SetBool("Speed", true), "is a Float, not a Bool" },
        { "a trigger set as a bool", a => a.SetBool("FishingCastTrigger", true), "is a Trigger, not a Bool" },
        { "a bool fired as a trigger", a => a.SetTrigger("IsFishing"), "is a Bool, not a Trigger" },
        { "NaN speed", a => a.SetFloat("Speed", float.NaN), "NaN for 'Speed' refused" },
        { "infinite speed", a => a.SetFloat(Animator.StringToHash("Speed"), float.PositiveInfinity), "for 'Speed' refused" },
    };

    [Theory]
    [MemberData(nameof(WrongUses))]
    public void Wrong_types_and_non_finite_values_change_nothing_and_warn(string label, Action<Animator> use, string warning)
    {
        var log = Log.ForTests();
        var model = BodyModel.Build(log: log);
        // A value other than the default shows whether a refused call overwrote or reset Speed.
        model.Animator.SetFloat("Speed", 1.5f);
        use(model.Animator);
        // The second identical call must not add a second warning, which the count of one below
        // checks.
        use(model.Animator);
        Assert.Equal(1.5f, model.Animator.GetFloat("Speed"));
        Assert.False(model.Animator.GetBool("InWater"), label);
        Assert.False(model.Animator.GetBool("IsFishing"), label);
        Assert.False(model.Animator.GetBool("FishingCastTrigger"), label);
        Assert.True(log.Contains(LogLevel.Warning, warning), label);
        Assert.Equal(1, log.WarningCount);
        model.Step();
        // Had a refused call set one of the bools or the trigger, this step would have left
        // Locomotion.
        Assert.Equal("Locomotion", model.Animator.CurrentState);
    }

    [Fact]
    public void Setting_parameters_every_frame_allocates_nothing()
    {
        var model = BodyModel.Build();
        // Without events nothing is appended to the recorder's list, so its growth cannot show up
        // in the measurement.
        model.Animator.ClearEvents();
        int speed = Animator.StringToHash("Speed");
        int grounded = Animator.StringToHash("Grounded");
        void Frames()
        {
            for (int i = 0; i < 60; i++)
            {
                model.Animator.SetFloat(speed, 2f + (i % 3));
                model.Animator.SetBool(grounded, true);
                // Jump is true for single frames, at i = 0, 20 and 40, so state changes are
                // measured along with plain parameter writes.
                model.Animator.SetBool("Jump", i % 20 == 0);
                model.Step();
            }
        }
        // A first round outside the measurement takes the one-time costs, such as the log entry
        // for the unknown Grounded.
        Frames();
        Assert.Equal(0, Nestbound.Tests.Support.Allocations.Fewest(Frames));
    }

    /// <summary>
    /// Counts the Info entries whose message contains the fragment, with an exact, case-sensitive
    /// match.
    /// </summary>
    private static int CountInfo(Log log, string fragment)
    {
        int n = 0;
        foreach (var e in log.Entries)
        {
            if (e.Level == LogLevel.Info && e.Message.Contains(fragment, StringComparison.Ordinal)) n++;
        }
        return n;
    }
}
