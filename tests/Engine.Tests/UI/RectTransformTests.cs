/*
 * Checks how anchors, pivot, offsets, scale and screen size turn into pixel rectangles, and how
 * positions convert back. Layout values use y up from the parent, while screen rectangles start at
 * the top left with y down, so the expected numbers flip the vertical sign. Tests set properties
 * on a rig of 1920x1080 unless they pass another size, call rig.Step to bring the layout up to
 * date, then read ScreenRect. AssertRect does the comparing for tests that give all four numbers.
 */
namespace Nestbound.Engine.Tests.UI;

public sealed class RectTransformTests
{
    // anchorMin, anchorMax, pivot, anchored position, size delta, scale -> screen rect on a 1920x1080 screen.
    public static TheoryData<string, float[], float[]> Placements => new()
    {
        { "centred", new float[] { .5f, .5f, .5f, .5f, .5f, .5f, 0, 0, 200, 100, 1 }, new float[] { 860, 490, 200, 100 } },
        { "top-left corner", new float[] { 0, 1, 0, 1, 0, 1, 20, -30, 100, 50, 1 }, new float[] { 20, 30, 100, 50 } },
        { "stretched with margins", new float[] { 0, 0, 1, 1, .5f, .5f, 0, 0, -40, -40, 1 }, new float[] { 20, 20, 1880, 1040 } },
        { "bottom-right corner", new float[] { 1, 0, 1, 0, 1, 0, -10, 10, 100, 100, 1 }, new float[] { 1810, 970, 100, 100 } },
        { "scaled about its pivot", new float[] { .5f, .5f, .5f, .5f, .5f, .5f, 0, 0, 100, 100, 2 }, new float[] { 860, 440, 200, 200 } },
        { "top strip", new float[] { 0, 1, 1, 1, .5f, 1, 0, 0, 0, 80, 1 }, new float[] { 0, 0, 1920, 80 } },
    };

    /// <summary>
    /// The size is the anchor span plus the size delta, and the pivot sits at the anchor point plus
    /// the offset. Bottom-right row: the pivot is at x 1920 - 10 = 1910 and 10 above the bottom, so
    /// the box starts at 1910 - 100 = 1810 and 1080 - 10 - 100 = 970. Stretched row: 1920 - 40 =
    /// 1880 wide, leaving 20 on either side.
    /// </summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void A_rectangle_lands_on_the_screen_where_its_anchors_pivot_and_offsets_say(string label, float[] p, float[] expected)
    {
        var rig = new UIRig();
        var image = rig.Scene.CreateUI<Image>(label, rig.Canvas);
        var rect = image.RectTransform;
        rect.AnchorMin = new Vector2(p[0], p[1]);
        rect.AnchorMax = new Vector2(p[2], p[3]);
        rect.Pivot = new Vector2(p[4], p[5]);
        rect.AnchoredPosition = new Vector2(p[6], p[7]);
        rect.SizeDelta = new Vector2(p[8], p[9]);
        rect.Transform.LocalScale = new Vector3(p[10]);
        rig.Step();
        AssertRect(expected, rect.ScreenRect);
        // The property and the method must agree once a step has run.
        AssertRect(expected, rect.GetScreenRect());
    }

    /// <summary>
    /// The scale is the geometric mean of the two ratios: 1920x540 gives sqrt(1 * 0.5) = 0.7071,
    /// and 960x1080 gives the same with the ratios swapped. A plain average would give 0.75.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.6667f)]
    [InlineData(3840, 2160, 2f)]
    [InlineData(1920, 540, 0.7071f)]
    [InlineData(960, 1080, 0.7071f)]
    public void A_screen_canvas_scales_from_1920x1080_matching_width_and_height_halfway(int width, int height, float scale)
    {
        var rig = new UIRig(width, height);
        var image = rig.Add<Image>("box", rig.Canvas, Vector2.Zero, new Vector2(300, 150));
        rig.Step();
        Assert.Equal(scale, rig.Canvas.ScaleFactor, 3);
        var r = image.ScreenRect;
        Assert.Equal(width / 2f, r.Center.X, 2);
        Assert.Equal(height / 2f, r.Center.Y, 2);
        // The expected scale is rounded to four digits and multiplied by 300, so the width is
        // compared to one decimal only.
        Assert.Equal(300 * scale, r.Width, 1);
        Assert.Equal(scale, image.ScreenScale, 3);
    }

