using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// A walkable grid over an area: each cell has a ground height (or none) and a walkable flag. Neighbouring
/// cells connect when both are walkable and their heights differ by at most <see cref="MaxStep"/>.
/// Cell (x, z) covers [Origin.X + x·CellSize, +CellSize) × [Origin.Z + z·CellSize, +CellSize).
/// </summary>
public sealed partial class NavGrid
{
    private readonly float[] heights;
    private readonly bool[] walkable;

    internal NavGrid(Vector3 origin, int width, int depth, float cellSize, float maxStep, float[] heights, bool[] walkable)
    {
        Origin = new Vector3(origin.X, 0f, origin.Z);
        Width = width;
        Depth = depth;
        CellSize = cellSize;
        MaxStep = maxStep;
        this.heights = heights;
        this.walkable = walkable;
        for (int i = 0; i < walkable.Length; i++)
        {
            if (walkable[i]) WalkableCount++;
        }
    }

    /// <summary>A grid with no cells: nothing is walkable.</summary>
    public static NavGrid Empty { get; } = new(Vector3.Zero, 0, 0, 1f, 0f, Array.Empty<float>(), Array.Empty<bool>());

    public Vector3 Origin { get; }

    public int Width { get; }

    public int Depth { get; }

    public float CellSize { get; }

    public float MaxStep { get; }

    public int WalkableCount { get; }

    internal int CellCount => walkable.Length;

    public bool IsWalkable(int x, int z) => InBounds(x, z) && walkable[z * Width + x];

    /// <summary>Whether the cell under a world point is walkable.</summary>
    public bool IsWalkableAt(Vector3 point) => TryGetCell(point.X, point.Z, out int x, out int z) && walkable[z * Width + x];

    public bool TryGetCell(float worldX, float worldZ, out int x, out int z)
    {
        x = z = -1;
        if (!float.IsFinite(worldX) || !float.IsFinite(worldZ)) return false;
        float fx = (worldX - Origin.X) / CellSize;
        float fz = (worldZ - Origin.Z) / CellSize;
        if (fx < 0f || fz < 0f || fx >= Width || fz >= Depth) return false;
        x = Math.Min((int)fx, Width - 1);
        z = Math.Min((int)fz, Depth - 1);
        return true;
    }

    /// <summary>The centre of a cell, on its ground.</summary>
    public Vector3 CellCenter(int x, int z)
    {
        float h = InBounds(x, z) ? heights[z * Width + x] : 0f;
        return new Vector3(Origin.X + (x + 0.5f) * CellSize, float.IsFinite(h) ? h : 0f, Origin.Z + (z + 0.5f) * CellSize);
    }

    /// <summary>
    /// The ground height at (x, z), blended between neighbouring cell centres so agents glide over slopes,
    /// without blending across a ledge higher than a step. False where the cell has no ground.
    /// </summary>
    public bool TryGetHeight(float worldX, float worldZ, out float height)
    {
        height = 0f;
        if (!TryGetCell(worldX, worldZ, out int cx, out int cz)) return false;
        float home = heights[cz * Width + cx];
        if (!float.IsFinite(home)) return false;
        float fx = (worldX - Origin.X) / CellSize - 0.5f;
        float fz = (worldZ - Origin.Z) / CellSize - 0.5f;
        int x0 = (int)MathF.Floor(fx);
        int z0 = (int)MathF.Floor(fz);
        float tx = fx - x0;
        float tz = fz - z0;
        float sum = 0f, weights = 0f;
        Blend(x0, z0, (1f - tx) * (1f - tz), home, ref sum, ref weights);
        Blend(x0 + 1, z0, tx * (1f - tz), home, ref sum, ref weights);
        Blend(x0, z0 + 1, (1f - tx) * tz, home, ref sum, ref weights);
        Blend(x0 + 1, z0 + 1, tx * tz, home, ref sum, ref weights);
        height = weights > 1e-6f ? sum / weights : home;
        return true;
    }

