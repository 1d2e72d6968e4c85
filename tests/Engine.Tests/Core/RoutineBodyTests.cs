/*
 * Checks RoutineBody, a routine written as numbered steps in an object that can be started again,
 * against the ordinary iterator form. Begin arms a body, RunRoutine or StartRoutine takes it, and
 * the scene then calls Advance with the number the previous step returned, until -1 ends it.
 * RoutineBody.Take hands out the kept body when it is free and a new one while it is busy. The
 * tests therefore watch Busy and the routine count to see that each way of ending frees the body.
 */
using System.Collections;

namespace Nestbound.Engine.Tests.Core;

public sealed class RoutineBodyTests
{
    private static readonly WaitForSeconds Half = new(0.5f);

    // Counts up one step a frame, waits half a second, then ends: the iterator Steps() written as a body.
    private sealed class Counter : RoutineBody
    {
        // Left out where allocations are counted.
        public List<string>? Seen { get; set; }
        private int frames;

        /// <summary>
        /// A kept body goes through here before each start: the count is set for the new run, then
        /// Arm readies the body.
        /// </summary>
        public Counter Begin(int count)
        {
            frames = count;
            Arm();
            return this;
        }

        /// <summary>
        /// With Begin(3), steps 0 to 2 note themselves and leave yielded alone, which waits one
        /// frame like yield return null. Step 3 hands out the half-second wait, and step 4 ends the
        /// routine.
        /// </summary>
        protected override int Advance(int at, ref object? yielded)
        {
            if (at < frames)
            {
                Seen?.Add($"step {at}");
                return at + 1;
            }
            if (at == frames)
            {
                Seen?.Add("wait");
                yielded = Half;
                return at + 1;
            }
            Seen?.Add("end");
            return -1;
        }
    }

    private sealed class Owner : Component
    {
        public List<string> Seen { get; } = new();

        public IEnumerator Steps(int count)
        {
            for (int i = 0; i < count; i++)
            {
                Seen.Add($"step {i}");
                yield return null;
            }
            Seen.Add("wait");
            yield return Half;
            Seen.Add("end");
        }

        public IEnumerator Nesting(IEnumerator inner)
        {
            Seen.Add("outer");
            yield return inner;
            Seen.Add("outer end");
        }
    }

    private static (Scene Scene, Owner Owner) Build()
    {
        var scene = new Scene(1, Log.ForTests());
        return (scene, scene.Create("owner").AddComponent<Owner>());
    }

    [Fact]
    public void A_body_steps_frame_for_frame_as_the_iterator_it_stands_for()
    {
        var (iteratorScene, iteratorOwner) = Build();
        var (bodyScene, bodyOwner) = Build();
        var body = new Counter { Seen = bodyOwner.Seen };
        iteratorOwner.RunRoutine(iteratorOwner.Steps(3));
        bodyOwner.RunRoutine(body.Begin(3));
        // Both ran their first step inside the start call.
        Assert.Equal(new[] { "step 0" }, bodyOwner.Seen);
        // The lists are compared before each step, so the state right after the start counts too.
        // Three steps and half a second take under 20 frames at 1/30 s, so 60 cover the end with
        // room to spare.
        for (int frame = 0; frame < 60; frame++)
        {
            Assert.Equal(iteratorOwner.Seen, bodyOwner.Seen);
            Assert.Equal(iteratorScene.Routines.Count, bodyScene.Routines.Count);
            iteratorScene.Step(1f / 30f);
            bodyScene.Step(1f / 30f);
        }
        Assert.Equal("end", bodyOwner.Seen[^1]);
        Assert.False(body.Busy);
    }

    [Fact]
    public void A_nested_body_runs_to_its_end_before_its_outer_routine_goes_on()
    {
        var (scene, owner) = Build();
        var body = new Counter { Seen = owner.Seen };
        // The inner body takes its first step in the same call that starts the outer routine.
        // "outer end" has to wait until the body has returned -1.
        owner.RunRoutine(owner.Nesting(body.Begin(1)));
        Assert.Equal(new[] { "outer", "step 0" }, owner.Seen);
        scene.Run(2);
        Assert.Equal("wait", owner.Seen[^1]);
        scene.Run(40);
        Assert.Equal(new[] { "outer", "step 0", "wait", "end", "outer end" }, owner.Seen);
    }

    [Fact]
    public void A_stopped_or_refused_body_is_free_again_and_a_busy_one_is_never_shared()
    {
        var (scene, owner) = Build();
        Counter? kept = null;
        var first = RoutineBody.Take(ref kept).Begin(5);
        owner.RunRoutine(first);
        // Still running: a second start takes a fresh body and both run on their own.
        var second = RoutineBody.Take(ref kept).Begin(5);
        Assert.NotSame(first, second);
        owner.RunRoutine(second);
        Assert.Equal(2, scene.Routines.Count);

        second.Stop();
        Assert.False(second.Busy);
        // The second Take put its fresh body into kept in place of the busy first one. Now that it
        // is stopped, Take returns it and makes no third.
        Assert.Same(second, RoutineBody.Take(ref kept));

        // Switching the owner off ends its routines for good and frees their bodies.
        owner.GameObject.SetActive(false);
        Assert.False(first.Busy);
        owner.GameObject.SetActive(true);
        scene.Run(60);
        Assert.Equal(0, scene.Routines.Count);

        // Refused on an inactive object, the body is not left taken.
        owner.GameObject.SetActive(false);
        var refused = RoutineBody.Take(ref kept).Begin(1);
        Assert.False(owner.RunRoutine(refused));
        Assert.False(refused.Busy);
        // StartRoutine answers a refusal with null where RunRoutine answers false. It must free
        // the body as well, or the Take below would return a new one.
        Assert.Null(owner.StartRoutine(RoutineBody.Take(ref kept).Begin(1)));
        Assert.Same(refused, RoutineBody.Take(ref kept));
    }

    [Fact]
    public void A_body_stopped_inside_its_own_step_is_not_stepped_again()
    {
        var (scene, owner) = Build();
        var body = new SwitchesOff();
        // The first step runs inside this call and switches the owner off, which stops the body
        // while its Advance is still running.
        owner.RunRoutine(body.Begin(owner));
        Assert.False(owner.GameObject.ActiveSelf);
        Assert.False(body.Busy);
        owner.GameObject.SetActive(true);
        scene.Run(5);
        Assert.Equal(1, body.Steps);
        Assert.Equal(0, scene.Routines.Count);
    }

    [Fact]
    public void A_kept_body_started_again_and_again_allocates_nothing()
    {
        var (scene, owner) = Build();
        Counter? kept = null;
        long perRun = Nestbound.Tests.Support.Allocations.Fewest(() =>
        {
            owner.RunRoutine(RoutineBody.Take(ref kept).Begin(2));
            // Long enough for the body to end. If it were still busy, the next Take would have to
            // create another and the count would not be zero.
            scene.Run(40);
        });
        Assert.Equal(0, perRun);
    }

    private sealed class SwitchesOff : RoutineBody
    {
        private Component? owner;

        public int Steps { get; private set; }

        public SwitchesOff Begin(Component component)
        {
            owner = component;
            Arm();
            return this;
        }

        protected override int Advance(int at, ref object? yielded)
        {
            Steps++;
            owner!.GameObject.SetActive(false);
            // Asks for a further step although the body has just been stopped. The scene must
            // ignore it, so Steps stays at 1 even after the owner is active again.
            return 1;
        }
    }
}
