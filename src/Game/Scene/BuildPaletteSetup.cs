/// <summary>
/// The build palette on its own screen canvas, under the HUD's panels: a strip along the bottom between the
/// touch stick and the jump button, with the delete switch at its left and the block buttons in a list that
/// scrolls when they fill more than a row. Hidden until the character reaches the build platform.
/// </summary>
public static class BuildPaletteSetup
{
    public const string CANVAS_NAME = "BuildPalette";

    /// <summary>Over the touch controls, under the HUD (whose panels then cover the palette too).</summary>
    public const int SORT_ORDER = 50;

    public const string TABLE = "Build";
    public const string DeleteKey = "Delete";

    /// <summary>Canvas units kept free at the left (the stick) and at the right (the jump and attack buttons).</summary>
    public const float LeftInset = 440f;
    public const float RightInset = 590f;
    public const float Bottom = 20f;
    public const float Padding = 14f;
    public static readonly Vector2 ButtonSize = new(104f, 150f);
    public const float Spacing = 8f;

    public static float Height => ButtonSize.Y + 2f * Padding;

    public static readonly Color DeleteOn = new(0.88f, 0.32f, 0.28f, 0.95f);
    public static readonly Color ButtonColor = new(0.2f, 0.24f, 0.32f, 0.95f);
    public static readonly Color SelectedColor = new(0.25f, 0.53f, 0.95f, 0.95f);

    /// <summary>Builds the palette and its button template; the panel starts hidden.</summary>
    public static BuildUIPanel Build(Scene scene)
    {
        using var batch = scene.Batch();
        LoadStrings(scene);
        var canvas = scene.CreateCanvas(CANVAS_NAME, SORT_ORDER);

        var panel = HudKit.Plate(scene, canvas, "BuildPanel", HudPalette.Plate, 26f);
        // The plate takes presses, so a click between two buttons does not build behind the palette.
        panel.RaycastTarget = true;
        var rect = panel.RectTransform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.UnitX;
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(-(LeftInset + RightInset), Height);
        rect.AnchoredPosition = new Vector2((LeftInset - RightInset) * 0.5f, Bottom);
        var palette = panel.GameObject.AddComponent<BuildUIPanel>();

        palette.deleteModeButton = DeleteSwitch(scene, panel);
        palette.deleteModeButton.OnClick.AddListener(palette.ToggleDeleteBlocksMode);
        palette.deleteOffColor = ButtonColor;
        palette.deleteOnColor = DeleteOn;
        palette.buttonColor = ButtonColor;
        palette.selectedButtonColor = SelectedColor;
        palette.contentParent = BlockList(scene, panel);
        palette.blockButtonPrefab = BlockButtonTemplate();
        panel.GameObject.SetActive(false);
        return palette;
    }

    /// <summary>Reads the game's string tables into the scene unless the palette's are there already.</summary>
    public static void LoadStrings(Scene scene)
    {
        if (scene.Localization.GetTable(TABLE) != null && scene.Localization.GetTable(BuildUIPanel.NAMES_TABLE) != null) return;
        scene.Localization.LoadEmbeddedTables(typeof(BuildPaletteSetup).Assembly);
        if (scene.Localization.GetTable(TABLE) == null) scene.Log.Warning($"[BuildPaletteSetup] Нет таблицы строк '{TABLE}'; палитра показывает ключи.");
    }

    /// <summary>One palette button: number top left, quantity top right, the block's icon and its name under it.</summary>
    public static Template BlockButtonTemplate() => new("BlockButton", scene =>
    {
        var root = scene.Create("BlockButton");
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = ButtonSize;
        var button = root.AddComponent<Button>();
        button.Color = ButtonColor;
        button.CornerRadius = 18f;
        var ui = root.AddComponent<BlockButtonUI>();
        ui.button = button;

        ui.numberText = HudKit.Place(HudKit.Label(scene, button, "Number", 22f, UIAlignment.UpperLeft, HudPalette.TextDim), HudSetup.TopLeft, new Vector2(10f, -6f), new Vector2(40f, 28f));
        ui.quantityText = HudKit.Place(HudKit.Label(scene, button, "Quantity", 24f, UIAlignment.UpperRight, HudPalette.TextLight), HudSetup.TopRight, new Vector2(-10f, -6f), new Vector2(60f, 28f));
        // Entries that are not blocks keep this look: nothing to build with them.
        ui.icon = HudKit.Place(HudKit.Icon(scene, button, "Icon", IconNames.Lock, HudPalette.TextDim), HudSetup.Centre, new Vector2(0f, 14f), new Vector2(56f, 56f));
        // Two short lines rather than one tiny one for the longer names; a size at which every word fits a line.
        var name = HudKit.Label(scene, button, "Name", 17f, UIAlignment.MiddleCenter, HudPalette.TextLight);
        name.Wrap = true;
        HudKit.Place(name, new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(ButtonSize.X - 8f, 46f));
        ui.nameText = name;
        var label = name.GameObject.AddComponent<LocalizeStringEvent>();
        label.Target = name;
        ui.nameLabel = label;
        return root;
    });

    private static Button DeleteSwitch(Scene scene, Image panel)
    {
        var button = HudKit.Place(HudKit.Button(scene, panel, "DeleteButton", ButtonColor, 18f), new Vector2(0f, 0.5f), new Vector2(Padding, 0f), ButtonSize);
        HudKit.Place(HudKit.Icon(scene, button, "Icon", IconNames.Trash, HudPalette.TextLight), HudSetup.Centre, new Vector2(0f, 14f), new Vector2(64f, 64f));
        var caption = HudKit.Label(scene, button, "Caption", 22f, UIAlignment.MiddleCenter, HudPalette.TextLight);
        caption.AutoSize = true;
        caption.MinFontSize = 12f;
        HudKit.Place(caption, new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(ButtonSize.X - 8f, 36f));
        var label = caption.GameObject.AddComponent<LocalizeStringEvent>();
        label.Target = caption;
        label.StringReference = new LocalizedString(scene.Localization, TABLE, DeleteKey);
        return button;
    }

    // Right of the delete switch: a clipped list, one row tall, that scrolls by wheel or drag.
    private static RectTransform BlockList(Scene scene, Image panel)
    {
        var scroll = scene.CreateUI<ScrollView>("Blocks", panel);
        var rect = scroll.RectTransform;
        float left = Padding + ButtonSize.X + 16f;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = new Vector2(-(left + Padding), -2f * Padding);
        rect.AnchoredPosition = new Vector2((left - Padding) * 0.5f, 0f);

        var content = scene.CreateUI("Content", scroll);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, ButtonSize.Y);
        content.AnchoredPosition = Vector2.Zero;
        var grid = content.GameObject.AddComponent<GridLayout>();
        grid.CellSize = ButtonSize;
        grid.Spacing = new Vector2(Spacing, Spacing);
        grid.FitToContents = true;
        scroll.Content = content;
        return content;
    }
}
