/// <summary>
/// Checks that world canvases turn with the main camera: parallel to its view plane, upright, and
/// in the same frame the camera moves. CanvasFixture builds the small scenes, and a CameraTurner
/// component moves the camera during Update, so a canvas that turned earlier in the frame would be
/// caught lagging. The second class repeats the check in the default game scene, driving the camera
/// through the look input. Rotations are compared by the dot product of forward vectors, where
/// 0.9999 allows about 0.8 degrees.
/// </summary>
public sealed class CanvasFacingTests
{
    /// <summary>Turns the camera during the update phase, as the game's camera rig moves it.</summary>
    private sealed class CameraTurner : Component
    {
        public Transform? Camera;
        public Vector3 Euler;

        protected override void Update()
        {
            if (Camera != null) Camera.EulerAngles = Euler;
        }
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(25f, 40f)]
    [InlineData(10f, 200f)]
    [InlineData(60f, -75f)]
    public void Both_canvases_face_the_way_the_camera_looks_with_world_up_kept(float pitch, float yaw)
    {
        var f = new CanvasFixture(ElementCanvasLook.Creature);
        var turner = f.Scene.Create("Turner").AddComponent<CameraTurner>();
        turner.Camera = f.Camera!.Transform;
        turner.Euler = new Vector3(pitch, yaw, 0f);
        f.Step();
        // Turned within the same frame the camera moved: the canvases turn after every update.
        var forward = f.Camera.Transform.Forward;
        foreach (var canvas in new Transform[] { f.Canvas.Transform, f.SpawnPoint.Transform })
        {
            Assert.True(Vector3.Dot(canvas.Forward, forward) > 0.9999f, $"{canvas.Forward} vs {forward}");
            // A level right vector rules out roll, and the positive up below rules out a canvas
            // hanging upside down.
            Assert.Equal(0f, canvas.Right.Y, 4);
            Assert.True(canvas.Up.Y > 0f);
        }
    }

    [Fact]
    public void A_canvas_far_off_to_the_side_is_still_parallel_to_the_view_plane()
    {
        var f = new CanvasFixture(ElementCanvasLook.Food);
        // From the camera at (0, 3, -6) this canvas lies mostly sideways. One aimed along the line
        // to the camera would score only about 16/34 = 0.47 below, so the test separates parallel
        // from pointed at.
        f.Element.Transform.Position = new Vector3(30f, 0f, 10f);
        f.Step();
        Assert.True(Vector3.Dot(f.Canvas.Transform.Forward, f.Camera!.Transform.Forward) > 0.9999f);
    }

    [Fact]
    public void Without_a_main_camera_a_canvas_stays_as_it_is_and_says_so_once()
    {
        var f = new CanvasFixture(ElementCanvasLook.Food, withCamera: false);
        var rotation = f.Canvas.Transform.Rotation;
        f.Step(3);
        Assert.Equal(rotation, f.Canvas.Transform.Rotation);
        // Two canvases, the element's and the spawn point's, warn once apiece, however many frames
        // pass.
        Assert.Equal(2, f.World.Warnings("no main camera"));
        f.Canvas.GatherEnergy(2);
        f.Step();
        Assert.Equal(0, f.World.Log.ErrorCount);
    }
}

public sealed class CanvasFacingInGameTests
{
    [Fact]
    public void While_the_camera_turns_fast_the_world_canvases_face_the_camera_of_the_frame_being_drawn()
    {
        var world = GameTestWorld.WithDefaultScene();
        world.RunFor(2f);
        var player = world.World!.Player;
        var inputs = player.GetComponent<TrailkitInputs>()!;
        var camera = world.World.MainCamera.Transform;
        var canvases = new List<ElementCanvasController>();
        world.Scene.FindObjectsOfType(canvases);
        var near = canvases.FindAll(c => c.IsActiveAndEnabled && Vector3.Distance(c.Transform.Position, player.Transform.Position) < 20f);
        // Guards the loop below, which would pass without checking anything if no canvas were
        // near.
        Assert.True(near.Count > 3);
        // Ten degrees a frame, as a fast mouse turn gives: the camera follows the look after every update.
        inputs.LookInput(new Vector2(10f, 0f));
        for (int frame = 0; frame < 30; frame++)
        {
            world.Step();
            foreach (var canvas in near)
            {
                // The camera is read after the step, so it holds the frame's final rotation. A
                // canvas one frame behind would be ten degrees off, and cos 10° = 0.985 fails the
                // limit.
                float facing = Vector3.Dot(canvas.Transform.Forward, camera.Forward);
                Assert.True(facing > 0.9999f, $"frame {frame}: '{canvas.GameObject.Name}' lags the camera ({facing})");
            }
        }
        inputs.LookInput(Vector2.Zero);
    }
}
