/// <summary>
/// Starts the game once the loading panel's countdown ends, loads and saves coins and inventory, pauses and
/// resumes, ends the game when the character dies and restarts it, sets up the control mode and runs the
/// optional timed advert break.
/// </summary>
public sealed class GameManager : Component
{
    public const string COINS_KEY = "coins";
    public const string INVENTORY_KEY = "InventoryItems";

    [ThreadStatic] public static GameManager? instance;

    public PlayerOneController? playerOneController;
    public SettingsManager? settingsManager;
    public GameObject? objectLoadingPanel;
    public GraphicsSettingsManager? graphicsSettingsManager;

    /// <summary>The holder of the saved inventory; looked up in the scene at start-up when not set.</summary>
    public ISavedInventory? savedInventory;

    public int currentPlayerExperience;
    public int coins;
    public float TimeBetweenADS;
    public float TimeFromLastADS;
    public string playerName = string.Empty;
    public bool isGamePaused;

    /// <summary>A full-screen advert covers the game: time and the controls stand still until it leaves.</summary>
    public bool isAdvertOnScreen;
    public float timeScaleBeforePause = 1.0f;
    public bool isPCController = true;

    // Stands in for the saved inventory while no holder exists, so loaded entries are saved back unchanged.
    private readonly List<OwnedItem> heldInventory = new();
    private bool warnedNoHud;

    public bool IsPCController
    {
        get => isPCController;
        set
        {
            isPCController = value;
            CheckChangePCController();
        }
    }

    public int CurrentPlayerExperience
    {
        get => currentPlayerExperience;
        set => currentPlayerExperience = value;
    }

    public string PlayerName
    {
        get => playerName;
        set => playerName = value ?? string.Empty;
    }

    public int Coins
    {
        get => coins;
        set => coins = value;
    }

    protected override void Start()
    {
        instance ??= this;
        InitializeManager();
    }

    protected override void Update()
    {
        // A zero or negative interval switches the break off; a negative one would otherwise fire every frame.
        if (TimeBetweenADS <= 0f || isGamePaused) return;
        TimeFromLastADS += Time.DeltaTime;
        if (TimeFromLastADS < TimeBetweenADS) return;
        TimeFromLastADS = 0f;
        var ui = UIManager.instance;
        if (ui == null)
        {
            // Without the HUD nothing would ever end the countdown's pause.
            if (!warnedNoHud) Log.Warning("[GameManager] Нет UIManager; рекламная пауза пропущена.");
            warnedNoHud = true;
            return;
        }
        (instance ?? this).PauseGame();
        ui.StartShowPanelADS();
    }

    public void InitializeManager()
    {
        Time.TargetFrameRate = 60;
        savedInventory ??= Scene.FindObjectOfType<ISavedInventory>(includeInactive: true);
        LoadData();
        if (objectLoadingPanel != null) objectLoadingPanel.SetActive(true);
        else Log.Warning("[GameManager] Панель загрузки не задана.");
    }

    /// <summary>The start-up sequence after the loading countdown.</summary>
    public void StartGame()
    {
        isPCController = false;
        CheckChangePCController();
        if (settingsManager != null) settingsManager.SetSwipeSettingsForPCController();
        PrepareControllers();
        if (LevelManager.instance != null) LevelManager.instance.StartLevel();
        else Log.Warning("[GameManager] Нет LevelManager; уровень не начат.");
        savedInventory?.RefreshUI();
    }

    public void LoadData()
    {
        coins = SaveLoadManager.LoadBaseValue<int>(Scene, COINS_KEY);
        if (coins < 0)
        {
            // Coins never go below none; a negative count can only come from a damaged store.
            Log.Warning($"[GameManager] Сохранено отрицательное число монет ({coins}); монет 0.");
            coins = 0;
        }
        var container = SaveLoadManager.Load<OwnedItemsContainer>(Scene, INVENTORY_KEY);
        // A null in the stored list is no entry; kept, it would break every walk over the live inventory.
        int dropped = container.ownedItems.RemoveAll(static item => item == null);
        if (dropped > 0) Log.Warning($"[GameManager] В сохранённом инвентаре {dropped} пустых записей; они пропущены.");
        if (container.ownedItems.Count == 0) return;
        var live = LiveInventory();
        live.Clear();
        live.AddRange(container.ownedItems);
        savedInventory?.OnItemsLoaded();
    }

    public void SaveData()
    {
        if (playerOneController != null) currentPlayerExperience = playerOneController.currentExperience;
        // One flush for both: a crash can then never leave the coins of one save beside the inventory of another.
        using var batch = SaveLoadManager.Batch(Scene);
        SaveLoadManager.SaveBaseValue(Scene, COINS_KEY, coins);
        SaveLoadManager.Save(Scene, INVENTORY_KEY, new OwnedItemsContainer { ownedItems = LiveInventory() });
    }

