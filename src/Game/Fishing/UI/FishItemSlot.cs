/// <summary>A caught fish in the inventory: its picture, name, weight and how many the entry holds.</summary>
public sealed class FishItemSlot : CatalogueItemSlot
{
    public Text? weightText;
    public Text? quantityText;

    protected override void Show(string id, float weight, int quantity)
    {
        var catalogue = FishDatabase.Instance;
        var fish = catalogue?.GetFishById(id);
        if (fish != null)
        {
            ShowName(fish.icon, catalogue!.GetLocalizedFishNameByDisplayName(fish.displayName));
            Write(weightText, "{0:F2} kg", weight);
        }
        if (quantityText != null) quantityText.Value = "x" + quantity.ToString(System.Globalization.CultureInfo.CurrentCulture);
    }
}