    /// <summary>
    /// The nearest walkable point within <paramref name="maxDistance"/> (3-D) of <paramref name="point"/>, on the
    /// ground. False when there is none (or the input is not a finite point and distance).
    /// </summary>
    public bool SamplePosition(Vector3 point, float maxDistance, out Vector3 result)
    {
        result = point;
        if (WalkableCount == 0 || !Mathf.IsFinite(point) || !float.IsFinite(maxDistance) || maxDistance < 0f) return false;
        float cellX = (point.X - Origin.X) / CellSize;
        float cellZ = (point.Z - Origin.Z) / CellSize;
        // Far outside the grid: nothing can be near enough (and the ring walk below would be long).
        float outX = MathF.Max(0f, MathF.Max(-cellX, cellX - Width)) * CellSize;
        float outZ = MathF.Max(0f, MathF.Max(-cellZ, cellZ - Depth)) * CellSize;
        if (outX * outX + outZ * outZ > maxDistance * maxDistance) return false;

        int cx = (int)MathF.Floor(cellX);
        int cz = (int)MathF.Floor(cellZ);
        if (InBounds(cx, cz) && walkable[cz * Width + cx] && TryGetHeight(point.X, point.Z, out float here) &&
            MathF.Abs(here - point.Y) <= maxDistance)
        {
            // Standing on a walkable cell: the nearest point is straight below (or above).
            result = new Vector3(point.X, here, point.Z);
            return true;
        }
        int rings = (int)MathF.Ceiling(maxDistance / CellSize) + 1;
        float bestSq = maxDistance * maxDistance;
        bool found = false;
        Vector3 best = default;
        for (int k = 0; k <= rings; k++)
        {
            // Every cell of ring k is at least (k - 1) cells away in x or z.
            float nearest = MathF.Max(0f, (k - 1) * CellSize);
            if (nearest * nearest > bestSq) break;
            for (int x = cx - k; x <= cx + k; x++)
            {
                Consider(x, cz - k, point, ref bestSq, ref best, ref found);
                if (k > 0) Consider(x, cz + k, point, ref bestSq, ref best, ref found);
            }
            for (int z = cz - k + 1; z <= cz + k - 1; z++)
            {
                Consider(cx - k, z, point, ref bestSq, ref best, ref found);
                Consider(cx + k, z, point, ref bestSq, ref best, ref found);
            }
        }
        if (!found) return false;
        if (TryGetHeight(best.X, best.Z, out float h)) best.Y = h;
        result = best;
        return true;
    }

    internal bool IsWalkableIndex(int index) => walkable[index];

    internal float HeightOf(int index) => heights[index];

    /// <summary>Whether an agent steps from one walkable cell straight into a neighbouring one.</summary>
    internal bool CanStep(int from, int to) =>
        walkable[to] && MathF.Abs(heights[from] - heights[to]) <= MaxStep;

    private bool InBounds(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth;

    private void Blend(int x, int z, float weight, float home, ref float sum, ref float weights)
    {
        if (weight <= 0f || !InBounds(x, z)) return;
        float h = heights[z * Width + x];
        if (!float.IsFinite(h) || MathF.Abs(h - home) > MaxStep) return;
        sum += h * weight;
        weights += weight;
    }

    private void Consider(int x, int z, Vector3 point, ref float bestSq, ref Vector3 best, ref bool found)
    {
        if (!InBounds(x, z)) return;
        int index = z * Width + x;
        if (!walkable[index]) return;
        // The closest point of the cell's square, kept a hair inside so it maps back to this cell.
        float inset = CellSize * 0.01f;
        float minX = Origin.X + x * CellSize;
        float minZ = Origin.Z + z * CellSize;
        float px = Mathf.Clamp(point.X, minX + inset, minX + CellSize - inset);
        float pz = Mathf.Clamp(point.Z, minZ + inset, minZ + CellSize - inset);
        var candidate = new Vector3(px, heights[index], pz);
        float distanceSq = Vector3.DistanceSquared(candidate, point);
        if (distanceSq > bestSq) return;
        if (found && distanceSq == bestSq) return;
        bestSq = distanceSq;
        best = candidate;
        found = true;
    }
}
