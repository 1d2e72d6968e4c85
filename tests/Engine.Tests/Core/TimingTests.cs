/*
 * Tests what happens over time in a scene: routines, calls delayed by name, time scaling, work
 * posted from another thread and the seeded random source. The routine and delayed-call tests
 * start from Setup, which gives a scene with one Timed component that has already lived through a
 * frame. They then step in frames of Dt and compare the strings that Timed gathers in Events, so
 * the order of the strings shows the order of execution. RoutineSelfDeactivationTests uses a
 * component of its own, whose routine switches its owner off.
 */
using System.Collections;

namespace Nestbound.Engine.Tests.Core;

public sealed class TimingTests
{
    private const float Dt = 0.1f;

    private sealed class Timed : Component
    {
        public readonly List<string> Events = new();
        public Routine? Handle;

        /// <summary>
        /// Tests reach this by name through Invoke. The invariant culture keeps the decimal sign a
        /// point on machines of any language.
        /// </summary>
        public void Ping() => Events.Add("ping@" + Time.Time.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture));

        public IEnumerator Scaled(float seconds)
        {
            Events.Add("begin");
            yield return new WaitForSeconds(seconds);
            Events.Add("scaled done");
        }

        public IEnumerator Realtime(float seconds)
        {
            yield return new WaitForSecondsRealtime(seconds);
            Events.Add("realtime done");
        }

        public IEnumerator Frames()
        {
            Events.Add("f0");
            yield return null;
            Events.Add("f1");
            // Yielding another enumerator makes this routine wait for it: "nested" is logged in
            // the same step as "f1", and "f3" only once Nested has run out.
            yield return Nested();
            Events.Add("f3");
        }