    [Fact]
    public void A_child_anchored_to_a_corner_follows_its_panel_when_the_panel_grows_at_run_time()
    {
        var rig = new UIRig();
        var panel = rig.Add<Image>("panel", rig.Canvas, Vector2.Zero, new Vector2(400, 200));
        var close = rig.Scene.CreateUI<Image>("close", panel);
        // Both anchors and the pivot are at the top right, so the two top-right corners coincide.
        // The panel's is at x 960 + 200 = 1160, y 540 - 100 = 440, which puts the 40-wide box at
        // 1120.
        close.RectTransform.AnchorMin = close.RectTransform.AnchorMax = Vector2.One;
        close.RectTransform.Pivot = Vector2.One;
        close.RectTransform.SizeDelta = new Vector2(40, 40);
        rig.Step();
        AssertRect(new float[] { 1120, 440, 40, 40 }, close.ScreenRect);
        // The panel grows about its centre, so 200 more width moves the right edge by 100 and the
        // child from 1120 to 1220.
        panel.RectTransform.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 600);
        rig.Step();
        Assert.Equal(new Vector2(600, 200), panel.RectTransform.Size);
        AssertRect(new float[] { 1220, 440, 40, 40 }, close.ScreenRect);
    }

    [Fact]
    public void Moving_the_transform_moves_the_rectangle_and_reads_back_as_its_anchored_position()
    {
        var rig = new UIRig();
        var panel = rig.Add<Image>("panel", rig.Canvas, new Vector2(100, 0), new Vector2(400, 200));
        var label = rig.Add<Text>("label", panel, new Vector2(0, 50), new Vector2(100, 40));
        rig.Step();
        Assert.Equal(new Vector3(0, 50, 0), label.Transform.LocalPosition);
        label.Transform.LocalPosition += new Vector3(0, 8, 0);
        // Read before any step: the anchored position follows the transform at once, and only the
        // screen rectangle waits for the frame.
        Assert.Equal(new Vector2(0, 58), label.RectTransform.AnchoredPosition);
        rig.Step();
        // The label's centre is 58 above the middle row 540 and its half height is 20, so its top
        // is at 462. Its parent's centre is at x 960 + 100 = 1060.
        Assert.Equal(540 - 58 - 20, label.ScreenRect.Y, 3);
        Assert.Equal(1060 - 50, label.ScreenRect.X, 3);
    }

    [Fact]
    public void Stretching_over_the_parent_covers_it_exactly()
    {
        var rig = new UIRig();
        var card = rig.Add<Image>("card", rig.Canvas, new Vector2(-200, 100), new Vector2(300, 120));
        var slot = rig.Add<Image>("slot", card, new Vector2(33, 44), new Vector2(10, 10));
        // The odd offset, size and scale are there to be undone: the rectangles match only if
        // FillParent resets all three.
        slot.Transform.LocalScale = new Vector3(3);
        slot.RectTransform.FillParent();
        rig.Step();
        Assert.Equal(card.ScreenRect, slot.ScreenRect);
    }

    /// <summary>
    /// The origin is the panel's centre and y points up: pixel (1060, 490) is 100 right and 50
    /// above, giving (100, 50). The last row is the bottom-left corner, which still converts.
    /// </summary>
    [Theory]
    [InlineData(960, 540, 0, 0)]
    [InlineData(1060, 490, 100, 50)]
    [InlineData(760, 640, -200, -100)]
    public void A_screen_point_converts_into_a_rectangle_s_own_coordinates(float sx, float sy, float lx, float ly)
    {
        var rig = new UIRig();
        var panel = rig.Add<Image>("panel", rig.Canvas, Vector2.Zero, new Vector2(400, 200));
        rig.Step();
        Assert.True(UISystem.ScreenPointToLocalPointInRectangle(panel.RectTransform, new Vector2(sx, sy), null, out var local));
        Assert.Equal(lx, local.X, 3);
        Assert.Equal(ly, local.Y, 3);
    }

    [Fact]
    public void Placing_a_rectangle_at_a_screen_pixel_puts_its_pivot_there()
    {
        var rig = new UIRig();
        var marker = rig.Add<Image>("marker", rig.Canvas, Vector2.Zero, new Vector2(50, 50));
        marker.RectTransform.SetScreenPosition(new Vector2(100, 200));
        rig.Step();
        // The marker's pivot is at its centre, so the centre of its rectangle stands for the
        // pivot.
        Assert.Equal(new Vector2(100, 200), marker.ScreenRect.Center);
    }

    [Fact]
    public void Non_finite_sizes_and_positions_are_refused_with_a_warning()
    {
        var rig = new UIRig();
        var box = rig.Add<Image>("box", rig.Canvas, new Vector2(5, 6), new Vector2(50, 60));
        // One bad component refuses the whole value: the finite 1 is dropped too, and the size
        // stays (50, 60). The three refused calls log one warning apiece.
        box.RectTransform.SizeDelta = new Vector2(float.NaN, 1);
        box.RectTransform.AnchoredPosition = new Vector2(float.PositiveInfinity, 0);
        box.RectTransform.SetSizeWithCurrentAnchors(RectAxis.Vertical, float.NaN);
        Assert.Equal(new Vector2(50, 60), box.RectTransform.SizeDelta);
        Assert.Equal(new Vector2(5, 6), box.RectTransform.AnchoredPosition);
        Assert.Equal(3, rig.Log.WarningCount);
    }

    /// <summary>
    /// Expected values come as x, y, width, height in pixels, compared to two decimals to allow for
    /// float rounding.
    /// </summary>
    internal static void AssertRect(float[] expected, Rect actual)
    {
        Assert.Equal(expected[0], actual.X, 2);
        Assert.Equal(expected[1], actual.Y, 2);
        Assert.Equal(expected[2], actual.Width, 2);
        Assert.Equal(expected[3], actual.Height, 2);
    }
}
