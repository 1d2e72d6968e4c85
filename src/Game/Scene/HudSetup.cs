/// <summary>
/// The heads-up display on one screen canvas (1920x1080 reference): the level badge, the animal title, the
/// energy and experience bars and the attack value at the top left; the booster buttons and the settings
/// button at the top right; the experience pop-up above the middle; then the settings, game-over and advert
/// countdown panels, each over everything before it. The on-screen touch controls lie on their own canvas
/// below this one.
/// </summary>
public static class HudSetup
{
    public const string CANVAS_NAME = "HUD";
    public const int SORT_ORDER = 100;

    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public const float Margin = 24f;
    public static readonly Vector2 BarSize = new(600f, 56f);

    /// <summary>
    /// Builds the HUD and binds it to the managers and the camera zoom. <paramref name="touchControls"/> is the
    /// on-screen controls' object that touch mode shows; when not given, the character's controls in the world.
    /// </summary>
    public static Hud Build(Scene scene, GameWorld world, GameObject? touchControls = null)
    {
        using var batch = scene.Batch();
        // Other setups may have read the game's string tables already.
        if (scene.Localization.GetTable(HudKit.TABLE) == null) scene.Localization.LoadEmbeddedTables(typeof(HudSetup).Assembly);

        var canvas = scene.CreateCanvas(CANVAS_NAME, SORT_ORDER);
        var ui = canvas.GameObject.AddComponent<UIManager>();
        var hud = new Hud { Manager = ui, Canvas = canvas };
        ui.settingsManager = world.SettingsManager;
        ui.cameraController = world.CameraController;
        ui.objectJoystick = touchControls ?? world.Controls?.TouchControls;

        BuildStatus(scene, canvas, ui, hud);
        HudBoosters.Build(scene, canvas, ui, hud);
        BuildPopup(scene, canvas, ui);
        HudSettingsPanel.Build(scene, canvas, ui, hud, world.SettingsManager);
        HudModalPanels.BuildGameOver(scene, canvas, ui, hud);
        HudModalPanels.BuildCountdown(scene, canvas, ui);
        KeepWorldTextsClear(scene, hud, ui);
        return hud;
    }

    /// <summary>The world's rising numbers stop under the HUD's plates, buttons and pop-up instead of running behind them.</summary>
    private static void KeepWorldTextsClear(Scene scene, Hud hud, UIManager ui)
    {
        var labels = scene.WorldLabels;
        foreach (var plate in hud.StatusPlates) labels.KeepClear(plate.GetComponent<RectTransform>()!);
        labels.KeepClear(hud.BoosterAttackButton.RectTransform);
        labels.KeepClear(hud.BoosterXPButton.RectTransform);
        labels.KeepClear(hud.SettingsButton.RectTransform);
        if (ui.textAddXP != null) labels.KeepClear(ui.textAddXP.RectTransform);
    }

