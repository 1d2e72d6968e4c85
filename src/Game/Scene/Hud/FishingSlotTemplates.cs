/// <summary>
/// The slots of the fishing inventory (a fish, a rod, a bobber: picture, name and figures on a button, over a
/// gold frame that shows while the item is in use) and the shop's card (the item's slot, then its price on the
/// buy button or the owned mark).
/// </summary>
public static class FishingSlotTemplates
{
    public static readonly Vector2 FishSize = new(172f, 150f);
    public static readonly Vector2 RodSize = new(172f, 200f);
    public static readonly Vector2 BobberSize = new(172f, 150f);
    public const float FigureHeight = 26f;
    public const float CardButtonHeight = 60f;
    public const float CardGap = 8f;
    public const float FrameWidth = 6f;

    public static readonly Color Frame = HudPalette.Gold;

    public static Template Fish() => new("FishItemSlot", scene =>
    {
        var root = Root(scene, "FishItemSlot", FishSize, out var button, out var frame);
        var slot = root.GameObject.AddComponent<FishItemSlot>();
        Common(scene, slot, button, frame, IconNames.Fish, FishSize);
        slot.quantityText = HudKit.Place(HudKit.Label(scene, button, "Quantity", 22f, UIAlignment.UpperRight, HudPalette.TextLight), HudSetup.TopRight, new Vector2(-12f, -8f), new Vector2(60f, 28f));
        slot.weightText = Figure(scene, button, "Weight", IconNames.Weight, 8f);
        // What a fish the catalogue does not know shows.
        slot.weightText.Value = "?";
        return root.GameObject;
    });

    public static Template Rod() => new("RodItemSlot", scene =>
    {
        var root = Root(scene, "RodItemSlot", RodSize, out var button, out var frame);
        var slot = root.GameObject.AddComponent<RodItemSlot>();
        Common(scene, slot, button, frame, IconNames.Rod, RodSize);
        slot.weightText = Figure(scene, button, "Capacity", IconNames.Weight, 8f + 2f * FigureHeight);
        slot.luckText = Figure(scene, button, "Luck", IconNames.Star, 8f + FigureHeight);
        slot.speedText = Figure(scene, button, "Speed", IconNames.Speed, 8f);
        return root.GameObject;
    });

    public static Template Bobber() => new("BobberItemSlot", scene =>
    {
        var root = Root(scene, "BobberItemSlot", BobberSize, out var button, out var frame);
        var slot = root.GameObject.AddComponent<BobberItemSlot>();
        Common(scene, slot, button, frame, IconNames.Bobber, BobberSize);
        slot.luckText = Figure(scene, button, "Luck", IconNames.Star, 8f);
        return root.GameObject;
    });

    /// <summary>The size of a shop card around a slot of this size.</summary>
    public static Vector2 CardSize(Vector2 slot) => new(slot.X, slot.Y + CardGap + CardButtonHeight);

