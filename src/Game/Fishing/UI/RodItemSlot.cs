/// <summary>A rod: its picture, name, weight capacity, luck and speed (whole numbers: 20 kg, 5%, 110%).</summary>
public sealed class RodItemSlot : CatalogueItemSlot
{
    public Text? weightText;
    public Text? luckText;
    public Text? speedText;

    protected override void Show(string id, float weight, int quantity)
    {
        var catalogue = FishingRodDatabase.Instance;
        var rod = catalogue?.GetRodById(id);
        if (rod == null) return;
        ShowName(rod.icon, catalogue!.GetLocalizedNameByDisplayName(rod.rodName));
        Write(weightText, "{0:F0} kg", rod.weight);
        Write(luckText, "{0:F0}%", rod.luck);
        Write(speedText, "{0:F0}%", rod.speed);
    }
}
