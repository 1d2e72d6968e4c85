/*
 * Covers world-space canvases over time: which ones take part in a frame, where a moving one is
 * laid out, and when one starts or stops taking clicks. Each test needs a camera tagged as the
 * main camera and at least one step before results are read. The first two classes drive a bare
 * Scene, while the pointer class uses UIRig because it needs scripted mouse input.
 */
namespace Nestbound.Engine.Tests.UI;

public sealed class WorldCanvasCullingTests
{
    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, 59f, true)]
    [InlineData(0f, 0f, 90f, false)]
    [InlineData(0f, 0f, -10f, false)]
    public void World_canvases_far_away_or_behind_the_camera_are_left_out_of_layout_and_drawing(float x, float y, float z, bool drawn)
    {
        var scene = new Scene(1, Log.ForTests());
        var cameraObject = scene.Create("Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.AddComponent<Camera>();
        var canvas = scene.CreateWorldCanvas("Label", new Vector2(100f, 20f), 0.01f);
        canvas.Transform.Position = new Vector3(x, y, z);
        scene.Step(1f / 60f);
        // The list is read after one step. A canvas 59 m ahead is still in it and one at 90 m is
        // not, so the cut-off lies between them.
        Assert.Equal(drawn, scene.UI.Canvases.Contains(canvas));
    }
}

public sealed class WorldLabelLayoutTests
{
    [Fact]
    public void A_pass_through_world_label_moved_during_a_frame_is_laid_out_where_it_ends_that_frame()
    {
        var scene = new Scene(1, Log.ForTests());
        var cameraObject = scene.Create("Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.AddComponent<Camera>();
        var canvas = scene.CreateWorldCanvas("Label", new Vector2(100f, 20f), 0.01f);
        var text = scene.CreateUI<Text>("Value", canvas);
        text.RaycastTarget = false;
        canvas.Transform.Position = new Vector3(0f, 0f, 10f);
        scene.Step(1f / 60f);
        float before = text.ScreenRect.X;

        // The mover shifts the canvas one metre inside Update. The label must show that shift
        // after the same step, so a layout taken before Update would fail here.
        var mover = scene.Create("Mover").AddComponent<Mover>();
        mover.Target = canvas.Transform;
        scene.Step(1f / 60f);
        Assert.True(text.ScreenRect.X > before + 10f, $"{text.ScreenRect.X} should be right of {before}");
        Assert.False(scene.UI.IsPointerOverUI());
    }

    private sealed class Mover : Component
    {
        public Transform? Target;

        protected override void Update()
        {
            if (Target != null) Target.Position += new Vector3(1f, 0f, 0f);
        }
    }
}

public sealed class WorldCanvasPointerTests
{
    [Fact]
    public void A_world_label_that_gains_a_button_is_clicked_from_then_on_and_not_once_the_button_is_gone()
    {
        var rig = new UIRig();
        var cameraObject = rig.Scene.Create("Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.AddComponent<Camera>();
        var canvas = rig.Scene.CreateWorldCanvas("Label", new Vector2(100f, 100f), 0.05f);
        canvas.Transform.Position = new Vector3(0f, 0f, 10f);
        var text = rig.Scene.CreateUI<Text>("Value", canvas);
        text.RaycastTarget = false;
        // Three frames pass with only pass-through text on the canvas, so the button added next
        // has to turn a canvas that had no pointer target into one that does.
        rig.Step(3);
        var centre = new Vector2(960f, 540f);

        var button = rig.Add<Button>("Press", canvas, Vector2.Zero, new Vector2(100f, 100f));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        rig.Step();
        rig.Click(centre);
        Assert.Equal(1, clicks);

        button.GameObject.SetActive(false);
        rig.Step();
        Assert.Null(rig.UI.Raycast(centre));
        // This click must not count: the final total of 2 comes from the clicks before hiding and
        // after showing again.
        rig.Click(centre);
        button.GameObject.SetActive(true);
        rig.Step();
        rig.Click(centre);
        Assert.Equal(2, clicks);
    }
}
