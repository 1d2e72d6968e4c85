/// <summary>
/// The settings panel: a card over a shade that takes every pointer, with one row per setting (volumes, look
/// sensitivity with its reset, graphics value, camera distance, mouse-and-keyboard controls, the player's name
/// and the language) and a close button. The settings manager owns the sensitivity and controls logic; its
/// slider and toggle live here.
/// </summary>
public static class HudSettingsPanel
{
    public static readonly Vector2 CardSize = new(1180f, 900f);
    /// <summary>
    /// Distance between row centres. The eight rows run from 262 down to 262 - 7 * 86 = -340, and
    /// the last band ends at -378, inside the card's edge at -450. A ninth row would end at -464,
    /// outside the card.
    /// </summary>
    public const float RowStep = 86f;
    /// <summary>
    /// Height of the first row's centre above the card's centre. Its band reaches up to 300, below
    /// the close button, which ends at 340.
    /// </summary>
    public const float FirstRowY = 262f;
    /// <summary>
    /// Centre of the control column, measured from the row's centre. With ControlWidth it spans -70
    /// to 530, between the label, which ends at -98, and the band's edge at 560.
    /// </summary>
    public const float ControlX = 230f;
    public const float ControlWidth = 600f;
    public const float MinLookSensitivity = 0.2f;
    public const float MaxLookSensitivity = 3f;
    public const float MinGraphics = 1f;
    public const float MaxGraphics = 10f;
    public const int NameLimit = 20;

