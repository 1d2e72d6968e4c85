/*
 * Checks scrolling by position, wheel and drag, the clipping of rows and the reaction to shrinking
 * content. Build makes a view whose layout sizes the content to its rows and runs one step, so
 * tests start laid out and at the top. The numbers follow from 700 units of travel: the first
 * row's top is at 390 - (1 - position) * 700 on the screen.
 */
namespace Nestbound.Engine.Tests.UI;

public sealed class ScrollViewTests
{
    /// <summary>A 300-high viewport at the centre with a list of ten 100-high rows (1000 high, 700 to scroll).</summary>
    private static (UIRig Rig, ScrollView View, RectTransform Content, List<Button> Rows) Build()
    {
        var rig = new UIRig();
        var view = rig.Add<ScrollView>("scroll", rig.Canvas, Vector2.Zero, new Vector2(400, 300));
        var content = rig.Scene.CreateUI("content", view);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        // Zero width delta means as wide as the viewport. The height of 10 is replaced when the
        // layout fits the content to its rows.
        content.SizeDelta = new Vector2(0, 10);
        var list = content.GameObject.AddComponent<VerticalLayout>();
        list.FitToContents = true;
        // The rows are created 0 wide, so they can be hit only because the layout gives them the
        // content's width.
        list.ControlChildWidth = true;
        var rows = new List<Button>();
        for (int i = 0; i < 10; i++) rows.Add(rig.Add<Button>("row" + i, content, Vector2.Zero, new Vector2(0, 100)));
        view.Content = content;
        rig.Step();
        return (rig, view, content, rows);
    }

    /// <summary>
    /// Halfway gives 390 - 350 = 40. A position of 3 is clamped to 1 and lands where 1 does.
    /// </summary>
    [Theory]
    [InlineData(1f, 390f)]
    [InlineData(0f, -310f)]
    [InlineData(0.5f, 40f)]
    [InlineData(3f, 390f)]
    public void The_normalised_position_puts_the_top_at_1_and_the_bottom_at_0(float position, float firstRowTop)
    {
        var (rig, view, _, rows) = Build();
        view.VerticalNormalizedPosition = position;
        rig.Step();
        Assert.Equal(firstRowTop, rows[0].ScreenRect.Y, 2);
        Assert.Equal(Math.Clamp(position, 0f, 1f), view.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void The_wheel_scrolls_down_by_notches_and_stops_at_the_bottom()
    {
        var (rig, view, _, _) = Build();
        rig.Devices.MoveMouse(UIRig.Screen(0, 0));
        rig.Devices.Scroll(-1);
        rig.Step();
        // One notch moves 60 units. Fifty more would ask for 3000 with 640 left, so the view stops
        // at 0; two notches back then give 120.
        Assert.Equal(1f - 60f / 700f, view.VerticalNormalizedPosition, 3);
        rig.Devices.Scroll(-50);
        rig.Step();
        Assert.Equal(0f, view.VerticalNormalizedPosition, 3);
        rig.Devices.Scroll(2);
        rig.Step();
        Assert.Equal(120f / 700f, view.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Dragging_up_on_a_row_scrolls_instead_of_clicking_it()
    {
        var (rig, view, _, rows) = Build();
        var clicked = new List<int>();
        for (int i = 0; i < rows.Count; i++)
        {
            // A copy per turn is needed, since the lambdas would otherwise share i and all report
            // its final value.
            int row = i;
            rows[i].OnClick.AddListener(() => clicked.Add(row));
        }
        rig.Drag(UIRig.Screen(0, 0), UIRig.Screen(0, 140));
        // The press and the release fall on rows, yet a drag that scrolls must cancel the click.
        Assert.Empty(clicked);
        Assert.Equal(1f - 140f / 700f, view.VerticalNormalizedPosition, 3);
        // The centre of the viewport now shows row 2 (content 290 below its top); a tap there clicks it.
        rig.Click(UIRig.Screen(0, 0));
        Assert.Equal(new[] { 2 }, clicked);
    }

    [Fact]
    public void Rows_scrolled_out_of_the_viewport_are_clipped_and_cannot_be_clicked()
    {
        var (rig, _, _, rows) = Build();
        int clicks = 0;
        rows[4].OnClick.AddListener(() => clicks++);
        // The viewport spans screen rows 390..690; row 4 spans 790..890, below it.
        Assert.True(rows[4].HasClip);
        Assert.Equal(new Rect(760, 390, 400, 300), rows[4].ClipRect);
        rig.Click(new Vector2(960, 800));
        Assert.Equal(0, clicks);
        // The mouse still rests where row 4 would be drawn, so clipping has to hide it from this
        // query too.
        Assert.False(rig.UI.IsPointerOverUI());
    }

    [Fact]
    public void Content_shrinking_below_the_viewport_snaps_back_to_the_top()
    {
        var (rig, view, _, rows) = Build();
        view.VerticalNormalizedPosition = 0;
        rig.Step();
        // Two rows of 100 remain in a viewport of 300, so there is nothing to scroll and the
        // position must read exactly 1, although it was 0 before.
        for (int i = 2; i < rows.Count; i++) rows[i].GameObject.SetActive(false);
        rig.Step();
        Assert.Equal(390, rows[0].ScreenRect.Y, 2);
        Assert.Equal(1f, view.VerticalNormalizedPosition);
    }
}
