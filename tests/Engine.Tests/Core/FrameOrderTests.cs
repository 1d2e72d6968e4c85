/*
 * Pins the order in which Scene.Step does its work, both between the phases of a frame and among
 * the systems of one phase. Probe components and PhaseRecorder systems append a name to one shared
 * list when they are called, and the tests compare that list with the expected order after each
 * Step. The fixed order inside a phase is read through GetSystems instead, without running a
 * frame.
 */
using System.Collections;

namespace Nestbound.Engine.Tests.Core;

public sealed class FrameOrderTests
{
    private const float Dt = 0.1f;

    private sealed class PhaseRecorder(List<string> record, string name) : IFrameSystem
    {
        public void RunPhase(FramePhase phase) => record.Add(name);
    }

    private sealed class Probe : Component
    {
        public List<string> Record = null!;
        public GameObject? Doomed;

        public void Due() => Record.Add("delayed call");

        protected override void Start()
        {
            Record.Add("start");
            StartRoutine(Loop());
        }

        protected override void Update()
        {
            Record.Add("update");
            // A delay of zero does not call Due on the spot: it runs later in the same frame, once
            // the updates are through.
            Invoke(nameof(Due), 0f);
            // Doomed is null in the first frame, so nothing is destroyed there. In the second the
            // object lives on to the end of the frame, which is why "destroy" comes after "ui".
            Destroy(Doomed);
            Doomed = null;
        }

        protected override void LateUpdate() => Record.Add("late update");

        private IEnumerator Loop()
        {
            while (true)
            {
                Record.Add("routine");
                yield return null;
            }
        }
    }

    private sealed class DestroyProbe : Component
    {
        public List<string> Record = null!;

        protected override void OnDestroy() => Record.Add("destroy");
    }

    [Fact]
    public void One_frame_runs_posted_work_input_physics_starts_updates_delayed_calls_routines_late_updates_cameras_ui_then_destruction()
    {
        var record = new List<string>();
        var scene = new Scene(1, Log.ForTests());
        // Registered from the last phase to the first, so the record can only come out right if
        // the phase decides and not the order of registration.
        scene.RegisterSystem(FramePhase.PostLateUpdate, SystemOrder.Game, new PhaseRecorder(record, "ui"));
        scene.RegisterSystem(FramePhase.Camera, SystemOrder.Game, new PhaseRecorder(record, "camera"));
        scene.RegisterSystem(FramePhase.Physics, SystemOrder.Game, new PhaseRecorder(record, "physics"));
        scene.RegisterSystem(FramePhase.Input, SystemOrder.Game, new PhaseRecorder(record, "input"));
        var doomed = scene.Create("doomed");
        doomed.AddComponent<DestroyProbe>().Record = record;
        var probe = scene.Create("probe").AddComponent<Probe>();
        probe.Record = record;

        // In this first frame "routine" precedes "update", because StartRoutine runs Loop up to
        // its first yield inside Start. From the second frame on, the loop resumes in its regular
        // place after the delayed calls.
        scene.Step(Dt);
        Assert.Equal(new[]
        {
            "input", "physics", "start", "routine", "update", "delayed call", "late update", "camera", "ui",
        }, record);

        record.Clear();
        probe.Doomed = doomed;
        scene.Dispatcher.Post(() => record.Add("posted"));
        scene.Step(Dt);
        Assert.Equal(new[]
        {
            "posted", "input", "physics", "update", "delayed call", "routine", "late update", "camera", "ui", "destroy",
        }, record);
    }

    [Theory]
    [InlineData("audio ui localization physics")]
    [InlineData("localization physics audio ui")]
    [InlineData("ui audio physics localization")]
    [InlineData("physics localization ui audio")]
    public void The_systems_of_a_phase_run_in_their_fixed_order_whichever_the_scene_made_first(string touchOrder)
    {
        var scene = new Scene(1, Log.ForTests());
        var game = new PhaseRecorder(new List<string>(), "game");
        scene.RegisterSystem(FramePhase.Input, SystemOrder.Game, game);
        foreach (var name in touchOrder.Split(' '))
        {
            // Reading a property is what makes the scene create that system, so the words set the
            // order of creation.
            _ = name switch
            {
                "audio" => (object)scene.Audio,
                "ui" => scene.UI,
                "localization" => scene.Localization,
                _ => scene.Physics,
            };
        }

        var systems = new List<IFrameSystem>();
        scene.GetSystems(FramePhase.Input, systems);
        // The game system was registered before the others were touched and still comes last,
        // since its order number decides.
        Assert.Equal(new IFrameSystem[] { scene.Localization, scene.Input, scene.UI, scene.Audio, game }, systems);
        // The same list is passed again, so GetSystems has to replace its contents rather than
        // append to them.
        scene.GetSystems(FramePhase.Physics, systems);
        Assert.Equal(new IFrameSystem[] { scene.Physics }, systems);
        scene.GetSystems(FramePhase.PostLateUpdate, systems);
        Assert.Equal(new IFrameSystem[] { scene.UI, scene.Audio }, systems);
    }

    private sealed class Joiner(Scene scene, List<string> record, int order) : IFrameSystem
    {
        private bool joined;

        public void RunPhase(FramePhase phase)
        {
            record.Add("joiner");
            // Registers the newcomer once only; without this another recorder would join in every
            // frame.
            if (joined) return;
            joined = true;
            scene.RegisterSystem(FramePhase.Input, order, new PhaseRecorder(record, order < SystemOrder.Game ? "in front" : "behind"));
        }
    }

    /// <summary>
    /// The text before the bar is the first frame, the text after it the second. A newcomer ordered
    /// in front of the running joiner has missed its turn and first runs in the next frame; one
    /// ordered behind it still gets its turn in the current frame.
    /// </summary>
    [Theory]
    [InlineData(SystemOrder.Localization, "joiner|in front joiner")]
    [InlineData(SystemOrder.Game + 1, "joiner behind|joiner behind")]
    public void A_system_that_joins_its_phase_while_it_runs_runs_this_frame_behind_the_running_one_and_next_frame_in_front(int order, string expected)
    {
        var record = new List<string>();
        var scene = new Scene(1, Log.ForTests());
        scene.RegisterSystem(FramePhase.Input, SystemOrder.Game, new Joiner(scene, record, order));
        scene.Step(Dt);
        string first = string.Join(" ", record);
        record.Clear();
        scene.Step(Dt);
        Assert.Equal(expected, first + "|" + string.Join(" ", record));
    }
}
