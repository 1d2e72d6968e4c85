/// <summary>The sell panel for the current fish; the HUD prepares it before it shows it.</summary>
public sealed class PanelSellFishController : Component
{
    public void PreparePanelSellCurrentFish() { }
}
