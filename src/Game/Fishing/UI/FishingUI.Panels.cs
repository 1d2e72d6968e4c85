/// <summary>The inventory, sell and shop panels, opened and closed by the HUD's buttons.</summary>
public sealed partial class FishingUI
{
    public void ShowPanelInventory(int pPage)
    {
        if (panelInventoryController == null) return;
        panelInventoryController.GameObject.SetActive(true);
        panelInventoryController.inventoryList?.RefreshInventory();
        panelInventoryController.SelectPage(pPage);
    }

    public void HidePanelInventory() => SetActive(panelInventoryController, false);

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

    public void ShowPanelSellFish() => SetActive(panelSellFishController, true);

    public void HidePanelSellFish() => SetActive(panelSellFishController, false);

    public void PressButtonBuyRod()
    {
        panelBuyRodController?.RefreshBuyItems();
        ShowPanelBuyRod();
    }

    public void PressButtonBuyBobberd()
    {
        panelBuyBobberController?.RefreshBuyItems();
        ShowPanelBuyBobber();
    }

    public void ShowPanelBuyRod() => SetActive(panelBuyRodController, true);

    public void HidePanelBuyRod() => SetActive(panelBuyRodController, false);

    public void ShowPanelBuyBobber() => SetActive(panelBuyBobberController, true);

    public void HidePanelBuyBobber() => SetActive(panelBuyBobberController, false);

    /// <summary>The clock shows the day-night cycle's hour; it writes only when the minute changes.</summary>
    public void RefreshDayTime()
    {
        if (textDayTime == null || lightingManager == null) return;
        int minute = FishingClock.MinuteOfDay(lightingManager.TimeOfDay);
        if (minute == shownMinute) return;
        shownMinute = minute;
        textDayTime.Value = FishingClock.Format(minute);
    }
}
