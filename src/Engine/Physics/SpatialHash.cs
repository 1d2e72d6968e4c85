using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// A uniform grid of cubic cells, stored sparsely in a <see cref="CellTable"/>. Each
/// collider is listed, with its bounds, in every cell its bounds touch; colliders too big for that (a ground
/// slab) sit in a short list every query checks. Queries visit only the cells they cover, so they cost what
/// is near, not what exists.
/// </summary>
internal sealed class SpatialHash
{
    private const long MaxCellsPerCollider = 1024;
    private const int CoordinateLimit = (1 << 20) - 1;

    private readonly CellTable cells = new();
    private readonly LayerSummary summary = new();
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

    /// <summary>Words the layer summary holds; 0 once the hash is empty.</summary>
    public int SummaryCount => summary.Count;

    /// <summary>Sets the cell edge; only while the hash is empty (the world takes every collider out first).</summary>
    public void SetCellSize(float size)
    {
        cellSize = size;
        inverse = 1f / size;
        hasBounds = false;
    }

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
        var entry = new HashEntry { Min = collider.Shape.Min, Max = collider.Shape.Max, Collider = collider, LayerBit = 1 << collider.GameObject.Layer };
        for (int x = range.MinX; x <= range.MaxX; x++)
        {
            for (int y = range.MinY; y <= range.MaxY; y++)
            {
                for (int z = range.MinZ; z <= range.MaxZ; z++)
                {
                    ref var cell = ref cells.GetOrAdd(x, y, z);
                    int layers = cell.Layers;
                    cell.Add(entry);
                    if (cell.Layers != layers) summary.Change(x, y, z, layers, cell.Layers);
                }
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
                    int index = cells.Find(x, y, z);
                    if (index < 0) continue;
                    ref var cell = ref cells.At(index);
                    int layers = cell.Layers;
                    if (!cell.Remove(collider)) continue;
                    if (cell.Layers != layers) summary.Change(x, y, z, layers, cell.Layers);
                    if (cell.Count == 0) cells.RemoveAt(index);
                }
            }
        }
    }

    /// <summary>Re-lists a collider whose shape changed; within the same cells only its kept bounds change.</summary>
    public void Update(Collider collider)
    {
        var range = RangeOf(collider.Shape.Min, collider.Shape.Max);
        if (collider.Oversized || range != collider.Cells)
        {
            Remove(collider);
            Insert(collider);
            return;
        }
        for (int x = range.MinX; x <= range.MaxX; x++)
        {
            for (int y = range.MinY; y <= range.MaxY; y++)
            {
                for (int z = range.MinZ; z <= range.MaxZ; z++)
                {
                    int index = cells.Find(x, y, z);
                    if (index < 0) continue;
                    ref var cell = ref cells.At(index);
                    int layers = cell.Layers;
                    cell.SetBounds(collider, collider.Shape.Min, collider.Shape.Max);
                    if (cell.Layers != layers) summary.Change(x, y, z, layers, cell.Layers);
                }
            }
        }
    }

    /// <summary>Adds every collider whose bounds meet the box to <paramref name="output"/>, each once.</summary>
    public void Gather(Vector3 min, Vector3 max, List<Collider> output) => Collect(min, max, null, output);

    /// <summary>Adds every collider the filter accepts that touches the ball, each once, in one pass over the cells.</summary>
    public void GatherSphere(in SphereProbe probe, List<Collider> output)
    {
        var reach = new Vector3(probe.Radius);
        Collect(probe.Center - reach, probe.Center + reach, probe, output);
    }

    private void Collect(Vector3 min, Vector3 max, SphereProbe? probe, List<Collider> output)
    {
        for (int i = 0; i < oversized.Count; i++)
        {
            var collider = oversized[i];
            if (Meets(collider.Shape.Min, collider.Shape.Max, min, max) && (probe == null || probe.Value.Accepts(collider))) output.Add(collider);
        }
        if (!hasBounds) return;
        var range = RangeOf(min, max);
        range = new CellRange(Math.Max(range.MinX, bounds.MinX), Math.Max(range.MinY, bounds.MinY), Math.Max(range.MinZ, bounds.MinZ),
            Math.Min(range.MaxX, bounds.MaxX), Math.Min(range.MaxY, bounds.MaxY), Math.Min(range.MaxZ, bounds.MaxZ));
        if (range.MinX > range.MaxX || range.MinY > range.MaxY || range.MinZ > range.MaxZ) return;
        if (range.Count > cells.Count)
        {
            // A query larger than the occupied cells walks the table instead of the empty grid.
            for (int i = 0; i < cells.Capacity; i++)
            {
                ref var cell = ref cells.At(i);
                if (cell.Items != null && range.Contains(cell.X, cell.Y, cell.Z)) AddFrom(ref cell, min, max, range, probe, output);
            }
            return;
        }
        for (int x = range.MinX; x <= range.MaxX; x++)
        {
            for (int y = range.MinY; y <= range.MaxY; y++)
            {
                for (int z = range.MinZ; z <= range.MaxZ; z++)
                {
                    int index = cells.Find(x, y, z);
                    if (index >= 0) AddFrom(ref cells.At(index), min, max, range, probe, output);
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
        int mark = ++stamp;
        hit = default;
        float best = maxDistance;
        bool found = false;
        for (int i = 0; i < oversized.Count; i++) Test(oversized[i], origin, direction, ref best, ref found, ref hit, filter, mark, layerChecked: false);
        if (!hasBounds || !ClipToBounds(origin, direction, best, out float enter, out float exit)) return found;

        var inverseDirection = new Vector3(Inverse(direction.X), Inverse(direction.Y), Inverse(direction.Z));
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
        // The summary is read once per block the ray enters; the cell table only for cells it says hold a wanted layer.
        int blockX = x >> LayerSummary.Shift, blockY = y, blockZ = z >> LayerSummary.Shift;
        ulong occupied = summary.Occupied(blockX, blockY, blockZ, filter.Mask);
        while (true)
        {
            int index = (occupied & LayerSummary.Bit(x, z)) != 0 ? cells.Find(x, y, z) : -1;
            if (index >= 0 && (cells.At(index).Layers & filter.Mask) != 0)
            {
                ref var cell = ref cells.At(index);
                var items = cell.Items!;
                for (int i = 0; i < cell.Count; i++)
                {
                    ref var entry = ref items[i];
                    if ((entry.LayerBit & filter.Mask) == 0) continue;
                    if (RayMeetsBox(origin, inverseDirection, best, entry.Min, entry.Max))
                    {
                        Test(entry.Collider, origin, direction, ref best, ref found, ref hit, filter, mark, layerChecked: true);
                    }
                }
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
            if (x >> LayerSummary.Shift != blockX || y != blockY || z >> LayerSummary.Shift != blockZ)
            {
                blockX = x >> LayerSummary.Shift;
                blockY = y;
                blockZ = z >> LayerSummary.Shift;
                occupied = summary.Occupied(blockX, blockY, blockZ, filter.Mask);
            }
        }
    }

    /// <summary>
    /// Tests one collider against the ray. A cell entry's layer bit is the collider's layer as of the last sync,
    /// which every query runs first, so a candidate from a cell skips reading its game object for the layer.
    /// </summary>
    private static void Test(Collider collider, Vector3 origin, Vector3 direction, ref float best, ref bool found, ref RaycastHit hit, QueryFilter filter, int mark,
        bool layerChecked)
    {
        if (collider.Stamp == mark) return;
        collider.Stamp = mark;
        if (layerChecked ? !filter.Triggers && collider.IsTrigger : !filter.Accepts(collider)) return;
        if (!RayGeometry.Raycast(collider.Shape, origin, direction, best, out float distance, out var normal)) return;
        // Equal distances go to the earlier-created collider, so results never depend on cell order.
        if (found && distance == best && ColliderOrder.Compare(collider, hit.Collider) > 0) return;
        best = distance;
        found = true;
        hit = new RaycastHit(origin + direction * distance, normal, distance, collider);
    }

    /// <summary>
    /// Adds a cell's colliders that meet the box, each only in the first cell of the query it shares: its own
    /// first cell (floor(min / size) is this cell's, tested without the floor) or the query's first.
    /// </summary>
    private void AddFrom(ref HashCell cell, Vector3 min, Vector3 max, CellRange range, SphereProbe? probe, List<Collider> output)
    {
        var items = cell.Items!;
        bool firstX = cell.X == range.MinX, firstY = cell.Y == range.MinY, firstZ = cell.Z == range.MinZ;
        for (int i = 0; i < cell.Count; i++)
        {
            ref var entry = ref items[i];
            if (!Meets(entry.Min, entry.Max, min, max)) continue;
            if (!(firstX || entry.Min.X * inverse >= cell.X) || !(firstY || entry.Min.Y * inverse >= cell.Y) ||
                !(firstZ || entry.Min.Z * inverse >= cell.Z))
            {
                continue;
            }
            if (probe == null || probe.Value.Accepts(entry.Collider)) output.Add(entry.Collider);
        }
    }

    private static bool Meets(Vector3 aMin, Vector3 aMax, Vector3 bMin, Vector3 bMax) =>
        aMax.X >= bMin.X && aMin.X <= bMax.X && aMax.Y >= bMin.Y && aMin.Y <= bMax.Y && aMax.Z >= bMin.Z && aMin.Z <= bMax.Z;

    private static bool RayMeetsBox(Vector3 origin, Vector3 inverseDirection, float maxDistance, Vector3 min, Vector3 max)
    {
        var t1 = (min - origin) * inverseDirection;
        var t2 = (max - origin) * inverseDirection;
        var near = Vector3.Min(t1, t2);
        var far = Vector3.Max(t1, t2);
        float enter = MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0f));
        float exit = MathF.Min(MathF.Min(far.X, far.Y), MathF.Min(far.Z, maxDistance));
        return !(enter > exit);
    }

    /// <summary>A finite stand-in for 1/0 keeps the slab test free of NaN when a ray runs along a box face.</summary>
    private static float Inverse(float d) => d == 0f ? 1e30f : 1f / d;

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

}
