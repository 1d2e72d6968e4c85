/// <summary>
/// The top-right corner: the settings button and, left of it, the two booster buttons. Idle, a booster button
/// shows its advert badge; running, its time and a shrinking bar show under it.
/// </summary>
public static class HudBoosters
{
    /// <summary>
    /// Side of a square booster button; the caption, time and bar widths derive from it, but the
    /// icon, the badge and the vertical offsets in Booster are fixed and have to be adjusted by
    /// hand.
    /// </summary>
    public const float ButtonSize = 150f;
    public const float SettingsSize = 118f;
    public const float Gap = 16f;
    public const string DoubleCaption = "x2";

    /// <summary>
    /// Lays the row out from the right edge leftwards. The controllers go to the UIManager and the
    /// buttons to the Hud, where HudSetup.KeepWorldTextsClear reads them, so this has to run before
    /// it.
    /// </summary>
    public static void Build(Scene scene, Canvas canvas, UIManager ui, Hud hud)
    {
        hud.SettingsButton = HudKit.Place(HudKit.Button(scene, canvas, "SettingsButton", HudPalette.Plate, SettingsSize * 0.5f),
            HudSetup.TopRight, new Vector2(-HudSetup.Margin, -HudSetup.Margin), new Vector2(SettingsSize, SettingsSize));
        HudKit.Place(HudKit.Icon(scene, hud.SettingsButton, "Icon", IconNames.Settings, HudPalette.TextLight), HudSetup.Centre, Vector2.Zero, new Vector2(70f, 70f));
        hud.SettingsButton.OnClick.AddListener(ui.ShowSettingsPanel);

        // Place pins by the top-right corner, so x is a button's right edge: -24 - 118 - 16 = -158
        // for the experience booster.
        float x = -HudSetup.Margin - SettingsSize - Gap;
        ui.boosterXPButtonController = Booster(scene, canvas, "BoosterXPButton", IconNames.Star, HudPalette.Experience, x, out var xpButton);
        xpButton.OnClick.AddListener(ui.ShowBoosterXPReward);
        hud.BoosterXPButton = xpButton;

        // One button and one gap further left: -158 - 166 = -324.
        x -= ButtonSize + Gap;
        ui.boosterAttackButtonController = Booster(scene, canvas, "BoosterAttackButton", IconNames.Paw, HudPalette.Attack, x, out var attackButton);
        attackButton.OnClick.AddListener(ui.ShowBoosterAttackReward);
        hud.BoosterAttackButton = attackButton;
    }

    private static BoosterButtonController Booster(Scene scene, Canvas canvas, string name, string icon, Color color, float x, out Button button)
    {
        button = HudKit.Place(HudKit.Button(scene, canvas, name, color, 34f), HudSetup.TopRight, new Vector2(x, -HudSetup.Margin), new Vector2(ButtonSize, ButtonSize));
        HudKit.Place(HudKit.Icon(scene, button, "Icon", icon, HudPalette.TextLight), HudSetup.Centre, new Vector2(0f, 18f), new Vector2(76f, 76f));
        var caption = HudKit.Label(scene, button, "Caption", 38f, UIAlignment.MiddleCenter, HudPalette.TextLight);
        caption.Value = DoubleCaption;
        // The caption covers -66 to -22 from the button's centre and the icon -20 to 56, so they
        // clear each other by 2 units.
        HudKit.Place(caption, HudSetup.Centre, new Vector2(0f, -44f), new Vector2(ButtonSize, 44f));

        var controller = button.GameObject.AddComponent<BoosterButtonController>();
        var badge = HudKit.Icon(scene, button, "AdBadge", IconNames.Advert, HudPalette.Gold);
        // The positive offset pushes the badge 14 units out past the corner, which still fits in
        // the 16-unit gap to the next button.
        HudKit.Place(badge, HudSetup.TopRight, new Vector2(14f, 14f), new Vector2(58f, 58f));
        controller.imageADS = badge;

        // Under the button, shown only while the booster runs.
        var time = HudKit.Label(scene, button, "Time", 32f, UIAlignment.MiddleCenter, HudPalette.TextLight);
        // The pivot is the bottom edge, so the text covers 46 to 6 units below the button.
        HudKit.Place(time, new Vector2(0.5f, 0f), new Vector2(0f, -46f), new Vector2(ButtonSize, 40f));
        time.GameObject.SetActive(false);
        controller.textTime = time;
        var bar = HudKit.Bar(scene, button, "TimeBar", new Vector2(ButtonSize - 10f, 18f), color, 3f, 0f);
        // It covers 72 to 54 units below the button, 8 under the time text. The time and the bar
        // are separate objects, each hidden here, so both have to be activated to show.
        HudKit.Place(bar, new Vector2(0.5f, 0f), new Vector2(0f, -72f), new Vector2(ButtonSize - 10f, 18f));
        bar.GameObject.SetActive(false);
        controller.timeProgressBarController = bar;
        return controller;
    }
}
