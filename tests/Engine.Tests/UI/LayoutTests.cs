/*
 * Checks where the vertical, horizontal and grid layouts place their children and how large a
 * container that fits its contents becomes. Each test builds a panel at a known screen position,
 * fills it through Items, runs a step so that the layout is carried out, and then reads the
 * resulting rectangles. Expected values are screen pixels with y growing downwards, written as x,
 * y, width, height.
 */
namespace Nestbound.Engine.Tests.UI;

public sealed class LayoutTests
{
    private static RectTransform Panel(UIRig rig, Vector2 size)
    {
        // Top-left of the panel sits at screen (100, 100).
        var panel = rig.Scene.CreateUI("panel", rig.Canvas);
        // Anchors and pivot are all at the parent's top-left corner. UI positions grow upwards, so
        // -100 means 100 pixels below the top.
        panel.AnchorMin = panel.AnchorMax = new Vector2(0, 1);
        panel.Pivot = new Vector2(0, 1);
        panel.AnchoredPosition = new Vector2(100, -100);
        panel.SizeDelta = size;
        return panel;
    }

    /// <summary>
    /// All children start at position zero, on top of each other, so the positions a test finds
    /// afterwards come from the layout.
    /// </summary>
    private static List<Image> Items(UIRig rig, RectTransform parent, params Vector2[] sizes)
    {
        var items = new List<Image>();
        for (int i = 0; i < sizes.Length; i++) items.Add(rig.Add<Image>("item" + i, parent, Vector2.Zero, sizes[i]));
        return items;
    }

    /// <summary>
    /// The left padding gives x = 110 and the top padding starts the list at y = 120. The next
    /// child comes at 120 + 40 + 5 = 165. The third is inactive and takes neither height nor
    /// spacing, so the fourth follows at 165 + 60 + 5 = 230.
    /// </summary>
    [Fact]
    public void A_vertical_list_stacks_active_children_from_the_top_with_padding_and_spacing()
    {
        var rig = new UIRig();
        var panel = Panel(rig, new Vector2(300, 500));
        var layout = panel.GameObject.AddComponent<VerticalLayout>();
        layout.Padding = new RectOffset(10, 10, 20, 0);
        layout.Spacing = 5;
        var items = Items(rig, panel, new Vector2(100, 40), new Vector2(200, 60), new Vector2(50, 30), new Vector2(80, 80));
        items[2].GameObject.SetActive(false);
        rig.Step();
        RectTransformTests.AssertRect(new float[] { 110, 120, 100, 40 }, items[0].ScreenRect);
        RectTransformTests.AssertRect(new float[] { 110, 165, 200, 60 }, items[1].ScreenRect);
        RectTransformTests.AssertRect(new float[] { 110, 230, 80, 80 }, items[3].ScreenRect);
    }

    /// <summary>
    /// Padding leaves the span from 110 to 390, which is 280 wide. A child of 100 is centred at 250
    /// - 50 = 200, or right-aligned at 390 - 100 = 290. Stretching gives it the full 280.
    /// </summary>
    [Theory]
    [InlineData(UIAlignment.UpperCenter, false, 200, 100)]
    [InlineData(UIAlignment.UpperRight, false, 290, 100)]
    [InlineData(UIAlignment.UpperLeft, true, 110, 280)]
    public void A_vertical_list_aligns_or_stretches_its_children_across(UIAlignment alignment, bool stretch, float x, float width)
    {
        var rig = new UIRig();
        var panel = Panel(rig, new Vector2(300, 500));
        var layout = panel.GameObject.AddComponent<VerticalLayout>();
        layout.Padding = new RectOffset(10, 10, 0, 0);
        layout.ChildAlignment = alignment;
        layout.ControlChildWidth = stretch;
        var item = Items(rig, panel, new Vector2(100, 40))[0];
        rig.Step();
        Assert.Equal(x, item.ScreenRect.X, 2);
        Assert.Equal(width, item.ScreenRect.Width, 2);
    }

    [Fact]
    public void A_list_that_fits_its_contents_grows_with_each_new_entry()
    {
        var rig = new UIRig();
        var panel = Panel(rig, new Vector2(300, 10));
        var layout = panel.GameObject.AddComponent<VerticalLayout>();
        layout.FitToContents = true;
        layout.Spacing = 10;
        layout.Padding = new RectOffset(0, 0, 5, 5);
        Items(rig, panel, new Vector2(100, 50), new Vector2(100, 50));
        rig.Step();
        // Padding 5 + 50 + spacing 10 + 50 + padding 5 makes 120. The height of 10 given to the
        // panel is overridden.
        Assert.Equal(120, panel.Size.Y, 2);
        // A child added after the first layout must trigger a new one. It brings 50 and one more
        // gap of 10, hence 180.
        Items(rig, panel, new Vector2(100, 50));
        rig.Step();
        Assert.Equal(180, panel.Size.Y, 2);
    }

