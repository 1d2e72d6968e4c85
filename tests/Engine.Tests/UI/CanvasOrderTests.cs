/*
 * Checks which canvases scene.UI.Canvases lists, in what order, and where their content lands on
 * screen as labels, parents and the camera move. World canvases are listed only while they are in
 * front of the camera and within the cull distance, far to near, and screen canvases follow by
 * sort order. The tests first let a scene settle for a few frames, then change one thing and step
 * once, so a stale cached position or order shows up at once. The last test makes many random
 * changes and compares each frame with an order computed from scratch by Expected.
 */
namespace Nestbound.Engine.Tests.UI;

public sealed class CanvasOrderTests
{
    private const float Dt = 1f / 60f;

    /// <summary>
    /// Builds a scene with a tagged main camera that is left at its starting pose. The tests count
    /// on that pose being the origin with the view along +Z: a label at z = 10 is seen and one at z
    /// = -10 is not.
    /// </summary>
    private static (Scene Scene, Camera Camera) World()
    {
        var scene = new Scene(1, Log.ForTests());
        var cameraObject = scene.Create("Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        return (scene, cameraObject.AddComponent<Camera>());
    }

    /// <summary>
    /// Makes a small world canvas with one text on it. The text gives up being a raycast target, as
    /// these labels are only looked at. The position is set last and in world space, so a test that
    /// adds a parent passes zero here.
    /// </summary>
    private static (Canvas Canvas, Text Text) Label(Scene scene, string name, Vector3 position)
    {
        var canvas = scene.CreateWorldCanvas(name, new Vector2(100f, 20f), 0.01f);
        var text = scene.CreateUI<Text>("Value", canvas);
        text.RaycastTarget = false;
        canvas.Transform.Position = position;
        return (canvas, text);
    }

    [Fact]
    public void A_far_label_brought_near_through_its_parent_is_drawn_and_laid_out_where_it_now_stands()
    {
        var (scene, _) = World();
        var holder = scene.Create("Holder");
        holder.Transform.Position = new Vector3(0f, 0f, 90f);
        var (canvas, text) = Label(scene, "Label", Vector3.Zero);
        // With worldPositionStays false the label keeps its local position of zero and so jumps to
        // the holder at z = 90, which is beyond the cull distance. From here on only the holder
        // moves, never the label's own transform.
        canvas.Transform.SetParent(holder.Transform, worldPositionStays: false);
        scene.Run(3, Dt);
        Assert.DoesNotContain(canvas, scene.UI.Canvases);

        holder.Transform.Position = new Vector3(2f, 0f, 10f);
        scene.Step(Dt);
        Assert.Contains(canvas, scene.UI.Canvases);
        Assert.True(text.IsVisible);
        float placed = text.ScreenRect.X;

        // Crossing from x = 2 to x = -2 must shift the text to the left. The margin of 10 pixels
        // rules out rounding as the cause.
        holder.Transform.Position = new Vector3(-2f, 0f, 10f);
        scene.Step(Dt);
        Assert.True(text.ScreenRect.X < placed - 10f, $"{text.ScreenRect.X} should be left of {placed}");
    }

    [Fact]
    public void A_still_label_is_laid_out_again_as_the_camera_moves_and_drops_out_when_the_camera_leaves()
    {
        var (scene, camera) = World();
        var (canvas, text) = Label(scene, "Label", new Vector3(0f, 0f, 10f));
        scene.Run(3, Dt);
        float before = text.ScreenRect.X;

        // The camera steps to the right, so a label that stands still must move left on screen.
        // Layout therefore has to follow the camera as well as the label.
        camera.Transform.Position = new Vector3(1f, 0f, 0f);
        scene.Step(Dt);
        Assert.True(text.ScreenRect.X < before - 10f, $"{text.ScreenRect.X} should be left of {before}");

        // The label is now about 90 units away, since the camera stands at z = -80 and the label
        // at z = 10.
        camera.Transform.Position = new Vector3(1f, 0f, -80f);
        scene.Step(Dt);
        Assert.DoesNotContain(canvas, scene.UI.Canvases);
        // Found far once, it comes back as the camera closes in, though the label never moved.
        camera.Transform.Position = new Vector3(0f, 0f, -30f);
        // The distance is down to 40, within the cull distance again.
        scene.Step(Dt);
        Assert.Contains(canvas, scene.UI.Canvases);
    }

    [Fact]
    public void A_label_behind_a_still_camera_comes_back_when_it_moves_in_front_or_the_camera_turns_to_it()
    {
        var (scene, camera) = World();
        var (canvas, text) = Label(scene, "Label", new Vector3(0f, 0f, -10f));
        canvas.WorldCamera = camera;
        canvas.FacesCamera = true;
        scene.Run(3, Dt);
        Assert.DoesNotContain(canvas, scene.UI.Canvases);

        // Only the label moves here. The camera stays still, so a check made only on camera
        // movement would miss it.
        canvas.Transform.Position = new Vector3(0f, 0f, 10f);
        scene.Step(Dt);
        Assert.Contains(canvas, scene.UI.Canvases);
        Assert.True(text.IsVisible);

        canvas.Transform.Position = new Vector3(0f, 0f, -10f);
        scene.Run(3, Dt);
        Assert.DoesNotContain(canvas, scene.UI.Canvases);
        // Half a turn about the vertical axis points the camera along -Z, towards the label at z =
        // -10. This time the label stands still and the camera turns.
        camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        scene.Step(Dt);
        Assert.Contains(canvas, scene.UI.Canvases);
        // A quaternion and its negative describe the same rotation, so the sign of the dot product
        // is dropped. A value above 0.9999 means the two differ by less than about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(canvas.Transform.Rotation, camera.Transform.Rotation)) > 0.9999f);
    }

    [Fact]
    public void A_pressable_label_switched_off_and_on_between_frames_keeps_taking_clicks_and_one_gone_gives_way()
    {
        var rig = new UIRig();
        var cameraObject = rig.Scene.Create("Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.AddComponent<Camera>();
        var first = rig.Scene.CreateWorldCanvas("First", new Vector2(100f, 100f), 0.05f);
        first.Transform.Position = new Vector3(0f, 0f, 10f);
        var firstButton = rig.Add<Button>("Press", first, Vector2.Zero, new Vector2(100f, 100f));
        int firstClicks = 0;
        firstButton.OnClick.AddListener(() => firstClicks++);
        rig.Step(2);
        // Both canvases lie on the camera's axis and so cover the middle of the screen. One point
        // can hit either of them.
        var centre = new Vector2(960f, 540f);

        // No step runs between the two calls, so the canvas is back on before the next frame. It
        // must neither drop out of the click handling nor be entered twice, which would count two
        // clicks.
        first.GameObject.SetActive(false);
        first.GameObject.SetActive(true);
        rig.Step();
        rig.Click(centre);
        Assert.Equal(1, firstClicks);

        // This time a step runs while the first canvas is off, so it has to leave the list and let
        // the click through to the second.
        first.GameObject.SetActive(false);
        rig.Step();
        var second = rig.Scene.CreateWorldCanvas("Second", new Vector2(100f, 100f), 0.05f);
        // At z = 12 the second canvas is behind the first at z = 10, which decides the order once
        // both are on.
        second.Transform.Position = new Vector3(0f, 0f, 12f);
        var secondButton = rig.Add<Button>("Press", second, Vector2.Zero, new Vector2(100f, 100f));
        int secondClicks = 0;
        secondButton.OnClick.AddListener(() => secondClicks++);
        rig.Step();
        rig.Click(centre);
        Assert.Equal((1, 1), (firstClicks, secondClicks));

        // Back on, the nearer one is drawn last and takes the click.
        first.GameObject.SetActive(true);
        rig.Step();
        rig.Click(centre);
        Assert.Equal((2, 1), (firstClicks, secondClicks));
        // Far to near puts the second canvas first. The filter leaves out the screen canvases that
        // the rig has of its own.
        Assert.Equal(new[] { second, first }, rig.UI.Canvases.Where(c => c.IsWorldSpace));
    }

    [Fact]
    public void A_facing_label_turns_again_when_its_parent_turns_under_a_still_camera()
    {
        var (scene, camera) = World();
        var holder = scene.Create("Holder");
        holder.Transform.Position = new Vector3(0f, 0f, 10f);
        var (canvas, _) = Label(scene, "Label", Vector3.Zero);
        canvas.Transform.SetParent(holder.Transform, worldPositionStays: false);
        canvas.WorldCamera = camera;
        canvas.FacesCamera = true;
        scene.Run(3, Dt);
        Assert.True(Quaternion.Dot(canvas.Transform.Rotation, camera.Transform.Rotation) > 0.9999f);

        // A quarter turn of the parent would carry the label with it. Neither the camera nor the
        // position of the label changes, so the rotation alone must be enough to make it face the
        // camera again.
        holder.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        scene.Step(Dt);
        Assert.True(MathF.Abs(Quaternion.Dot(canvas.Transform.Rotation, camera.Transform.Rotation)) > 0.9999f,
            $"{canvas.Transform.Rotation} should face as {camera.Transform.Rotation}");
    }

    /// <summary>
    /// The fixed seed repeats the same moves in each run, so a failure can be reproduced.
    /// </summary>
    [Fact]
    public void The_draw_order_stays_far_to_near_then_screen_by_sort_order_while_labels_and_camera_move()
    {
        var (scene, camera) = World();
        var random = new Random(7);
        var labels = new List<Canvas>();
        for (int i = 0; i < 60; i++)
        {
            // The upper bound of Next is exclusive, so x runs from -40 to 40 and z from -20 to 99.
            // That range reaches behind the camera and past the cull distance, so labels come and
            // go as they move.
            var position = new Vector3(random.Next(-40, 41), 0f, random.Next(-20, 100));
            labels.Add(Label(scene, $"Label{i}", position).Canvas);
        }
        // Equal distances are common on a grid: they must fall back to the object order.
        labels.Add(Label(scene, "Twin", labels[0].Transform.Position).Canvas);
        var hud = scene.CreateCanvas("Hud");
        hud.SortOrder = 5;
        var back = scene.CreateCanvas("Back");
        back.SortOrder = -1;

        for (int frame = 0; frame < 40; frame++)
        {
            for (int k = 0; k < 6; k++)
            {
                var moved = labels[random.Next(labels.Count)];
                moved.Transform.Position += new Vector3(random.Next(-5, 6), 0f, random.Next(-30, 31));
            }
            // Runs at frames 3, 10, 17, 24, 31 and 38. The odd frames switch a random label off
            // and the even ones switch one on, which may be one that is already on.
            if (frame % 7 == 3) labels[random.Next(labels.Count)].Enabled = frame % 2 == 0;
            // Lifts "Back" from -1 to 9, over the 5 of "Hud", so the two screen canvases have to
            // swap places.
            if (frame == 20) back.SortOrder = 9;
            if (frame % 3 == 0) camera.Transform.Position += new Vector3(random.Next(-2, 3), 0f, random.Next(-4, 9));
            scene.Step(Dt);
            // Compares the whole sequence, so a wrong order, a missing canvas and one too many all
            // fail.
            Assert.Equal(Expected(scene, camera, labels, hud, back), scene.UI.Canvases);
        }
    }

    // The order worked out from scratch: readable world labels far to near, then screen canvases.
    private static List<Canvas> Expected(Scene scene, Camera camera, List<Canvas> labels, params Canvas[] screens)
    {
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var world = new List<Canvas>();
        foreach (var label in labels)
        {
            if (!label.Enabled) continue;
            var offset = label.Transform.Position - eye;
            // A label exactly at the cull distance still counts, while one exactly beside the
            // camera, with a dot product of 0, does not. With the camera at the origin looking
            // along +Z, a label at z = -10 gives -10 and is skipped.
            if (offset.Length() > scene.UI.WorldCanvasCullDistance || Vector3.Dot(offset, forward) <= 0f) continue;
            world.Add(label);
        }
        // Comparing b with a puts the greatest distance first. The object id settles ties, which
        // is needed because List.Sort does not keep equal items in their old order.
        world.Sort((a, b) =>
        {
            int c = Vector3.Distance(b.Transform.Position, eye).CompareTo(Vector3.Distance(a.Transform.Position, eye));
            return c != 0 ? c : a.GameObject.Id.CompareTo(b.GameObject.Id);
        });
        var screen = new List<Canvas>(screens);
        screen.Sort((a, b) =>
        {
            int c = a.SortOrder.CompareTo(b.SortOrder);
            return c != 0 ? c : a.GameObject.Id.CompareTo(b.GameObject.Id);
        });
        // Screen canvases come after all world labels, whatever their sort order, so they are
        // drawn on top.
        world.AddRange(screen);
        return world;
    }
}
