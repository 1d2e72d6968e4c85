using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// Which cells of the spatial hash are occupied, per layer and in all, as one 64-bit word per flat block of
/// 8 × 1 × 8 neighbouring cells (worlds spread out more than up). A ray reads one small word for several steps and opens the cell table only
/// where its layers are, so a one-layer ray through a crowded world passes the other layers' cells without a
/// cache miss per step. Words sit in an open-addressing table (linear probing, at most half full) keyed by
/// block and layer; a word that empties is removed, so the summary never outgrows what is occupied.
/// </summary>
internal sealed class LayerSummary
{
    /// <summary>Cells per block edge along x and z is 1 &lt;&lt; Shift; a block is one cell high.</summary>
    public const int Shift = 3;

    /// <summary>The words for a mask of more layers than this come from the all-layer word.</summary>
    public const int MaxLayerWords = 3;

    private const int AnyLayer = 32;
    private const int Edge = (1 << Shift) - 1;

    private Slot[] slots = new Slot[256];
    private int shift = 64 - 8;

    /// <summary>Words in the table (per-layer and all-layer).</summary>
    public int Count { get; private set; }

    /// <summary>The occupied cells of a block with any layer of the mask, as bits at <see cref="Bit"/>.</summary>
    public ulong Occupied(int blockX, int blockY, int blockZ, int mask)
    {
        if (mask == 0) return 0;
        if (BitOperations.PopCount((uint)mask) > MaxLayerWords) return Word(blockX, blockY, blockZ, AnyLayer);
        ulong bits = 0;
        uint rest = (uint)mask;
        while (rest != 0)
        {
            bits |= Word(blockX, blockY, blockZ, BitOperations.TrailingZeroCount(rest));
            rest &= rest - 1;
        }
        return bits;
    }

    /// <summary>A cell's bit within its block's word.</summary>
    public static ulong Bit(int x, int z) => 1UL << ((x & Edge) | ((z & Edge) << Shift));

    /// <summary>Records that a cell's layer bits went from <paramref name="before"/> to <paramref name="after"/>.</summary>
    public void Change(int x, int y, int z, int before, int after)
    {
        int bx = x >> Shift, bz = z >> Shift;
        ulong bit = Bit(x, z);
        uint changed = (uint)(before ^ after);
        while (changed != 0)
        {
            int layer = BitOperations.TrailingZeroCount(changed);
            Toggle(Key(bx, y, bz, layer), bit, (after & (1 << layer)) != 0);
            changed &= changed - 1;
        }
        if ((before == 0) != (after == 0)) Toggle(Key(bx, y, bz, AnyLayer), bit, after != 0);
    }

    private ulong Word(int blockX, int blockY, int blockZ, int layer)
    {
        long key = Key(blockX, blockY, blockZ, layer);
        int mask = slots.Length - 1;
        int index = Home(key);
        while (true)
        {
            ref var slot = ref slots[index];
            if (slot.Bits == 0) return 0;
            if (slot.Key == key) return slot.Bits;
            index = (index + 1) & mask;
        }
    }

    private void Toggle(long key, ulong bit, bool on)
    {
        int mask = slots.Length - 1;
        int index = Home(key);
        while (slots[index].Bits != 0 && slots[index].Key != key) index = (index + 1) & mask;
        ref var slot = ref slots[index];
        if (slot.Bits == 0)
        {
            if (!on) return;
            if ((Count + 1) * 2 > slots.Length)
            {
                Resize(slots.Length * 2);
                Toggle(key, bit, on);
                return;
            }
            slot.Key = key;
            slot.Bits = bit;
            Count++;
            return;
        }
        slot.Bits = on ? slot.Bits | bit : slot.Bits & ~bit;
        if (slot.Bits == 0) RemoveAt(index);
    }

    /// <summary>Empties a slot and shifts later members of its probe run back into the hole.</summary>
    private void RemoveAt(int index)
    {
        LinearProbing.RemoveAt(slots, index, shift);
        Count--;
    }

    private void Resize(int capacity)
    {
        var old = slots;
        slots = new Slot[capacity];
        shift = 64 - BitOperations.Log2((uint)capacity);
        int mask = capacity - 1;
        for (int i = 0; i < old.Length; i++)
        {
            if (old[i].Bits == 0) continue;
            int index = Home(old[i].Key);
            while (slots[index].Bits != 0) index = (index + 1) & mask;
            slots[index] = old[i];
        }
    }

    private int Home(long key) => LinearProbing.Home(key, shift);

    /// <summary>Cells are clamped to ±2^20, so block x and z fit 18 bits and cell y 21; the layer takes the 6 above them.</summary>
    private static long Key(int x, int y, int z, int layer) =>
        ((long)layer << 57) | ((long)(x & 0x3FFFF) << 39) | ((long)(y & 0x1FFFFF) << 18) | (long)(z & 0x3FFFF);

    private struct Slot : IProbeSlot
    {
        public long Key;

        /// <summary>The occupied cells of the block on the key's layer; 0 marks a free slot.</summary>
        public ulong Bits;

        public readonly bool Occupied => Bits != 0;

        public readonly long SlotKey => Key;
    }
}
