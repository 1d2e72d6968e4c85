/// <summary>
/// A shop panel: one card per rod or bobber of its catalogue, in catalogue order, with the price on its buy
/// button, or the owned mark for an item the inventory holds. Buying takes the coins and adds the item to the
/// inventory; the player then picks it in the inventory panel. Cards are rebuilt when the panel first starts,
/// each time it opens and after every purchase.
/// </summary>
public sealed class PanelBuyItemController : Component
{
    public const string NOT_ENOUGH_COINS = "NotEnoughCoins";

    /// <summary>The slot shown inside each card (a rod or bobber slot on a button).</summary>
    public Template? prefabInventoryButton;

    /// <summary>The card; it holds a <see cref="BuyItemController"/> on itself or a child.</summary>
    public Template? prefabBuyItem;

    public Transform? contentParent;
    public ItemType itemTypeForBuy = ItemType.FishingRod;

    /// <summary>The cards of the last rebuild, in catalogue order.</summary>
    public List<BuyItemController> Cards { get; } = new();

    protected override void Start() => RefreshBuyItems();

    public void RefreshBuyItems()
    {
        Cards.Clear();
        if (contentParent != null)
        {
            for (int i = 0; i < contentParent.ChildCount; i++)
            {
                var child = contentParent.GetChild(i).GameObject;
                child.SetActive(false);
                Destroy(child);
            }
        }
        if (itemTypeForBuy == ItemType.FishingRod)
        {
            var rods = FishingRodDatabase.Instance;
            if (rods == null) return;
            foreach (var rod in rods.allFishingRod)
            {
                if (rod != null) CreateBuyItem(rod.rodID, rod.rodName, rod.icon, rod.price);
            }
        }
        else if (itemTypeForBuy == ItemType.Bobber)
        {
            var bobbers = BobberDatabase.Instance;
            if (bobbers == null) return;
            foreach (var bobber in bobbers.allBobber)
            {
                if (bobber != null) CreateBuyItem(bobber.id, bobber.displayName, bobber.icon, bobber.price);
            }
        }
    }

    /// <summary>One card; the name and picture shown come from the slot's own catalogue lookup.</summary>
    public void CreateBuyItem(string itemId, string displayNameKey, IconSprite icon, float price)
    {
        if (prefabBuyItem == null || contentParent == null) return;
        var card = Instantiate(prefabBuyItem, contentParent);
        var buy = card.GetComponentInChildren<BuyItemController>(includeInactive: true);
        if (buy == null)
        {
            Log.Error("[PanelBuyItemController] На " + prefabBuyItem.Name + " нет компонента BuyItemController");
            return;
        }
        if (prefabInventoryButton != null && buy.objectItemContainer != null) ShowSlot(buy.objectItemContainer.Transform, itemId);

        int wholePrice = (int)MathF.Round(price);
        var type = itemTypeForBuy;
        buy.buttonBuy?.OnClick.AddListener(() => OnBuyItem(itemId, type, wholePrice));
        if (buy.textPrice != null) buy.textPrice.Value = UIManager.ValueToString(wholePrice);
        var inventory = FishingController.Instance?.playerInventory;
        buy.SetOwned(inventory != null && inventory.HasItemByTypeAndId(itemTypeForBuy, itemId));
        Cards.Add(buy);
    }

    /// <summary>Buys one unit: refused without the coins (with a message) or when the inventory refuses the item.</summary>
    public void OnBuyItem(string itemId, ItemType type, int price)
    {
        var game = GameManager.instance;
        var fishing = FishingController.Instance;
        if (game == null || fishing == null) return;
        if (game.coins < price)
        {
            fishing.fishingUI?.showMessageController?.ShowMessage(NOT_ENOUGH_COINS);
            Log.Warning("Недостаточно денег!");
            return;
        }
        var inventory = fishing.playerInventory;
        if (inventory == null) return;
        string uid = inventory.AddItem(type, itemId, 1, GetDefaultWeight(type));
        if (uid.Length == 0) return;
        fishing.RemoveCoins(price);
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Куплено: {0} за {1} монет", itemId, price));
        RefreshBuyItems();
    }

    /// <summary>The weight of a bought item: 1.0 of every kind.</summary>
    public float GetDefaultWeight(ItemType type) => ItemWeight.DEFAULT_WEIGHT;

    // The slot fills its card's place and only shows the item: its own button takes no press.
    private void ShowSlot(Transform container, string itemId)
    {
        var slotObject = Instantiate(prefabInventoryButton!, container);
        var rect = slotObject.GetComponent<RectTransform>();
        if (rect != null)
        {
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.AnchoredPosition = Vector2.Zero;
            rect.SizeDelta = Vector2.Zero;
            slotObject.Transform.LocalScale = Vector3.One;
        }
        var button = slotObject.GetComponentInChildren<Button>(includeInactive: true);
        if (button != null) button.Interactable = false;
        slotObject.GetComponent<ItemSlotBase>()?.Setup(GuidText.New(Scene.Random), itemId, 0f, 1);
    }
}
