using System.Numerics;

namespace Nestbound.Engine;

/// <summary>One occupied cell of the spatial hash: its coordinates and the colliders listed in it. Empty while <see cref="Items"/> is null.</summary>
internal struct HashCell
{
    public long Key;
    public HashEntry[]? Items;
    public int Count;
    public int X;
    public int Y;
    public int Z;

    /// <summary>The layer bits of the colliders listed here, so a query on other layers skips the cell.</summary>
    public int Layers;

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
