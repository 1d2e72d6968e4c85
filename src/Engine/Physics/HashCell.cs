namespace Nestbound.Engine;

/// <summary>The colliders whose bounds touch one cell of the spatial hash.</summary>
internal sealed class HashCell
{
    public Collider[] Items = new Collider[4];
    public int Count;
    public int X;
    public int Y;
    public int Z;

    public void Add(Collider collider)
    {
        if (Count == Items.Length) Array.Resize(ref Items, Count * 2);
        Items[Count++] = collider;
    }

    public void Remove(Collider collider)
    {
        for (int i = 0; i < Count; i++)
        {
            if (!ReferenceEquals(Items[i], collider)) continue;
            Items[i] = Items[--Count];
            Items[Count] = null!;
            return;
        }
    }
}
