namespace Nestbound.Engine;

/// <summary>
/// A list of distinct items with constant-time add, contains and remove: an index map beside the list, and a
/// removal that moves the last item into the gap. The order is not kept, so it suits sets that are walked
/// whole (the renderers a frame draws), not lists whose order means something.
/// </summary>
public sealed class SwapList<T> : IReadOnlyList<T> where T : class
{
    private readonly List<T> items = new();
    private readonly Dictionary<T, int> index = new(ReferenceEqualityComparer.Instance);

    public int Count => items.Count;

    public T this[int i] => items[i];

    public bool Contains(T item) => index.ContainsKey(item);

    /// <summary>Adds the item unless it is already there; true when it was added.</summary>
    public bool Add(T item)
    {
        if (!index.TryAdd(item, items.Count)) return false;
        items.Add(item);
        return true;
    }

    /// <summary>Removes the item if it is there; the last item takes its place.</summary>
    public bool Remove(T item)
    {
        if (!index.Remove(item, out int at)) return false;
        int last = items.Count - 1;
        if (at != last)
        {
            var moved = items[last];
            items[at] = moved;
            index[moved] = at;
        }
        items.RemoveAt(last);
        return true;
    }

    public void Clear()
    {
        items.Clear();
        index.Clear();
    }

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => items.GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => items.GetEnumerator();
}
