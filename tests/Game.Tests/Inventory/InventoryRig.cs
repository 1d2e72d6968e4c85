/// <summary>
/// A player inventory with the game manager that saves it, as the game wires them, and an optional stand-in
/// for the fishing controller's selection. Saves are counted from the log.
/// </summary>
internal sealed class InventoryRig
{
    /// <summary>
    /// The configure callback runs after the parts are wired but before the first frame, so limits
    /// such as maxWeight hold from the start.
    /// </summary>
    public InventoryRig(Action<PlayerInventory>? configure = null, bool withFishing = false)
    {
        World = new GameTestWorld();
        World.Build(s =>
        {
            var managers = s.Create("Managers");
            Game = managers.AddComponent<GameManager>();
            Game.objectLoadingPanel = s.Create("LoadingPanel");
            Game.objectLoadingPanel.SetActive(false);
            var holderObject = s.Create("PlayerInventory");
            Inventory = holderObject.AddComponent<PlayerInventory>();
            var holder = holderObject.AddComponent<SavedInventoryHolder>();
            holder.playerInventory = Inventory;
            // The game manager reaches the inventory through this holder; the holder must point at
            // the same inventory that the tests change.
            Game.savedInventory = holder;
            if (withFishing)
            {
                Fishing = new RecordingFishing();
                Inventory.fishing = Fishing;
            }
            configure?.Invoke(Inventory);
            return 0;
        });
        World.Step();
        // Attached after the first step, so notifications raised during start-up are not counted
        // and Changes begins at 0.
        Inventory.OnInventoryChanged.AddListener(() => Changes++);
    }

    public GameTestWorld World { get; }
    public Scene Scene => World.Scene;
    public GameManager Game { get; private set; } = null!;
    public PlayerInventory Inventory { get; private set; } = null!;
    /// <summary>
    /// Null unless the rig was made with withFishing.
    /// </summary>
    public RecordingFishing? Fishing { get; private set; }
    public int Changes { get; private set; }

    public List<OwnedItem> Items => Inventory.ownedItems;

    /// <summary>How many times the game data was saved.</summary>
    public int Saves() => Count("Данные сохранены по ключу: " + GameManager.INVENTORY_KEY);

    public int Count(string fragment)
    {
        int count = 0;
        foreach (var entry in World.Log.Entries)
        {
            if (entry.Message.Contains(fragment, StringComparison.Ordinal)) count++;
        }
        return count;
    }

    /// <summary>
    /// Puts an entry straight into the list, past AddItem: no limit check, no save, no change
    /// event. Tests use it to plant states that AddItem refuses, such as a NaN weight. The default
    /// uid comes from the list length ("uid-0" first), so it can repeat once entries have been
    /// removed.
    /// </summary>
    public OwnedItem Add(ItemType type, string id, int quantity, float weight, string? uid = null)
    {
        var item = new OwnedItem { uid = uid ?? "uid-" + Items.Count, itemType = type, id = id, quantity = quantity, weight = weight };
        Items.Add(item);
        return item;
    }
}
