/// <summary>
/// The fishing HUD on its own screen canvas, over the build palette and under the main HUD (whose panels then
/// cover it): the row of fishing actions above the build palette's strip, the cast button left of the sprint
/// button, the catch bar in the actions row's place while a fish is on the line, with the tap counter over the
/// character; the inventory, shop and sell panels in the middle; the coins and the clock under the attack value at
/// the top left with the air meter under them; and over it all the catch panel and the message box.
/// </summary>
public static class FishingHudSetup
{
    public const string CANVAS_NAME = "FishingHUD";

    /// <summary>Over the build palette (50), under the main HUD (100).</summary>
    public const int SORT_ORDER = 90;

    public const string TABLE = "Fishing";
    public const string MESSAGES_TABLE = TABLE;

    /// <summary>Top of the coins and clock row, below the attack value.</summary>
    public const float InfoTop = 284f;
    public static readonly Vector2 CoinsSize = new(220f, 56f);
    public static readonly Vector2 ClockSize = new(180f, 56f);

    /// <summary>The actions row's bottom-left corner: right of the stick, above the palette's strip.</summary>
    public static readonly Vector2 ActionsOrigin = new(450f, 214f);

    public static readonly Vector2 CatchPanelSize = new(520f, 180f);
    public static readonly Vector2 CatchPanelOffset = new(0f, 150f);
    public static readonly Vector2 MessageSize = new(720f, 80f);
    public static readonly Vector2 MessageOffset = new(0f, -40f);

    /// <summary>The cast button's centre from the bottom-right corner, left of the sprint button.</summary>
    public static readonly Vector2 CastButtonCentre = new(-470f, 420f);
    public const float CastButtonSize = 170f;

    public static readonly Color Water = new(0.2f, 0.6f, 0.95f);

    public static FishingUI Build(Scene scene, GameWorld world, FishingController controller, FishingMiniGame miniGame, BreathSystem? breath = null)
    {
        using var batch = scene.Batch();
        var canvas = scene.CreateCanvas(CANVAS_NAME, SORT_ORDER);
        var ui = canvas.GameObject.AddComponent<FishingUI>();
        ui.fishingController = controller;
        ui.fishingRodManager = controller.fishingRodManager;
        ui.lightingManager = world.Lighting;
        controller.fishingUI = ui;

        FishingActionsPanel.Build(scene, canvas, ui);
        BuildCatchBar(scene, canvas, world, miniGame);
        // The panels' shade dims the world and the fishing row; the coins, the clock and the air meter stay clear
        // over it, and the catch panel and the messages come over the panels.
        ui.panelInventoryController = FishingInventoryPanel.Build(scene, canvas, ui, controller.playerInventory);
        ui.panelBuyRodController = FishingShopPanel.Build(scene, canvas, ui, ItemType.FishingRod);
        ui.panelBuyBobberController = FishingShopPanel.Build(scene, canvas, ui, ItemType.Bobber);
        ui.panelSellFishController = FishingSellPanel.Build(scene, canvas, ui);
        BuildInfo(scene, canvas, ui);
        AirMeterPanel.Build(scene, canvas, breath);
        ui.panelFishCatchController = BuildCatchPanel(scene, canvas);
        ui.showMessageController = BuildMessageBox(scene, canvas);
        return ui;
    }

    /// <summary>A label that shows one entry of the fishing string table and follows every language change.</summary>
    public static Text LocalizedLabel(Scene scene, Component parent, string name, string key, float fontSize, UIAlignment alignment, Color color)
    {
        // The shore's sign is built before the HUD has read the game's string tables.
        if (scene.Localization.GetTable(TABLE) == null) scene.Localization.LoadEmbeddedTables(typeof(FishingHudSetup).Assembly);
        var text = HudKit.Label(scene, parent, name, fontSize, alignment, color);
        text.AutoSize = true;
        var label = text.GameObject.AddComponent<LocalizeStringEvent>();
        label.Target = text;
        label.StringReference = new LocalizedString(scene.Localization, TABLE, key);
        return text;
    }

    private static void BuildInfo(Scene scene, Canvas canvas, FishingUI ui)
    {
        var coins = HudKit.Place(HudKit.Plate(scene, canvas, "Coins", HudPalette.Plate, CoinsSize.Y * 0.5f), HudSetup.TopLeft, new Vector2(HudSetup.Margin, -InfoTop), CoinsSize);
        HudKit.Place(HudKit.Icon(scene, coins, "Icon", IconNames.Coin, HudPalette.Gold), new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(40f, 40f));
        ui.textCoins = HudKit.Label(scene, coins, "Text", 32f, UIAlignment.MiddleLeft, HudPalette.TextLight);
        ui.textCoins.AutoSize = true;
        ui.textCoins.Value = "0";
        HudKit.Place(ui.textCoins, new Vector2(0f, 0.5f), new Vector2(62f, 0f), new Vector2(CoinsSize.X - 76f, 48f));

        var clock = HudKit.Place(HudKit.Plate(scene, canvas, "Clock", HudPalette.Plate, ClockSize.Y * 0.5f), HudSetup.TopLeft,
            new Vector2(HudSetup.Margin + CoinsSize.X + 12f, -InfoTop), ClockSize);
        HudKit.Place(HudKit.Icon(scene, clock, "Icon", IconNames.Clock, HudPalette.TextDim), new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(38f, 38f));
        ui.textDayTime = HudKit.Label(scene, clock, "Text", 32f, UIAlignment.MiddleLeft, HudPalette.TextLight);
        ui.textDayTime.AutoSize = true;
        ui.textDayTime.Value = "12:00";
        HudKit.Place(ui.textDayTime, new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(ClockSize.X - 70f, 48f));
    }

