/// <summary>
/// The row of accordion buttons of the fishing HUD: at most one is expanded, tapping the open one closes it;
/// the fish and equipment buttons open and close the inventory panel on their page.
/// </summary>
public sealed class PanelBasicFishingActionsController : Component
{
    public const int FISH_PAGE = 0;
    public const int EQUIPMENT_PAGE = 1;

    public FishingUI? fishingUI;
    public List<ExpandableButton> buttons = new();

    private ExpandableButton? activeButton;

    protected override void Start()
    {
        foreach (var b in buttons) b?.SetControllerCallback(ToggleButton);
    }

    public void ToggleButton(ExpandableButton clickedButton)
    {
        if (clickedButton == null) return;
        if (clickedButton.IsExpanded())
        {
            clickedButton.Collapse();
            activeButton = null;
            return;
        }
        if (activeButton != null && activeButton.IsExpanded()) activeButton.Collapse();
        clickedButton.SetExpanded(true);
        activeButton = clickedButton;
    }

    public void DeselectAll()
    {
        if (activeButton != null && activeButton.IsExpanded()) activeButton.Collapse();
        activeButton = null;
    }

    public ExpandableButton? GetActiveButton() => activeButton;

    public void PressButtonFishesInventory() => ToggleInventory(FISH_PAGE);

    public void PressButtonEquipmentInventory() => ToggleInventory(EQUIPMENT_PAGE);

    private void ToggleInventory(int page)
    {
        if (fishingUI == null) return;
        if (fishingUI.IsPanelInventoryActive()) fishingUI.HidePanelInventory();
        else fishingUI.ShowPanelInventory(page);
    }
}
