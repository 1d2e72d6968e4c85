/// <summary>
/// The fishing inventory panel: two tabs (fish, gear) and a close button in its header. The fish page lists the
/// caught fish, the one held framed, with the button that sells it; the gear page lists the rods and the bobbers,
/// the ones in use framed, each section with the button of its shop. Pressing a slot uses its item.
/// </summary>
public static class FishingInventoryPanel
{
    public const string NAME = "InventoryPanel";
    /// <summary>
    /// Shared by the fish grid and both gear sections. FishingPanelKit.Spacing spreads the cells
    /// over the inner width of 740: four cells of 170 leave gaps of 20, and cells wider than 185
    /// would overlap.
    /// </summary>
    public const int Columns = 4;
    public static readonly Vector2 TabSize = new(200f, 60f);

    /// <summary>
    /// Fills the controller and the list component step by step and selects a page only at the end,
    /// once tabs and pages are all registered. The inventory may be null and is passed on as it is.
    /// </summary>
    public static PanelInventoryController Build(Scene scene, Canvas canvas, FishingUI ui, PlayerInventory? inventory)
    {
        var panel = FishingPanelKit.Panel(scene, canvas, NAME, dim: true, out var card);
        var controller = panel.GameObject.AddComponent<PanelInventoryController>();
        var list = panel.GameObject.AddComponent<FishInventoryUI>();
        controller.fishInventoryUI = list;
        list.playerInventory = inventory;
        list.fishItemSlotPrefab = FishingSlotTemplates.Fish();
        list.rodItemSlotPrefab = FishingSlotTemplates.Rod();
        list.bobberItemSlotPrefab = FishingSlotTemplates.Bobber();

        // The last argument is the page's index: it sets the tab's place in the header and must
        // match the order in which the pages are added to listPages below.
        Tab(scene, card, controller, "FishTab", IconNames.Fish, "Fishes", 0);
        Tab(scene, card, controller, "GearTab", IconNames.Hook, "Equipment", 1);
        FishingPanelKit.CloseButton(scene, card).OnClick.AddListener(ui.HidePanelInventory);

        // The list, the hint and the sell button are all children of this page, so they come and
        // go with it, while the tabs and the close button belong to the card and stay.
        var fishPage = Page(scene, card, "FishPage");
        // Page fills the card, so the body's distances from header and footer hold here as they
        // would on the card itself.
        var fishList = FishingPanelKit.ScrollList(scene, FishingPanelKit.Body(scene, fishPage, footer: true), "FishList", out _);
        FishingPanelKit.Grid(fishList.GameObject, FishingSlotTemplates.FishSize, Columns);
        list.contentParentFish = fishList.Transform;
        EmptyHint(scene, fishPage, fishList.Transform);
        var sell = FishingPanelKit.FooterButton(scene, fishPage, "SellButton", HudPalette.Green, IconNames.Coin, "SellFish", 0f, 360f);
        sell.OnClick.AddListener(ui.PressButtonSellCurrentFish);

        // The gear page has no footer: each shop opens from its section's heading.
        var gearPage = Page(scene, card, "GearPage");
        var gearList = FishingPanelKit.ScrollList(scene, FishingPanelKit.Body(scene, gearPage, footer: false), "GearList", out _);
        // Stacks headings and sections in the order they are created, so each heading must be made
        // just before its section. The column's height follows its contents, which gives the
        // scroll view its range.
        var column = gearList.GameObject.AddComponent<VerticalLayout>();
        column.FitToContents = true;
        column.ControlChildWidth = true;
        column.Spacing = 6f;
        Heading(scene, gearList, "RodsTitle", "Rods", "RodShopButton", "Shop").OnClick.AddListener(ui.PressButtonBuyRod);
        list.contentParentRod = Section(scene, gearList, "Rods", FishingSlotTemplates.RodSize);
        Heading(scene, gearList, "BobbersTitle", "Bobbers", "BobberShopButton", "Shop").OnClick.AddListener(ui.PressButtonBuyBobberd);
        list.contentParentBobber = Section(scene, gearList, "Bobbers", FishingSlotTemplates.BobberSize);

        // Index 0 is fish and 1 is gear, as in the Tab calls. SelectPage comes last because it
        // needs both pages and both selectors in the controller's lists; until then neither page
        // has been hidden.
        controller.listPages.Add(fishPage.GameObject);
        controller.listPages.Add(gearPage.GameObject);
        controller.SelectPage(PanelInventoryController.FISH_PAGE);
        return controller;
    }