    /// <summary>Adds coins, stopping at the largest count rather than wrapping round to a negative one.</summary>
    public void AddCoins(int pCoins)
    {
        coins = (int)Math.Clamp((long)coins + pCoins, int.MinValue, int.MaxValue);
        SaveData();
    }

    public void RemoveCoins(int pCoins)
    {
        coins = (int)Math.Clamp((long)coins - pCoins, 0, int.MaxValue);
        SaveData();
    }

    /// <summary>
    /// Stops time and input. Only a running time scale is remembered, so a pause over a pause (settings over
    /// game over) cannot store 0 and leave the game frozen after every resume.
    /// </summary>
    public void PauseGame()
    {
        isGamePaused = true;
        Stop();
    }

    /// <summary>Time and input run again, unless an advert still covers the game: its end lets them go.</summary>
    public void ResumeGame()
    {
        isGamePaused = false;
        if (isAdvertOnScreen) return;
        Go();
    }

    /// <summary>
    /// A full-screen advert came over the game or left it. Behind one the game stands still, as on a phone, and
    /// booster timers and rivals wait; it does not count as a pause of the game's own, so the end of an advert
    /// over the settings or game over leaves them paused, and a resume under an advert waits for its end.
    /// </summary>
    public void SetAdvertOnScreen(bool onScreen)
    {
        if (onScreen == isAdvertOnScreen) return;
        isAdvertOnScreen = onScreen;
        if (onScreen)
        {
            Stop();
            return;
        }
        if (isGamePaused) return;
        Time.TimeScale = timeScaleBeforePause;
        // A dying character got its controls taken by its death; an advert's end must not hand them back.
        if (playerOneController != null && !playerOneController.isDead) playerOneController.ActivatePlayerInput();
    }

    public void GameOver()
    {
        PauseGame();
        if (UIManager.instance != null) UIManager.instance.ShowGameOverPanel();
        else Log.Warning("[GameManager] Нет UIManager; панель конца игры не показана.");
    }

    public void RestartGame()
    {
        ResumeGame();
        if (LevelManager.instance != null) LevelManager.instance.RestartLevel();
        else Log.Warning("[GameManager] Нет LevelManager; уровень не перезапущен.");
        UIManager.instance?.HideGameOverPanel();
    }

    /// <summary>PC controls take the look input only while the look button is held; touch always looks.</summary>
    public void CheckChangePCController()
    {
        if (playerOneController == null) return;
        if (isPCController) playerOneController.DeactivateMouseLook();
        else playerOneController.ActivateMouseLook();
    }

    public void PrepareControllers()
    {
        HideCursor();
        var ui = UIManager.instance;
        if (isPCController)
        {
            Scene.Rendering.Quality.SetLevel(3);
            ui?.DeactivateJoystick();
        }
        else
        {
            Scene.Rendering.Quality.SetLevel(0);
            ui?.ActivateJoystick();
        }
        if (currentPlayerExperience == 0)
        {
            var settings = SettingsManager.instance;
            if (settings != null) settings.volumeQualityGraphic = isPCController ? 10f : 9f;
        }
        SetGraphicLevel();
    }

    public void HideCursor()
    {
        if (!isPCController) return;
        SetCursor(locked: true, visible: false);
        ShowCursor();
    }

    public void ShowCursor()
    {
        if (!isPCController) return;
        SetCursor(locked: false, visible: true);
    }

    public void SetGraphicLevel()
    {
        if (graphicsSettingsManager == null)
        {
            Log.Warning("[GameManager] GraphicsSettingsManager не задан; графика не применена.");
            return;
        }
        float value = settingsManager != null ? settingsManager.volumeQualityGraphic : SettingsManager.DEFAULT_QUALITY_GRAPHIC;
        if (value > 9f) graphicsSettingsManager.SetHighQualityGraphic();
        else graphicsSettingsManager.SetLowQualityGraphic();
    }

    public void GetDeviceType()
    {
        isPCController = false;
        CheckChangePCController();
    }

    public void ActivateMouseLook() => playerOneController?.ActivateMouseLook();

    public void DeactivateMouseLook() => playerOneController?.DeactivateMouseLook();

    public void ResetTimeFromLastADS() => TimeFromLastADS = 0f;

    private void Stop()
    {
        if (Time.TimeScale > 0f) timeScaleBeforePause = Time.TimeScale;
        Time.TimeScale = 0f;
        playerOneController?.DeactivatePlayerInput();
    }

    private void Go()
    {
        Time.TimeScale = timeScaleBeforePause;
        playerOneController?.ActivatePlayerInput();
    }

    private List<OwnedItem> LiveInventory() => savedInventory?.SavedItems ?? heldInventory;

    private void SetCursor(bool locked, bool visible)
    {
        Scene.Input.CursorLocked = locked;
        Scene.Input.CursorVisible = visible;
    }
}
