/*
 * Checks the mapping between a world canvas, the camera and the screen in both directions, along
 * with draw order, facing and the placement of objects that become UI. Build supplies a rig, a
 * main camera left at its default pose and a 2 m by 1 m board, but steps no frame, so a test must
 * step or click before it reads screen rectangles. At 10 m one canvas unit covers about 0.935
 * pixels, and the expected pixel values follow from that.
 */
namespace Nestbound.Engine.Tests.UI;

public sealed class WorldCanvasTests
{
    // Half a metre at 10 m with a 60 degree vertical field on a 1080-high screen.
    private const float HalfMetreAtTen = 46.765f;

    private static (UIRig Rig, Camera Camera, Canvas Canvas) Build(Vector3 canvasPosition)
    {
        var rig = new UIRig();
        var cameraObject = rig.Scene.Create("Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        var camera = cameraObject.AddComponent<Camera>();
        // 200x100 units of 1 cm: a 2 m by 1 m board.
        var canvas = rig.Scene.CreateWorldCanvas("Board", new Vector2(200, 100), 0.01f);
        canvas.Transform.Position = canvasPosition;
        return (rig, camera, canvas);
    }

    [Fact]
    public void A_world_canvas_in_front_of_the_camera_projects_to_the_screen()
    {
        var (rig, _, canvas) = Build(new Vector3(0, 0, 10));
        var bar = rig.Add<Image>("bar", canvas, new Vector2(50, 0), new Vector2(100, 100));
        rig.Step();
        Assert.True(bar.IsVisible);
        // The bar's centre is 50 units, or half a metre, to the right: 0.5 / (10 x tan 30°) x 540
        // = 46.765 pixels from the middle.
        Assert.Equal(960 + HalfMetreAtTen, bar.ScreenRect.Center.X, 1);
        Assert.Equal(540, bar.ScreenRect.Center.Y, 1);
        Assert.Equal(2 * HalfMetreAtTen, bar.ScreenRect.Height, 1);
        // The scale is pixels per canvas unit: one metre is 93.53 pixels and holds 100 units,
        // which gives 0.935.
        Assert.Equal(2 * HalfMetreAtTen / 100f, bar.ScreenScale, 3);
    }

    [Fact]
    public void A_world_canvas_behind_the_camera_is_hidden_and_takes_no_pointer()
    {
        var (rig, _, canvas) = Build(new Vector3(0, 0, -10));
        var button = rig.Add<Button>("b", canvas, Vector2.Zero, new Vector2(200, 100));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // Click steps frames itself, so the canvas has been through layout by the time visibility
        // is read.
        rig.Click(new Vector2(960, 540));
        Assert.False(button.IsVisible);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_button_on_a_world_canvas_can_be_clicked_where_it_appears()
    {
        var (rig, _, canvas) = Build(new Vector3(0, 0, 10));
        var button = rig.Add<Button>("b", canvas, new Vector2(-50, 0), new Vector2(100, 100));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        rig.Step();
        // The button covers only the left half of the board. This first click lands on the right
        // half and must miss, which leaves one hit from the second.
        rig.Click(new Vector2(960 + HalfMetreAtTen, 540));
        rig.Click(new Vector2(960 - HalfMetreAtTen, 540));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_camera_facing_canvas_turns_to_look_the_way_the_camera_looks()
    {
        var (rig, camera, canvas) = Build(new Vector3(10, 0, 0));
        canvas.FacesCamera = true;
        // The canvas lies level with the camera along +X while the camera also tilts by 20
        // degrees. Turning the canvas along the line between the two would give a level forward
        // and fail, so it has to copy the view direction.
        camera.Transform.EulerAngles = new Vector3(20, 90, 0);
        rig.Step();
        var forward = canvas.Transform.Forward;
        Assert.True(Vector3.Distance(camera.Transform.Forward, forward) < 1e-4f);
        // World up stays up: the canvas does not roll.
        Assert.True(MathF.Abs(canvas.Transform.Right.Y) < 1e-4f);
    }

    [Theory]
    [InlineData(960f, 540f, 0f, 0f)]
    [InlineData(960f + HalfMetreAtTen, 540f - HalfMetreAtTen, 50f, 50f)]
    public void A_screen_point_converts_into_world_canvas_coordinates_through_the_camera(float sx, float sy, float x, float y)
    {
        var (rig, camera, canvas) = Build(new Vector3(0, 0, 10));
        rig.Step();
        // Screen Y grows downwards and canvas Y upwards, so a point 46.765 pixels above the middle
        // must read as +50. The lines below send the result back to catch an error in either
        // direction.
        Assert.True(UISystem.ScreenPointToLocalPointInRectangle(canvas.RectTransform, new Vector2(sx, sy), camera, out var local));
        Assert.Equal(x, local.X, 1);
        Assert.Equal(y, local.Y, 1);
        Assert.True(UISystem.WorldToScreenPoint(camera, canvas.CanvasToWorld(new Vector2(x, y)), out var back));
        Assert.Equal(sx, back.X, 1);
        Assert.Equal(sy, back.Y, 1);
    }

    [Fact]
    public void World_canvases_draw_far_to_near_and_under_every_screen_canvas()
    {
        var (rig, _, near) = Build(new Vector3(0, 0, 5));
        var far = rig.Scene.CreateWorldCanvas("Far", new Vector2(10, 10), 0.01f);
        far.Transform.Position = new Vector3(0, 0, 50);
        // Even a very low sort order must not push the screen canvas below the world ones. The far
        // canvas is also created after the near one, so creation order cannot explain the result.
        rig.Canvas.SortOrder = -100;
        rig.Step();
        Assert.Equal(new[] { far, near, rig.Canvas }, rig.UI.Canvases);
    }

    [Fact]
    public void Rising_text_moved_through_its_transform_moves_on_the_world_canvas()
    {
        var (rig, _, canvas) = Build(new Vector3(0, 0, 10));
        var text = rig.Add<Text>("energy", canvas, Vector2.Zero, new Vector2(100, 20));
        rig.Step();
        float before = text.ScreenRect.Center.Y;
        // Half a metre at 0.01 m per unit is 50 units. The move must end up in the anchored
        // position, or the next layout would put the text back.
        text.Transform.Position += new Vector3(0, 0.5f, 0);
        rig.Step();
        Assert.Equal(before - HalfMetreAtTen, text.ScreenRect.Center.Y, 1);
        Assert.Equal(new Vector2(0, 50), text.RectTransform.AnchoredPosition);
    }

    [Fact]
    public void A_canvas_added_to_an_object_placed_over_a_character_stays_where_it_was_put()
    {
        var (rig, _, _) = Build(new Vector3(0, 0, 10));
        var character = rig.Scene.Create("Character");
        character.Transform.Position = new Vector3(3, 0, 12);
        var head = rig.Scene.Create("HeadCanvas", character.Transform);
        head.Transform.LocalPosition = new Vector3(0, 2.2f, 0);
        var canvas = head.AddComponent<Canvas>();
        // Becoming a world canvas must not rewrite the local offset. The text sits at the canvas
        // centre, so it ends at (3, 0, 12) + (0, 2.2, 0).
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        var text = rig.Add<Text>("name", canvas, Vector2.Zero, new Vector2(100, 20));
        rig.Step(2);
        Assert.Equal(new Vector3(0, 2.2f, 0), head.Transform.LocalPosition);
        Assert.Equal(new Vector3(3, 2.2f, 12), text.Transform.Position);
    }

    [Fact]
    public void A_ui_object_given_a_local_position_before_its_rectangle_keeps_it()
    {
        var rig = new UIRig();
        var obj = rig.Scene.Create("popup", rig.Canvas.Transform);
        // The position is set while the object has no rectangle yet. Adding the image must carry
        // it over as the anchored position, which lands on pixel (660, 420).
        obj.Transform.LocalPosition = new Vector3(-300, 120, 0);
        var image = obj.AddComponent<Image>();
        image.RectTransform.SizeDelta = new Vector2(100, 100);
        rig.Step();
        Assert.Equal(new Vector2(-300, 120), image.RectTransform.AnchoredPosition);
        Assert.Equal(UIRig.Screen(-300, 120), image.ScreenRect.Center);
    }
}
