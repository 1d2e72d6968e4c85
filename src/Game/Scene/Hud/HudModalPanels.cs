/// <summary>
/// The game-over panel with its restart button and the advert countdown panel. Each lies over a shade that
/// takes every pointer, so the settings button and the boosters under them cannot be pressed.
/// </summary>
public static class HudModalPanels
{
    public static readonly Vector2 GameOverCardSize = new(780f, 470f);
    public static readonly Vector2 CountdownCardSize = new(940f, 210f);

    /// <summary>
    /// Builds the panel hidden and leaves its object in ui.objectGameOverPanel. The shade is made
    /// before the card so that the card lies over it.
    /// </summary>
    public static void BuildGameOver(Scene scene, Canvas canvas, UIManager ui, Hud hud)
    {
        var panel = scene.CreateUI("GameOverPanel", canvas);
        panel.FillParent();
        ui.objectGameOverPanel = panel.GameObject;
        HudKit.Blocker(scene, panel, "Shade");
        var card = HudKit.Place(HudKit.Plate(scene, panel, "Card", HudPalette.Card, 44f), HudSetup.Centre, Vector2.Zero, GameOverCardSize);
        // HudKit.Plate lets pointers through, so the card has to be told to take them itself.
        card.RaycastTarget = true;

        hud.GameOverTitle = HudKit.LocalizedLabel(scene, card, "Title", "GameOver", 78f, UIAlignment.MiddleCenter, HudPalette.Red);
        HudKit.Place(hud.GameOverTitle, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(GameOverCardSize.X - 80f, 100f));
        var reason = HudKit.LocalizedLabel(scene, card, "Reason", "OutOfEnergy", 38f, UIAlignment.MiddleCenter, HudPalette.TextDim);
        HudKit.Place(reason, HudSetup.Centre, new Vector2(0f, 40f), new Vector2(GameOverCardSize.X - 80f, 56f));

        var size = new Vector2(500f, 130f);
        hud.RestartButton = HudKit.CaptionButton(scene, card, "RestartButton", HudPalette.Green, size, IconNames.Restart, "Restart", 50f);
        // CaptionButton sets a size but no anchor; Place writes both, so it has to get the same
        // size again.
        HudKit.Place(hud.RestartButton, new Vector2(0.5f, 0f), new Vector2(0f, 50f), size);
        hud.RestartButton.OnClick.AddListener(ui.OnButtonRestartGame);
        // The caption is the one Text that CaptionButton creates, so the search by type finds it;
        // a second Text in the button could make this ambiguous.
        hud.RestartCaption = hud.RestartButton.GetComponentInChildren<Text>()!;
        panel.GameObject.SetActive(false);
    }

    public static void BuildCountdown(Scene scene, Canvas canvas, UIManager ui)
    {
        var panel = scene.CreateUI("AdCountdownPanel", canvas);
        panel.FillParent();
        ui.panelShowADV = panel.GameObject;
        HudKit.Blocker(scene, panel, "Shade");
        // A radius of half the height gives the card round ends. Unlike the game-over card it lets
        // pointers through, and the shade behind takes them.
        var card = HudKit.Place(HudKit.Plate(scene, panel, "Card", HudPalette.Card, CountdownCardSize.Y * 0.5f), HudSetup.Centre, Vector2.Zero, CountdownCardSize);
        HudKit.Place(HudKit.Icon(scene, card, "Icon", IconNames.Advert, HudPalette.Gold), new Vector2(0f, 0.5f), new Vector2(50f, 0f), new Vector2(120f, 120f));
        var text = HudKit.Label(scene, card, "Text", 64f, UIAlignment.MiddleCenter, HudPalette.TextLight);
        text.AutoSize = true;
        // The icon ends 170 units from the card's left; the text is 940 - 230 = 710 wide and ends
        // 40 from the right, so it starts at 190.
        HudKit.Place(text, new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(CountdownCardSize.X - 230f, 120f));
        var countdown = panel.GameObject.AddComponent<PanelShowADSController>();
        countdown.textTimeToShow = text;
        panel.GameObject.SetActive(false);
    }
}
