using System.Globalization;

/// <summary>
/// One palette button: the block's icon and name (from the catalogue), its number in the list and "x" with
/// its quantity. A click hands the block id to the palette.
/// </summary>
public sealed class BlockButtonUI : Component
{
    public Image? icon;
    public Text? nameText;
    public Text? quantityText;
    public Text? numberText;
    public string blockId = string.Empty;
    public Action<string>? onClick;
    public BuildUIPanel? buildUIPanel;

    /// <summary>Shows the catalogue name in the current language; the template's own label.</summary>
    public LocalizeStringEvent? nameLabel;

    public Button? button;

    private bool listening;

    public void Setup(string id, int quantity, Action<string> clickCallback, int pIndex, BuildUIPanel pBuildUIPanel)
    {
        buildUIPanel = pBuildUIPanel;
        blockId = id ?? string.Empty;
        onClick = clickCallback;

        var data = pBuildUIPanel.blockDatabase?.GetBlockById(blockId);
        if (data != null) ShowBlock(data, pBuildUIPanel);
        else if (pBuildUIPanel.IsUnknownBlock(blockId)) ShowUnknown();

        if (numberText != null) numberText.Value = pIndex.ToString(CultureInfo.InvariantCulture);
        UpdateQuantity(quantity);
        button ??= GetComponent<Button>();
        if (button != null && !listening)
        {
            button.OnClick.AddListener(Click);
            listening = true;
        }
    }

    public void UpdateQuantity(int quantity)
    {
        if (quantityText != null) quantityText.Value = "x" + quantity.ToString(CultureInfo.InvariantCulture);
    }

    private void Click()
    {
        if (onClick != null) onClick(blockId);
    }

    private void ShowBlock(BuildBlockData data, BuildUIPanel panel)
    {
        if (icon != null && !string.IsNullOrEmpty(data.icon))
        {
            icon.Icon = data.icon;
            icon.Color = data.iconColor;
        }
        if (nameLabel != null) nameLabel.StringReference = new LocalizedString(Scene.Localization, panel.namesTable, data.name);
        else if (nameText != null) nameText.Value = data.name;
    }

    // A block id the catalogue does not know (from an older store): its id says what it is.
    private void ShowUnknown()
    {
        if (nameLabel != null) nameLabel.Enabled = false;
        if (nameText != null) nameText.Value = blockId;
    }
}
