using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// The scene's navigation: the walkable grid agents plan on, position sampling and path planning. Replacing
/// the grid bumps <see cref="Version"/>, which makes every agent's path stale until it is planned again.
/// </summary>
public sealed class NavigationWorld
{
    private readonly Scene scene;
    private readonly NavPathfinder pathfinder = new();
    private int budgetFrame = -1;
    private int plansThisFrame;

    internal NavigationWorld(Scene scene) => this.scene = scene;

    public NavGrid Grid { get; private set; } = NavGrid.Empty;

    /// <summary>Bumped whenever the grid is replaced.</summary>
    public int Version { get; private set; }

    /// <summary>Paths agents may plan per frame; further requests stay pending until a later frame.</summary>
    public int MaxPlansPerFrame { get; set; } = 32;

    /// <summary>
    /// Cells one plan may examine; a search that would look further (a goal walled off on a large grid) ends
    /// with a partial path toward the goal instead of stalling the frame.
    /// </summary>
    public int MaxSearchCells { get; set; } = 40000;

    /// <summary>Builds a grid from a walkability source and makes it the scene's grid.</summary>
    public NavGrid Bake(INavSurface surface, NavGridSettings settings)
    {
        SetGrid(NavGridBuilder.Build(surface, settings, scene.Log));
        return Grid;
    }

    public void SetGrid(NavGrid grid)
    {
        Grid = grid;
        Version++;
    }

    /// <summary>The nearest walkable point within <paramref name="maxDistance"/> of a point; false when there is none.</summary>
    public bool SamplePosition(Vector3 point, float maxDistance, out Vector3 result)
    {
        if (!Mathf.IsFinite(point) || !float.IsFinite(maxDistance))
        {
            scene.Log.Warning($"Navigation sample at {point} within {maxDistance} m refused: not a finite point and distance.");
            result = Vector3.Zero;
            return false;
        }
        if (Grid.SamplePosition(point, maxDistance, out result)) return true;
        result = Vector3.Zero;
        return false;
    }

    /// <summary>
    /// Plans a path between two points, each first moved to the nearest walkable point within
    /// <paramref name="snapDistance"/>. Returns true for a complete or partial path.
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, NavPath path, float snapDistance = 3f)
    {
        path.Clear();
        if (!SamplePosition(from, snapDistance, out var start) || !SamplePosition(to, snapDistance, out var goal)) return false;
        return pathfinder.FindPath(Grid, start, goal, path, MaxSearchCells) != NavPathStatus.Invalid;
    }

    /// <summary>Takes one plan from this frame's budget.</summary>
    internal bool TryTakePlan()
    {
        int frame = scene.Time.FrameCount;
        if (frame != budgetFrame)
        {
            budgetFrame = frame;
            plansThisFrame = 0;
        }
        if (plansThisFrame >= MaxPlansPerFrame) return false;
        plansThisFrame++;
        return true;
    }

    internal NavPathStatus Plan(Vector3 start, Vector3 goal, NavPath path) => pathfinder.FindPath(Grid, start, goal, path, MaxSearchCells);
}
