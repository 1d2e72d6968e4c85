using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// A uniform grid of cubic cells in an open-addressing table keyed by the cells' integer coordinates. Each
/// collider is listed, with its bounds, in every cell its bounds touch; colliders too big for that (a ground
/// slab) sit in a short list every query checks. Queries visit only the cells they cover, so they cost what
/// is near, not what exists.
/// </summary>
internal sealed class SpatialHash
{
    private const long MaxCellsPerCollider = 1024;
    private const int CoordinateLimit = (1 << 20) - 1;

    private readonly Stack<HashEntry[]> pool = new();
    private readonly List<Collider> oversized = new();
    private Slot[] slots = new Slot[256];
    private int shift = 64 - 8;
    private int used;
    private float cellSize;
    private float inverse;
    private int stamp;
    private bool hasBounds;
    private CellRange bounds;

    public SpatialHash(float cellSize) => SetCellSize(cellSize);

    public float CellSize => cellSize;

    /// <summary>Cells that hold at least one collider.</summary>
    public int CellCount => used;

    public void SetCellSize(float size)
    {
        cellSize = size;
        inverse = 1f / size;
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
        var entry = new HashEntry { Min = collider.Shape.Min, Max = collider.Shape.Max, Collider = collider };
        for (int x = range.MinX; x <= range.MaxX; x++)
        {
            for (int y = range.MinY; y <= range.MaxY; y++)
            {
                for (int z = range.MinZ; z <= range.MaxZ; z++)
                {
                    ref var slot = ref SlotFor(x, y, z);
                    if (slot.Count == slot.Items!.Length) Array.Resize(ref slot.Items, slot.Count * 2);
                    slot.Items[slot.Count++] = entry;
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
                    int index = Find(Key(x, y, z));
                    if (index < 0) continue;
                    ref var slot = ref slots[index];
                    int at = IndexIn(ref slot, collider);
                    if (at < 0) continue;
                    slot.Items![at] = slot.Items[--slot.Count];
                    slot.Items[slot.Count] = default;
                    if (slot.Count == 0) Delete(index);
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
                    int index = Find(Key(x, y, z));
                    if (index < 0) continue;
                    ref var slot = ref slots[index];
                    int at = IndexIn(ref slot, collider);
                    if (at < 0) continue;
                    slot.Items![at].Min = collider.Shape.Min;
                    slot.Items[at].Max = collider.Shape.Max;
                }
            }
        }
    }

