using System.Globalization;

/// <summary>
/// The sell panel: the current fish with its picture, name, weight and price. The price is fixed when the panel
/// is prepared, and confirming sells that very fish at it; if another fish has become current meanwhile, nothing
/// is sold.
/// </summary>
public sealed class PanelSellFishController : Component
{
    public Image? iconFish;
    public Text? textNameFish;
    public Text? textWeight;
    public Text? textPrice;

    private int priceFish;
    private string preparedFishUId = string.Empty;

    public int PriceFish => priceFish;

    /// <summary>The uid of the fish whose price the panel shows; empty when it shows none.</summary>
    public string PreparedFishUId => preparedFishUId;

    public void PreparePanelSellCurrentFish()
    {
        priceFish = 0;
        preparedFishUId = string.Empty;
        var fishing = FishingController.Instance;
        var entry = fishing?.GetCurrentFishItemInventoryByUId();
        if (fishing == null || entry == null) return;
        preparedFishUId = entry.uid;
        var catalogue = FishDatabase.Instance;
        // A fish the catalogue no longer knows still shows its weight, "???" for a name and a price of 0.
        var fish = fishing.GetCurrentFishData();
        (fish != null ? fish.icon : new IconSprite(IconNames.Fish, Color.White)).ApplyTo(iconFish);
        if (textWeight != null) textWeight.Value = string.Format(CultureInfo.CurrentCulture, "{0:F2} ", entry.weight) + fishing.TextKg;
        if (textNameFish != null) textNameFish.Value = catalogue != null ? catalogue.GetLocalizedFishNameByID(entry.id) : entry.id;
        priceFish = catalogue != null ? catalogue.GetFishSellPrice(entry.id, entry.weight, 0, 0) : 0;
        if (textPrice != null) textPrice.Value = priceFish.ToString(CultureInfo.CurrentCulture);
    }

    /// <summary>The confirm button: sells the fish shown at the price shown, then closes the panel.</summary>
    public void PressButtonSellCurrentFish()
    {
        var fishing = FishingController.Instance;
        if (fishing != null)
        {
            string current = fishing.CurrentFishUId;
            if (current.Length > 0 && string.Equals(current, preparedFishUId, StringComparison.Ordinal)) fishing.SellCurrentFish(priceFish);
            else if (current.Length > 0) Log.Warning("[PanelSellFishController] Текущая рыба сменилась после показа цены; продажа отменена.");
            fishing.fishingUI?.HidePanelSellFish();
        }
        preparedFishUId = string.Empty;
    }

    /// <summary>Writes the fish's name again in the language now selected; the price stays.</summary>
    public void RefreshTexts()
    {
        if (textNameFish == null || preparedFishUId.Length == 0) return;
        var entry = FishingController.Instance?.GetOwnedInventoryItemByUId(preparedFishUId);
        var catalogue = FishDatabase.Instance;
        if (entry != null && catalogue != null) textNameFish.Value = catalogue.GetLocalizedFishNameByID(entry.id);
    }
}
