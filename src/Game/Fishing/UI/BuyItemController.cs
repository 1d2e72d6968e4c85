/// <summary>One card of a shop: the item's slot, its price on the buy button, or the owned mark instead.</summary>
public sealed class BuyItemController : Component
{
    public GameObject? objectPanelOwned;
    public Button? buttonBuy;
    public Text? textPrice;

    /// <summary>Where the item's slot is placed.</summary>
    public GameObject? objectItemContainer;

    public void SetOwned(bool pIsOwned)
    {
        if (buttonBuy != null) buttonBuy.GameObject.SetActive(!pIsOwned);
        if (objectPanelOwned != null) objectPanelOwned.SetActive(pIsOwned);
    }
}
