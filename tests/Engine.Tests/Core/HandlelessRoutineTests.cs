/*
 * Covers RunRoutine, which reports only whether a routine started, beside StartRoutine, whose
 * handle can be passed to StopRoutine. Runner counts the waits that reached their end, and the
 * tests step the scene and check that count and the number of live routines. The last part
 * measures that repeated starts allocate nothing.
 */
using System.Collections;

namespace Nestbound.Engine.Tests.Core;

public sealed class HandlelessRoutineTests
{
    private sealed class Runner : Component
    {
        public int Finished;

        public IEnumerator Wait(int frames)
        {
            for (int i = 0; i < frames; i++) yield return null;
            Finished++;
        }

        public IEnumerator Nested()
        {
            yield return Wait(2);
            yield return Wait(1);
        }
    }

    private static (Scene Scene, Runner Runner) Build()
    {
        var scene = new Scene(1, Log.ForTests());
        return (scene, scene.Create("runner").AddComponent<Runner>());
    }

    [Fact]
    public void A_routine_without_a_handle_runs_like_any_and_ends_with_its_object()
    {
        var (scene, runner) = Build();
        Assert.True(runner.RunRoutine(runner.Nested()));
        // Wait(2) reaches its first yield inside RunRoutine, so it ends in the second frame, and
        // Wait(1) follows within the next two.
        scene.Run(2);
        Assert.Equal(1, runner.Finished);
        scene.Run(2);
        Assert.Equal(2, runner.Finished);

        runner.RunRoutine(runner.Wait(5));
        scene.Step(1f / 60f);
        runner.GameObject.SetActive(false);
        runner.GameObject.SetActive(true);
        // Ten frames would be plenty for Wait(5), so an unchanged count shows that reactivating
        // the object does not resume the routine.
        scene.Run(10);
        Assert.Equal(2, runner.Finished);
        Assert.Equal(0, scene.Routines.Count);

        runner.GameObject.SetActive(false);
        Assert.False(runner.RunRoutine(runner.Wait(1)));
    }

    [Fact]
    public void A_kept_handle_never_stops_a_later_routine_and_handleless_ones_reuse_their_bookkeeping()
    {
        var (scene, runner) = Build();
        var kept = runner.StartRoutine(runner.Wait(1));
        scene.Run(3);
        for (int i = 0; i < 3; i++) runner.RunRoutine(runner.Wait(1));
        scene.Run(3);
        // The finished handle belongs to nobody else: stopping it leaves the routines started after it alone.
        runner.RunRoutine(runner.Wait(3));
        runner.StopRoutine(kept);
        scene.Run(5);
        // One for the kept routine, three for the short ones and one for the last, which the old
        // handle did not stop.
        Assert.Equal(5, runner.Finished);

        long perRun = Nestbound.Tests.Support.Allocations.Fewest(() =>
        {
            for (int i = 0; i < 3; i++) runner.RunRoutine(Nothing());
            scene.Run(2);
        });
        Assert.Equal(0, perRun);
    }

    /// <summary>
    /// One for each routine of a run, so no two share a step counter. They have ended before the
    /// next run resets them.
    /// </summary>
    private static readonly OneFrame[] Frames = { new(), new(), new() };
    private static int next;

    // Reused iterators that wait one frame, so the count is the routine's own bookkeeping only.
    private static IEnumerator Nothing()
    {
        var frame = Frames[next++ % Frames.Length];
        frame.Reset();
        return frame;
    }

    private sealed class OneFrame : IEnumerator
    {
        private int step;

        public object? Current => null;

        public bool MoveNext() => step++ == 0;

        public void Reset() => step = 0;
    }
}
