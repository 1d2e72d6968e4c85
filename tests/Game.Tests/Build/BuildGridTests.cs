/// <summary>
/// Tests block building from the pointer to the grid: which cell a pointed spot means, whether a
/// block fits there, what the preview shows and what the grid records. BuildRig supplies the scene,
/// the inventory and the camera. Tests Select a block, then PointAt to refresh the preview or Click
/// to place, and read the results from Placer and Grid. Whether a spot is named and whether a block
/// may stand there are separate questions, so SpotAt can return a cell that the placer then
/// refuses.
/// </summary>
public sealed class BuildGridTests
{
    /// <summary>
    /// Nine of each block is more than any test here places, so running out of stock does not
    /// explain a refused placement.
    /// </summary>
    private static readonly (string, int)[] Plenty = { ("stone_cube", 9), ("wood_slab", 9), ("brick_wall", 9), ("marble_pillar", 9) };

    /// <summary>
    /// Cells are found by rounding down, not toward zero: -0.05 lies in cell -1 and -3.9 in cell
    /// -4, while 0.05 and 0.95 both lie in cell 0.
    /// </summary>
    [Theory]
    [InlineData(2.5f, -0.5f, 2, -1)]
    [InlineData(3.5f, 1.5f, 3, 1)]
    [InlineData(0.05f, 0.95f, 0, 0)]
    [InlineData(-0.05f, -3.9f, -1, -4)]
    [InlineData(4.9f, 4.9f, 4, 4)]
    public void The_pointer_on_the_platform_names_the_cell_it_is_over_and_the_block_lands_in_it(float x, float z, int cellX, int cellZ)
    {
        var rig = new BuildRig(BuildRig.Holding(Plenty));
        var point = new Vector3(x, BuildRig.Top, z);
        Assert.Equal(new Cell(cellX, 0, cellZ), rig.SpotAt(point));

        rig.Select("stone_cube");
        rig.PointAt(point);
        // The preview's position is taken before the click, so the comparison does not depend on
        // what the click does to the preview.
        var ghost = rig.Placer.ghostObj!.Transform.Position;
        rig.Click(point);
        var block = rig.Grid.GetCellOccupant(new Cell(cellX, 0, cellZ))!;

        // Where the preview stood is where the block stands, on the platform and over the pointed spot.
        var at = block.Transform.Position;
        Assert.Equal(ghost, at);
        // A one-cell block stands at the centre of its cell: cell 2 gives x = 2.5 and cell -1
        // gives z = -0.5, half a unit above the platform's top.
        Assert.Equal(new Vector3(cellX + 0.5f, BuildRig.Top + 0.5f, cellZ + 0.5f), at);
        Assert.True(MathF.Abs(at.X - x) <= 0.5f && MathF.Abs(at.Z - z) <= 0.5f);
    }

    [Fact]
    public void A_block_is_placed_on_the_top_and_beside_the_sides_of_the_block_under_the_pointer()
    {
        var rig = new BuildRig(BuildRig.Holding(Plenty));
        var base_ = new Cell(0, 0, 0);
        rig.PlaceOnFloor("stone_cube", base_);
        Assert.NotNull(rig.Grid.GetCellOccupant(base_));

        // A hit on the upper face leads one cell up, just as the side faces below lead one cell
        // west and south.
        Assert.Equal(new Cell(0, 1, 0), rig.SpotAt(rig.Roof(base_)));
        rig.Select("stone_cube");
        rig.Click(rig.Roof(base_));
        Assert.NotNull(rig.Grid.GetCellOccupant(new Cell(0, 1, 0)));

        // Seen from the west at the height of the lower block: its west face.
        rig.LookFrom(new Vector3(-6f, BuildRig.Top + 0.5f, 0.5f), new Vector3(0f, BuildRig.Top + 0.5f, 0.5f));
        Assert.Equal(new Cell(-1, 0, 0), rig.SpotAt(new Vector3(0f, BuildRig.Top + 0.5f, 0.5f)));
        // From the south at the upper block: its south face, beside it and off the platform's top.
        rig.LookFrom(new Vector3(0.5f, BuildRig.Top + 1.5f, -6f), new Vector3(0.5f, BuildRig.Top + 1.5f, 0f));
        var beside = rig.SpotAt(new Vector3(0.5f, BuildRig.Top + 1.5f, 0f));
        Assert.Equal(new Cell(0, 1, -1), beside);
        rig.Select("stone_cube");
        rig.Click(new Vector3(0.5f, BuildRig.Top + 1.5f, 0f));
        Assert.NotNull(rig.Grid.GetCellOccupant(new Cell(0, 1, -1)));
        // The base block, the one on top and the one hanging beside it take one cell each.
        Assert.Equal(3, rig.Grid.occupied.Count);
    }

