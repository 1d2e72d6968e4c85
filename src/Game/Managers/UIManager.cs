using System.Globalization;

/// <summary>
/// The heads-up display and the menus: other components push the character's values into it, and the scene
/// binds its buttons, sliders and name field to its operations. The settings panel, the advert countdown and
/// the booster rewards live in their own part files.
/// </summary>
public partial class UIManager : Component
{
    public const string TITLE_XP_EN = "EVO";
    public const string TITLE_XP_RU = "ЭВО";
    public const string TITLE_EAT_FOOD_EN = "Eat food!";
    public const string TITLE_EAT_FOOD_RU = "Ешь еду!";

    [ThreadStatic] public static UIManager? instance;

    public Text? textLevelNumber;
    public Text? textEnergyBar;
    public ProgressBarController? energyProgressBar;
    public Text? textXPBar;
    public ProgressBarController? xpProgressBar;
    public Text? textAddXP;
    public Text? textAnimal;
    public Text? textAttack;
    public GameObject? objectJoystick;
    public GameObject? objectGameOverPanel;
    public GameObject? objectSettingsPanel;
    public SettingsManager? settingsManager;
    public Slider? zoomSlider;
    public CameraController? cameraController;
    public GameObject? panelShowADV;
    public TextInput? playerNameInput;
    public Slider? sliderEffects;
    public Slider? sliderMusic;
    public Slider? sliderGraphicQuality;
    public Text? textCountQuality;
    public BoosterButtonController? boosterAttackButtonController;
    public BoosterButtonController? boosterXPButtonController;

    private string titleXP = TITLE_XP_RU;
    private string titleEatFood = TITLE_EAT_FOOD_RU;
    private readonly HashSet<string> warned = new(StringComparer.Ordinal);

    /// <summary>The experience title put after experience numbers here and over the world.</summary>
    public string TitleXP
    {
        get => titleXP;
        set => titleXP = value ?? string.Empty;
    }

    protected override void Awake()
    {
        // The first HUD registers; a later copy neither takes over nor clears the registration. The game has
        // one scene, so surviving scene changes needs nothing more.
        instance ??= this;
        CreateRewardCallbacks();
    }

    // Without a stored language nothing else switches the titles at start, and they would stay Russian beside
    // English labels. The settings manager has settled the language by now when it was built before the HUD.
    protected override void Start() => LocalizeText();

    protected override void OnDestroy()
    {
        ForgetRewardCallbacks();
        if (instance == this) instance = null;
    }

    public void SetEnergyBarData(int pMaxEnergy, int pCurrentEnergy, bool pSetSilent)
    {
        int current = pCurrentEnergy;
        string text;
        if (current == pMaxEnergy)
        {
            // Full energy reads as the plain number, not the short form.
            text = current.ToString(CultureInfo.CurrentCulture);
        }
        else
        {
            if (current < 0) current = 0;
            text = ValueToString(current) + "/" + ValueToString(pMaxEnergy);
        }
        if (textEnergyBar != null) textEnergyBar.Value = text;
        else WarnOnce(nameof(textEnergyBar));
        SetBar(energyProgressBar, nameof(energyProgressBar), Fill(current, pMaxEnergy, "energy"), pSetSilent);
    }

    public void SetXPBarData(int pMaxXP, int pCurrentXP, bool pSetSilent)
    {
        int current = pCurrentXP < 0 ? 0 : pCurrentXP;
        if (textXPBar != null) textXPBar.Value = GetXPText(pMaxXP, current);
        else WarnOnce(nameof(textXPBar));
        SetBar(xpProgressBar, nameof(xpProgressBar), Fill(current, pMaxXP, "experience"), pSetSilent);
    }

    public string GetXPText(int pMaxXP, int pCurrentXP)
    {
        if (pCurrentXP == 0) return titleEatFood;
        return titleXP + ": " + ValueToString(pCurrentXP) + "/" + ValueToString(pMaxXP);
    }

    public void ShowAddXP(int pAddXP)
    {
        if (textAddXP == null)
        {
            WarnOnce(nameof(textAddXP));
            return;
        }
        textAddXP.Value = "+" + ValueToString(pAddXP) + " " + titleXP;
        var popup = textAddXP.GetComponent<TextAddXPController>();
        if (popup != null) popup.ShowTextWithAnimation();
        else WarnOnce(nameof(TextAddXPController));
    }

