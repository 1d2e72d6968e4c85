/// <summary>
/// Guards the per-frame cost of pointing at the platform: once both preview looks exist, 30 more
/// frames must allocate nothing on this thread, in build mode and in delete mode.
/// </summary>
public sealed class BuildAllocationTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pointing_over_the_platform_with_the_preview_or_in_delete_mode_allocates_nothing_frame_to_frame(bool deleteMode)
    {
        var rig = new BuildRig(BuildRig.Holding(("stone_cube", 5), ("brick_wall", 2)), showPalette: true);
        rig.PlaceOnFloor("stone_cube", Cell.Zero);
        rig.Select("brick_wall");
        if (deleteMode) rig.Palette.ToggleDeleteBlocksMode();
        // Over a fitting spot and then a refused one, so both looks have been built once.
        rig.PointAt(rig.Floor(new Cell(1, 0, 1)));
        rig.PointAt(rig.Floor(new Cell(4, 0, 1)));
        rig.PointAt(rig.Floor(new Cell(1, 0, 1)));
        // These frames let first-time allocations happen before the counter is read.
        rig.Step(30);

        long before = GC.GetAllocatedBytesForCurrentThread();
        rig.Step(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Confirms that the intended mode was measured: a preview exists when building and none in
        // delete mode.
        Assert.Equal(!deleteMode, rig.Placer.ghostObj != null);
    }
}