    [Fact]
    public void A_slab_fills_its_cell_so_the_next_block_goes_on_the_cell_above_it()
    {
        var rig = new BuildRig(BuildRig.Holding(Plenty));
        var slab = rig.PlaceOnFloor("wood_slab", new Cell(1, 0, 1))!;
        Assert.Equal(BuildRig.Top + 0.25f, slab.Transform.Position.Y, 4);
        // Its top face lies half way up its cell.
        var top = new Vector3(1.5f, BuildRig.Top + 0.5f, 1.5f);
        // Rounding the hit height of 0.5 down would give layer 0, the slab's own cell. The
        // expected layer 1 therefore cannot come from height alone.
        Assert.Equal(new Cell(1, 1, 1), rig.SpotAt(top));
    }

    /// <summary>
    /// The last cell on the platform is 4 on both axes. The wall covers two cells along x, so at 3
    /// it takes 3 and 4 and fits, while at 4 it would reach 5. The pillar grows upward and fits in
    /// the corner.
    /// </summary>
    [Theory]
    [InlineData("stone_cube", 4, 0, true)]
    [InlineData("brick_wall", 3, 0, true)]
    [InlineData("brick_wall", 4, 0, false)]
    [InlineData("stone_cube", 0, 4, true)]
    [InlineData("marble_pillar", 4, 4, true)]
    public void On_the_platform_every_covered_cell_must_lie_over_it(string id, int x, int z, bool fits)
    {
        var rig = new BuildRig(BuildRig.Holding(Plenty));
        rig.Select(id);
        var point = rig.Floor(new Cell(x, 0, z));
        rig.PointAt(point);

        Assert.NotNull(rig.Placer.ghostObj);
        // A spot that does not fit still gets a preview; it is marked as refused instead of being
        // hidden.
        Assert.Equal(!fits, rig.Placer.ghostComp!.IsRefused);
        rig.Click(point);
        Assert.Equal(fits, rig.Grid.IsCellOccupied(new Cell(x, 0, z)));
    }

    [Fact]
    public void Off_the_platform_nothing_is_previewed_or_placed()
    {
        var rig = new BuildRig(BuildRig.Holding(Plenty));
        rig.Select("stone_cube");
        // The platform's edge is at z = 5, the end of cell 4, so this point on the ground lies
        // just past it.
        var grass = new Vector3(0.5f, 0f, 5.6f);
        Assert.Null(rig.SpotAt(grass));
        rig.Click(grass);
        Assert.Null(rig.Placer.ghostObj);
        Assert.Empty(rig.Grid.occupied);
    }

    [Fact]
    public void A_cell_under_an_overhang_is_refused_because_its_column_meets_the_block_above_first()
    {
        var rig = new BuildRig(BuildRig.Holding(Plenty));
        rig.PlaceOnFloor("stone_cube", new Cell(0, 0, 0));
        rig.Select("stone_cube");
        rig.Click(rig.Roof(new Cell(0, 0, 0)));
        // The upper block's east face, from the east: an overhang at (1, 1, 0).
        rig.LookFrom(new Vector3(7f, BuildRig.Top + 1.5f, 0.5f), new Vector3(1f, BuildRig.Top + 1.5f, 0.5f));
        rig.Select("stone_cube");
        rig.Click(new Vector3(1f, BuildRig.Top + 1.5f, 0.5f));
        Assert.NotNull(rig.Grid.GetCellOccupant(new Cell(1, 1, 0)));

        // Under it, seen low from the east: the cell's column meets the overhang before the platform.
        rig.LookFrom(new Vector3(7f, BuildRig.Top + 0.3f, 0.5f), new Vector3(1.5f, BuildRig.Top, 0.5f));
        var under = new Vector3(1.5f, BuildRig.Top, 0.5f);
        // The pointer still names the cell under the overhang; the refusal comes later, from the
        // check of whether a block fits.
        Assert.Equal(new Cell(1, 0, 0), rig.SpotAt(under));
        rig.Select("stone_cube");
        rig.PointAt(under);
        Assert.True(rig.Placer.ghostComp!.IsRefused);
        rig.Click(under);
        Assert.False(rig.Grid.IsCellOccupied(new Cell(1, 0, 0)));
    }

