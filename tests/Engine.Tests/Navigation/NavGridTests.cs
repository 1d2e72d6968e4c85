/*
 * Checks how a navigation grid is baked from a surface and then queried for walkable cells,
 * nearest points and ground heights. Some tests call NavGridBuilder.Build directly and inspect the
 * grid it returns. Others bake through a Scene, so that the query passes through scene.Navigation
 * as it does for game code. No grid, scene or log outlives a test, so the order of the tests does
 * not matter, and warnings are read from the log handed in before the bake.
 */
namespace Nestbound.Engine.Tests.Navigation;

public sealed class NavGridTests
{
    /// <summary>
    /// Compares the whole grid, cell by cell, with a clearance rule worked out from the cell
    /// centres. The 20 m field at 0.5 m gives 40 by 40 cells with centres at 0.25, 0.75 and so on.
    /// Wall half-width 0.5 plus radius 0.5 blocks centres up to |x| = 0.75 and frees 1.25; the
    /// outer ring at 9.75 falls to the edge rule while 9.25 stays walkable.
    /// </summary>
    [Fact]
    public void Obstacles_and_ground_edges_keep_an_agent_radius_of_clearance()
    {
        var grid = NavGridBuilder.Build(NavFixtures.FieldWithWall(), NavFixtures.FieldSettings(), Log.ForTests());
        Assert.Equal(40, grid.Width);
        Assert.Equal(40, grid.Depth);
        for (int z = 0; z < grid.Depth; z++)
        {
            for (int x = 0; x < grid.Width; x++)
            {
                var c = grid.CellCenter(x, z);
                bool nearWall = NavFixtures.InsideWall(c, 0.5f);
                bool nearEdge = MathF.Abs(c.X) > 9.5f || MathF.Abs(c.Z) > 9.5f;
                // Equality in both directions matters: a cell wrongly blocked fails just as a cell
                // wrongly open does.
                Assert.True(grid.IsWalkable(x, z) == !(nearWall || nearEdge), $"cell {x},{z} at {c}");
            }
        }
    }

    /// <summary>
    /// Columns are label, cell size, size along X, size along Z and agent radius. A row spoils one
    /// number and keeps the others usable, so a failure points at the check for that number.
    /// </summary>
    public static TheoryData<string, float, float, float, float> BadSettings => new()
    {
        { "zero cell", 0f, 20f, 20f, 0.5f },
        { "NaN cell", float.NaN, 20f, 20f, 0.5f },
        { "negative size", 0.5f, -20f, 20f, 0.5f },
        { "infinite size", 0.5f, 20f, float.PositiveInfinity, 0.5f },
        { "NaN radius", 0.5f, 20f, 20f, float.NaN },
    };

    [Theory]
    [MemberData(nameof(BadSettings))]
    public void Unusable_settings_give_an_empty_grid_and_a_warning(string label, float cell, float sizeX, float sizeZ, float radius)
    {
        var log = Log.ForTests();
        var settings = new NavGridSettings { CellSize = cell, SizeX = sizeX, SizeZ = sizeZ, AgentRadius = radius };
        var grid = NavGridBuilder.Build(NavFixtures.FieldWithWall(), settings, log);
        Assert.True(grid.WalkableCount == 0, label);
        Assert.True(log.Contains(LogLevel.Warning, "not usable"), label);
        // The empty grid must still answer queries: even a 100 m reach finds nothing and does not
        // throw.
        Assert.False(grid.SamplePosition(Vector3.Zero, 100f, out _));
    }

    /// <summary>
    /// At 0.1 m a 1000 m square would need 10,000 by 10,000 cells, 100 million in all. The builder
    /// has to enlarge the cells until the count fits MaxCells, and say so in the log.
    /// </summary>
    [Fact]
    public void A_too_fine_grid_coarsens_instead_of_exhausting_memory()
    {
        var log = Log.ForTests();
        var settings = new NavGridSettings { Origin = new Vector3(-500f, 0f, -500f), SizeX = 1000f, SizeZ = 1000f, CellSize = 0.1f };
        var surface = new NavShapeSurface();
        surface.AddGroundRect(Vector3.Zero, new Vector2(1000f, 1000f));
        var grid = NavGridBuilder.Build(surface, settings, log);
        // Widened to long before multiplying, so an oversized grid cannot wrap round to a small
        // int and pass.
        Assert.True((long)grid.Width * grid.Depth <= NavGridBuilder.MaxCells);
        Assert.True(grid.CellSize > 0.9f);
        Assert.True(log.Contains(LogLevel.Warning, "too fine"));
    }