    public void SetLevelNumber(int pNumberLevel)
    {
        if (textLevelNumber != null) textLevelNumber.Value = pNumberLevel.ToString(CultureInfo.CurrentCulture);
        else WarnOnce(nameof(textLevelNumber));
    }

    public void SetAnimalTitle(string pTitle)
    {
        if (textAnimal != null) textAnimal.Value = pTitle ?? string.Empty;
        else WarnOnce(nameof(textAnimal));
    }

    public void SetAttackText()
    {
        var player = PlayerOneController.instance;
        if (textAttack == null)
        {
            WarnOnce(nameof(textAttack));
            return;
        }
        if (player == null)
        {
            WarnOnce(nameof(PlayerOneController));
            return;
        }
        textAttack.Value = player.GetTextAttack();
    }

    public void ShowGameOverPanel() => SetPanel(objectGameOverPanel, nameof(objectGameOverPanel), true);

    public void HideGameOverPanel() => SetPanel(objectGameOverPanel, nameof(objectGameOverPanel), false);

    /// <summary>Mouse and keyboard: the on-screen controls go away.</summary>
    public void DeactivateJoystick() => SetJoystick(false);

    /// <summary>Touch controls: the on-screen controls come back, and the zoom slider catches up with the camera.</summary>
    public void ActivateJoystick()
    {
        SetJoystick(true);
        SetZoomSliderValue();
    }

    public void SetZoomSliderValue()
    {
        if (zoomSlider == null || cameraController == null)
        {
            WarnOnce(zoomSlider == null ? nameof(zoomSlider) : nameof(cameraController));
            return;
        }
        float min = cameraController.MinZoomFov;
        float max = cameraController.MaxZoomFov;
        zoomSlider.Value = (cameraController.CurrentZoomFov() - min) / (max - min);
    }

    public void ChangeValueZoomSlider()
    {
        if (zoomSlider == null || cameraController == null)
        {
            WarnOnce(zoomSlider == null ? nameof(zoomSlider) : nameof(cameraController));
            return;
        }
        float min = cameraController.MinZoomFov;
        float max = cameraController.MaxZoomFov;
        cameraController.SetZoomFovValue(min + zoomSlider.Value * (max - min));
    }

    /// <summary>A testing button: the character gains just enough experience to pass its current level.</summary>
    public void SetNextLevelForDebug()
    {
        var player = PlayerOneController.instance;
        var levels = LevelManager.instance;
        if (player == null || levels == null)
        {
            Log.Warning("[UIManager] Нет персонажа или LevelManager; уровень не поднят.");
            return;
        }
        int level = player.currentLevel;
        if (level < 0 || level >= levels.EvolutionLevels.Count)
        {
            Log.Warning($"[UIManager] Уровня {level} нет в таблице эволюции; уровень не поднят.");
            return;
        }
        player.AddExperience(levels.EvolutionLevels[level].maxExperience - player.currentExperience + 1);
    }

    // A maximum of 0 or less has no fraction; an empty bar is shown instead of letting NaN reach it.
    private float Fill(int current, int max, string what)
    {
        if (max > 0) return (float)current / max;
        WarnOnce("max " + what);
        return 0f;
    }

    private void SetBar(ProgressBarController? bar, string what, float fill, bool silent)
    {
        if (bar == null)
        {
            WarnOnce(what);
            return;
        }
        if (silent) bar.SetFillSilent(fill);
        else bar.SetFill(fill);
    }

    // A scene may come without on-screen controls (a desktop build); that is worth a note, not a warning.
    private void SetJoystick(bool active)
    {
        if (objectJoystick != null) objectJoystick.SetActive(active);
        else if (warned.Add(nameof(objectJoystick))) Log.Info("[UIManager] Экранного джойстика нет; переключать нечего.");
    }

    private void SetPanel(GameObject? panel, string what, bool active)
    {
        if (panel != null) panel.SetActive(active);
        else WarnOnce(what);
    }

    // Missing scene references are reported once each, not on every update that meets them.
    private void WarnOnce(string what)
    {
        if (!warned.Add(what)) return;
        Log.Warning(what.StartsWith("max ", StringComparison.Ordinal)
            ? $"[UIManager] Максимум для полосы ({what[4..]}) не больше 0; полоса пуста."
            : $"[UIManager] Не задано: {what}; эта часть интерфейса не обновляется.");
    }
}
