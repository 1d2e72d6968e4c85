/// <summary>What <see cref="HudSetup"/> built: the HUD manager and the controls a player presses.</summary>
public sealed class Hud
{
    public UIManager Manager { get; set; } = null!;

    public Canvas Canvas { get; set; } = null!;

    /// <summary>The top-left plates: level badge, animal title, energy and experience bars, attack value.</summary>
    public List<Component> StatusPlates { get; } = new();

    public Button SettingsButton { get; set; } = null!;

    public Button BoosterAttackButton { get; set; } = null!;

    public Button BoosterXPButton { get; set; } = null!;

    public Button RestartButton { get; set; } = null!;

    public Button CloseSettingsButton { get; set; } = null!;

    public Button EnglishButton { get; set; } = null!;

    public Button RussianButton { get; set; } = null!;

    public Button DefaultsButton { get; set; } = null!;

    public Slider LookSensitivitySlider { get; set; } = null!;

    public Toggle PCControlsToggle { get; set; } = null!;

    /// <summary>The label of the level badge, one of the texts the language switch rewrites.</summary>
    public Text LevelCaption { get; set; } = null!;

    public Text SettingsTitle { get; set; } = null!;

    public Text GameOverTitle { get; set; } = null!;

    public Text RestartCaption { get; set; } = null!;
}
