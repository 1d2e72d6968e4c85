/// <summary>Using an entry selects it (a fish to hold, a rod or a bobber to fish with); quantities stay.</summary>
public sealed partial class PlayerInventory
{
    public bool UseItemByUid(string uid)
    {
        var item = GetItemByUid(uid);
        if (item == null || item.quantity <= 0) return false;
        ActionOnUseItem(item);
        return true;
    }

    public void ActionOnUseItem(OwnedItem pItem)
    {
        if (pItem == null || pItem.itemType == ItemType.BuildBlock) return;
        if (fishing == null)
        {
            if (!loggedNoFishing) Log.Info($"[PlayerInventory] Рыбалки нет; использование '{pItem.id}' ничего не меняет.");
            loggedNoFishing = true;
            return;
        }
        switch (pItem.itemType)
        {
            case ItemType.Fish:
                fishing.UseFish(pItem.uid);
                break;
            case ItemType.FishingRod:
                fishing.UseRod(pItem.id);
                break;
            case ItemType.Bobber:
                fishing.UseBobber(pItem.id);
                break;
        }
    }

    /// <summary>Uses the first entry of that id, kind and weight; false when there is none or it holds no unit.</summary>
    public bool UseItem(string id, float weight, ItemType itemType)
    {
        for (int i = 0; i < ownedItems.Count; i++)
        {
            var entry = ownedItems[i];
            if (!Matches(entry, itemType, id, weight)) continue;
            if (entry.quantity <= 0) return false;
            ActionOnUseItem(entry);
            return true;
        }
        return false;
    }

    public bool UseHeaviestItem(string id) => UseExtreme(id, heaviest: true);

    public bool UseLightestItem(string id) => UseExtreme(id, heaviest: false);

    // The earliest of equal weights wins: only a strictly heavier (or lighter) entry replaces the candidate.
    private bool UseExtreme(string id, bool heaviest)
    {
        OwnedItem? candidate = null;
        for (int i = 0; i < ownedItems.Count; i++)
        {
            var entry = ownedItems[i];
            if (!string.Equals(entry.id, id, StringComparison.Ordinal)) continue;
            if (candidate == null || (heaviest ? entry.weight > candidate.weight : entry.weight < candidate.weight)) candidate = entry;
        }
        return candidate != null && UseItem(candidate.id, candidate.weight, candidate.itemType);
    }
}
