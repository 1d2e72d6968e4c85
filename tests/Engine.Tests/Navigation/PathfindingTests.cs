/*
 * Checks the path search itself, without agents: scene.Navigation.CalculatePath fills a NavPath
 * supplied by the caller, and the tests read its status, corners and length. The walled field
 * serves for clearance, limits and allocation, while small text maps pin down exact routes.
 * Complete means that the goal was reached, Partial that the path ends short of it, and Invalid
 * that there is none. The return value is true for Partial too, so callers must look at Status to
 * tell whether the goal is reachable.
 */
using Nestbound.Tests.Support;

namespace Nestbound.Engine.Tests.Navigation;

public sealed class PathfindingTests
{
    /// <summary>
    /// Start and goal face each other across the wall, so a straight line is impossible and the
    /// route must go round one end. The corners are compared exactly because both points are
    /// walkable already and must not be shifted.
    /// </summary>
    [Fact]
    public void A_path_goes_around_a_wall_without_touching_it_and_is_nearly_the_shortest()
    {
        var scene = NavFixtures.SceneWithWall();
        var path = new NavPath();
        Assert.True(scene.Navigation.CalculatePath(new Vector3(-5f, 0f, 0f), new Vector3(5f, 0f, 0f), path));

        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Equal(new Vector3(-5f, 0f, 0f), path.Corners[0]);
        Assert.Equal(new Vector3(5f, 0f, 0f), path.Corners[^1]);
        foreach (var p in NavFixtures.Along(path.Corners)) Assert.False(NavFixtures.InsideWall(p, 0.25f), $"path touches the wall at {p}");
        // Round the wall's end with its clearance, (-1, 6.5) to (1, 6.5): 2 * sqrt(4^2 + 6.5^2) + 2 = 17.3 m.
        Assert.InRange(path.Length, 17.2f, 18f);
        // The ideal route has four corners: start, two at the wall's end, goal. A path that still
        // followed the cells one by one would have far more.
        Assert.InRange(path.Corners.Count, 3, 5);
    }

    /// <summary>
    /// Columns are label, map rows, status, corner count and length in metres. In the
    /// corner-cutting map the route is 1 + 2 + 2 + 1 = 6 m round the outside with three turns,
    /// hence five corners. The ledge is 1 m high against a MaxStep of 0.4, so the path ends one
    /// cell from the start; the gap lets it go two. Start and goal in one cell still give two
    /// corners, with length 0.
    /// </summary>
    public static TheoryData<string, string[], NavPathStatus, int, float> Maps => new()
    {
        {
            "open ground is one straight line",
            new[] { "S.........", "..........", ".........G" }, NavPathStatus.Complete, 2, MathF.Sqrt(81f + 4f)
        },
        {
            // A diagonal between two blocked cells would cut both corners: the path goes round.
            "no corner cutting",
            new[] { "....", ".S#.", ".#G.", "...." }, NavPathStatus.Complete, 5, 6f
        },
        {
            "a ledge higher than a step is not climbed",
            new[] { "S.^^^.G" }, NavPathStatus.Partial, 2, 1f
        },
        {
            "a gap in the ground stops the path at its edge",
            new[] { "S..~..G" }, NavPathStatus.Partial, 2, 2f
        },
        {
            "start and goal in one cell",
            new[] { "...", ".S.", "..." }, NavPathStatus.Complete, 2, 0f
        },
    };

    [Theory]
    [MemberData(nameof(Maps))]
    public void Paths_on_small_maps(string label, string[] rows, NavPathStatus status, int corners, float length)
    {
        var scene = NavFixtures.SceneFromMap(rows);
        var start = CharMapSurface.Find(rows, 'S');
        // That map has no 'G', and Find throws for a missing mark, so the case is recognised by
        // the start of its label. Rewording the label would break it.
        var goal = label.StartsWith("start and goal", StringComparison.Ordinal) ? start : CharMapSurface.Find(rows, 'G');
        var path = new NavPath();
        // The marks are cell centres, so 0.1 m is enough; a larger snap could move an end into a
        // neighbouring cell and change the expected length.
        Assert.True(scene.Navigation.CalculatePath(start, goal, path, snapDistance: 0.1f), label);
        Assert.True(status == path.Status, $"{label}: {path.Status}");
        Assert.True(corners == path.Corners.Count, $"{label}: {string.Join(" ", path.Corners)}");
        Assert.True(MathF.Abs(length - path.Length) < 0.01f, $"{label}: length {path.Length}");
        foreach (var p in NavFixtures.Along(path.Corners)) Assert.True(scene.Navigation.Grid.IsWalkableAt(p), $"{label}: off the grid at {p}");
    }

    /// <summary>
    /// Fifty cells are too few to get round the wall. The search must then hand back the part it
    /// has, ending nearer to the goal than the 10 m it began with, instead of failing. The same
    /// NavPath is used again afterwards, so the second result must fully replace the first.
    /// </summary>
    [Fact]
    public void A_search_past_its_cell_limit_ends_with_a_partial_path_toward_the_goal()
    {
        var scene = NavFixtures.SceneWithWall();
        var path = new NavPath();
        scene.Navigation.MaxSearchCells = 50;
        Assert.True(scene.Navigation.CalculatePath(new Vector3(-5f, 0f, 0f), new Vector3(5f, 0f, 0f), path));
        Assert.Equal(NavPathStatus.Partial, path.Status);
        Assert.True(Vector3.Distance(path.Corners[^1], new Vector3(5f, 0f, 0f)) < 10f);

        // The grid has only 40 by 40 = 1,600 cells, so this limit cannot be what ends the search.
        scene.Navigation.MaxSearchCells = 40000;
        Assert.True(scene.Navigation.CalculatePath(new Vector3(-5f, 0f, 0f), new Vector3(5f, 0f, 0f), path));
        Assert.Equal(NavPathStatus.Complete, path.Status);
    }

    /// <summary>
    /// The goal is 40 m beyond the ground, too far to snap. The caller's path must come back empty
    /// and Invalid, so that nobody follows old corners.
    /// </summary>
    [Fact]
    public void A_goal_far_off_the_grid_gives_no_path()
    {
        var scene = NavFixtures.SceneWithWall();
        var path = new NavPath();
        Assert.False(scene.Navigation.CalculatePath(new Vector3(-5f, 0f, 0f), new Vector3(50f, 0f, 0f), path));
        Assert.Equal(NavPathStatus.Invalid, path.Status);
        Assert.Empty(path.Corners);
    }

    /// <summary>
    /// Three plans beforehand let the search buffers and the path's corner list grow to size. The
    /// measured part reuses the same NavPath and alternates between two routes, so repeating one
    /// identical query is not what keeps it free of allocation.
    /// </summary>
    [Fact]
    public void Planning_again_allocates_nothing()
    {
        var scene = NavFixtures.SceneWithWall();
        var path = new NavPath();
        var from = new Vector3(-8f, 0f, -8f);
        var to = new Vector3(8f, 0f, 8f);
        for (int i = 0; i < 3; i++) scene.Navigation.CalculatePath(from, to, path);
        Assert.Equal(0, Allocations.Fewest(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                scene.Navigation.CalculatePath(from, to, path);
                scene.Navigation.CalculatePath(to, new Vector3(-5f, 0f, 0f), path);
            }
        }));
    }
}
