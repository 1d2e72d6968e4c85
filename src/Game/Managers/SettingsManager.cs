/// <summary>
/// The player's settings: volumes, graphics value, language, look sensitivity and the PC-controls toggle.
/// Loads and applies the stored ones at scene start; the settings panel edits them and asks to store them.
/// </summary>
public sealed class SettingsManager : Component
{
    public const float DEFAULT_QUALITY_GRAPHIC = 10f;

    public static SettingsManager? instance;

    public ThirdPersonController? thirdPersonController;
    public float volumeSoundEffects = 1.0f;
    public float volumeMusic = 0.2f;
    public float volumeQualityGraphic = DEFAULT_QUALITY_GRAPHIC;
    public bool isStartedLocalisationProcess;
    public string languageID = string.Empty;

    public const string KEY_VOLUME_SOUND_EFFECTS = "VolumeSoundEffects";
    public const string KEY_VOLUME_MUSIC = "VolumeMusic";
    public const string KEY_SWIPE_FREE_LOOK = "SwipeFreeLookValue";
    public const string KEY_QUALITY_GRAPHIC = "volumeQualityGraphic";
    public const string KEY_LANGUAGE = "LanguageID";

    private float swipeFreeLookValue = 1.0f;
    private bool isManagerReady;
    private bool isSettingSwipeLoading;

    public bool IsManagerReady => isManagerReady;

    public bool IsStartedLocalisationProcess => isStartedLocalisationProcess;

    public bool IsSettingSwipeLoading => isSettingSwipeLoading;

    protected override void Awake()
    {
        instance ??= this;
        isManagerReady = true;
    }

    protected override void Start()
    {
        LoadSettings();
    }

    public void LoadSettings()
    {
        var store = Scene.Store;
        if (store.HasKey(KEY_VOLUME_SOUND_EFFECTS)) volumeSoundEffects = store.GetFloat(KEY_VOLUME_SOUND_EFFECTS);
        if (store.HasKey(KEY_VOLUME_MUSIC)) volumeMusic = store.GetFloat(KEY_VOLUME_MUSIC);
        if (store.HasKey(KEY_SWIPE_FREE_LOOK))
        {
            swipeFreeLookValue = store.GetFloat(KEY_SWIPE_FREE_LOOK);
            isSettingSwipeLoading = true;
        }
        if (store.HasKey(KEY_QUALITY_GRAPHIC)) volumeQualityGraphic = store.GetFloat(KEY_QUALITY_GRAPHIC);
        if (store.HasKey(KEY_LANGUAGE)) languageID = store.GetString(KEY_LANGUAGE);
    }

    public void SetSwipeSettingsForPCController()
    {
        if (!isSettingSwipeLoading && thirdPersonController != null) thirdPersonController.lookSensitivity = 1.0f;
    }
}
