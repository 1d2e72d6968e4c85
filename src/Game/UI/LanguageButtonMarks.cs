/// <summary>
/// Shows which language the texts are in on the settings panel's two language buttons: the active one lit
/// and ticked, the other dimmed. It follows every switch, whichever way the language changed.
/// </summary>
public sealed class LanguageButtonMarks : Component
{
    public Button? englishButton;
    public Button? russianButton;
    public Image? englishTick;
    public Image? russianTick;
    public Text? englishCaption;
    public Text? russianCaption;
    public Color activeColor = new(0.25f, 0.53f, 0.95f);
    public Color idleColor = new(0.3f, 0.34f, 0.42f);
    public Color activeCaption = new(1f, 1f, 1f);
    public Color idleCaption = new(0.78f, 0.82f, 0.9f);

    private int shown = -1;

    /// <summary>Whether English is the language in use (the settings' choice; the selected locale without settings).</summary>
    public bool EnglishActive => SettingsManager.instance != null
        ? SettingsManager.IsEnglish
        : Scene.Localization.SelectedLocale.Name == SettingsManager.ENGLISH;

    protected override void OnEnable() => Refresh();

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        int state = EnglishActive ? 1 : 0;
        if (state == shown) return;
        shown = state;
        Mark(englishButton, englishTick, englishCaption, state == 1);
        Mark(russianButton, russianTick, russianCaption, state == 0);
    }

    private void Mark(Button? button, Image? tick, Text? caption, bool active)
    {
        if (button != null) button.Color = active ? activeColor : idleColor;
        if (tick != null && tick.GameObject.ActiveSelf != active) tick.GameObject.SetActive(active);
        if (caption != null) caption.Color = active ? activeCaption : idleCaption;
    }
}