    /// <summary>
    /// Columns are label, query point, reach, whether a point is found, and where. Reach counts
    /// height too: 5 m up with a reach of 4 fails. From x = 12 the eroded edge is 2.505 m away, so
    /// a reach of 3 finds it and 2 does not. The extra 0.005 in 1.005 and 9.495 puts the answer
    /// just inside the walkable cell, not on its border.
    /// </summary>
    public static TheoryData<string, Vector3, float, bool, Vector3> Samples => new()
    {
        // Inside the walkable area: the same spot, put on the ground.
        { "inside", new Vector3(-4f, 1.5f, 3f), 2f, true, new Vector3(-4f, 0f, 3f) },
        // Inside the wall: the nearest walkable cell edge beside it (wall half-width 0.5 + radius 0.5).
        { "in the wall", new Vector3(0.2f, 0f, 0f), 2f, true, new Vector3(1.005f, 0f, 0f) },
        // Off the ground, within reach of the eroded edge at 9.5.
        { "outside within range", new Vector3(12f, 0f, 0f), 3f, true, new Vector3(9.495f, 0f, 0f) },
        { "outside beyond range", new Vector3(12f, 0f, 0f), 2f, false, Vector3.Zero },
        { "far away", new Vector3(500f, 0f, 500f), 10f, false, Vector3.Zero },
        { "high above", new Vector3(-4f, 5f, 3f), 4f, false, Vector3.Zero },
        { "zero distance off the grid", new Vector3(0f, 0f, 0f), 0f, false, Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void Sample_position_finds_the_nearest_walkable_point_within_reach(string label, Vector3 point, float reach, bool expected, Vector3 where)
    {
        var scene = NavFixtures.SceneWithWall();
        bool found = scene.Navigation.SamplePosition(point, reach, out var result);
        Assert.True(found == expected, label);
        if (!expected) return;
        Assert.True(Vector3.Distance(result, where) < 0.01f, $"{label}: {result}");
        // The distance check tolerates 1 cm and would accept a point on the blocked side of the
        // border; this one does not.
        Assert.True(scene.Navigation.Grid.IsWalkableAt(result), label);
    }

    [Theory]
    [InlineData(float.NaN, 0f, 2f)]
    [InlineData(0f, float.PositiveInfinity, 2f)]
    [InlineData(0f, 0f, float.NaN)]
    public void Sampling_with_bad_numbers_warns_and_finds_nothing(float x, float z, float reach)
    {
        var log = Log.ForTests();
        var scene = NavFixtures.SceneWithWall(log);
        Assert.False(scene.Navigation.SamplePosition(new Vector3(x, 0f, z), reach, out var result));
        Assert.Equal(Vector3.Zero, result);
        Assert.True(log.Contains(LogLevel.Warning, "refused"));
    }

    /// <summary>
    /// The deck covers x from 3 to 7 and the block x from -7 to -3. The settings leave MaxStep at
    /// its default, which has to lie between the deck's 0.3 m and the block's 2 m for these
    /// results. Radius 0 keeps the cells beside the edges walkable, so heights can be read right up
    /// to them.
    /// </summary>
    [Fact]
    public void Ground_height_follows_raised_ground_and_blends_only_across_small_steps()
    {
        var surface = new NavShapeSurface();
        surface.AddGroundRect(Vector3.Zero, new Vector2(20f, 20f));
        surface.AddGroundRect(new Vector3(5f, 0.3f, 0f), new Vector2(4f, 4f));   // a low deck: steps onto it
        surface.AddGroundRect(new Vector3(-5f, 2f, 0f), new Vector2(4f, 4f));    // a high block: a ledge
        var scene = new Scene(1, Log.ForTests());
        var grid = scene.Navigation.Bake(surface, NavFixtures.FieldSettings(agentRadius: 0f));

        Assert.True(grid.TryGetHeight(5f, 0f, out float deck));
        Assert.Equal(0.3f, deck, 3);
        // x = 3 is the border between a cell at 0 and one at 0.3, so a blended height lies
        // strictly between the two.
        Assert.True(grid.TryGetHeight(3f, 0f, out float deckEdge));
        Assert.InRange(deckEdge, 0.01f, 0.29f);
        // One centimetre either side of the ledge reads the full 2 m and the full 0: nothing is
        // blended across it.
        Assert.True(grid.TryGetHeight(-3.01f, 0f, out float block));
        Assert.Equal(2f, block, 3);
        Assert.True(grid.TryGetHeight(-2.99f, 0f, out float besideBlock));
        Assert.Equal(0f, besideBlock, 3);
        Assert.True(scene.Navigation.SamplePosition(new Vector3(-5f, 2.5f, 0f), 1f, out var onBlock));
        Assert.Equal(2f, onBlock.Y, 3);
    }
}