    [Fact]
    public void Blocks_of_several_cells_record_each_of_them_and_free_them_all_when_removed()
    {
        var rig = new BuildRig(BuildRig.Holding(Plenty));
        var wall = rig.PlaceOnFloor("brick_wall", new Cell(-2, 0, 1))!;
        Assert.Same(wall, rig.Grid.GetCellOccupant(new Cell(-1, 0, 1)));
        // The wall covers x from -2 to 0, so its centre is at -1, and its single row of depth puts
        // z at 1.5.
        Assert.Equal(new Vector3(-1f, BuildRig.Top + 0.5f, 1.5f), wall.Transform.Position);
        var pillar = rig.PlaceOnFloor("marble_pillar", new Cell(2, 0, 2))!;
        Assert.Same(pillar, rig.Grid.GetCellOccupant(new Cell(2, 1, 2)));
        // The pillar's top is two cells up: the next block goes on the third.
        Assert.Equal(new Cell(2, 2, 2), rig.SpotAt(rig.Roof(new Cell(2, 1, 2))));

        rig.Grid.Remove(wall);
        Assert.False(rig.Grid.IsCellOccupied(new Cell(-2, 0, 1)));
        Assert.False(rig.Grid.IsCellOccupied(new Cell(-1, 0, 1)));
        // What remains are the two cells of the pillar.
        Assert.Equal(2, rig.Grid.occupied.Count);
    }

    [Fact]
    public void The_grid_records_what_it_is_told_and_frees_only_the_removed_blocks_cells()
    {
        var rig = new BuildRig();
        var a = rig.Scene.Create("A").AddComponent<BuildBlock>();
        var b = rig.Scene.Create("B").AddComponent<BuildBlock>();
        var cells = new[] { Cell.Zero, new Cell(1, 0, 0), new Cell(2, 0, 0) };
        // Block a takes x = 5, 6 and 7 on layer 1. Place does not check for room: b is later put
        // on 7 and simply takes it over, so callers must ask CanPlace first.
        rig.Grid.Place(a, new Cell(5, 1, 5), cells);
        Assert.False(rig.Grid.CanPlace(new Cell(7, 1, 5), new[] { Cell.Zero }, null));
        rig.Grid.Place(b, new Cell(7, 1, 5), new[] { Cell.Zero });
        Assert.Same(b, rig.Grid.GetCellOccupant(new Cell(7, 1, 5)));
        rig.Grid.Remove(a);
        // Removing a frees 5 and 6 but must leave 7, which now belongs to b. Freeing by a's
        // original cell list would wipe out b's entry.
        Assert.Equal(new[] { new Cell(7, 1, 5) }, rig.Grid.occupied.Keys);
        Assert.True(rig.Grid.CanPlace(new Cell(5, 1, 5), new[] { Cell.Zero, new Cell(1, 0, 0) }, null));
        // The three-cell shape still reaches x = 7, so one taken cell is enough to refuse it.
        Assert.False(rig.Grid.CanPlace(new Cell(5, 1, 5), cells, null));
    }

    /// <summary>
    /// The axis is chosen by absolute size and the sign is kept. Equal x and y give x, equal y and
    /// z give y with its minus sign, and a zero vector counts as a tie and gives +x.
    /// </summary>
    [Theory]
    [InlineData(0.7f, 0.7f, 0f, 1, 0, 0)]
    [InlineData(0f, -0.6f, 0.6f, 0, -1, 0)]
    [InlineData(0f, 0f, 0f, 1, 0, 0)]
    [InlineData(-0.2f, 0.1f, -0.9f, 0, 0, -1)]
    [InlineData(-0.9f, 0.1f, 0.2f, -1, 0, 0)]
    [InlineData(0f, 1f, 0f, 0, 1, 0)]
    public void A_face_normal_steps_along_its_largest_axis_ties_going_to_x_then_y(float x, float y, float z, int cx, int cy, int cz)
    {
        Assert.Equal(new Cell(cx, cy, cz), BuildPlacer.GetMajorAxisDir(new Vector3(x, y, z)));
    }

