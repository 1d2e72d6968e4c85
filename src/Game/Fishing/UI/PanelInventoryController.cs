/// <summary>
/// The inventory panel with its fish and equipment pages. The HUD opens it on a page; its list and pages are
/// built on this seam.
/// </summary>
public sealed class PanelInventoryController : Component
{
    public FishInventoryUI? inventoryList;

    public int CurrentPage { get; private set; }

    public void SelectPage(int pPage) => CurrentPage = pPage;
}
