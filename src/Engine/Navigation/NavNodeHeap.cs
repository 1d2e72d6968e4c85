/*
 * Serves as the open list of the A* search: Push and Pop move a hole through the array instead of
 * swapping, and a node pushed again keeps its older entry, which Search skips once the node is
 * closed.
 */
namespace Nestbound.Engine;

/// <summary>A binary min-heap of grid nodes by priority; its storage is kept between searches.</summary>
internal sealed class NavNodeHeap
{
    private (float Priority, int Node)[] items = new (float, int)[256];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(int node, float priority)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        int i = Count++;
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (items[parent].Priority <= priority) break;
            items[i] = items[parent];
            i = parent;
        }
        items[i] = (priority, node);
    }

    /// <summary>
    /// Needs Count above zero, which Search checks before each call.
    /// </summary>
    public int Pop()
    {
        int top = items[0].Node;
        // Refills the root's hole from the end: priorities 1, 3, 2, 5 lift 2, then drop 5 below
        // it, leaving 2, 3, 5.
        var last = items[--Count];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= Count) break;
            if (child + 1 < Count && items[child + 1].Priority < items[child].Priority) child++;
            if (items[child].Priority >= last.Priority) break;
            items[i] = items[child];
            i = child;
        }
        if (Count > 0) items[i] = last;
        return top;
    }
}
