/// <summary>
/// What the fish, rod and bobber slots share: the picture and name from the item's catalogue, the frame of the
/// item in use, and the press that uses the entry. <see cref="fishId"/> holds the catalogue id of every kind.
/// </summary>
public abstract class CatalogueItemSlot : ItemSlotBase
{
    public Image? iconImage;
    public Text? nameText;
    public GameObject? objectFrame;
    public Button? useButton;

    private string fishId = string.Empty;
    private float weight;
    private string itemUId = string.Empty;
    private Action? onUse;

    public string FishId => fishId;

    public float Weight => weight;

    public string ItemUId => itemUId;

    public override void Setup(string pUid, string id, float weight, int quantity)
    {
        itemUId = pUid ?? string.Empty;
        fishId = id ?? string.Empty;
        this.weight = weight;
        Show(fishId, weight, quantity);
        if (useButton == null) return;
        // One press, one use: a slot set up again keeps a single listener.
        onUse ??= OnUse;
        useButton.OnClick.RemoveListener(onUse);
        useButton.OnClick.AddListener(onUse);
    }

    public override void SetSelected(bool pSelected)
    {
        if (objectFrame != null) objectFrame.SetActive(pSelected);
    }

    /// <summary>Uses the entry (it becomes the current fish, rod or bobber) and rebuilds the list to move the frame.</summary>
    public void OnUse()
    {
        var inventory = Scene.FindObjectOfType<PlayerInventory>(includeInactive: true);
        if (inventory == null || !inventory.UseItemByUid(itemUId)) return;
        Scene.FindObjectOfType<FishInventoryUI>()?.RefreshInventory();
    }

    /// <summary>Writes the texts of the catalogue record with this id; an id the catalogue lacks keeps the template's.</summary>
    protected abstract void Show(string id, float weight, int quantity);

    protected void ShowName(IconSprite icon, string name)
    {
        icon.ApplyTo(iconImage);
        if (nameText != null) nameText.Value = name;
    }

    protected static void Write(Text? text, string format, float value)
    {
        if (text != null) text.Value = string.Format(System.Globalization.CultureInfo.CurrentCulture, format, value);
    }
}
