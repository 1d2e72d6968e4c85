/// <summary>
/// The fishing actions row (equip the rod, pick up the current fish, and the accordion buttons that open the
/// inventory on its fish or gear page) and the round cast button left of the sprint button, hidden until the
/// rod is in the hand.
/// </summary>
public static class FishingActionsPanel
{
    public const float Gap = 10f;
    public const float ActionWidth = 180f;
    public const float PageWidth = 110f;
    public const float Height = 140f;
    public const float ExpandedHeight = 160f;

    /// <summary>The row's width: two action buttons and two page buttons.</summary>
    public static float Width => 2f * ActionWidth + 2f * PageWidth + 3f * Gap;

    public static readonly Color ActionColor = new(0.16f, 0.3f, 0.46f, 0.92f);
    public static readonly Color PageColor = new(0.2f, 0.24f, 0.32f, 0.95f);

    /// <summary>
    /// Needs a live ui: the row's controller and ui are linked both ways here, and ui is handed the
    /// looks and the cast button it later switches. Presses on the action buttons and the cast
    /// button go to ui, presses on the page buttons to the row's own controller.
    /// </summary>
    public static void Build(Scene scene, Canvas canvas, FishingUI ui)
    {
        var row = scene.CreateUI("FishingActions", canvas);
        // As tall as an expanded button, 160, so a page button that grows from 140 stays inside
        // the row.
        HudKit.Place(row, Vector2.Zero, FishingHudSetup.ActionsOrigin, new Vector2(Width, ExpandedHeight));
        var panel = row.GameObject.AddComponent<PanelBasicFishingActionsController>();
        // Fades the row out while a fishing panel covers it.
        row.GameObject.AddComponent<CanvasGroup>();
        panel.fishingUI = ui;
        ui.panelBasicFishingActionsController = panel;

        // Left edge of the next button, moved on by each button's width and the gap: 0, 190, 380,
        // 500. The last one ends at 610, which is Width, so a button added here must be added to
        // Width too.
        float x = 0f;
        var equip = ActionButton(scene, row, "EquipRodButton", IconNames.Rod, "EquipRod", x, out var equipLook);
        equip.OnClick.AddListener(ui.PressButtonEquipRob);
        ui.equipFishingRodButton = equipLook;
        x += ActionWidth + Gap;
        var pickUp = ActionButton(scene, row, "PickUpFishButton", IconNames.Fish, "NoFish", x, out var pickUpLook);
        pickUp.OnClick.AddListener(ui.PressPickUpFishButton);
        ui.pickUpFishButton = pickUpLook;
        // Must follow ActionButton, which hands the look over with its empty content hidden.
        pickUpLook.SetButtonActive(false);
        x += ActionWidth + Gap;
        var fishPage = PageButton(scene, row, "FishesInventoryButton", IconNames.Bag, "Fishes", x);
        // PageButton sets the button field before it returns, so it cannot be null here.
        fishPage.button!.OnClick.AddListener(panel.PressButtonFishesInventory);
        x += PageWidth + Gap;
        var gearPage = PageButton(scene, row, "EquipmentInventoryButton", IconNames.Hook, "Equipment", x);
        gearPage.button!.OnClick.AddListener(panel.PressButtonEquipmentInventory);
        // Fish first, then gear, the same order in which FishingInventoryPanel adds its pages.
        panel.buttons.Add(fishPage);
        panel.buttons.Add(gearPage);

        // A child of the canvas and not of the row, so the row's CanvasGroup does not fade it.
        ui.buttonStartFishing = BuildCastButton(scene, canvas, ui);
    }

