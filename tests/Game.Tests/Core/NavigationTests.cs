/// <summary>
/// Checks the walkable grid and the path search of the default scene. Each test builds its own
/// world with GameTestWorld.WithDefaultScene and then only queries it, without stepping a frame, so
/// the grid has to be ready as soon as the scene is built.
/// </summary>
public sealed class NavigationTests
{
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 74f, true)]
    [InlineData(0f, 194f, true)]
    [InlineData(20f, -16f, true)]
    [InlineData(-48f, 0f, true)]
    [InlineData(-62f, 14f, true)]
    [InlineData(-80f, 0f, false)]
    [InlineData(0f, 60f, false)]
    [InlineData(0f, 180f, false)]
    [InlineData(60f, 100f, false)]
    public void The_walkable_grid_covers_dry_land_and_the_pier_but_not_the_sea_or_the_walls(float x, float z, bool walkable)
    {
        var world = GameTestWorld.WithDefaultScene();
        Assert.Equal(walkable, world.Scene.Navigation.Grid.IsWalkableAt(new Vector3(x, 0f, z)));
    }

    [Fact]
    public void A_path_leads_from_the_start_to_the_forest_gate_but_not_through_the_wall()
    {
        var world = GameTestWorld.WithDefaultScene();
        var path = new NavPath();
        Assert.True(world.Scene.Navigation.CalculatePath(Vector3.Zero, new Vector3(0f, 0f, 52f), path));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        // The same NavPath is reused, so the second search has to overwrite the Complete status.
        // The grid test above has z = 74 as walkable, so it is the way there that fails, not the
        // target.
        world.Scene.Navigation.CalculatePath(Vector3.Zero, new Vector3(0f, 0f, 74f), path);
        Assert.NotEqual(NavPathStatus.Complete, path.Status);
    }

    [Fact]
    public void Tree_trunks_are_cut_out_of_the_grid()
    {
        var world = GameTestWorld.WithDefaultScene();
        var trees = world.World!.Biomes[0].Root.Transform.Find("Trees")!;
        var trunk = trees.GetChild(0).Position;
        Assert.False(world.Scene.Navigation.Grid.IsWalkableAt(trunk));
    }
}
