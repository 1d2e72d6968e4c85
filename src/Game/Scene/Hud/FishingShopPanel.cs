/// <summary>
/// A shop panel over the inventory: its title and close button, and one card per rod or bobber of the catalogue
/// in a list that scrolls when the screen is short. Closing it shows the inventory again, bought items included.
/// </summary>
public static class FishingShopPanel
{
    public const int Columns = 4;

    public static PanelBuyItemController Build(Scene scene, Canvas canvas, FishingUI ui, ItemType type)
    {
        bool rods = type == ItemType.FishingRod;
        var panel = FishingPanelKit.Panel(scene, canvas, rods ? "RodShopPanel" : "BobberShopPanel", dim: false, out var card);
        var shop = panel.GameObject.AddComponent<PanelBuyItemController>();
        shop.itemTypeForBuy = type;
        var slot = rods ? FishingSlotTemplates.RodSize : FishingSlotTemplates.BobberSize;
        shop.prefabBuyItem = FishingSlotTemplates.Card(slot);
        shop.prefabInventoryButton = rods ? FishingSlotTemplates.Rod() : FishingSlotTemplates.Bobber();

        FishingPanelKit.Title(scene, card, rods ? "RodShopTitle" : "BobberShopTitle");
        var close = FishingPanelKit.CloseButton(scene, card);
        close.OnClick.AddListener(rods ? ui.HidePanelBuyRod : ui.HidePanelBuyBobber);
        // What was bought shows in the inventory under the shop at once.
        close.OnClick.AddListener(() => ui.panelInventoryController?.RefreshInventory());

        var cards = FishingPanelKit.ScrollList(scene, FishingPanelKit.Body(scene, card, footer: false), "Cards", out _);
        FishingPanelKit.Grid(cards.GameObject, FishingSlotTemplates.CardSize(slot), Columns);
        shop.contentParent = cards.Transform;
        return shop;
    }
}
