using System.Numerics;

namespace Nestbound.Engine;

/// <summary>One occupied cell of the spatial hash: its coordinates and the colliders listed in it. Empty while <see cref="Items"/> is null.</summary>
internal struct HashCell : IProbeSlot
{
    public long Key;
    public HashEntry[]? Items;
    public int Count;

    /// <summary>The layer bits of the colliders listed here, so a query on other layers skips the cell.</summary>
    public int Layers;

    // The coordinates are read back from the key (21 signed bits each) so a slot stays 24 bytes and more of the
    // table stays in cache.
    public readonly bool Occupied => Items != null;

    public readonly long SlotKey => Key;

    public readonly int X => (int)((Key << 1) >> 43);

    public readonly int Y => (int)((Key << 22) >> 43);

    public readonly int Z => (int)((Key << 43) >> 43);

    public void Add(HashEntry entry)
    {
        if (Count == Items!.Length) Array.Resize(ref Items, Count * 2);
        Items[Count++] = entry;
        Layers |= entry.LayerBit;
    }

    /// <summary>Takes the collider's entry out (the last entry fills the gap); false when it was not listed.</summary>
    public bool Remove(Collider collider)
    {
        int at = IndexOf(collider);
        if (at < 0) return false;
        Items![at] = Items[--Count];
        Items[Count] = default;
        RecountLayers();
        return true;
    }

    public void SetBounds(Collider collider, Vector3 min, Vector3 max)
    {
        int at = IndexOf(collider);
        if (at < 0) return;
        Items![at].Min = min;
        Items[at].Max = max;
        Items[at].LayerBit = 1 << collider.GameObject.Layer;
        RecountLayers();
    }

    private void RecountLayers()
    {
        int layers = 0;
        for (int i = 0; i < Count; i++) layers |= Items![i].LayerBit;
        Layers = layers;
    }

    private readonly int IndexOf(Collider collider)
    {
        for (int i = 0; i < Count; i++)
        {
            if (ReferenceEquals(Items![i].Collider, collider)) return i;
        }
        return -1;
    }
}