    private static PanelFishCatchController BuildCatchPanel(Scene scene, Canvas canvas)
    {
        var panel = HudKit.Place(HudKit.Plate(scene, canvas, "CatchPanel", HudPalette.Card, 28f), HudSetup.Centre, CatchPanelOffset, CatchPanelSize);
        panel.RectTransform.Pivot = HudSetup.Centre;
        var controller = panel.GameObject.AddComponent<PanelFishCatchController>();
        var title = LocalizedLabel(scene, panel, "Title", "Caught", 30f, UIAlignment.MiddleLeft, HudPalette.Gold);
        HudKit.Place(title, HudSetup.TopLeft, new Vector2(180f, -14f), new Vector2(CatchPanelSize.X - 200f, 40f));
        var iconBack = HudKit.Place(HudKit.Plate(scene, panel, "IconBack", HudPalette.Row, 24f), new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(144f, 144f));
        controller.iconImage = HudKit.Place(HudKit.Icon(scene, iconBack, "Icon", IconNames.Fish, HudPalette.TextLight), HudSetup.Centre, Vector2.Zero, new Vector2(120f, 120f));
        controller.nameText = HudKit.Label(scene, panel, "Name", 40f, UIAlignment.MiddleLeft, HudPalette.TextLight);
        controller.nameText.AutoSize = true;
        HudKit.Place(controller.nameText, HudSetup.TopLeft, new Vector2(180f, -58f), new Vector2(CatchPanelSize.X - 200f, 54f));
        controller.weightText = HudKit.Label(scene, panel, "Weight", 32f, UIAlignment.MiddleLeft, HudPalette.TextDim);
        HudKit.Place(controller.weightText, HudSetup.TopLeft, new Vector2(180f, -118f), new Vector2(CatchPanelSize.X - 200f, 44f));
        panel.GameObject.SetActive(false);
        return controller;
    }

    private static ShowMessageController BuildMessageBox(Scene scene, Canvas canvas)
    {
        var box = HudKit.Place(HudKit.Plate(scene, canvas, "MessageBox", HudPalette.Plate, MessageSize.Y * 0.5f), HudSetup.Centre, MessageOffset, MessageSize);
        box.RectTransform.Pivot = HudSetup.Centre;
        HudKit.Place(HudKit.Icon(scene, box, "Icon", IconNames.Info, HudPalette.Gold), new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(44f, 44f));
        var message = box.GameObject.AddComponent<ShowMessageController>();
        message.m_MessageText = HudKit.Label(scene, box, "Text", 34f, UIAlignment.MiddleCenter, HudPalette.TextLight);
        message.m_MessageText.AutoSize = true;
        message.m_MessageText.RectTransform.FillParent();
        message.m_MessageText.RectTransform.SizeDelta = new Vector2(-150f, 0f);
        message.m_LocalizedString = new LocalizedString(scene.Localization, MESSAGES_TABLE);
        box.GameObject.SetActive(false);
        return message;
    }

    /// <summary>The catch bar where the actions row stands, and the tap counter floating over the character.</summary>
    private static void BuildCatchBar(Scene scene, Canvas canvas, GameWorld world, FishingMiniGame miniGame)
    {
        var size = new Vector2(FishingActionsPanel.Width, FishingActionsPanel.Height);
        var panel = HudKit.Plate(scene, canvas, "CatchBar", HudPalette.Plate, 30f);
        HudKit.Place(panel, Vector2.Zero, ActionsOrigin, size);
        var hint = LocalizedLabel(scene, panel, "Hint", "TapToReel", 34f, UIAlignment.MiddleCenter, HudPalette.TextLight);
        HudKit.Place(hint, HudSetup.TopLeft, new Vector2(20f, -12f), new Vector2(size.X - 40f, 48f));
        var bar = HudKit.Bar(scene, panel, "Bar", new Vector2(size.X - 60f, 50f), Water, 6f, 0f);
        HudKit.Place(bar, new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(size.X - 60f, 50f));
        HudKit.Place(HudKit.Icon(scene, bar, "Icon", IconNames.Fish, HudPalette.TextLight), new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(38f, 38f));
        miniGame.catchFillProgressBar = bar.progressBar;
        // The bar is driven by the tap game itself; its own glide would lag behind.
        bar.Enabled = false;

        var counter = HudKit.Label(scene, panel, "TapCounter", 56f, UIAlignment.MiddleCenter, HudPalette.Gold);
        counter.RectTransform.SizeDelta = new Vector2(200f, 70f);
        var follower = counter.GameObject.AddComponent<UIWorldToScreenFollower>();
        follower.worldTarget = world.Player?.elementCanvasController?.Transform ?? world.Player?.Transform;
        follower.obstructionLayers = LayerMask.Of(GameLayers.Ground);
        miniGame.countClickText = counter;
        miniGame.objectCatchProgressBar = panel.GameObject;
    }
}
