using System.Globalization;

/// <summary>
/// Everything the player owns that is not money: caught fish, rods, bobbers and build blocks, one entry per
/// holding in order of creation. Adding checks a total-weight limit and may stack equal units; every change
/// of quantities saves the game data and raises <see cref="OnInventoryChanged"/>, so lists of it can rebuild.
/// </summary>
public sealed partial class PlayerInventory : Component
{
    public const float DEFAULT_MAX_WEIGHT = 5_000_000f;

    /// <summary>The entries in order of creation; the scene may supply a first list, loading replaces it.</summary>
    public List<OwnedItem> ownedItems = new();

    /// <summary>Kilograms that weight × quantity over all entries may reach, tested when units are added.</summary>
    public float maxWeight = DEFAULT_MAX_WEIGHT;

    /// <summary>Most units one entry holds; 1 or less gives every unit an entry of its own.</summary>
    public int maxStack = 1;

    /// <summary>Where the use of a fish, rod or bobber goes; none until fishing is in the scene.</summary>
    public IFishingSelection? fishing;

    private bool warnedNoGameManager;
    private bool loggedNoFishing;

    /// <summary>Runs after every change to the entries: adds, removals, clearing and loading.</summary>
    public SceneEvent OnInventoryChanged { get; } = new();

    /// <summary>Adds <paramref name="amount"/> units; all fit under the weight limit or none is added.</summary>
    /// <returns>The uid of the entry that took the last unit, or empty text when nothing was added.</returns>
    public string AddItem(ItemType itemType, string id, int amount, float weight)
    {
        if (string.IsNullOrEmpty(id))
        {
            Log.Error("Попытка добавить предмет с пустым ID");
            return string.Empty;
        }
        // A weight of zero, below zero or not a number would slip under the limit and open it for good.
        if (!ItemWeight.IsValid(weight))
        {
            Log.Warning($"[PlayerInventory] Недопустимый вес {weight.ToString(CultureInfo.InvariantCulture)} кг для '{id}'; ничего не добавлено.");
            return string.Empty;
        }
        if (amount < 0)
        {
            Log.Warning($"[PlayerInventory] Недопустимое количество {amount} для '{id}'; ничего не добавлено.");
            return string.Empty;
        }

        float needed = amount * weight;
        float total = GetTotalWeight();
        if (!(needed + total <= maxWeight))
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "Недостаточно места: нужно {0:F1} кг, доступно {1:F1} кг", needed, maxWeight - total));
            return string.Empty;
        }

        string uid = string.Empty;
        int added = 0;
        for (int i = 0; i < amount; i++)
        {
            uid = AddUnit(itemType, id, weight);
            if (uid.Length == 0)
            {
                Log.Warning("Не удалось добавить все предметы (достигнут лимит)");
                break;
            }
            added++;
        }
        if (added > 0) NotifyChanged();
        SaveGameData();
        return uid;
    }

    /// <summary>Adds one unit, stacked onto the first fitting entry when stacking is on; does not save.</summary>
    public string AddSingleItem(ItemType itemType, string id, float weight)
    {
        string uid = AddUnit(itemType, id, weight);
        NotifyChanged();
        return uid;
    }

    /// <summary>Takes one unit from the entry with that uid; false when there is none or it holds no unit.</summary>
    public bool RemoveItemByUid(string uid)
    {
        var item = GetItemByUid(uid);
        // An entry holding no unit has nothing to take, the same as for the removal by id.
        if (item == null || item.quantity <= 0) return false;
        item.quantity--;
        if (item.quantity <= 0) ownedItems.Remove(item);
        NotifyChanged();
        SaveGameData();
        return true;
    }

    /// <summary>Takes one unit of that id, kind and weight; false when no such entry holds a unit.</summary>
    public bool RemoveItem(string id, float weight, ItemType itemType)
    {
        var item = FindUnit(id, weight, itemType);
        if (item == null) return false;
        item.quantity--;
        if (item.quantity == 0) ownedItems.Remove(item);
        NotifyChanged();
        SaveGameData();
        return true;
    }

    /// <summary>Empties the list without saving; a current fish, whose entry is gone with it, is let go.</summary>
    public void Clear()
    {
        ownedItems.Clear();
        if (fishing != null && !string.IsNullOrEmpty(fishing.CurrentFishUId)) fishing.ClearCurrentFish();
        NotifyChanged();
    }

    /// <summary>Tells the lists of this inventory that its entries changed (after a load, for one).</summary>
    public void NotifyChanged() => OnInventoryChanged.Invoke();

    private string AddUnit(ItemType itemType, string id, float weight)
    {
        if (maxStack > 1)
        {
            for (int i = 0; i < ownedItems.Count; i++)
            {
                var entry = ownedItems[i];
                if (Matches(entry, itemType, id, weight) && entry.quantity < maxStack)
                {
                    entry.quantity++;
                    return entry.uid;
                }
            }
        }
        var item = new OwnedItem(Scene.Random) { itemType = itemType, id = id, weight = weight, quantity = 1 };
        ownedItems.Add(item);
        return item.uid;
    }

    private static bool Matches(OwnedItem entry, ItemType itemType, string id, float weight) =>
        entry.itemType == itemType && string.Equals(entry.id, id, StringComparison.Ordinal) && ItemWeight.Approximately(entry.weight, weight);

    private void SaveGameData()
    {
        var game = GameManager.instance;
        if (game != null)
        {
            game.SaveData();
            return;
        }
        if (!warnedNoGameManager) Log.Warning("[PlayerInventory] Нет GameManager; инвентарь не сохранён.");
        warnedNoGameManager = true;
    }
}