    /// <summary>
    /// Builds the panel hidden, top row first. Volumes, graphics, zoom and language call the
    /// UIManager; look sensitivity, its reset and the controls toggle call the settings manager and
    /// stay unconnected when it is null.
    /// </summary>
    public static void Build(Scene scene, Canvas canvas, UIManager ui, Hud hud, SettingsManager? settings)
    {
        var panel = scene.CreateUI("SettingsPanel", canvas);
        panel.FillParent();
        ui.objectSettingsPanel = panel.GameObject;
        HudKit.Blocker(scene, panel, "Shade");
        var card = HudKit.Place(HudKit.Plate(scene, panel, "Card", HudPalette.Card, 44f), HudSetup.Centre, Vector2.Zero, CardSize);
        // Plate lets pointers through by default; the card takes them itself.
        card.RaycastTarget = true;

        hud.SettingsTitle = HudKit.LocalizedLabel(scene, card, "Title", "Settings", 58f, UIAlignment.MiddleCenter, HudPalette.TextLight);
        HudKit.Place(hud.SettingsTitle, new Vector2(0.5f, 1f), new Vector2(0f, -26f), new Vector2(700f, 76f));
        hud.CloseSettingsButton = HudKit.Place(HudKit.Button(scene, card, "CloseButton", HudPalette.Red, 44f), HudSetup.TopRight, new Vector2(-22f, -22f), new Vector2(88f, 88f));
        HudKit.Place(HudKit.Icon(scene, hud.CloseSettingsButton, "Icon", IconNames.Close, HudPalette.TextLight), HudSetup.Centre, Vector2.Zero, new Vector2(46f, 46f));
        hud.CloseSettingsButton.OnClick.AddListener(ui.HideSettingsPanel);

        // Row index, counted up as each row is made, so the order of the statements is the order
        // on the card. Moving a row means moving its block.
        int row = 0;
        ui.sliderEffects = Slider(scene, Row(scene, card, row++, IconNames.Sound, "SoundEffects"), 0f, 1f, ControlWidth);
        // The callback's value is dropped because the handler takes no argument; the slider is
        // already stored in ui by the time the listener is added.
        ui.sliderEffects.OnValueChanged.AddListener(_ => ui.ChangeEffectVolume());
        ui.sliderMusic = Slider(scene, Row(scene, card, row++, IconNames.Music, "Music"), 0f, 1f, ControlWidth);
        ui.sliderMusic.OnValueChanged.AddListener(_ => ui.ChangeMusicVolume());

        var look = Row(scene, card, row++, IconNames.Speed, "LookSensitivity");
        // Narrowed by 190 to leave room for the reset button: the slider spans -70 to 340 and the
        // button 366 to 536.
        hud.LookSensitivitySlider = Slider(scene, look, MinLookSensitivity, MaxLookSensitivity, ControlWidth - 190f);
        // Set before the settings manager's listener is added further down, so this starting value
        // does not reach its handler.
        hud.LookSensitivitySlider.Value = 1f;
        hud.DefaultsButton = HudKit.CaptionButton(scene, look, "DefaultsButton", HudPalette.Blue, new Vector2(170f, 64f), null, "Reset", 30f);
        HudKit.Place(hud.DefaultsButton, new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(170f, 64f));

        var graphics = Row(scene, card, row++, IconNames.Diamond, "Graphics");
        // Narrowed by 130 for the number beside it: the slider ends at 400 and the number starts
        // at 426.
        ui.sliderGraphicQuality = Slider(scene, graphics, MinGraphics, MaxGraphics, ControlWidth - 130f);
        ui.sliderGraphicQuality.WholeNumbers = true;
        // Assigned before the listener is added, so this cannot call ChangeVolumeGraphicQuality
        // while textCountQuality is still unset.
        ui.sliderGraphicQuality.Value = SettingsManager.DEFAULT_QUALITY_GRAPHIC;
        ui.sliderGraphicQuality.OnValueChanged.AddListener(_ => ui.ChangeVolumeGraphicQuality());
        ui.textCountQuality = HudKit.Label(scene, graphics, "Count", 38f, UIAlignment.MiddleCenter, HudPalette.Gold);
        HudKit.Place(ui.textCountQuality, new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(110f, 60f));

        ui.zoomSlider = Slider(scene, Row(scene, card, row++, IconNames.Zoom, "CameraDistance"), 0f, 1f, ControlWidth);
        ui.zoomSlider.OnValueChanged.AddListener(_ => ui.ChangeValueZoomSlider());

        var controls = Row(scene, card, row++, IconNames.Menu, "PCControls");
        hud.PCControlsToggle = scene.CreateUI<Toggle>("PCControlsToggle", controls);
        // The column's left edge is 230 - 300 = -70; adding half the box's 72 units lines the
        // toggle up with the sliders' left ends.
        HudKit.Place(hud.PCControlsToggle, new Vector2(0.5f, 0.5f), new Vector2(ControlX - ControlWidth * 0.5f + 36f, 0f), new Vector2(72f, 72f));
        hud.PCControlsToggle.Color = HudPalette.Field;
        hud.PCControlsToggle.CheckColor = HudPalette.Green;

        var name = Row(scene, card, row++, IconNames.Person, "PlayerName");
        ui.playerNameInput = scene.CreateUI<TextInput>("PlayerNameInput", name);
        HudKit.Place(ui.playerNameInput, new Vector2(0.5f, 0.5f), new Vector2(ControlX, 0f), new Vector2(ControlWidth, 64f));
        ui.playerNameInput.Color = HudPalette.Field;
        ui.playerNameInput.TextColor = HudPalette.TextDark;
        ui.playerNameInput.FontSize = 36f;
        ui.playerNameInput.CharacterLimit = NameLimit;

        // The last row, so the index is not raised; a row added after it needs row++ here.
        var language = Row(scene, card, row, IconNames.Globe, "Language");
        // The marks component gets both buttons with their captions and ticks, and the colours for
        // the active and idle states, so a new language button has to be handed to it as well.
        var marks = language.GameObject.AddComponent<LanguageButtonMarks>();
        (marks.activeColor, marks.idleColor, marks.activeCaption, marks.idleCaption) = (HudPalette.Blue, HudPalette.Track, HudPalette.TextLight, HudPalette.TextDim);
        // The buttons are 290 wide with centres 155 either side of ControlX: -70 to 220 and 240 to
        // 530, filling the column with a 20-unit gap.
        hud.EnglishButton = LanguageButton(scene, language, "EnglishButton", "English", ControlX - 155f, out marks.englishCaption, out marks.englishTick);
        hud.EnglishButton.OnClick.AddListener(ui.ChangeLanguageToEnglish);
        marks.englishButton = hud.EnglishButton;
        hud.RussianButton = LanguageButton(scene, language, "RussianButton", "Русский", ControlX + 155f, out marks.russianCaption, out marks.russianTick);
        hud.RussianButton.OnClick.AddListener(ui.ChangeLanguageToRussian);
        marks.russianButton = hud.RussianButton;

        // The slider and the toggle belong to this panel but their logic to the settings manager,
        // so it gets the references first and the listeners after. Without it the three controls
        // still show, and a warning is logged.
        if (settings != null)
        {
            settings.sliderSwipeFreeLook = hud.LookSensitivitySlider;
            settings.togglePCController = hud.PCControlsToggle;
            hud.LookSensitivitySlider.OnValueChanged.AddListener(_ => settings.ChangeValueSliderSwipeFreeLook());
            hud.PCControlsToggle.OnValueChanged.AddListener(_ => settings.ChangeTogglePCController());
            hud.DefaultsButton.OnClick.AddListener(settings.SetControlsValueToDefaults);
        }
        else
        {
            scene.Log.Warning("[HudSetup] Нет SettingsManager; чувствительность и управление в настройках не работают.");
        }
        panel.GameObject.SetActive(false);
    }

