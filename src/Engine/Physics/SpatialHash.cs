using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// A uniform grid of cubic cells keyed by their integer coordinates. Each collider is listed in every cell its
/// bounds touch; colliders too big for that (a ground plane) sit in a short list every query checks. Queries
/// visit only the cells they cover, so they cost what is near, not what exists.
/// </summary>
internal sealed class SpatialHash
{
    private const long MaxCellsPerCollider = 1024;
    private const int CoordinateLimit = (1 << 20) - 1;

    private readonly Dictionary<long, HashCell> cells = new();
    private readonly Stack<HashCell> pool = new();
    private readonly List<Collider> oversized = new();
    private float cellSize;
    private float inverse;
    private int stamp;
    private bool hasBounds;
    private CellRange bounds;

    public SpatialHash(float cellSize) => SetCellSize(cellSize);

    public float CellSize => cellSize;

    /// <summary>Cells that hold at least one collider.</summary>
    public int CellCount => cells.Count;

    public void SetCellSize(float size)
    {
        cellSize = size;
        inverse = 1f / size;
    }

    /// <summary>A fresh mark for the colliders a query has already seen.</summary>
    public int NextStamp() => ++stamp;

    public void Insert(Collider collider)
    {
        var range = RangeOf(collider.Shape.Min, collider.Shape.Max);
        collider.Cells = range;
        collider.Oversized = range.Count > MaxCellsPerCollider;
        if (collider.Oversized)
        {
            oversized.Add(collider);
            return;
        }
        for (int x = range.MinX; x <= range.MaxX; x++)
        {
            for (int y = range.MinY; y <= range.MaxY; y++)
            {
                for (int z = range.MinZ; z <= range.MaxZ; z++) CellAt(x, y, z).Add(collider);
            }
        }
        Grow(range);
    }

    public void Remove(Collider collider)
    {
        if (collider.Oversized)
        {
            oversized.Remove(collider);
            return;
        }
        var range = collider.Cells;
        for (int x = range.MinX; x <= range.MaxX; x++)
        {
            for (int y = range.MinY; y <= range.MaxY; y++)
            {
                for (int z = range.MinZ; z <= range.MaxZ; z++)
                {
                    long key = Key(x, y, z);
                    if (!cells.TryGetValue(key, out var cell)) continue;
                    cell.Remove(collider);
                    if (cell.Count > 0) continue;
                    cells.Remove(key);
                    pool.Push(cell);
                }
            }
        }
    }

    /// <summary>Re-lists a collider whose shape changed; nothing happens while it stays in the same cells.</summary>
    public void Update(Collider collider)
    {
        var range = RangeOf(collider.Shape.Min, collider.Shape.Max);
        if (!collider.Oversized && range == collider.Cells) return;
        Remove(collider);
        Insert(collider);
    }

    /// <summary>Adds every collider whose bounds meet the box to <paramref name="output"/>, each once.</summary>
    public void Gather(Vector3 min, Vector3 max, List<Collider> output)
    {
        int mark = NextStamp();
        for (int i = 0; i < oversized.Count; i++) TryAdd(oversized[i], min, max, mark, output);
        if (!hasBounds) return;
        var range = RangeOf(min, max);
        range = new CellRange(Math.Max(range.MinX, bounds.MinX), Math.Max(range.MinY, bounds.MinY), Math.Max(range.MinZ, bounds.MinZ),
            Math.Min(range.MaxX, bounds.MaxX), Math.Min(range.MaxY, bounds.MaxY), Math.Min(range.MaxZ, bounds.MaxZ));
        if (range.MinX > range.MaxX || range.MinY > range.MaxY || range.MinZ > range.MaxZ) return;
        if (range.Count > cells.Count)
        {
            // A query larger than the occupied cells walks the cells instead of the empty grid.
            foreach (var cell in cells.Values)
            {
                if (range.Contains(cell.X, cell.Y, cell.Z)) AddCell(cell, min, max, mark, output);
            }
            return;
        }
        for (int x = range.MinX; x <= range.MaxX; x++)
        {
            for (int y = range.MinY; y <= range.MaxY; y++)
            {
                for (int z = range.MinZ; z <= range.MaxZ; z++)
                {
                    if (cells.TryGetValue(Key(x, y, z), out var cell)) AddCell(cell, min, max, mark, output);
                }
            }
        }
    }