    // A tab of the header, with the gold bar under its caption that marks the page shown.
    private static void Tab(Scene scene, Image card, PanelInventoryController controller, string name, string icon, string key, int page)
    {
        // Page 0 starts at 20 and page 1 at 232, one tab and a gap of 12 further. The height
        // offset of -10 centres the 60 high tab in the 80 high header.
        float x = FishingPanelKit.Padding + page * (TabSize.X + 12f);
        var tab = HudKit.Place(HudKit.Button(scene, card, name, FishingPanelKit.TabColor, 18f), HudSetup.TopLeft,
            new Vector2(x, -(FishingPanelKit.HeaderHeight - TabSize.Y) * 0.5f), TabSize);
        HudKit.Place(HudKit.Icon(scene, tab, "Icon", icon, HudPalette.TextLight), new Vector2(0f, 0.5f), new Vector2(16f, 2f), new Vector2(38f, 38f));
        var caption = FishingHudSetup.LocalizedLabel(scene, tab, "Caption", key, 30f, UIAlignment.MiddleCenter, HudPalette.TextLight);
        HudKit.Place(caption, new Vector2(0f, 0.5f), new Vector2(60f, 2f), new Vector2(TabSize.X - 70f, TabSize.Y - 14f));
        var selector = HudKit.Place(HudKit.Plate(scene, tab, "Selected", HudPalette.Gold, 3f), new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(TabSize.X - 36f, 6f));
        // Added in call order, so a selector's index equals its page only while Tab is called for
        // page 0 first and page 1 next.
        controller.listSelectors.Add(selector.GameObject);
        tab.OnClick.AddListener(() => controller.SelectPage(page));
    }

    // Over an empty fish list, what to do to fill it.
    private static void EmptyHint(Scene scene, RectTransform page, Transform list)
    {
        var text = FishingHudSetup.LocalizedLabel(scene, page, "EmptyHint", "NoFishYet", 32f, UIAlignment.MiddleCenter, HudPalette.TextDim);
        text.Wrap = true;
        // Centres the text between header and footer instead of on the whole card: the footer is
        // 12 taller than the header, so the middle lies 6 higher.
        HudKit.Place(text, HudSetup.Centre, new Vector2(0f, (FishingPanelKit.FooterHeight - FishingPanelKit.HeaderHeight) * 0.5f), new Vector2(FishingPanelKit.Width - 120f, 120f));
        // Sits on the page and not on the text, so hiding the text does not switch off the
        // component that watches the list.
        var hint = page.GameObject.AddComponent<EmptyListHint>();
        hint.list = list;
        hint.hint = text.GameObject;
    }

    private static RectTransform Page(Scene scene, Image card, string name)
    {
        var page = scene.CreateUI(name, card);
        page.FillParent();
        return page;
    }

    // A section's name at the left and the button of its shop at the right.
    private static Button Heading(Scene scene, RectTransform list, string name, string key, string shopName, string shopKey)
    {
        var row = scene.CreateUI(name, list);
        // 740 wide, the card's inner width, like the sections below it.
        row.SizeDelta = new Vector2(FishingPanelKit.Width - 2f * FishingPanelKit.Padding, HeadingHeight);
        var text = FishingHudSetup.LocalizedLabel(scene, row, "Caption", key, 30f, UIAlignment.MiddleLeft, HudPalette.TextDim);
        HudKit.Place(text, new Vector2(0f, 0.5f), new Vector2(6f, 0f), new Vector2(300f, HeadingHeight - 8f));
        var size = new Vector2(ShopButtonWidth, HeadingHeight - 8f);
        var shop = HudKit.Place(HudKit.Button(scene, row, shopName, HudPalette.Blue, 18f), new Vector2(1f, 0.5f), Vector2.Zero, size);
        HudKit.Place(HudKit.Icon(scene, shop, "Icon", IconNames.Shop, HudPalette.TextLight), new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(34f, 34f));
        var caption = FishingHudSetup.LocalizedLabel(scene, shop, "Caption", shopKey, 26f, UIAlignment.MiddleCenter, HudPalette.TextLight);
        // Starts right of the icon, which ends at 48, and stops 10 short of the button's right
        // edge.
        HudKit.Place(caption, new Vector2(0f, 0.5f), new Vector2(56f, 0f), new Vector2(size.X - 66f, size.Y - 6f));
        return shop;
    }

    public const float HeadingHeight = 46f;
    public const float ShopButtonWidth = 220f;

    /// <summary>
    /// The height of one cell is only a start: Grid fits the holder to its contents, so a section
    /// grows with its rows and the column moves whatever lies below. The returned transform is
    /// where the slots go.
    /// </summary>
    private static Transform Section(Scene scene, RectTransform list, string name, Vector2 cell)
    {
        var grid = scene.CreateUI(name, list);
        grid.SizeDelta = new Vector2(FishingPanelKit.Width - 2f * FishingPanelKit.Padding, cell.Y);
        FishingPanelKit.Grid(grid.GameObject, cell, Columns);
        return grid.Transform;
    }
}
