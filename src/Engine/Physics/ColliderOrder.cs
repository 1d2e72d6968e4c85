namespace Nestbound.Engine;

/// <summary>The engine's order of colliders in query results: object creation order, then collider order.</summary>
internal static class ColliderOrder
{
    /// <summary>A cached delegate: sorting with it allocates nothing.</summary>
    public static readonly Comparison<Collider> Comparison = Compare;

    public static int Compare(Collider a, Collider b) => a.OrderKey.CompareTo(b.OrderKey);

    /// <summary>Sorts in place; short lists (the usual query result) by insertion, longer ones by the list's sort.</summary>
    public static void Sort(List<Collider> list)
    {
        int count = list.Count;
        if (count > 16)
        {
            list.Sort(Comparison);
            return;
        }
        for (int i = 1; i < count; i++)
        {
            var item = list[i];
            long key = item.OrderKey;
            int j = i - 1;
            while (j >= 0 && list[j].OrderKey > key)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }
}
