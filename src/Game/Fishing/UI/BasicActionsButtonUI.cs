/// <summary>The look of an action button (equip rod, pick up fish): picture, name and quantity, or an empty look.</summary>
public sealed class BasicActionsButtonUI : Component
{
    public Image? icon;
    public Text? nameText;
    public Text? quantityText;
    public GameObject? objectInactiveContent;

    public void Setup(string pName, IconSprite pSprite, int quantity)
    {
        pSprite.ApplyTo(icon);
        if (nameText != null) nameText.Value = pName ?? string.Empty;
        UpdateQuantity(quantity);
    }

    public void UpdateQuantity(int quantity)
    {
        if (quantityText != null) quantityText.Value = "x" + quantity.ToString(System.Globalization.CultureInfo.CurrentCulture);
    }

    public void SetTextQuantity(string pText)
    {
        if (quantityText != null) quantityText.Value = pText ?? string.Empty;
    }

    /// <summary>Shows the content, or the empty look instead; the button stays pressable either way.</summary>
    public void SetButtonActive(bool pIsActive)
    {
        if (objectInactiveContent != null) objectInactiveContent.SetActive(!pIsActive);
        if (icon != null) icon.GameObject.SetActive(pIsActive);
        if (nameText != null) nameText.GameObject.SetActive(pIsActive);
        if (quantityText != null) quantityText.GameObject.SetActive(pIsActive);
    }
}