    /// <summary>A shop card: the slot's place on top, the price (on the buy button) or the owned mark below.</summary>
    public static Template Card(Vector2 slot) => new("BuyItemCard", scene =>
    {
        var root = scene.Create("BuyItemCard");
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = CardSize(slot);
        var card = root.AddComponent<BuyItemController>();

        var holder = scene.CreateUI("Item", rect);
        holder.AnchorMin = Vector2.Zero;
        holder.AnchorMax = Vector2.One;
        holder.SizeDelta = new Vector2(0f, -(CardButtonHeight + CardGap));
        holder.AnchoredPosition = new Vector2(0f, (CardButtonHeight + CardGap) * 0.5f);
        card.objectItemContainer = holder.GameObject;

        var size = new Vector2(slot.X - 2f * FrameWidth, CardButtonHeight);
        card.buttonBuy = HudKit.Place(HudKit.Button(scene, rect, "BuyButton", HudPalette.Green, 20f), new Vector2(0.5f, 0f), Vector2.Zero, size);
        HudKit.Place(HudKit.Icon(scene, card.buttonBuy, "Icon", IconNames.Coin, HudPalette.Gold), new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(38f, 38f));
        card.textPrice = HudKit.Label(scene, card.buttonBuy, "Price", 32f, UIAlignment.MiddleCenter, HudPalette.TextLight);
        card.textPrice.AutoSize = true;
        HudKit.Place(card.textPrice, new Vector2(0f, 0.5f), new Vector2(58f, 0f), new Vector2(size.X - 70f, size.Y - 8f));

        var owned = HudKit.Place(HudKit.Plate(scene, rect, "Owned", HudPalette.Row, 20f), new Vector2(0.5f, 0f), Vector2.Zero, size);
        HudKit.Place(HudKit.Icon(scene, owned, "Icon", IconNames.Check, HudPalette.Green), new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(36f, 36f));
        var caption = FishingHudSetup.LocalizedLabel(scene, owned, "Caption", "Owned", 28f, UIAlignment.MiddleCenter, HudPalette.TextDim);
        HudKit.Place(caption, new Vector2(0f, 0.5f), new Vector2(54f, 0f), new Vector2(size.X - 62f, size.Y - 8f));
        card.objectPanelOwned = owned.GameObject;
        owned.GameObject.SetActive(false);
        return root;
    });

    // The slot's rectangle, its frame (hidden: a slot is framed only when its item is in use) and its button.
    private static RectTransform Root(Scene scene, string name, Vector2 size, out Button button, out GameObject frame)
    {
        var root = scene.Create(name);
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        var plate = HudKit.Plate(scene, rect, "Frame", Frame, 24f);
        plate.RectTransform.FillParent();
        frame = plate.GameObject;
        frame.SetActive(false);
        button = HudKit.Button(scene, rect, "UseButton", FishingPanelKit.SlotColor, 19f);
        // A shop shows the slot with its button switched off: it looks the same, it only takes no press.
        button.DisabledTint = Color.White;
        button.RectTransform.FillParent();
        button.RectTransform.SizeDelta = new Vector2(-2f * FrameWidth, -2f * FrameWidth);
        return rect;
    }

    // The picture at the top and the name under it, on two lines when it is long; the figures stand on the slot's
    // bottom edge.
    private static void Common(Scene scene, CatalogueItemSlot slot, Button button, GameObject frame, string icon, Vector2 size)
    {
        slot.useButton = button;
        slot.objectFrame = frame;
        slot.iconImage = HudKit.Place(HudKit.Icon(scene, button, "Icon", icon, HudPalette.TextDim), new Vector2(0.5f, 1f), new Vector2(0f, -4f), new Vector2(52f, 52f));
        slot.nameText = HudKit.Label(scene, button, "Name", 21f, UIAlignment.MiddleCenter, HudPalette.TextLight);
        slot.nameText.AutoSize = true;
        slot.nameText.MinFontSize = 13f;
        slot.nameText.Wrap = true;
        slot.nameText.KeepWordsWhole = true;
        slot.nameText.Value = "?";
        HudKit.Place(slot.nameText, new Vector2(0.5f, 1f), new Vector2(0f, -56f), new Vector2(size.X - 2f * FrameWidth - 10f, 52f));
    }

    // A figure of the slot, so many units above its bottom: a small icon and the value beside it, the pair centred.
    private static Text Figure(Scene scene, Button button, string name, string icon, float fromBottom)
    {
        const float valueWidth = 78f, iconSize = 22f;
        var row = HudKit.Place(scene.CreateUI(name, button), new Vector2(0.5f, 0f), new Vector2(0f, fromBottom), new Vector2(iconSize + 8f + valueWidth, FigureHeight));
        HudKit.Place(HudKit.Icon(scene, row, "Icon", icon, HudPalette.TextDim), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(iconSize, iconSize));
        var text = HudKit.Label(scene, row, "Value", 22f, UIAlignment.MiddleLeft, HudPalette.TextDim);
        text.AutoSize = true;
        HudKit.Place(text, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(valueWidth, FigureHeight));
        return text;
    }
}
