using System.Collections;

/// <summary>
/// The player's settings: volumes, graphics value, language, look sensitivity and the PC-controls toggle.
/// Loads and applies the stored ones at scene start; the settings panel edits them and asks to store them.
/// Stored without a flush of their own; the settings panel writes the store when it closes with a change, and the
/// next game save or the flush at exit writes them otherwise.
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
        volumeSoundEffects = TryStored(KEY_VOLUME_SOUND_EFFECTS, out float effects) ? effects : CurrentEffectVolume();
        volumeMusic = TryStored(KEY_VOLUME_MUSIC, out float music) ? music : CurrentMusicVolume();
        if (TryStored(KEY_SWIPE_FREE_LOOK, out float look))
        {
            if (sliderSwipeFreeLook != null) sliderSwipeFreeLook.Value = look;
            isSettingSwipeLoading = true;
        }
        if (TryStored(KEY_QUALITY_GRAPHIC, out float quality)) volumeQualityGraphic = quality;
        if (store.HasKey(KEY_LANGUAGE)) languageID = store.GetString(KEY_LANGUAGE);
    }

    // A stored setting that is not a finite number (a damaged or hand-edited store) counts as not stored.
    private bool TryStored(string key, out float value)
    {
        value = 0f;
        var store = Scene.Store;
        if (!store.HasKey(key)) return false;
        // Text stored under a number's key reads as NaN here, and is refused with the rest.
        value = store.GetFloat(key, float.NaN);
        if (float.IsFinite(value)) return true;
        Log.Warning($"[SettingsManager] Сохранённая настройка {key} = {value} не число; используется значение по умолчанию.");
        return false;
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

    /// <summary>Stores the five settings (without a flush); true when any of them differs from what was stored.</summary>
    public bool SaveSettings()
    {
        bool changed = StoreFloat(KEY_VOLUME_SOUND_EFFECTS, volumeSoundEffects);
        changed |= StoreFloat(KEY_VOLUME_MUSIC, volumeMusic);
        if (sliderSwipeFreeLook != null) changed |= StoreFloat(KEY_SWIPE_FREE_LOOK, sliderSwipeFreeLook.Value);
        changed |= StoreFloat(KEY_QUALITY_GRAPHIC, volumeQualityGraphic);
        var store = Scene.Store;
        changed |= !store.HasKey(KEY_LANGUAGE) || store.GetString(KEY_LANGUAGE) != languageID;
        store.SetString(KEY_LANGUAGE, languageID);
        return changed;
    }

    private bool StoreFloat(string key, float value)
    {
        var store = Scene.Store;
        bool changed = !store.HasKey(key) || !store.GetFloat(key).Equals(value);
        store.SetFloat(key, value);
        return changed;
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
