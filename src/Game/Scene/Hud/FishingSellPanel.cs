/// <summary>
/// The sell panel over the inventory: the held fish's picture, name and weight, its price in coins, and the
/// button that sells it.
/// </summary>
public static class FishingSellPanel
{
    public const string NAME = "SellFishPanel";

    /// <summary>
    /// Builds the panel hidden, with a clear shade since the inventory beneath has already dimmed
    /// the world. Name, weight and price stay blank here; the controller is given their labels to
    /// fill.
    /// </summary>
    public static PanelSellFishController Build(Scene scene, Canvas canvas, FishingUI ui)
    {
        var panel = FishingPanelKit.Panel(scene, canvas, NAME, dim: false, out var card);
        var sell = panel.GameObject.AddComponent<PanelSellFishController>();
        FishingPanelKit.Title(scene, card, "SellTitle");
        FishingPanelKit.CloseButton(scene, card).OnClick.AddListener(ui.HidePanelSellFish);

        var body = FishingPanelKit.Body(scene, card, footer: true);
        var iconBack = HudKit.Place(HudKit.Plate(scene, body, "IconBack", HudPalette.Row, 26f), new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(170f, 170f));
        sell.iconFish = HudKit.Place(HudKit.Icon(scene, iconBack, "Icon", IconNames.Fish, HudPalette.TextLight), HudSetup.Centre, Vector2.Zero, new Vector2(140f, 140f));
        // The picture's plate ends at 180, so the text starts 30 further on. The width left is 780
        // - 40 - 210 - 10 = 520, which ends 10 short of the body's right edge.
        const float x = 210f;
        float width = FishingPanelKit.Width - 2f * FishingPanelKit.Padding - x - 10f;
        sell.textNameFish = HudKit.Label(scene, body, "Name", 44f, UIAlignment.MiddleLeft, HudPalette.TextLight);
        sell.textNameFish.AutoSize = true;
        HudKit.Place(sell.textNameFish, new Vector2(0f, 0.5f), new Vector2(x, 58f), new Vector2(width, 58f));
        sell.textWeight = HudKit.Label(scene, body, "Weight", 32f, UIAlignment.MiddleLeft, HudPalette.TextDim);
        HudKit.Place(sell.textWeight, new Vector2(0f, 0.5f), new Vector2(x, 6f), new Vector2(width, 44f));
        HudKit.Place(HudKit.Icon(scene, body, "CoinIcon", IconNames.Coin, HudPalette.Gold), new Vector2(0f, 0.5f), new Vector2(x, -52f), new Vector2(50f, 50f));
        sell.textPrice = HudKit.Label(scene, body, "Price", 48f, UIAlignment.MiddleLeft, HudPalette.Gold);
        sell.textPrice.AutoSize = true;
        // Shifted by the coin's width of 50 and a gap of 12, and narrowed by the same 62, so the
        // price ends level with the name.
        HudKit.Place(sell.textPrice, new Vector2(0f, 0.5f), new Vector2(x + 62f, -52f), new Vector2(width - 62f, 60f));

        var confirm = FishingPanelKit.FooterButton(scene, card, "ConfirmButton", HudPalette.Green, IconNames.Coin, "Sell", 0f, 300f);
        // Added before the refresh, which has to read the inventory after the sale. The refresh
        // looks up the inventory panel at each press, so that panel may be built later than this
        // one.
        confirm.OnClick.AddListener(sell.PressButtonSellCurrentFish);
        // The sold fish leaves the inventory under the panel at once.
        confirm.OnClick.AddListener(() => ui.panelInventoryController?.RefreshInventory());
        return sell;
    }
}