    /// <summary>
    /// The 40-pixel child is centred in the 100-pixel row at 100 + (100 - 40) / 2 = 130, and the
    /// tall one fills the row from 100. The second starts at 100 + 100 + 20 = 220.
    /// </summary>
    [Fact]
    public void A_horizontal_row_lines_children_up_and_centres_them_vertically()
    {
        var rig = new UIRig();
        var panel = Panel(rig, new Vector2(600, 100));
        var layout = panel.GameObject.AddComponent<HorizontalLayout>();
        layout.Spacing = 20;
        layout.ChildAlignment = UIAlignment.MiddleLeft;
        var items = Items(rig, panel, new Vector2(100, 40), new Vector2(50, 100));
        rig.Step();
        RectTransformTests.AssertRect(new float[] { 100, 130, 100, 40 }, items[0].ScreenRect);
        RectTransformTests.AssertRect(new float[] { 220, 100, 50, 100 }, items[1].ScreenRect);
    }

    // Panel width, fixed column count, items -> column of the last item, row of the last item.
    [Theory]
    [InlineData(330f, 0, 7, 0, 2)]
    [InlineData(330f, 2, 5, 0, 2)]
    [InlineData(50f, 0, 2, 0, 1)]
    [InlineData(1000f, 0, 4, 3, 0)]
    public void A_grid_fills_rows_of_cells_from_the_top_left(float width, int columns, int count, int lastColumn, int lastRow)
    {
        // With 0 columns the width decides. Three cells need 3 * 100 + 2 * 10 = 320 and fit into
        // 330, so the seventh item opens the third row. A fixed count of 2 puts the fifth item
        // there as well. A panel of 50 is narrower than a cell but still gets one column.
        var rig = new UIRig();
        var panel = Panel(rig, new Vector2(width, 600));
        var grid = panel.GameObject.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(100, 80);
        grid.Spacing = new Vector2(10, 20);
        grid.Columns = columns;
        var sizes = new Vector2[count];
        // The items ask for 5 by 5, so the 100 by 80 expected below shows that the grid sets the
        // size of its children.
        Array.Fill(sizes, new Vector2(5, 5));
        var items = Items(rig, panel, sizes);
        rig.Step();
        var last = items[^1].ScreenRect;
        // One column further is 100 + 10 = 110 pixels, and one row further is 80 + 20 = 100.
        RectTransformTests.AssertRect(new float[] { 100 + lastColumn * 110, 100 + lastRow * 100, 100, 80 }, last);
    }

    /// <summary>
    /// Padding leaves 310 of the 320 pixels, just too little for three columns, which need 320. Two
    /// columns turn four items into two rows.
    /// </summary>
    [Fact]
    public void A_grid_that_fits_its_contents_takes_the_height_of_its_rows()
    {
        var rig = new UIRig();
        var panel = Panel(rig, new Vector2(320, 10));
        var grid = panel.GameObject.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(100, 80);
        grid.Spacing = new Vector2(10, 20);
        grid.Padding = RectOffset.All(5);
        grid.FitToContents = true;
        Items(rig, panel, new Vector2(1, 1), new Vector2(1, 1), new Vector2(1, 1), new Vector2(1, 1));
        rig.Step();
        Assert.Equal(2, grid.ColumnsUsed);
        Assert.Equal(5 + 80 + 20 + 80 + 5, panel.Size.Y, 2);
    }

    /// <summary>
    /// The inner list starts with a height of 1 and grows to 60. If the outer list placed its
    /// children before that, "after" would land at 100 + 1 + 10 = 111 rather than 170. Both must be
    /// right after a single step.
    /// </summary>
    [Fact]
    public void A_list_inside_a_list_is_measured_before_its_parent_places_it()
    {
        var rig = new UIRig();
        var outer = Panel(rig, new Vector2(400, 800));
        outer.GameObject.AddComponent<VerticalLayout>().Spacing = 10;
        var inner = rig.Scene.CreateUI("inner", outer);
        inner.SizeDelta = new Vector2(300, 1);
        var innerLayout = inner.GameObject.AddComponent<VerticalLayout>();
        innerLayout.FitToContents = true;
        Items(rig, inner, new Vector2(100, 30), new Vector2(100, 30));
        var after = rig.Add<Image>("after", outer, Vector2.Zero, new Vector2(100, 20));
        rig.Step();
        Assert.Equal(60, inner.Size.Y, 2);
        Assert.Equal(100 + 60 + 10, after.ScreenRect.Y, 2);
    }
}
