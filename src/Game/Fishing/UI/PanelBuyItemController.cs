/// <summary>A shop panel of rods or bobbers; the HUD refreshes its cards before it shows it.</summary>
public sealed class PanelBuyItemController : Component
{
    public void RefreshBuyItems() { }
}