    /// <summary>
    /// The nearest collider a ray (unit direction) enters within maxDistance, walking the cells along the
    /// ray in order and stopping once a hit lies before the next cell.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, QueryFilter filter, out RaycastHit hit)
    {
        int mark = NextStamp();
        hit = default;
        float best = maxDistance;
        bool found = false;
        for (int i = 0; i < oversized.Count; i++) Test(oversized[i], origin, direction, ref best, ref found, ref hit, filter, mark);
        if (!hasBounds || !ClipToBounds(origin, direction, best, out float enter, out float exit)) return found;

        var start = origin + direction * enter;
        int x = Clamp(Coordinate(start.X), bounds.MinX, bounds.MaxX);
        int y = Clamp(Coordinate(start.Y), bounds.MinY, bounds.MaxY);
        int z = Clamp(Coordinate(start.Z), bounds.MinZ, bounds.MaxZ);
        int stepX = Math.Sign(direction.X), stepY = Math.Sign(direction.Y), stepZ = Math.Sign(direction.Z);
        float nextX = Boundary(origin.X, direction.X, x, stepX);
        float nextY = Boundary(origin.Y, direction.Y, y, stepY);
        float nextZ = Boundary(origin.Z, direction.Z, z, stepZ);
        float deltaX = stepX == 0 ? float.PositiveInfinity : cellSize / MathF.Abs(direction.X);
        float deltaY = stepY == 0 ? float.PositiveInfinity : cellSize / MathF.Abs(direction.Y);
        float deltaZ = stepZ == 0 ? float.PositiveInfinity : cellSize / MathF.Abs(direction.Z);
        while (true)
        {
            if (cells.TryGetValue(Key(x, y, z), out var cell))
            {
                for (int i = 0; i < cell.Count; i++) Test(cell.Items[i], origin, direction, ref best, ref found, ref hit, filter, mark);
            }
            float leave = MathF.Min(nextX, MathF.Min(nextY, nextZ));
            if (leave > exit || (found && best <= leave)) return found;
            if (nextX <= nextY && nextX <= nextZ)
            {
                x += stepX;
                nextX += deltaX;
            }
            else if (nextY <= nextZ)
            {
                y += stepY;
                nextY += deltaY;
            }
            else
            {
                z += stepZ;
                nextZ += deltaZ;
            }
            if (!bounds.Contains(x, y, z)) return found;
        }
    }

    private static void Test(Collider collider, Vector3 origin, Vector3 direction, ref float best, ref bool found, ref RaycastHit hit, QueryFilter filter, int mark)
    {
        if (collider.Stamp == mark) return;
        collider.Stamp = mark;
        if (!filter.Accepts(collider)) return;
        if (!Geometry.Raycast(collider.Shape, origin, direction, best, out float distance, out var normal)) return;
        // Equal distances go to the earlier-created collider, so results never depend on cell order.
        if (found && distance == best && ColliderOrder.Compare(collider, hit.Collider) > 0) return;
        best = distance;
        found = true;
        hit = new RaycastHit(origin + direction * distance, normal, distance, collider);
    }

    private static void TryAdd(Collider collider, Vector3 min, Vector3 max, int mark, List<Collider> output)
    {
        if (collider.Stamp == mark) return;
        collider.Stamp = mark;
        ref readonly var shape = ref collider.Shape;
        if (shape.Max.X < min.X || shape.Min.X > max.X || shape.Max.Y < min.Y || shape.Min.Y > max.Y ||
            shape.Max.Z < min.Z || shape.Min.Z > max.Z)
        {
            return;
        }
        output.Add(collider);
    }

    private static void AddCell(HashCell cell, Vector3 min, Vector3 max, int mark, List<Collider> output)
    {
        for (int i = 0; i < cell.Count; i++) TryAdd(cell.Items[i], min, max, mark, output);
    }

    private bool ClipToBounds(Vector3 origin, Vector3 direction, float maxDistance, out float enter, out float exit)
    {
        var min = new Vector3(bounds.MinX, bounds.MinY, bounds.MinZ) * cellSize;
        var max = new Vector3(bounds.MaxX + 1, bounds.MaxY + 1, bounds.MaxZ + 1) * cellSize;
        enter = 0f;
        exit = maxDistance;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = axis == 0 ? origin.X : axis == 1 ? origin.Y : origin.Z;
            float d = axis == 0 ? direction.X : axis == 1 ? direction.Y : direction.Z;
            float lo = axis == 0 ? min.X : axis == 1 ? min.Y : min.Z;
            float hi = axis == 0 ? max.X : axis == 1 ? max.Y : max.Z;
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            float t1 = (lo - o) / d, t2 = (hi - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            enter = MathF.Max(enter, t1);
            exit = MathF.Min(exit, t2);
            if (enter > exit) return false;
        }
        return true;
    }

    private float Boundary(float origin, float direction, int cell, int step)
    {
        if (step == 0) return float.PositiveInfinity;
        float edge = (step > 0 ? cell + 1 : cell) * cellSize;
        return (edge - origin) / direction;
    }

    private HashCell CellAt(int x, int y, int z)
    {
        long key = Key(x, y, z);
        if (cells.TryGetValue(key, out var cell)) return cell;
        cell = pool.Count > 0 ? pool.Pop() : new HashCell();
        cell.X = x;
        cell.Y = y;
        cell.Z = z;
        cells.Add(key, cell);
        return cell;
    }

    private void Grow(CellRange range)
    {
        if (!hasBounds)
        {
            bounds = range;
            hasBounds = true;
            return;
        }
        bounds = new CellRange(Math.Min(bounds.MinX, range.MinX), Math.Min(bounds.MinY, range.MinY), Math.Min(bounds.MinZ, range.MinZ),
            Math.Max(bounds.MaxX, range.MaxX), Math.Max(bounds.MaxY, range.MaxY), Math.Max(bounds.MaxZ, range.MaxZ));
    }

    private CellRange RangeOf(Vector3 min, Vector3 max) =>
        new(Coordinate(min.X), Coordinate(min.Y), Coordinate(min.Z), Coordinate(max.X), Coordinate(max.Y), Coordinate(max.Z));

    private int Coordinate(float value)
    {
        float cell = MathF.Floor(value * inverse);
        if (!(cell > -CoordinateLimit)) return -CoordinateLimit;
        return cell < CoordinateLimit ? (int)cell : CoordinateLimit;
    }

    private static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    private static long Key(int x, int y, int z) =>
        ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (long)(z & 0x1FFFFF);
}
