using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// A* over a <see cref="NavGrid"/>: 8 neighbours, no diagonal step past a blocked side cell, then the cell chain
/// is pulled tight by line of sight. Search buffers live as long as the grid does, so planning allocates nothing.
/// </summary>
internal sealed class NavPathfinder
{
    private static readonly float Diagonal = MathF.Sqrt(2f);

    private readonly NavNodeHeap open = new();
    private readonly List<int> chain = new();
    private NavGrid grid = NavGrid.Empty;
    private float[] cost = Array.Empty<float>();
    private int[] parent = Array.Empty<int>();
    private int[] seen = Array.Empty<int>();
    private int[] closed = Array.Empty<int>();
    private int generation;

    /// <summary>Plans from one walkable point to another into <paramref name="path"/>.</summary>
    public NavPathStatus FindPath(NavGrid onGrid, Vector3 start, Vector3 goal, NavPath path, int maxExpanded = int.MaxValue)
    {
        Prepare(onGrid);
        path.Corners.Clear();
        if (!grid.TryGetCell(start.X, start.Z, out int sx, out int sz) || !grid.TryGetCell(goal.X, goal.Z, out int gx, out int gz) ||
            !grid.IsWalkable(sx, sz) || !grid.IsWalkable(gx, gz))
        {
            path.Status = NavPathStatus.Invalid;
            return path.Status;
        }
        int startIndex = sz * grid.Width + sx;
        int goalIndex = gz * grid.Width + gx;
        int reached = Search(startIndex, goalIndex, gx, gz, maxExpanded);
        bool complete = reached == goalIndex;
        var end = complete ? goal : grid.CellCenter(reached % grid.Width, reached / grid.Width);
        BuildChain(reached);
        Smooth(start, end, path);
        path.Status = complete ? NavPathStatus.Complete : NavPathStatus.Partial;
        return path.Status;
    }

    private void Prepare(NavGrid onGrid)
    {
        if (!ReferenceEquals(onGrid, grid))
        {
            grid = onGrid;
            int n = grid.CellCount;
            if (cost.Length < n)
            {
                cost = new float[n];
                parent = new int[n];
                seen = new int[n];
                closed = new int[n];
                generation = 0;
            }
        }
        if (++generation == int.MaxValue)
        {
            Array.Clear(seen);
            Array.Clear(closed);
            generation = 1;
        }
    }

    /// <summary>
    /// Returns the goal, or when it cannot be reached (or the search grows past its limit) the reached cell
    /// closest to it.
    /// </summary>
    private int Search(int startIndex, int goalIndex, int gx, int gz, int maxExpanded)
    {
        int expanded = 0;
        int width = grid.Width;
        open.Clear();
        cost[startIndex] = 0f;
        parent[startIndex] = -1;
        seen[startIndex] = generation;
        open.Push(startIndex, Heuristic(startIndex, gx, gz));
        int best = startIndex;
        float bestH = Heuristic(startIndex, gx, gz);
        while (open.Count > 0)
        {
            int node = open.Pop();
            if (closed[node] == generation) continue;
            closed[node] = generation;
            if (node == goalIndex) return node;
            if (++expanded > maxExpanded) break;
            float h = Heuristic(node, gx, gz);
            if (h < bestH || (h == bestH && cost[node] < cost[best]))
            {
                bestH = h;
                best = node;
            }
            int x = node % width;
            int z = node / width;
            for (int dz = -1; dz <= 1; dz++)
            {
                for (int dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0) continue;
                    int nx = x + dx, nz = z + dz;
                    if (!grid.IsWalkable(nx, nz)) continue;
                    int next = nz * width + nx;
                    if (closed[next] == generation || !grid.CanStep(node, next)) continue;
                    bool diagonal = dx != 0 && dz != 0;
                    // No corner cutting: a diagonal step needs both side cells open.
                    if (diagonal && (!grid.IsWalkable(x + dx, z) || !grid.IsWalkable(x, z + dz) ||
                                     !grid.CanStep(node, z * width + x + dx) || !grid.CanStep(node, (z + dz) * width + x)))
                    {
                        continue;
                    }
                    float g = cost[node] + (diagonal ? Diagonal : 1f);
                    if (seen[next] == generation && g >= cost[next]) continue;
                    seen[next] = generation;
                    cost[next] = g;
                    parent[next] = node;
                    open.Push(next, g + Heuristic(next, gx, gz));
                }
            }
        }
        return best;
    }

    /// <summary>Octile distance in cells: exact on an open grid, so the search stays optimal.</summary>
    private float Heuristic(int node, int gx, int gz)
    {
        int dx = Math.Abs(node % grid.Width - gx);
        int dz = Math.Abs(node / grid.Width - gz);
        return Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz);
    }

    private void BuildChain(int last)
    {
        chain.Clear();
        for (int node = last; node >= 0; node = parent[node]) chain.Add(node);
        chain.Reverse();
    }

    /// <summary>Keeps only the cells where the straight line from the last kept corner would leave the grid.</summary>
    private void Smooth(Vector3 start, Vector3 end, NavPath path)
    {
        var corners = path.Corners;
        corners.Add(OnGround(start));
        var anchor = start;
        for (int i = 2; i < chain.Count; i++)
        {
            var candidate = i == chain.Count - 1 ? end : Center(chain[i]);
            if (grid.HasLineOfSight(anchor, candidate)) continue;
            anchor = Center(chain[i - 1]);
            corners.Add(anchor);
        }
        if (chain.Count >= 2 && !grid.HasLineOfSight(anchor, end))
        {
            // An end tucked in a corner of its cell may hide from the last corner: go through the cell centre.
            var endCell = Center(chain[^1]);
            if (Vector3.DistanceSquared(endCell, anchor) > 1e-8f) corners.Add(endCell);
        }
        corners.Add(OnGround(end));
    }

    private Vector3 Center(int index) => grid.CellCenter(index % grid.Width, index / grid.Width);

    private Vector3 OnGround(Vector3 p) => grid.TryGetHeight(p.X, p.Z, out float h) ? new Vector3(p.X, h, p.Z) : p;
}
