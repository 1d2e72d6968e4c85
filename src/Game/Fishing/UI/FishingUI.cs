using System.Globalization;

/// <summary>
/// The fishing HUD's hub: it shows and hides the fishing buttons and panels, keeps the coin counter and the
/// clock up to date and passes presses on to the fishing loop and to the gear on the character. Its texts
/// follow a language change at once.
/// </summary>
public sealed partial class FishingUI : Component
{
    public const float CATCH_PANEL_SECONDS = 2f;

    public FishingRodManager? fishingRodManager;
    public FishingController? fishingController;
    public Button? buttonStartFishing;
    public PanelFishCatchController? panelFishCatchController;
    public PanelBasicFishingActionsController? panelBasicFishingActionsController;
    public PanelInventoryController? panelInventoryController;
    public PanelSellFishController? panelSellFishController;
    public PanelBuyItemController? panelBuyRodController;
    public PanelBuyItemController? panelBuyBobberController;
    public ShowMessageController? showMessageController;
    public BasicActionsButtonUI? equipFishingRodButton;
    public BasicActionsButtonUI? pickUpFishButton;
    public Text? textCoins;
    public Text? textDayTime;

    /// <summary>The day-night cycle whose hour the clock shows.</summary>
    public Veskar.LightingManager? lightingManager;

    private Action<Locale>? onLocaleChanged;
    private int shownMinute = -1;

    protected override void Awake()
    {
        onLocaleChanged = _ => RefreshTexts();
        Scene.Localization.SelectedLocaleChanged.AddListener(onLocaleChanged);
    }

    protected override void OnDestroy()
    {
        if (onLocaleChanged != null) Scene.Localization.SelectedLocaleChanged.RemoveListener(onLocaleChanged);
    }

    protected override void Update() => RefreshDayTime();

    public void PressButtonEquipRob()
    {
        if (fishingRodManager == null) return;
        if (fishingRodManager.IsRodEquiped)
        {
            PutAwayRod();
            return;
        }
        if (fishingRodManager.IsObjectInHand) fishingRodManager.PutAwayObjectFromHand();
        EquipRod();
    }

    public void EquipRod()
    {
        fishingRodManager?.EquipRod();
        if (fishingController != null && fishingController.IsFishingAvailble) SetActive(buttonStartFishing, true);
    }

    public void PutAwayRod()
    {
        fishingRodManager?.PutAwayRod();
        SetActive(buttonStartFishing, false);
    }

    /// <summary>With the rod in the hand the start button shows exactly while fishing is possible.</summary>
    public void RefreshFishingAvailble()
    {
        if (fishingRodManager == null || !fishingRodManager.IsRodEquiped) return;
        SetActive(buttonStartFishing, fishingController != null && fishingController.IsFishingAvailble);
    }

    /// <summary>The start button shows exactly while the rod is in the hand and fishing is possible.</summary>
    public void RefreshStartButton()
    {
        bool show = fishingRodManager != null && fishingRodManager.IsRodEquiped && fishingController != null && fishingController.IsFishingAvailble;
        SetActive(buttonStartFishing, show);
    }

    public void PressButtonStartFishing() => fishingController?.StartFishing();

    public void PressPickUpFishButton()
    {
        if (fishingRodManager == null) return;
        if (fishingRodManager.IsObjectInHand)
        {
            fishingRodManager.PutAwayObjectFromHand();
            return;
        }
        if (fishingRodManager.IsRodEquiped) PutAwayRod();
        fishingRodManager.PlaceObjectToHand();
    }

    public void PlaceObjectToHand() => fishingRodManager?.PlaceObjectToHand();

    public void PutAwayObjectFromHand() => fishingRodManager?.PutAwayObjectFromHand();

    /// <summary>The equip-rod button shows the rod in use.</summary>
    public void RefreshButtonEquipFishingRod()
    {
        var rod = fishingRodManager?.currentRod;
        if (equipFishingRodButton == null || rod == null) return;
        var catalogue = FishingRodDatabase.Instance;
        string name = catalogue != null ? catalogue.GetLocalizedNameByDisplayName(rod.rodName) : rod.rodName;
        equipFishingRodButton.Setup(name, rod.icon, 1);
    }

    public void RefreshBasicActionButtons() => RefreshButtonEquipFishingRod();

    /// <summary>The pick-up button shows the current fish with its weight, or its empty look.</summary>
    public void RefreshButtonPickUpFish()
    {
        if (pickUpFishButton == null) return;
        var entry = FishingController.Instance?.GetCurrentFishItemInventoryByUId();
        var fish = entry != null ? FishDatabase.Instance?.GetFishById(entry.id) : null;
        if (entry == null || fish == null)
        {
            // An entry whose fish the catalogue does not know has nothing to show either.
            if (entry != null) Log.Warning("[FishingUI] Рыбы '" + entry.id + "' нет в каталоге; кнопка пуста.");
            pickUpFishButton.SetButtonActive(false);
            return;
        }
        pickUpFishButton.Setup(FishDatabase.Instance!.GetLocalizedFishNameByDisplayName(fish.displayName), fish.icon, 1);
        string unit = FishingController.Instance?.TextKg ?? "kg";
        pickUpFishButton.SetTextQuantity(string.Format(CultureInfo.CurrentCulture, "{0:F2} ", entry.weight) + unit);
        pickUpFishButton.SetButtonActive(true);
    }

    public void ShowPanelCatchedFish(FishData pFishData, float pWeightFish)
    {
        if (panelFishCatchController == null) return;
        panelFishCatchController.SetupData(pFishData, pWeightFish);
        panelFishCatchController.GameObject.SetActive(true);
        Invoke(nameof(HidePanelCatchedFish), CATCH_PANEL_SECONDS);
    }

    public void HidePanelCatchedFish()
    {
        if (panelFishCatchController != null) panelFishCatchController.GameObject.SetActive(false);
    }

    public void ShowMessage(string pKeyMessage) => showMessageController?.ShowMessage(pKeyMessage);

    public void RefreshCoins()
    {
        if (textCoins == null) return;
        textCoins.Value = UIManager.ValueToString(GameManager.instance?.coins ?? 0);
    }

    /// <summary>Writes every fishing text again in the language now selected.</summary>
    public void RefreshTexts()
    {
        RefreshButtonEquipFishingRod();
        RefreshButtonPickUpFish();
        panelFishCatchController?.Refresh();
        RefreshPanelTexts();
        RefreshCoins();
    }

    private static void SetActive(Component? component, bool active)
    {
        if (component != null) component.GameObject.SetActive(active);
    }
}