    /// <summary>One row of the card: a faint band with an icon and a localised label on the left.</summary>
    private static RectTransform Row(Scene scene, Image card, int index, string icon, string key)
    {
        // The centre moves down by RowStep per index: row 3 lies at 262 - 3 * 86 = 4. Bands are 10
        // units lower than the step, which leaves the gap between them.
        var band = HudKit.Place(HudKit.Plate(scene, card, "Row" + key, HudPalette.Row, 20f), HudSetup.Centre,
            new Vector2(0f, FirstRowY - index * RowStep), new Vector2(CardSize.X - 60f, RowStep - 10f));
        HudKit.Place(HudKit.Icon(scene, band, "Icon", icon, HudPalette.TextDim), new Vector2(0f, 0.5f), new Vector2(22f, 0f), new Vector2(44f, 44f));
        var label = HudKit.LocalizedLabel(scene, band, "Label", key, 34f, UIAlignment.MiddleLeft, HudPalette.TextLight);
        HudKit.Place(label, new Vector2(0f, 0.5f), new Vector2(82f, 0f), new Vector2(380f, RowStep - 14f));
        return band.RectTransform;
    }

    /// <summary>
    /// Makes a row's slider; the caller sets any starting value and adds the listener, in that
    /// order where the value must not trigger it.
    /// </summary>
    private static Slider Slider(Scene scene, RectTransform row, float min, float max, float width)
    {
        var slider = scene.CreateUI<Slider>("Slider", row);
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.Color = HudPalette.Track;
        slider.FillColor = HudPalette.Green;
        slider.HandleColor = HudPalette.Field;
        // A narrower slider shifts left by half the width it gives up, so its left end stays at
        // -70: for 410 units the centre is 230 - 95 = 135.
        HudKit.Place(slider, new Vector2(0.5f, 0.5f), new Vector2(ControlX - (ControlWidth - width) * 0.5f, 0f), new Vector2(width, 48f));
        return slider;
    }

    // The language names are written in their own language, so each reads the same whichever is selected.
    // The tick left of the caption shows on the button of the language in use.
    private static Button LanguageButton(Scene scene, RectTransform row, string name, string caption, float x, out Text? text, out Image? tick)
    {
        var button = HudKit.Place(HudKit.Button(scene, row, name, HudPalette.Blue, 24f), new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(290f, 64f));
        tick = HudKit.Place(HudKit.Icon(scene, button, "Tick", IconNames.Check, HudPalette.TextLight), new Vector2(0f, 0.5f), new Vector2(22f, 0f), new Vector2(34f, 34f));
        // Both ticks start hidden, so neither language is marked by the build itself; the caller
        // passes the tick to the marks component.
        tick.GameObject.SetActive(false);
        text = HudKit.Label(scene, button, "Caption", 34f, UIAlignment.MiddleCenter, HudPalette.TextLight);
        text.Value = caption;
        // The caption is centred over the whole button, not the space beside the tick, so it stays
        // put when the tick shows or hides.
        text.RectTransform.FillParent();
        return button;
    }
}
