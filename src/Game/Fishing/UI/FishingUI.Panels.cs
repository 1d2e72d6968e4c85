/// <summary>
/// The inventory, sell and shop panels, opened and closed by the HUD's buttons. While one is open the row of
/// fishing actions is out of sight; when a fish bites, the catch bar takes the row's place and the panels close, so
/// every tap goes to the catch.
/// </summary>
public sealed partial class FishingUI
{
    private bool actionsRowWanted = true;

    public void ShowPanelInventory(int pPage)
    {
        if (panelInventoryController == null) return;
        fishingController?.EnsureStartingGear();
        panelInventoryController.GameObject.SetActive(true);
        panelInventoryController.fishInventoryUI?.RefreshInventory();
        panelInventoryController.SelectPage(pPage);
        ApplyActionsRow();
    }

    /// <summary>Closes the inventory panel; the page buttons come back with none of them raised.</summary>
    public void HidePanelInventory()
    {
        SetActive(panelInventoryController, false);
        panelBasicFishingActionsController?.DeselectAll();
        ApplyActionsRow();
    }

    public bool IsPanelInventoryActive() => panelInventoryController != null && panelInventoryController.GameObject.ActiveSelf;

    public void PressButtonSellCurrentFish()
    {
        if ((fishingController?.CurrentFishUId ?? string.Empty).Length == 0)
        {
            showMessageController?.ShowMessage("NoFishSelected");
            return;
        }
        panelSellFishController?.PreparePanelSellCurrentFish();
        ShowPanelSellFish();
    }

    public void ShowPanelSellFish() => ShowPanel(panelSellFishController, true);

    public void HidePanelSellFish() => ShowPanel(panelSellFishController, false);

    public void PressButtonBuyRod()
    {
        fishingController?.EnsureStartingGear();
        panelBuyRodController?.RefreshBuyItems();
        ShowPanelBuyRod();
    }

    public void PressButtonBuyBobberd()
    {
        fishingController?.EnsureStartingGear();
        panelBuyBobberController?.RefreshBuyItems();
        ShowPanelBuyBobber();
    }

    public void ShowPanelBuyRod() => ShowPanel(panelBuyRodController, true);

    public void HidePanelBuyRod() => ShowPanel(panelBuyRodController, false);

    public void ShowPanelBuyBobber() => ShowPanel(panelBuyBobberController, true);

    public void HidePanelBuyBobber() => ShowPanel(panelBuyBobberController, false);

    /// <summary>Whether the inventory, the sell panel or a shop is open.</summary>
    public bool IsAnyPanelOpen() =>
        IsOpen(panelInventoryController) || IsOpen(panelSellFishController) || IsOpen(panelBuyRodController) || IsOpen(panelBuyBobberController);

    /// <summary>Closes every fishing panel that is open.</summary>
    public void HideFishingPanels()
    {
        if (IsOpen(panelSellFishController)) HidePanelSellFish();
        if (IsOpen(panelBuyRodController)) HidePanelBuyRod();
        if (IsOpen(panelBuyBobberController)) HidePanelBuyBobber();
        if (IsOpen(panelInventoryController)) HidePanelInventory();
    }

    public void ShowPanelBasicFishingActions()
    {
        actionsRowWanted = true;
        ApplyActionsRow();
    }

    public void HidePanelBasicFishingActions()
    {
        actionsRowWanted = false;
        // The catch bar comes up where the row was: the panels over it go.
        HideFishingPanels();
        ApplyActionsRow();
    }

    /// <summary>The clock shows the day-night cycle's hour; it writes only when the minute changes.</summary>
    public void RefreshDayTime()
    {
        if (textDayTime == null || lightingManager == null) return;
        int minute = FishingClock.MinuteOfDay(lightingManager.TimeOfDay);
        if (minute == shownMinute) return;
        shownMinute = minute;
        textDayTime.Value = FishingClock.Format(minute);
    }

    // The open panels' lists and names in the language now selected.
    private void RefreshPanelTexts()
    {
        if (IsOpen(panelInventoryController)) panelInventoryController!.fishInventoryUI?.RefreshInventory();
        if (IsOpen(panelBuyRodController)) panelBuyRodController!.RefreshBuyItems();
        if (IsOpen(panelBuyBobberController)) panelBuyBobberController!.RefreshBuyItems();
        if (IsOpen(panelSellFishController)) panelSellFishController!.RefreshTexts();
    }

    private void ShowPanel(Component? panel, bool show)
    {
        SetActive(panel, show);
        ApplyActionsRow();
    }

    // The row is switched off while the catch bar stands in its place; under an open panel it only goes out of
    // sight and lets presses through to the panel's shade, so its buttons finish what they were doing.
    private void ApplyActionsRow()
    {
        var row = panelBasicFishingActionsController;
        if (row == null) return;
        row.GameObject.SetActive(actionsRowWanted);
        var group = row.GetComponent<CanvasGroup>();
        if (group == null) return;
        bool covered = IsAnyPanelOpen();
        group.Alpha = covered ? 0f : 1f;
        group.BlocksRaycasts = !covered;
    }

    /// <summary>Whether the fishing row is out of sight under an open panel.</summary>
    public bool IsActionsRowCovered()
    {
        var group = panelBasicFishingActionsController?.GetComponent<CanvasGroup>();
        return group != null && group.Alpha <= 0f;
    }

    private static bool IsOpen(Component? panel) => panel != null && panel.GameObject.ActiveSelf;
}