    /// <summary>An action button: the icon, the name and the quantity of what it holds, or its empty caption.</summary>
    private static Button ActionButton(Scene scene, RectTransform row, string name, string icon, string emptyKey, float x, out BasicActionsButtonUI look)
    {
        // Builds two sets of content on one button: the icon, quantity and name for when it holds
        // something, and the Empty object for when it does not. The look component receives all of
        // them; the texts of quantity and name are left unset here.
        var button = HudKit.Button(scene, row, name, ActionColor, 26f);
        PlaceBottom(button.RectTransform, x, new Vector2(ActionWidth, Height));
        look = button.GameObject.AddComponent<BasicActionsButtonUI>();
        look.icon = HudKit.Place(HudKit.Icon(scene, button, "Icon", icon, HudPalette.TextLight), HudSetup.Centre, new Vector2(0f, 14f), new Vector2(68f, 68f));
        look.quantityText = HudKit.Place(HudKit.Label(scene, button, "Quantity", 24f, UIAlignment.UpperRight, HudPalette.TextLight), HudSetup.TopRight, new Vector2(-10f, -6f), new Vector2(ActionWidth - 20f, 28f));
        // The text is only known at run time, so it shrinks to its box instead of spilling over
        // the button.
        look.quantityText.AutoSize = true;
        look.nameText = HudKit.Label(scene, button, "Name", 24f, UIAlignment.MiddleCenter, HudPalette.TextLight);
        look.nameText.AutoSize = true;
        HudKit.Place(look.nameText, new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(ActionWidth - 12f, 34f));

        // Icon and caption take the same places and sizes as the filled icon and name, so nothing
        // jumps when the content changes. Move one set and the other has to follow.
        var empty = scene.CreateUI("Empty", button);
        empty.FillParent();
        HudKit.Place(HudKit.Icon(scene, empty, "Icon", icon, HudPalette.TextDim with { A = 0.45f }), HudSetup.Centre, new Vector2(0f, 14f), new Vector2(68f, 68f));
        var caption = FishingHudSetup.LocalizedLabel(scene, empty, "Caption", emptyKey, 24f, UIAlignment.MiddleCenter, HudPalette.TextDim);
        HudKit.Place(caption, new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(ActionWidth - 12f, 34f));
        look.objectInactiveContent = empty.GameObject;
        empty.GameObject.SetActive(false);
        return button;
    }

    /// <summary>
    /// The caller adds the press listener, through the button stored in the returned component.
    /// That component also gets the two heights, 140 and 160, between which the button changes.
    /// </summary>
    private static ExpandableButton PageButton(Scene scene, RectTransform row, string name, string icon, string key, float x)
    {
        var button = HudKit.Button(scene, row, name, PageColor, 26f);
        PlaceBottom(button.RectTransform, x, new Vector2(PageWidth, Height));
        // Hung from the top edge while the caption stands on the bottom one: when the button grows
        // by 20 the icon rises with it and the caption stays put.
        HudKit.Place(HudKit.Icon(scene, button, "Icon", icon, HudPalette.TextLight), new Vector2(0.5f, 1f), new Vector2(0f, -22f), new Vector2(60f, 60f));
        var caption = FishingHudSetup.LocalizedLabel(scene, button, "Caption", key, 24f, UIAlignment.MiddleCenter, HudPalette.TextLight);
        HudKit.Place(caption, new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(PageWidth - 10f, 34f));
        var expandable = button.GameObject.AddComponent<ExpandableButton>();
        expandable.collapsedHeight = Height;
        expandable.expandedHeight = ExpandedHeight;
        expandable.button = button;
        return expandable;
    }

    private static Button BuildCastButton(Scene scene, Canvas canvas, FishingUI ui)
    {
        var size = new Vector2(CastButtonSize, CastButtonSize);
        // A corner radius of half the side turns the square into a circle.
        var button = HudKit.Button(scene, canvas, "StartFishingButton", FishingHudSetup.Water with { A = 0.92f }, CastButtonSize * 0.5f);
        var rect = button.RectTransform;
        // Both anchors are the canvas's bottom right corner, but the pivot is the button's middle,
        // so CastButtonCentre places the centre of the circle and a change of size leaves it where
        // it is.
        rect.AnchorMin = Vector2.UnitX;
        rect.AnchorMax = Vector2.UnitX;
        rect.Pivot = HudSetup.Centre;
        rect.SizeDelta = size;
        rect.AnchoredPosition = FishingHudSetup.CastButtonCentre;
        HudKit.Place(HudKit.Icon(scene, button, "Icon", IconNames.Hook, HudPalette.TextLight), HudSetup.Centre, new Vector2(0f, 16f), new Vector2(80f, 80f));
        var caption = FishingHudSetup.LocalizedLabel(scene, button, "Caption", "StartFishing", 28f, UIAlignment.MiddleCenter, HudPalette.TextLight);
        HudKit.Place(caption, new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(CastButtonSize - 30f, 36f));
        button.OnClick.AddListener(ui.PressButtonStartFishing);
        // Hidden from the start; the reference kept in ui.buttonStartFishing is what can show it
        // again.
        button.GameObject.SetActive(false);
        return button;
    }

    private const float CastButtonSize = FishingHudSetup.CastButtonSize;

    // Buttons stand on the row's bottom edge, so an expanding one grows upward.
    private static void PlaceBottom(RectTransform rect, float x, Vector2 size)
    {
        // Both anchors in one point make SizeDelta the button's real size; with anchors apart it
        // would be added to the row's. The pivot at the bottom left keeps that corner fixed when
        // the height changes.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = new Vector2(x, 0f);
    }
}
