using System.Collections;

/// <summary>
/// The player's settings: volumes, graphics value, language, look sensitivity and the PC-controls toggle.
/// Loads and applies the stored ones at scene start; the settings panel edits them and asks to store them.
/// Stored without a flush of their own: the next game save, or the flush at exit, writes them out.
/// </summary>
public sealed class SettingsManager : Component
{
    public const float DEFAULT_QUALITY_GRAPHIC = 10f;
    public const string ENGLISH = GameLocales.English;

    public const string KEY_VOLUME_SOUND_EFFECTS = "VolumeSoundEffects";
    public const string KEY_VOLUME_MUSIC = "VolumeMusic";
    public const string KEY_SWIPE_FREE_LOOK = "SwipeFreeLookValue";
    public const string KEY_QUALITY_GRAPHIC = "volumeQualityGraphic";
    public const string KEY_LANGUAGE = "LanguageID";

    [ThreadStatic] public static SettingsManager? instance;

    public ThirdPersonController? thirdPersonController;
    public Slider? sliderSwipeFreeLook;
    public Toggle? togglePCController;
    public float volumeSoundEffects = 1.0f;
    public float volumeMusic = 0.2f;
    public float volumeQualityGraphic = DEFAULT_QUALITY_GRAPHIC;
    public bool isStartedLocalisationProcess;
    public string languageID = string.Empty;

    private bool isManagerReady;
    private bool isSettingSwipeLoading;

    public bool IsManagerReady => isManagerReady;

    public bool IsStartedLocalisationProcess => isStartedLocalisationProcess;

    public bool IsSettingSwipeLoading => isSettingSwipeLoading;

    /// <summary>Whether texts are shown in English: exactly the English locale name, anything else is Russian.</summary>
    public static bool IsEnglish => instance != null && instance.languageID == ENGLISH;

    protected override void Awake()
    {
        instance ??= this;
        isManagerReady = true;
    }

    protected override void Start()
    {
        LoadSettings();
        SetSettingsToGameObjects();
    }

    public void LoadAndSetSettings()
    {
        LoadSettings();
        SetSettingsToGameObjects();
    }

    public void InitializeManager() => isManagerReady = true;

    public void LoadSettings()
    {
        var store = Scene.Store;
        volumeSoundEffects = store.HasKey(KEY_VOLUME_SOUND_EFFECTS) ? store.GetFloat(KEY_VOLUME_SOUND_EFFECTS) : CurrentEffectVolume();
        volumeMusic = store.HasKey(KEY_VOLUME_MUSIC) ? store.GetFloat(KEY_VOLUME_MUSIC) : CurrentMusicVolume();
        if (store.HasKey(KEY_SWIPE_FREE_LOOK))
        {
            if (sliderSwipeFreeLook != null) sliderSwipeFreeLook.Value = store.GetFloat(KEY_SWIPE_FREE_LOOK);
            isSettingSwipeLoading = true;
        }
        if (store.HasKey(KEY_QUALITY_GRAPHIC)) volumeQualityGraphic = store.GetFloat(KEY_QUALITY_GRAPHIC);
        if (store.HasKey(KEY_LANGUAGE)) languageID = store.GetString(KEY_LANGUAGE);
    }

    public void SetSettingsToGameObjects()
    {
        if (thirdPersonController != null && sliderSwipeFreeLook != null) thirdPersonController.lookSensitivity = sliderSwipeFreeLook.Value;
        ApplyVolumes();
        if (!string.IsNullOrEmpty(languageID))
        {
            isStartedLocalisationProcess = true;
            StartRoutine(SetLanguage());
        }
        else
        {
            languageID = GetCurrentLocaleName();
        }
    }

    /// <summary>Applies the stored language once the localisation system has finished starting.</summary>
    public IEnumerator SetLanguage()
    {
        var localization = Scene.Localization;
        while (!localization.InitializationOperation.IsDone) yield return null;
        var locales = localization.AvailableLocales;
        for (int i = 0; i < locales.Count; i++)
        {
            if (locales[i].Name != languageID) continue;
            localization.SelectedLocale = locales[i];
            isStartedLocalisationProcess = false;
            break;
        }
        UIManager.instance?.RefreshLocalizedUI();
    }

    public string GetCurrentLocaleName() => Scene.Localization.SelectedLocale.Name;

    public void SaveSettings()
    {
        var store = Scene.Store;
        store.SetFloat(KEY_VOLUME_SOUND_EFFECTS, volumeSoundEffects);
        store.SetFloat(KEY_VOLUME_MUSIC, volumeMusic);
        if (sliderSwipeFreeLook != null) store.SetFloat(KEY_SWIPE_FREE_LOOK, sliderSwipeFreeLook.Value);
        store.SetFloat(KEY_QUALITY_GRAPHIC, volumeQualityGraphic);
        store.SetString(KEY_LANGUAGE, languageID);
    }

    public void SetSwipeSettingsForPCController()
    {
        if (thirdPersonController == null) return;
        if (!isSettingSwipeLoading) thirdPersonController.lookSensitivity = 1.0f;
        sliderSwipeFreeLook?.SetValueWithoutNotify(thirdPersonController.lookSensitivity);
    }

    public void ChangeValueSliderSwipeFreeLook()
    {
        if (thirdPersonController != null && sliderSwipeFreeLook != null) thirdPersonController.lookSensitivity = sliderSwipeFreeLook.Value;
    }

    public void SetControlsValueToDefaults()
    {
        if (thirdPersonController != null) thirdPersonController.lookSensitivity = 1.0f;
        sliderSwipeFreeLook?.SetValueWithoutNotify(1.0f);
    }

    public void ChangeTogglePCController()
    {
        var game = GameManager.instance;
        if (game == null || togglePCController == null) return;
        game.isPCController = togglePCController.IsOn;
        game.CheckChangePCController();
        game.PrepareControllers();
        game.ShowCursor();
    }

    public void SetPCControllerToGameObject()
    {
        var game = GameManager.instance;
        if (game != null && togglePCController != null) togglePCController.SetIsOnWithoutNotify(game.isPCController);
    }

    private void ApplyVolumes()
    {
        if (AudioManager.instance != null) AudioManager.instance.SetVolumes(volumeSoundEffects, volumeMusic);
        else Log.Warning("[SettingsManager] Нет AudioManager; громкость не применена.");
    }

    // With nothing stored, the volumes are the sources' own, as the scene set them.
    private float CurrentEffectVolume()
    {
        var source = AudioManager.instance?.effectSource;
        return source != null ? source.Volume : volumeSoundEffects;
    }

    private float CurrentMusicVolume()
    {
        var source = AudioManager.instance?.musicSource;
        if (source != null) return source.Volume;
        Log.Warning("[SettingsManager] Источник музыки не задан; громкость музыки по умолчанию.");
        return volumeMusic;
    }
}