    /// <summary>Level badge, animal title, energy and experience bars with their texts, and the attack value.</summary>
    private static void BuildStatus(Scene scene, Canvas canvas, UIManager ui, Hud hud)
    {
        var badge = HudKit.Place(HudKit.Plate(scene, canvas, "LevelBadge", HudPalette.Gold, 75f), TopLeft, new Vector2(Margin, -Margin), new Vector2(150f, 150f));
        HudKit.Place(HudKit.Icon(scene, badge, "Star", IconNames.Star, new Color(1f, 0.92f, 0.55f, 0.55f)), Centre, new Vector2(0f, -6f), new Vector2(132f, 132f));
        hud.LevelCaption = HudKit.LocalizedLabel(scene, badge, "Caption", "Level", 22f, UIAlignment.MiddleCenter, HudPalette.GoldDark);
        HudKit.Place(hud.LevelCaption, Centre, new Vector2(0f, 42f), new Vector2(124f, 30f));
        ui.textLevelNumber = HudKit.Label(scene, badge, "LevelNumber", 64f, UIAlignment.MiddleCenter, HudPalette.TextDark);
        ui.textLevelNumber.AutoSize = true;
        ui.textLevelNumber.Value = "0";
        HudKit.Place(ui.textLevelNumber, Centre, new Vector2(0f, -12f), new Vector2(128f, 76f));

        float x = Margin + 150f + 16f;
        var titlePlate = HudKit.Place(HudKit.Plate(scene, canvas, "AnimalTitle", HudPalette.Plate, 28f), TopLeft, new Vector2(x, -Margin), BarSize);
        ui.textAnimal = HudKit.Label(scene, titlePlate, "Text", 40f, UIAlignment.MiddleLeft, HudPalette.TextLight);
        ui.textAnimal.AutoSize = true;
        HudKit.Place(ui.textAnimal, new Vector2(0f, 0.5f), new Vector2(28f, 0f), new Vector2(BarSize.X - 56f, BarSize.Y));
        var fit = titlePlate.GameObject.AddComponent<HudTextPlate>();
        fit.plate = titlePlate;
        fit.text = ui.textAnimal;

        ui.energyProgressBar = HudKit.Place(HudKit.Bar(scene, canvas, "EnergyBar", BarSize, HudPalette.Energy, 6f, 1f), TopLeft, new Vector2(x, -Margin - 64f), BarSize);
        ui.textEnergyBar = BarText(scene, ui.energyProgressBar, IconNames.Energy);
        ui.xpProgressBar = HudKit.Place(HudKit.Bar(scene, canvas, "XPBar", BarSize, HudPalette.Experience, 6f, 0f), TopLeft, new Vector2(x, -Margin - 128f), BarSize);
        ui.textXPBar = BarText(scene, ui.xpProgressBar, IconNames.Star);

        var attack = HudKit.Place(HudKit.Plate(scene, canvas, "Attack", HudPalette.Plate, 26f), TopLeft, new Vector2(x, -Margin - 192f), new Vector2(260f, 52f));
        hud.StatusPlates.AddRange(new Component[] { badge, titlePlate, ui.energyProgressBar, ui.xpProgressBar, attack });
        HudKit.Place(HudKit.Icon(scene, attack, "Icon", IconNames.Paw, HudPalette.Attack), new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(40f, 40f));
        ui.textAttack = HudKit.Label(scene, attack, "Text", 32f, UIAlignment.MiddleLeft, HudPalette.TextLight);
        ui.textAttack.AutoSize = true;
        HudKit.Place(ui.textAttack, new Vector2(0f, 0.5f), new Vector2(66f, 0f), new Vector2(180f, 48f));
    }

    private static Text BarText(Scene scene, ProgressBarController bar, string icon)
    {
        HudKit.Place(HudKit.Icon(scene, bar, "Icon", icon, HudPalette.TextLight), new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(38f, 38f));
        var text = HudKit.Label(scene, bar, "Text", 32f, UIAlignment.MiddleCenter, HudPalette.TextLight);
        text.AutoSize = true;
        text.RectTransform.FillParent();
        text.RectTransform.SizeDelta = new Vector2(-120f, 0f);
        return text;
    }

    /// <summary>The experience pop-up: hidden, at scale 0, until an experience gain plays it.</summary>
    private static void BuildPopup(Scene scene, Canvas canvas, UIManager ui)
    {
        var popup = HudKit.Label(scene, canvas, "AddXPPopup", 76f, UIAlignment.MiddleCenter, HudPalette.Popup);
        HudKit.Place(popup.RectTransform, Centre, new Vector2(0f, 250f), new Vector2(900f, 110f));
        popup.RectTransform.Pivot = Centre;
        popup.GameObject.AddComponent<TextAddXPController>();
        popup.Transform.LocalScale = Vector3.Zero;
        popup.GameObject.SetActive(false);
        ui.textAddXP = popup;
    }
}
