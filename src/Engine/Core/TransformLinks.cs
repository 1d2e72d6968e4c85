namespace Nestbound.Engine;

/// <summary>A component a transform keeps in a list of its own, linked through the components themselves.</summary>
internal interface ILinkedOnTransform<T> where T : class, ILinkedOnTransform<T>
{
    T? NextOnTransform { get; set; }
}

/// <summary>Adding to and taking from a transform's linked lists of renderers and canvases.</summary>
internal static class TransformLinks
{
    /// <summary>Puts the item at the head of the list, once.</summary>
    public static void Add<T>(ref T? head, T item) where T : class, ILinkedOnTransform<T>
    {
        for (var t = head; t != null; t = t.NextOnTransform)
        {
            if (t == item) return;
        }
        item.NextOnTransform = head;
        head = item;
    }

    /// <summary>Takes the item out of the list if it is there.</summary>
    public static void Remove<T>(ref T? head, T item) where T : class, ILinkedOnTransform<T>
    {
        if (head == item)
        {
            head = item.NextOnTransform;
        }
        else
        {
            for (var t = head; t != null; t = t.NextOnTransform)
            {
                if (t.NextOnTransform != item) continue;
                t.NextOnTransform = item.NextOnTransform;
                break;
            }
        }
        item.NextOnTransform = null;
    }
}