    [Fact]
    public void The_preview_is_a_see_through_copy_without_colliders_and_leaves_the_template_and_placed_blocks_solid()
    {
        var rig = new BuildRig(BuildRig.Holding(Plenty));
        rig.Select("brick_wall");
        rig.PointAt(rig.Floor(new Cell(0, 0, 0)));
        var ghost = rig.Placer.ghostObj!;
        Assert.NotNull(ghost.GetComponent<PlacementGhost>());
        Assert.All(ghost.GetComponentsInChildren<MeshRenderer>(), r => Assert.Equal(PlacementGhost.ALPHA, r.Color.A));
        // With its colliders off, the preview cannot be hit by the pointer's own search for a
        // spot.
        Assert.All(ghost.GetComponentsInChildren<Collider>(), c => Assert.False(c.Enabled));

        rig.Click(rig.Floor(new Cell(0, 0, 0)));
        var placed = rig.Grid.GetCellOccupant(Cell.Zero)!.GameObject;
        Assert.All(placed.GetComponentsInChildren<MeshRenderer>(), r => Assert.Equal(1f, r.Color.A));
        Assert.All(placed.GetComponentsInChildren<Collider>(), c => Assert.True(c.Enabled));
        Assert.Equal(GameLayers.Blocks, placed.Layer);
        // A fresh copy of the template shows whether tinting the preview has changed the shared
        // prefab, which would make later blocks see-through too.
        var fresh = rig.Scene.Instantiate(rig.Blocks.GetBlockById("brick_wall")!.prefab!, Vector3.Zero, Quaternion.Identity);
        Assert.All(fresh.GetComponentsInChildren<MeshRenderer>(), r => Assert.Equal(1f, r.Color.A));
    }

    [Fact]
    public void A_refused_spot_shows_the_preview_in_the_refused_colour_and_a_fitting_one_in_the_blocks_own()
    {
        var rig = new BuildRig(BuildRig.Holding(Plenty));
        rig.Select("brick_wall");
        // The wall covers two cells, so starting at cell 4 it hangs over the edge and is refused;
        // starting at 2 further down it fits.
        rig.PointAt(rig.Floor(new Cell(4, 0, 0)));
        var renderer = rig.Placer.ghostObj!.GetComponentInChildren<MeshRenderer>()!;
        Assert.True(rig.Placer.ghostComp!.IsRefused);
        // Without an invalidMat this compares the colour with itself, so the check for a strong
        // red below is what decides in that case.
        Assert.Equal(rig.Placer.invalidMat?.Color ?? renderer.Color, renderer.Color);
        Assert.True(renderer.Color.R > 0.8f && renderer.Color.G < 0.4f);
        rig.PointAt(rig.Floor(new Cell(2, 0, 0)));
        Assert.False(rig.Placer.ghostComp!.IsRefused);
        var own = rig.Blocks.GetBlockById("brick_wall")!.iconColor;
        // The fitting preview keeps the block's red, green and blue and takes only its alpha from
        // the ghost.
        Assert.Equal(new Color(own.R, own.G, own.B, PlacementGhost.ALPHA), rig.Placer.ghostObj!.GetComponentInChildren<MeshRenderer>()!.Color);
    }

    [Fact]
    public void Without_a_selection_nothing_is_previewed_or_placed_and_a_delete_press_on_bare_ground_does_nothing()
    {
        var rig = new BuildRig(BuildRig.Holding(Plenty));
        rig.Click(rig.Floor(Cell.Zero));
        Assert.Null(rig.Placer.ghostObj);
        Assert.Empty(rig.Grid.occupied);

        rig.Placer.ToggleDeleteMode();
        rig.Click(rig.Floor(Cell.Zero));
        // The full stock of nine shows that neither click used up a block.
        Assert.Equal(9, rig.Inventory.GetQuantity("stone_cube"));
        Assert.Equal(1, rig.Count("Режим удаления: ВКЛ"));
        Assert.Equal(0, rig.World.Log.ErrorCount);
    }

    [Fact]
    public void The_cell_under_the_pointer_is_logged_when_it_changes_not_every_frame()
    {
        var rig = new BuildRig(BuildRig.Holding(Plenty));
        rig.Select("stone_cube");
        rig.PointAt(rig.Floor(Cell.Zero));
        rig.Step(30);
        rig.PointAt(rig.Floor(new Cell(1, 0, 0)));
        rig.Step(30);
        // More than 60 frames pass over two cells, and one entry per cell is expected, so resting
        // on a cell adds nothing to the log.
        Assert.Equal(2, rig.Count("[BuildPlacer] Клетка"));
    }
}
