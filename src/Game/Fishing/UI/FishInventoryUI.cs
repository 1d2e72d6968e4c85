/// <summary>
/// The list of owned fish, rods and bobbers on the inventory panel: one slot per entry, each kind in its own
/// container, rebuilt from scratch when the list starts, each time the panel opens and after every use. The fish,
/// rod and bobber in use are framed. Build blocks belong to the build palette and get no slot here.
/// </summary>
public sealed class FishInventoryUI : Component
{
    /// <summary>Where slots go whose own container is not set.</summary>
    public Transform? contentParent;

    public Transform? contentParentFish;
    public Transform? contentParentRod;
    public Transform? contentParentBobber;
    public Template? fishItemSlotPrefab;
    public Template? rodItemSlotPrefab;
    public Template? bobberItemSlotPrefab;
    public PlayerInventory? playerInventory;

    private readonly List<OwnedItem> groups = new();
    private readonly HashSet<ItemType> warnedKinds = new();

    /// <summary>The slots of the last rebuild, in list order.</summary>
    public List<ItemSlotBase> Slots { get; } = new();

    protected override void Start() => RefreshInventory();

    public void RefreshInventory()
    {
        Slots.Clear();
        Empty(contentParent);
        Empty(contentParentFish);
        Empty(contentParentRod);
        Empty(contentParentBobber);
        if (playerInventory == null) return;

        Group(playerInventory.ownedItems);
        for (int i = 0; i < groups.Count; i++)
        {
            var g = groups[i];
            CreateItemSlot(g.uid, g.itemType, g.id, g.weight, g.quantity);
        }
        groups.Clear();
    }

    public void CreateItemSlot(string pUid, ItemType itemType, string id, float weight, int quantity)
    {
        if (itemType is not (ItemType.Fish or ItemType.FishingRod or ItemType.Bobber))
        {
            // Said once a kind: the default inventory holds build blocks, and the list is rebuilt often.
            if (warnedKinds.Add(itemType)) Log.Warning(string.Format("Нет префаба для типа: {0}", itemType));
            return;
        }
        var (own, template) = itemType switch
        {
            ItemType.Fish => (contentParentFish, fishItemSlotPrefab),
            ItemType.FishingRod => (contentParentRod, rodItemSlotPrefab),
            _ => (contentParentBobber, bobberItemSlotPrefab),
        };
        var container = own ?? contentParent;
        if (template == null || container == null) return;
        var obj = Instantiate(template, container);
        var slot = obj.GetComponent<ItemSlotBase>();
        if (slot == null)
        {
            Log.Error("На " + template.Name + " нет компонента ItemSlotBase");
            return;
        }
        slot.Setup(pUid, id, weight, quantity);
        Slots.Add(slot);
        if (IsInUse(itemType, pUid, id)) slot.SetSelected(true);
    }

    private static bool IsInUse(ItemType itemType, string uid, string id)
    {
        var fishing = FishingController.Instance;
        if (fishing == null) return false;
        var gear = fishing.fishingRodManager;
        return itemType switch
        {
            ItemType.Fish => uid.Length > 0 && string.Equals(uid, fishing.CurrentFishUId, StringComparison.Ordinal),
            ItemType.FishingRod => gear?.currentRod != null && string.Equals(id, gear.currentRod.rodID, StringComparison.Ordinal),
            _ => gear?.currentBobber != null && string.Equals(id, gear.currentBobber.id, StringComparison.Ordinal),
        };
    }

    // Entries with the same uid, kind, id and weight make one slot holding their summed quantity, in the order
    // each first appears; entries have their own uids, so normally every entry is its own slot.
    private void Group(List<OwnedItem> items)
    {
        groups.Clear();
        for (int i = 0; i < items.Count; i++)
        {
            var entry = items[i];
            if (entry == null) continue;
            int found = -1;
            for (int g = 0; g < groups.Count; g++)
            {
                var group = groups[g];
                if (group.itemType == entry.itemType && group.weight.Equals(entry.weight) &&
                    string.Equals(group.uid, entry.uid, StringComparison.Ordinal) && string.Equals(group.id, entry.id, StringComparison.Ordinal))
                {
                    found = g;
                    break;
                }
            }
            if (found >= 0) groups[found].quantity += entry.quantity;
            else groups.Add(new OwnedItem { uid = entry.uid ?? string.Empty, itemType = entry.itemType, id = entry.id ?? string.Empty, weight = entry.weight, quantity = entry.quantity });
        }
    }

    // Hidden at once, so this frame's layout leaves them out; gone at the end of the frame.
    private void Empty(Transform? container)
    {
        if (container == null) return;
        for (int i = 0; i < container.ChildCount; i++)
        {
            var child = container.GetChild(i).GameObject;
            child.SetActive(false);
            Destroy(child);
        }
    }
}
