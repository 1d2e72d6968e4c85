/// <summary>Lookups over the entries, in list order; none changes anything.</summary>
public sealed partial class PlayerInventory
{
    public OwnedItem? GetItemByUid(string uid)
    {
        for (int i = 0; i < ownedItems.Count; i++)
        {
            if (string.Equals(ownedItems[i].uid, uid, StringComparison.Ordinal)) return ownedItems[i];
        }
        return null;
    }

    /// <summary>Units over every entry with that id, of any kind.</summary>
    public int GetQuantity(string id)
    {
        int total = 0;
        for (int i = 0; i < ownedItems.Count; i++)
        {
            if (string.Equals(ownedItems[i].id, id, StringComparison.Ordinal)) total += ownedItems[i].quantity;
        }
        return total;
    }

    /// <summary>Weight × quantity summed in list order.</summary>
    public float GetTotalWeight() => SumWeight(fishOnly: false);

    public float GetTotalFishWeight() => SumWeight(fishOnly: true);

    /// <summary>The earliest entry of that kind (the first, not a random one), or none.</summary>
    public OwnedItem? GetFirstRandomItemByType(ItemType pTypeItem)
    {
        for (int i = 0; i < ownedItems.Count; i++)
        {
            if (ownedItems[i].itemType == pTypeItem) return ownedItems[i];
        }
        return null;
    }

    public bool HasItemByTypeAndId(ItemType itemType, string id)
    {
        for (int i = 0; i < ownedItems.Count; i++)
        {
            var entry = ownedItems[i];
            if (entry.itemType == itemType && string.Equals(entry.id, id, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    /// <summary>A new list of the entries with that id, any kind, in list order.</summary>
    public List<OwnedItem> GetItemsById(string id)
    {
        var found = new List<OwnedItem>();
        for (int i = 0; i < ownedItems.Count; i++)
        {
            if (string.Equals(ownedItems[i].id, id, StringComparison.Ordinal)) found.Add(ownedItems[i]);
        }
        return found;
    }

    /// <summary>Whether <see cref="RemoveItem"/> would find a unit to take.</summary>
    public bool CanRemoveItem(string id, float weight, ItemType itemType) => FindUnit(id, weight, itemType) != null;

    public bool HasItemByUid(string uid) => GetItemByUid(uid) != null;

    public bool HasItemByTypeIdAndWeight(ItemType itemType, string id, float weight)
    {
        for (int i = 0; i < ownedItems.Count; i++)
        {
            if (Matches(ownedItems[i], itemType, id, weight)) return true;
        }
        return false;
    }

    // The first matching entry that still holds a unit: an emptied one in front must not hide the rest.
    private OwnedItem? FindUnit(string id, float weight, ItemType itemType)
    {
        for (int i = 0; i < ownedItems.Count; i++)
        {
            var entry = ownedItems[i];
            if (Matches(entry, itemType, id, weight) && entry.quantity > 0) return entry;
        }
        return null;
    }

    // An entry whose weight or quantity came in broken (not a number, below zero) weighs nothing: it must
    // neither make the total unreadable, which would let every later add through, nor shrink it.
    private float SumWeight(bool fishOnly)
    {
        float total = 0f;
        for (int i = 0; i < ownedItems.Count; i++)
        {
            var entry = ownedItems[i];
            if (fishOnly && entry.itemType != ItemType.Fish) continue;
            float product = entry.weight * entry.quantity;
            if (float.IsFinite(product) && product >= 0f) total += product;
        }
        return total;
    }
}