        private IEnumerator Nested()
        {
            Events.Add("nested");
            yield return null;
        }
    }

    private static (Scene, Timed) Setup()
    {
        var scene = new Scene(1, Log.ForTests());
        var timed = scene.Create("timed").AddComponent<Timed>();
        scene.Step(Dt);
        return (scene, timed);
    }

    [Fact]
    public void The_first_step_of_a_routine_runs_inside_the_start_call_and_nested_routines_run_to_their_end()
    {
        var (scene, timed) = Setup();
        timed.StartRoutine(timed.Frames());
        Assert.Equal(new[] { "f0" }, timed.Events);
        scene.Step(Dt);
        Assert.Equal(new[] { "f0", "f1", "nested" }, timed.Events);
        // Nested ends in this step and the outer routine goes on within it; returning from a
        // nested routine costs no extra frame.
        scene.Step(Dt);
        Assert.Equal(new[] { "f0", "f1", "nested", "f3" }, timed.Events);
    }

    [Fact]
    public void Deactivation_ends_routines_for_good_and_reactivation_does_not_resume_them()
    {
        var (scene, timed) = Setup();
        timed.Handle = timed.StartRoutine(timed.Scaled(0.5f));
        timed.GameObject.SetActive(false);
        // The handle reports the end at once, before any step has run.
        Assert.False(timed.Handle!.IsRunning);
        timed.GameObject.SetActive(true);
        // Twenty frames are 2 s, four times the wait, so a routine that had merely been paused
        // would have logged its end by now.
        scene.Run(20, Dt);
        Assert.Equal(new[] { "begin" }, timed.Events);
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        var (_, timed) = Setup();
        timed.GameObject.SetActive(false);
        // Refusal is a null handle and a warning, not an exception, so callers must expect null.
        Assert.Null(timed.StartRoutine(timed.Scaled(1f)));
        Assert.True(timed.Scene.Log.Contains(LogLevel.Warning, "inactive"));
    }

    [Fact]
    public void Stopping_a_finished_or_stopped_routine_does_nothing()
    {
        var (scene, timed) = Setup();
        var handle = timed.StartRoutine(timed.Scaled(0f));
        // A zero wait is over within this step, so the first stop below meets a finished routine;
        // the repeat and the null must be harmless too.
        scene.Step(Dt);
        Assert.False(handle!.IsRunning);
        timed.StopRoutine(handle);
        timed.StopRoutine(handle);
        timed.StopRoutine(null);
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_waits_and_delayed_calls_but_not_realtime_waits()
    {
        var (scene, timed) = Setup();
        timed.StartRoutine(timed.Scaled(0.3f));
        timed.StartRoutine(timed.Realtime(0.3f));
        timed.Invoke(nameof(Timed.Ping), 0.3f);
        scene.Time.TimeScale = 0f;
        // Ten frames make 1 s of unscaled time but 0 s of scaled time, so of the three waits of
        // 0.3 s only the realtime one ends.
        scene.Run(10, Dt);
        Assert.Equal(new[] { "begin", "realtime done" }, timed.Events);
        scene.Time.TimeScale = 1f;
        // 0.4 s of scaled time passes the 0.3 s both others still need. Which of the two comes
        // first is left open.
        scene.Run(4, Dt);
        Assert.Contains("scaled done", timed.Events);
        Assert.Contains(timed.Events, e => e.StartsWith("ping@", StringComparison.Ordinal));
    }

    [Fact]
    public void Delayed_calls_come_due_while_inactive_stack_by_name_and_end_with_the_object()
    {
        var (scene, timed) = Setup();
        timed.Invoke(nameof(Timed.Ping), 0.2f);
        // A second call under the same name is added to the first and doesn't replace it, hence
        // two events below.
        timed.Invoke(nameof(Timed.Ping), 0.4f);
        Assert.True(timed.IsInvoking(nameof(Timed.Ping)));
        // Unlike routines, delayed calls outlive deactivation: both come due in the 0.5 s that
        // follow.
        timed.GameObject.SetActive(false);
        scene.Run(5, Dt);
        Assert.Equal(2, timed.Events.Count);

        timed.Invoke(nameof(Timed.Ping), 0.2f);
        // Destroyed before the 0.2 s are up, so the third call must not arrive and the count stays
        // at two.
        scene.Destroy(timed.GameObject);
        scene.Run(5, Dt);
        Assert.Equal(2, timed.Events.Count);
    }

    [Fact]
    public void Cancelling_by_name_drops_every_pending_call_of_that_name()
    {
        var (scene, timed) = Setup();
        timed.Invoke(nameof(Timed.Ping), 0.2f);
        timed.Invoke(nameof(Timed.Ping), 0.3f);
        timed.CancelInvoke(nameof(Timed.Ping));
        // 1 s goes well past both delays, so a call that survived the cancel would show up in
        // Events.
        scene.Run(10, Dt);
        Assert.Empty(timed.Events);
        Assert.False(timed.IsInvoking(nameof(Timed.Ping)));
    }

    [Fact]
    public void A_call_to_an_unknown_operation_is_refused_with_a_warning()
    {
        var (scene, timed) = Setup();
        timed.Invoke("NoSuchThing", 0.1f);
        // Stepping past the 0.1 s delay shows that the bad name causes no error later, when the
        // call would have come due.
        scene.Run(3, Dt);
        Assert.True(scene.Log.Contains(LogLevel.Warning, "NoSuchThing"));
        Assert.Equal(0, scene.Log.ErrorCount);
    }

    [Fact]
    public void Scaled_time_is_capped_per_frame_and_negative_scales_are_refused()
    {
        var scene = new Scene(1, Log.ForTests());
        scene.Step(5f);
        // A step of 5 s counts as a third of a second only.
        Assert.Equal(1f / 3f, scene.Time.DeltaTime, 5);
        scene.Time.TimeScale = -2f;
        // A negative scale is stored as 0 and doesn't throw.
        Assert.Equal(0f, scene.Time.TimeScale);
        scene.Time.TimeScale = 0.5f;
        scene.Step(0.1f);
        Assert.Equal(0.05f, scene.Time.DeltaTime, 5);
        Assert.Equal(0.1f, scene.Time.UnscaledDeltaTime, 5);
    }

    [Fact]
    public void Posted_work_from_another_thread_runs_on_the_game_thread_at_the_next_frame()
    {
        var scene = new Scene(1, Log.ForTests());
        int mainThread = Environment.CurrentManagedThreadId;
        int ranOn = -1;
        int ranAtFrame = -1;
        var poster = new Thread(() => scene.Dispatcher.Post(() =>
        {
            ranOn = Environment.CurrentManagedThreadId;
            ranAtFrame = scene.Time.FrameCount;
        }));
        poster.Start();
        poster.Join();
        // Join guarantees that the post has been made, so the -1 shows that the work is queued and
        // not run on the posting thread.
        Assert.Equal(-1, ranOn);
        scene.Step(Dt);
        Assert.Equal(mainThread, ranOn);
        Assert.Equal(0, ranAtFrame);
    }

    [Fact]
    public void Random_ranges_include_float_ends_exclude_the_integer_top_and_repeat_with_a_seed()
    {
        var a = new SceneRandom(42);
        var b = new SceneRandom(42);
        var ints = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            // Both sources share a seed. Each draw from a needs the same draw from b in the same
            // order, even where b's result is dropped, or the sequences slip apart and this check
            // fails on the next pass.
            Assert.Equal(a.Value, b.Value);
            float f = a.Range(2f, 3f);
            b.Range(2f, 3f);
            Assert.InRange(f, 2f, 3f);
            ints.Add(a.Range(0, 3));
            b.Range(0, 3);
            Assert.True(a.InsideUnitSphere.Length() <= 1f);
            // ToString only turns the property read into a statement; the read is what draws from
            // b.
            b.InsideUnitSphere.ToString();
        }
        // With 2000 draws from three values, 0, 1 and 2 all turn up, while the top bound 3 must
        // not.
        Assert.Equal(new[] { 0, 1, 2 }, ints.OrderBy(x => x));
        // Equal bounds give that bound back, although the top is otherwise excluded.
        Assert.Equal(5, a.Range(5, 5));
    }
}

public sealed class RoutineSelfDeactivationTests
{
    private sealed class SelfOff : Component
    {
        public System.Collections.IEnumerator SwitchOffAndFinish()
        {
            yield return null;
            // This ends the routine from inside its own step, and the enumerator then runs out by
            // itself in that same step. The two endings must not clash, which the test checks
            // through the error count.
            GameObject.SetActive(false);
        }
    }

    [Fact]
    public void A_routine_that_switches_its_own_object_off_and_ends_in_the_same_step_ends_quietly()
    {
        var scene = new Scene(1, Log.ForTests());
        var owner = scene.Create("owner").AddComponent<SelfOff>();
        scene.Step(0.1f);
        var routine = owner.StartRoutine(owner.SwitchOffAndFinish());
        scene.Step(0.1f);
        Assert.False(routine!.IsRunning);
        Assert.False(owner.GameObject.ActiveSelf);
        Assert.Equal(0, scene.Log.ErrorCount);
    }
}