    /// <summary>Adds every collider whose bounds meet the box to <paramref name="output"/>, each once.</summary>
    public void Gather(Vector3 min, Vector3 max, List<Collider> output)
    {
        for (int i = 0; i < oversized.Count; i++)
        {
            var collider = oversized[i];
            if (Meets(collider.Shape.Min, collider.Shape.Max, min, max)) output.Add(collider);
        }
        if (!hasBounds) return;
        var range = RangeOf(min, max);
        range = new CellRange(Math.Max(range.MinX, bounds.MinX), Math.Max(range.MinY, bounds.MinY), Math.Max(range.MinZ, bounds.MinZ),
            Math.Min(range.MaxX, bounds.MaxX), Math.Min(range.MaxY, bounds.MaxY), Math.Min(range.MaxZ, bounds.MaxZ));
        if (range.MinX > range.MaxX || range.MinY > range.MaxY || range.MinZ > range.MaxZ) return;
        if (range.Count > used)
        {
            // A query larger than the occupied cells walks the table instead of the empty grid.
            for (int i = 0; i < slots.Length; i++)
            {
                ref var slot = ref slots[i];
                if (slot.Items != null && range.Contains(slot.X, slot.Y, slot.Z)) AddFrom(ref slot, min, max, range, output);
            }
            return;
        }
        for (int x = range.MinX; x <= range.MaxX; x++)
        {
            for (int y = range.MinY; y <= range.MaxY; y++)
            {
                for (int z = range.MinZ; z <= range.MaxZ; z++)
                {
                    int index = Find(Key(x, y, z));
                    if (index >= 0) AddFrom(ref slots[index], min, max, range, output);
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
        for (int i = 0; i < oversized.Count; i++) Test(oversized[i], origin, direction, ref best, ref found, ref hit, filter, mark);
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
        while (true)
        {
            int index = Find(Key(x, y, z));
            if (index >= 0)
            {
                ref var slot = ref slots[index];
                var items = slot.Items!;
                for (int i = 0; i < slot.Count; i++)
                {
                    ref var entry = ref items[i];
                    if (RayMeetsBox(origin, inverseDirection, best, entry.Min, entry.Max))
                    {
                        Test(entry.Collider, origin, direction, ref best, ref found, ref hit, filter, mark);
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

    /// <summary>Adds a cell's colliders that meet the box, each only in the first cell of the query it shares.</summary>
    private void AddFrom(ref Slot slot, Vector3 min, Vector3 max, CellRange range, List<Collider> output)
    {
        var items = slot.Items!;
        for (int i = 0; i < slot.Count; i++)
        {
            ref var entry = ref items[i];
            if (!Meets(entry.Min, entry.Max, min, max)) continue;
            if (Math.Max(Coordinate(entry.Min.X), range.MinX) != slot.X ||
                Math.Max(Coordinate(entry.Min.Y), range.MinY) != slot.Y ||
                Math.Max(Coordinate(entry.Min.Z), range.MinZ) != slot.Z)
            {
                continue;
            }
            output.Add(entry.Collider);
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

    private static int IndexIn(ref Slot slot, Collider collider)
    {
        var items = slot.Items!;
        for (int i = 0; i < slot.Count; i++)
        {
            if (ReferenceEquals(items[i].Collider, collider)) return i;
        }
        return -1;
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

    private int Find(long key)
    {
        int capacityMask = slots.Length - 1;
        int index = Home(key);
        while (true)
        {
            ref var slot = ref slots[index];
            if (slot.Items == null) return -1;
            if (slot.Key == key) return index;
            index = (index + 1) & capacityMask;
        }
    }

    private ref Slot SlotFor(int x, int y, int z)
    {
        long key = Key(x, y, z);
        int found = Find(key);
        if (found >= 0) return ref slots[found];
        if ((used + 1) * 2 > slots.Length) Resize(slots.Length * 2);
        int capacityMask = slots.Length - 1;
        int index = Home(key);
        while (slots[index].Items != null) index = (index + 1) & capacityMask;
        ref var slot = ref slots[index];
        slot.Key = key;
        slot.Items = pool.Count > 0 ? pool.Pop() : new HashEntry[4];
        slot.Count = 0;
        slot.X = x;
        slot.Y = y;
        slot.Z = z;
        used++;
        return ref slot;
    }

    /// <summary>Empties a slot and shifts later members of its probe run back, so lookups need no tombstones.</summary>
    private void Delete(int index)
    {
        pool.Push(slots[index].Items!);
        slots[index] = default;
        used--;
        int capacityMask = slots.Length - 1;
        int hole = index;
        int next = index;
        while (true)
        {
            next = (next + 1) & capacityMask;
            if (slots[next].Items == null) return;
            int home = Home(slots[next].Key);
            bool staysPut = hole <= next ? hole < home && home <= next : hole < home || home <= next;
            if (staysPut) continue;
            slots[hole] = slots[next];
            slots[next] = default;
            hole = next;
        }
    }

    private void Resize(int capacity)
    {
        var old = slots;
        slots = new Slot[capacity];
        shift = 64 - System.Numerics.BitOperations.Log2((uint)capacity);
        int capacityMask = capacity - 1;
        for (int i = 0; i < old.Length; i++)
        {
            if (old[i].Items == null) continue;
            int index = Home(old[i].Key);
            while (slots[index].Items != null) index = (index + 1) & capacityMask;
            slots[index] = old[i];
        }
    }

    private int Home(long key) => (int)(((ulong)key * 0x9E3779B97F4A7C15UL) >> shift);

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

    /// <summary>One cell of the table; empty while <see cref="Items"/> is null.</summary>
    private struct Slot
    {
        public long Key;
        public HashEntry[]? Items;
        public int Count;
        public int X;
        public int Y;
        public int Z;
    }
}
