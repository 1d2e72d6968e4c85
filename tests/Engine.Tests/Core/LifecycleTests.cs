/*
 * Checks when a Scene calls the callbacks of its components: waking, starting, updating, disabling
 * and destroying, along with what searches find in between. Recorder notes each callback by name,
 * and the tests drive a scene with Step, SetActive, Enabled and Destroy and then compare the notes
 * with the expected sequence. Small probes look at the scene from inside their own Awake or
 * OnDestroy, where order matters and cannot be seen from outside. Each test builds its own scene,
 * so nothing carries over.
 */
namespace Nestbound.Engine.Tests.Core;

public sealed class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public readonly List<string> Calls = new();
        public string Label = "";
        public List<string>? Shared;

        /// <summary>
        /// Calls holds the bare name; Shared, when set, gets it with the label, as in "a.Awake".
        /// Several recorders can write to one shared list, which shows the order across objects.
        /// </summary>
        private void Note(string what)
        {
            Calls.Add(what);
            Shared?.Add(Label + "." + what);
        }

        protected override void Awake() => Note("Awake");
        protected override void OnEnable() => Note("OnEnable");
        protected override void Start() => Note("Start");
        protected override void Update() => Note("Update");
        protected override void LateUpdate() => Note("LateUpdate");
        protected override void OnDisable() => Note("OnDisable");
        protected override void OnDestroy() => Note("OnDestroy");
    }

    // Looks for its destroyed child while its own object is being destroyed.
    private sealed class ChildProbe : Component
    {
        public GameObject? Child;
        public bool ChildFound;
        public bool ChildListed;
        public bool SelfListed;

        protected override void OnDestroy()
        {
            // The survivor's recorder is the only one left.
            var recorders = new List<Recorder>();
            // Inactive ones are included so that a child that was merely switched off would still
            // turn up.
            Scene.FindObjectsOfType(recorders, includeInactive: true);
            // The scene starts with two recorders, the child's and the survivor's. With the child
            // gone just one is left, so 2 would mean that it was still found.
            ChildFound = recorders.Count != 1;
            ChildListed = Child != null && Scene.Objects.Contains(Child);
            SelfListed = Scene.Objects.Contains(GameObject);
        }
    }

    private static (Scene Scene, Recorder A, Recorder B, List<string> Log) TwoAtLoad()
    {
        var scene = new Scene(1, Log.ForTests());
        var shared = new List<string>();
        Recorder a, b;
        // Awake and OnEnable are held back until the batch is disposed. Label and Shared are set
        // after AddComponent, so the log can hold "a.Awake" only because of this delay.
        using (scene.Batch())
        {
            a = scene.Create("a").AddComponent<Recorder>();
            a.Label = "a";
            a.Shared = shared;
            b = scene.Create("b").AddComponent<Recorder>();
            b.Label = "b";
            b.Shared = shared;
        }
        return (scene, a, b, shared);
    }

    [Fact]
    public void At_scene_load_every_wake_runs_before_any_start_and_late_update_follows_all_updates()
    {
        var (scene, _, _, log) = TwoAtLoad();
        // Both wakes are complete as soon as the batch closes, before any Step. Start waits for
        // the first frame.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable" }, log);
        scene.Step(0.016f);
        Assert.Equal(new[]
        {
            "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable",
            "a.Start", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate",
        }, log);
    }

    /// <summary>
    /// Each name picks a branch of the switch in the test below. A name without a case of its own
    /// falls into the default branch, which is the destroy scenario, so a new row needs a new case
    /// too.
    /// </summary>
    public static TheoryData<string, string[]> ActivationCases => new()
    {
        // Created inactive, activated later: the wake happens inside SetActive(true).
        { "activate-later", new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" } },
        // Deactivated and reactivated: no second wake or start.
        { "toggle", new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable", "OnEnable", "Update", "LateUpdate" } },
        // Child of an inactive parent: nothing until the parent activates.
        { "inactive-parent", new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" } },
        // Component disabled: no updates, but the object stays active.
        { "disabled", new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable" } },
        // Destroyed: the frame still runs, then OnDisable and OnDestroy come at its end.
        { "destroy", new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate", "Update", "LateUpdate", "OnDisable", "OnDestroy" } },
    };

    [Theory]
    [MemberData(nameof(ActivationCases))]
    public void Activation_cases_run_the_callbacks_in_order(string scenario, string[] expected)
    {
        var scene = new Scene(1, Log.ForTests());
        Recorder recorder;
        switch (scenario)
        {
            case "activate-later":
            {
                var obj = scene.Create("x");
                // Switched off before the component is added, so that AddComponent has no active
                // object to wake it on.
                obj.SetActive(false);
                recorder = obj.AddComponent<Recorder>();
                Assert.Empty(recorder.Calls);
                scene.Step(0.016f);
                Assert.Empty(recorder.Calls);
                obj.SetActive(true);
                Assert.Equal(new[] { "Awake", "OnEnable" }, recorder.Calls);
                scene.Step(0.016f);
                break;
            }
            case "toggle":
            {
                var obj = scene.Create("x");
                recorder = obj.AddComponent<Recorder>();
                scene.Step(0.016f);
                obj.SetActive(false);
                // This frame passes with the object switched off and adds no Update or LateUpdate,
                // so the expected list has OnEnable straight after OnDisable.
                scene.Step(0.016f);
                obj.SetActive(true);
                scene.Step(0.016f);
                break;
            }
            case "inactive-parent":
            {
                var parent = scene.Create("parent");
                parent.SetActive(false);
                var child = scene.Create("child", parent.Transform);
                recorder = child.AddComponent<Recorder>();
                scene.Step(0.016f);
                Assert.Empty(recorder.Calls);
                // The child's own switch is still on and only its parent keeps it inactive.
                // Callbacks go by the state of the whole chain, not by ActiveSelf.
                Assert.False(child.ActiveInHierarchy);
                Assert.True(child.ActiveSelf);
                parent.SetActive(true);
                scene.Step(0.016f);
                break;
            }
            case "disabled":
            {
                recorder = scene.Create("x").AddComponent<Recorder>();
                scene.Step(0.016f);
                recorder.Enabled = false;
                scene.Step(0.016f);
                break;
            }
            default:
            {
                var obj = scene.Create("x");
                recorder = obj.AddComponent<Recorder>();
                scene.Step(0.016f);
                scene.Destroy(obj);
                // Destroy only schedules the end: the object still exists here and takes part in
                // one more frame. That gives the second Update and LateUpdate in the expected
                // list, ahead of OnDisable and OnDestroy.
                Assert.True(GameObject.Exists(obj));
                scene.Step(0.016f);
                Assert.False(GameObject.Exists(obj));
                Assert.True(recorder.IsDestroyed);
                break;
            }
        }
        Assert.Equal(expected, recorder.Calls);
    }

    [Fact]
    public void A_template_wakes_only_after_its_whole_tree_is_built_and_placed()
    {
        var scene = new Scene(1, Log.ForTests());
        var seen = new List<string>();
        var template = new Template("probe", s =>
        {
            var root = s.Create("root");
            var probe = root.AddComponent<PositionProbe>();
            probe.Seen = seen;
            s.Create("child", root.Transform);
            return root;
        });
        // The probe is added before the child is created and before the position is applied, so
        // "awake at 3 with 1 child" is possible only if Instantiate holds the wake back until both
        // are done.
        var instance = scene.Instantiate(template, new Vector3(3, 0, 0), Quaternion.Identity);
        Assert.Equal(new[] { "awake at 3 with 1 child" }, seen);
        Assert.Equal(new Vector3(3, 0, 0), instance.Transform.Position);
    }

    private sealed class PositionProbe : Component
    {
        /// <summary>
        /// The template replaces this list after AddComponent. An Awake that ran too early would
        /// write here, and the list the test checks would stay empty.
        /// </summary>
        public List<string> Seen = new();

        protected override void Awake() => Seen.Add($"awake at {Transform.Position.X} with {Transform.ChildCount} child");
    }

    [Fact]
    public void Destroyed_objects_keep_readable_fields_and_leave_the_tag_search()
    {
        var scene = new Scene(1, Log.ForTests());
        var player = scene.Create("hero");
        player.Tag = "Player";
        Assert.Same(player, scene.FindWithTag("Player"));
        scene.Destroy(player);
        // The tag search drops the object at once, while its removal from scene.Objects is checked
        // only after the frame has ended.
        Assert.Null(scene.FindWithTag("Player"));
        scene.Step(0.016f);
        Assert.Equal("hero", player.Name);
        Assert.True(player.IsDestroyed);
        Assert.DoesNotContain(player, scene.Objects);
    }

    [Fact]
    public void While_a_parent_is_destroyed_its_already_destroyed_children_are_not_found_and_others_update_on()
    {
        var scene = new Scene(1, Log.ForTests());
        var parent = scene.Create("parent");
        var child = scene.Create("child", parent.Transform);
        child.AddComponent<Recorder>();
        var probe = parent.AddComponent<ChildProbe>();
        probe.Child = child;
        var survivor = scene.Create("survivor").AddComponent<Recorder>();
        // A first frame gets everything awake and started, so the destruction in the next one
        // meets objects in normal running.
        scene.Step(0.016f);
        scene.Destroy(parent);
        scene.Step(0.016f);
        Assert.False(probe.ChildFound);
        Assert.False(probe.ChildListed);
        // The parent is still listed while its own OnDestroy runs, though its child is already
        // gone. After the frame it has left the list as well.
        Assert.True(probe.SelfListed);
        Assert.DoesNotContain(parent, scene.Objects);
        int updates = survivor.Calls.Count;
        scene.Step(0.016f);
        // One frame adds two calls, Update and LateUpdate. Any other number would mean that the
        // removals made the survivor skip or repeat a turn.
        Assert.Equal(updates + 2, survivor.Calls.Count);
    }

    [Fact]
    public void An_exception_in_an_update_is_logged_and_the_frame_goes_on()
    {
        var log = Log.ForTests();
        var scene = new Scene(1, log);
        // Created first, so its Update throws before the good object's turn comes. Only then does
        // the good object's Update prove that the frame went on.
        scene.Create("bad").AddComponent<Thrower>();
        var good = scene.Create("good").AddComponent<Recorder>();
        scene.Step(0.016f);
        Assert.Equal(1, log.ErrorCount);
        Assert.Contains("Update", good.Calls);
    }

    private sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Finding_components_covers_children_parents_and_inactive_children_on_request()
    {
        var scene = new Scene(1, Log.ForTests());
        var root = scene.Create("root");
        var child = scene.Create("child", root.Transform);
        var recorder = child.AddComponent<Recorder>();
        Assert.Same(recorder, root.GetComponentInChildren<Recorder>());
        Assert.Same(recorder, child.GetComponentInParent<Recorder>());
        // From here on the plain searches pass over the child, and only those with includeInactive
        // still reach its recorder.
        child.SetActive(false);
        Assert.Null(root.GetComponentInChildren<Recorder>());
        Assert.Same(recorder, root.GetComponentInChildren<Recorder>(includeInactive: true));
        Assert.Null(scene.FindObjectOfType<Recorder>());
        Assert.Same(recorder, scene.FindObjectOfType<Recorder>(includeInactive: true));
    }
}
