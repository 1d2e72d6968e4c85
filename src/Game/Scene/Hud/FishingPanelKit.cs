/// <summary>
/// The frame every fishing panel shares: a shade that takes every press, and a card in the middle of the screen,
/// as wide as fits between the coins and the boosters above and the touch stick and the sprint button below on a
/// 4:3 screen, and as tall as the screen leaves under the status block and over the jump button; a header with a
/// close button, and room for a footer row.
/// </summary>
public static class FishingPanelKit
{
    public const float Width = 780f;

    /// <summary>Canvas units kept free above the card: the status block (the card clears the coins and clock at its side).</summary>
    public const float TopInset = 280f;

    /// <summary>Canvas units kept free below the card: the build palette and the jump button.</summary>
    public const float BottomInset = 244f;

    public const float HeaderHeight = 80f;
    public const float FooterHeight = 92f;
    public const float Padding = 20f;
    public const float CloseSize = 64f;

    public static readonly Color SlotColor = new(0.2f, 0.24f, 0.32f, 1f);
    public static readonly Color TabColor = new(0.2f, 0.24f, 0.32f, 1f);

    /// <summary>
    /// The panel's object (the shade fills the screen) and its card; the panel starts hidden. A dim shade darkens
    /// the world; a panel opened over another leaves the light as it is.
    /// </summary>
    public static RectTransform Panel(Scene scene, Canvas canvas, string name, bool dim, out Image card)
    {
        var panel = scene.CreateUI(name, canvas);
        panel.FillParent();
        var shade = HudKit.Blocker(scene, panel, "Shade");
        if (!dim) shade.Color = Color.Clear;
        card = HudKit.Plate(scene, panel, "Card", HudPalette.Card with { A = 1f }, 40f);
        card.RaycastTarget = true;
        var rect = card.RectTransform;
        rect.AnchorMin = new Vector2(0.5f, 0f);
        rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.Pivot = HudSetup.Centre;
        rect.SizeDelta = new Vector2(Width, -(TopInset + BottomInset));
        rect.AnchoredPosition = new Vector2(0f, (BottomInset - TopInset) * 0.5f);
        panel.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>A title at the header's left.</summary>
    public static Text Title(Scene scene, Image card, string key)
    {
        var title = FishingHudSetup.LocalizedLabel(scene, card, "Title", key, 44f, UIAlignment.MiddleLeft, HudPalette.TextLight);
        HudKit.Place(title, HudSetup.TopLeft, new Vector2(Padding + 8f, -8f), new Vector2(Width - 2f * Padding - CloseSize - 24f, HeaderHeight - 16f));
        return title;
    }

    /// <summary>The red close button at the header's right.</summary>
    public static Button CloseButton(Scene scene, Image card)
    {
        var close = HudKit.Place(HudKit.Button(scene, card, "CloseButton", HudPalette.Red, CloseSize * 0.5f), HudSetup.TopRight,
            new Vector2(-16f, -(HeaderHeight - CloseSize) * 0.5f), new Vector2(CloseSize, CloseSize));
        HudKit.Place(HudKit.Icon(scene, close, "Icon", IconNames.Close, HudPalette.TextLight), HudSetup.Centre, Vector2.Zero, new Vector2(34f, 34f));
        return close;
    }

    /// <summary>The area under the header, above the footer row when there is one.</summary>
    public static RectTransform Body(Scene scene, Component parent, bool footer)
    {
        var body = scene.CreateUI("Body", parent);
        body.AnchorMin = Vector2.Zero;
        body.AnchorMax = Vector2.One;
        float bottom = footer ? FooterHeight : Padding;
        body.SizeDelta = new Vector2(-2f * Padding, -(HeaderHeight + bottom));
        body.AnchoredPosition = new Vector2(0f, (bottom - HeaderHeight) * 0.5f);
        return body;
    }

    /// <summary>A list that scrolls by wheel or drag, filling its parent; its content is laid out by a grid of cells.</summary>
    public static RectTransform ScrollList(Scene scene, RectTransform parent, string name, out ScrollView scroll)
    {
        scroll = scene.CreateUI<ScrollView>(name, parent);
        scroll.RectTransform.FillParent();
        var content = scene.CreateUI("Content", scroll);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        var top = scroll.GameObject.AddComponent<ScrollToTop>();
        top.scrollRect = scroll;
        return content;
    }

    /// <summary>A grid of fixed cells that grows downward with what it holds.</summary>
    public static GridLayout Grid(GameObject holder, Vector2 cell, int columns)
    {
        var grid = holder.AddComponent<GridLayout>();
        grid.CellSize = cell;
        grid.Columns = columns;
        grid.Spacing = new Vector2(Spacing(cell.X, columns), 14f);
        grid.FitToContents = true;
        return grid;
    }

    /// <summary>Columns of this width and count spread over the card's inner width.</summary>
    public static float Spacing(float cellWidth, int columns) => columns > 1 ? (Width - 2f * Padding - columns * cellWidth) / (columns - 1) : 0f;

    /// <summary>A footer button: an icon and a localised caption, standing on the card's bottom edge.</summary>
    public static Button FooterButton(Scene scene, Component parent, string name, Color color, string icon, string key, float x, float width)
    {
        var size = new Vector2(width, FooterHeight - 24f);
        var button = HudKit.Place(HudKit.Button(scene, parent, name, color, 22f), new Vector2(0.5f, 0f), new Vector2(x, 12f), size);
        HudKit.Place(HudKit.Icon(scene, button, "Icon", icon, HudPalette.TextLight), new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(40f, 40f));
        var caption = FishingHudSetup.LocalizedLabel(scene, button, "Caption", key, 30f, UIAlignment.MiddleCenter, HudPalette.TextLight);
        HudKit.Place(caption, new Vector2(0f, 0.5f), new Vector2(66f, 0f), new Vector2(width - 80f, size.Y - 8f));
        return button;
    }
}
