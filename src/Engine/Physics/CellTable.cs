namespace Nestbound.Engine;

/// <summary>
/// The occupied cells of the spatial hash in an open-addressing table (linear probing, at most half full)
/// keyed by packed cell coordinates. A lookup touches one slot and the cell's entry array; emptied cells are
/// removed by shifting their probe run back, so no tombstones build up, and their arrays are reused.
/// </summary>
internal sealed class CellTable
{
    private readonly Stack<HashEntry[]> pool = new();
    private HashCell[] slots = new HashCell[256];
    private int shift = 64 - 8;

    /// <summary>Occupied cells.</summary>
    public int Count { get; private set; }

    /// <summary>Slots, occupied or not (for walking the whole table).</summary>
    public int Capacity => slots.Length;

    public ref HashCell At(int index) => ref slots[index];

    /// <summary>The slot of the cell, or -1 when the cell holds nothing.</summary>
    public int Find(int x, int y, int z)
    {
        long key = Key(x, y, z);
        int mask = slots.Length - 1;
        int index = Home(key);
        while (true)
        {
            ref var slot = ref slots[index];
            if (slot.Items == null) return -1;
            if (slot.Key == key) return index;
            index = (index + 1) & mask;
        }
    }

    public ref HashCell GetOrAdd(int x, int y, int z)
    {
        int found = Find(x, y, z);
        if (found >= 0) return ref slots[found];
        if ((Count + 1) * 2 > slots.Length) Resize(slots.Length * 2);
        long key = Key(x, y, z);
        int mask = slots.Length - 1;
        int index = Home(key);
        while (slots[index].Items != null) index = (index + 1) & mask;
        ref var slot = ref slots[index];
        slot.Key = key;
        slot.Items = pool.Count > 0 ? pool.Pop() : new HashEntry[4];
        slot.Count = 0;
        slot.Layers = 0;
        Count++;
        return ref slot;
    }

    /// <summary>Empties a slot and shifts later members of its probe run back into the hole.</summary>
    public void RemoveAt(int index)
    {
        pool.Push(slots[index].Items!);
        LinearProbing.RemoveAt(slots, index, shift);
        Count--;
    }

    private void Resize(int capacity)
    {
        var old = slots;
        slots = new HashCell[capacity];
        shift = 64 - System.Numerics.BitOperations.Log2((uint)capacity);
        int mask = capacity - 1;
        for (int i = 0; i < old.Length; i++)
        {
            if (old[i].Items == null) continue;
            int index = Home(old[i].Key);
            while (slots[index].Items != null) index = (index + 1) & mask;
            slots[index] = old[i];
        }
    }

    /// <summary>Fibonacci hashing: the top bits of key × 2^64/φ spread neighbouring cells over the table.</summary>
    private int Home(long key) => LinearProbing.Home(key, shift);

    private static long Key(int x, int y, int z) =>
        ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (long)(z & 0x1FFFFF);
}
