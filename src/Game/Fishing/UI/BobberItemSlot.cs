/// <summary>A bobber: its picture, name and luck (a whole percentage).</summary>
public sealed class BobberItemSlot : CatalogueItemSlot
{
    public Text? luckText;

    protected override void Show(string id, float weight, int quantity)
    {
        var catalogue = BobberDatabase.Instance;
        var bobber = catalogue?.GetBobberById(id);
        if (bobber == null) return;
        ShowName(bobber.icon, catalogue!.GetLocalizedNameByDisplayName(bobber.displayName));
        Write(luckText, "{0:F0}%", bobber.luck);
    }
}
