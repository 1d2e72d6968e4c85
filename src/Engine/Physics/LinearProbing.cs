namespace Nestbound.Engine;

/// <summary>A slot of an open-addressed table keyed by a long: free or holding its key.</summary>
internal interface IProbeSlot
{
    bool Occupied { get; }

    long SlotKey { get; }
}

/// <summary>
/// The shared rules of the physics grid's open-addressed tables: a key's home slot, and the removal that shifts
/// later members of a probe run back into the hole, so lookups never need tombstones.
/// </summary>
internal static class LinearProbing
{
    /// <summary>The home slot of a key in a table of 2^(64 - shift) slots.</summary>
    public static int Home(long key, int shift) => (int)(((ulong)key * 0x9E3779B97F4A7C15UL) >> shift);

    /// <summary>Empties the slot at <paramref name="index"/> and shifts later members of its run back into the hole.</summary>
    public static void RemoveAt<T>(T[] slots, int index, int shift) where T : struct, IProbeSlot
    {
        slots[index] = default;
        int mask = slots.Length - 1;
        int hole = index;
        int next = index;
        while (true)
        {
            next = (next + 1) & mask;
            if (!slots[next].Occupied) return;
            int home = Home(slots[next].SlotKey, shift);
            bool staysPut = hole <= next ? hole < home && home <= next : hole < home || home <= next;
            if (staysPut) continue;
            slots[hole] = slots[next];
            slots[next] = default;
            hole = next;
        }
    }
}
