/// <summary>
/// The inventory panel: its fish page and its equipment page, each with the highlight of its tab, and the list
/// of owned items that the pages show.
/// </summary>
public sealed class PanelInventoryController : Component
{
    public const int FISH_PAGE = 0;
    public const int EQUIPMENT_PAGE = 1;

    public FishInventoryUI? fishInventoryUI;

    /// <summary>Page 0 shows the fish, page 1 the equipment.</summary>
    public List<GameObject?> listPages = new();

    /// <summary>The tab highlight of each page, at the same indices.</summary>
    public List<GameObject?> listSelectors = new();

    public int CurrentPage { get; private set; }

    public void RefreshInventory() => fishInventoryUI?.RefreshInventory();

    /// <summary>Shows the page and its tab highlight only; an index outside the lists leaves them all off.</summary>
    public void SelectPage(int pIndexPage)
    {
        CurrentPage = pIndexPage;
        Show(listPages, pIndexPage);
        Show(listSelectors, pIndexPage);
    }

    private static void Show(List<GameObject?> objects, int index)
    {
        for (int i = 0; i < objects.Count; i++) objects[i]?.SetActive(i == index);
    }
}
