/*
 * Builds a fishing scene for each test, often from a hand-written save, and drives its panels by
 * calling the handlers behind the buttons. Stored and Entry make the saved inventory text,
 * WithStore puts it in the store that the rig's world is created with, and List and SlotsIn find
 * the slots a panel has built. Slots are replaced when the list is rebuilt, so a test steps a
 * frame and looks them up again after a press. Results are checked in the texts shown, in the
 * inventory and coins, and in places in the store itself.
 */
using System.Globalization;

/// <summary>The fishing inventory, the two shops and the sell panel, as the player opens and presses them.</summary>
public sealed class FishingPanelsTests
{
    /// <summary>
    /// Joins ready-made JSON objects into the container text that the inventory is loaded from.
    /// With no entries it gives an empty list, which is still valid JSON.
    /// </summary>
    private static string Stored(params string[] entries) => "{\"ownedItems\":[" + string.Join(",", entries) + "]}";

    /// <summary>
    /// The kind is written as the enum's number and the weight with the invariant culture, so 2.5
    /// gives 2.5 and not 2,5, which would break the JSON where the decimal sign is a comma. The uid
    /// and id go in unescaped, so they must hold no quotes or backslashes.
    /// </summary>
    private static string Entry(string uid, ItemType type, string id, float weight) =>
        "{\"uid\":\"" + uid + "\",\"itemType\":" + (int)type + ",\"id\":\"" + id + "\",\"quantity\":1,\"weight\":" +
        weight.ToString(CultureInfo.InvariantCulture) + ",\"attributeIndex\":0,\"mutationIndex\":0}";

    /// <summary>
    /// The callback goes through the rig's constructor into the creation of the world, so the saved
    /// inventory and coins are there for the game to load. Changing the store after this call would
    /// not test loading.
    /// </summary>
    private static FishingRig WithStore(string inventory, int coins = 0) => new(store =>
    {
        store.SetString("SLM_InventoryItems", inventory);
        store.SetInt("SLM_coins", coins);
    });

    private static FishInventoryUI List(FishingRig rig) => rig.Ui.panelInventoryController!.fishInventoryUI!;

    /// <summary>
    /// Reads direct children in sibling order, which lets tests compare whole sequences. Inactive
    /// children and children without the wanted component are left out, so the result holds just
    /// the slots a player could see. The container must not be null.
    /// </summary>
    private static List<T> SlotsIn<T>(Transform? container) where T : Component
    {
        var slots = new List<T>();
        for (int i = 0; i < container!.ChildCount; i++)
        {
            var child = container.GetChild(i).GameObject;
            var slot = child.GetComponent<T>();
            if (child.ActiveSelf && slot != null) slots.Add(slot);
        }
        return slots;
    }

    /// <summary>
    /// The frame marks the item in use, so tests read its active state instead of asking the
    /// controller.
    /// </summary>
    private static bool Framed(CatalogueItemSlot slot) => slot.objectFrame!.ActiveSelf;

    [Fact]
    public void The_inventory_lists_each_kind_on_its_page_with_the_items_in_use_framed_and_no_slot_for_blocks()
    {
        // One fish, two rods and a block are stored, but no bobber. The bobber slot expected below
        // therefore comes from the starting gear, not from this save.
        var rig = WithStore(Stored(
            Entry("f-1", ItemType.Fish, "flounder", 2.5f),
            Entry("r-1", ItemType.FishingRod, "bamboo_rod", 1f),
            Entry("r-2", ItemType.FishingRod, "carbon_rod", 1f),
            Entry("k-1", ItemType.BuildBlock, "stone_cube", 1f)));
        // Makes the flounder the current fish before the panel opens, so the first build of the
        // list has to frame it.
        rig.Inventory.UseItemByUid("f-1");

        rig.Ui.panelBasicFishingActionsController!.PressButtonFishesInventory();
        rig.Step();

        var list = List(rig);
        var fish = Assert.Single(SlotsIn<FishItemSlot>(list.contentParentFish!));
        // The label may use the decimal sign of the machine's culture, so a comma is turned into a
        // point before comparing.
        Assert.Equal("2.50 kg", fish.weightText!.Value.Replace(',', '.'));
        Assert.Equal("x1", fish.quantityText!.Value);
        Assert.Equal("Flounder", fish.nameText!.Value);
        Assert.True(Framed(fish));
        var rods = SlotsIn<RodItemSlot>(list.contentParentRod!);
        Assert.Equal(new[] { "bamboo_rod", "carbon_rod" }, rods.Select(r => r.FishId));
        // The bamboo rod is the one in hand at the start, so its slot has the frame and the carbon
        // rod's has none.
        Assert.Equal(new[] { true, false }, rods.Select(Framed));
        Assert.Equal(("70 kg", "12%", "125%"), (rods[1].weightText!.Value, rods[1].luckText!.Value, rods[1].speedText!.Value));
        var bobber = Assert.Single(SlotsIn<BobberItemSlot>(list.contentParentBobber!));
        Assert.True(Framed(bobber));
        // The stored block has no slot prefab. The list reports it once as a warning and goes on,
        // which is why the fish and rods above still appear and the error count stays at zero.
        Assert.Equal(1, rig.World.Warnings("Нет префаба для типа: BuildBlock"));
        Assert.Equal(0, rig.World.Log.ErrorCount);
    }

    [Fact]
    public void Stored_entries_that_share_a_uid_kind_id_and_weight_make_one_slot_with_their_quantities_added()
    {
        // Four entries should give three slots: the first two match in uid, kind, id and weight,
        // so 1 + 2 shows as x3. The third differs only in weight and the fourth only in uid, and
        // either difference is enough to keep a slot apart.
        var rig = WithStore(Stored(
            Entry("d", ItemType.Fish, "sardine", 0.2f),
            Entry("d", ItemType.Fish, "sardine", 0.2f).Replace("\"quantity\":1", "\"quantity\":2"),
            Entry("d", ItemType.Fish, "sardine", 0.3f),
            Entry("e", ItemType.Fish, "sardine", 0.2f)));
        rig.Ui.ShowPanelInventory(PanelInventoryController.FISH_PAGE);
        rig.Step();
        var slots = SlotsIn<FishItemSlot>(List(rig).contentParentFish);
        Assert.Equal(new[] { ("d", "x3"), ("d", "x1"), ("e", "x1") }, slots.Select(f => (f.ItemUId, f.quantityText!.Value)));
        Assert.Equal(new[] { 0.2f, 0.3f, 0.2f }, slots.Select(f => f.Weight));
    }

    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    [InlineData(5, false, false)]
    [InlineData(-1, false, false)]
    public void A_page_and_its_tab_highlight_show_alone_and_a_page_that_is_not_there_hides_them_all(int page, bool fish, bool gear)
    {
        var rig = new FishingRig();
        var panel = rig.Ui.panelInventoryController!;
        // The panel has two pages, so 0 and 1 are the valid indexes. With 5 or -1 the call must
        // not throw, and it leaves both pages and both highlights inactive.
        panel.SelectPage(page);
        Assert.Equal(new[] { fish, gear }, panel.listPages.Select(p => p!.ActiveSelf));
        Assert.Equal(new[] { fish, gear }, panel.listSelectors.Select(p => p!.ActiveSelf));
    }

    [Fact]
    public void Pressing_a_slot_uses_its_item_and_the_frame_moves_with_it()
    {
        var rig = WithStore(Stored(Entry("f-1", ItemType.Fish, "sardine", 0.2f), Entry("f-2", ItemType.Fish, "mackerel", 1.2f)));
        rig.Ui.ShowPanelInventory(PanelInventoryController.FISH_PAGE);
        rig.Step();
        var slots = SlotsIn<FishItemSlot>(List(rig).contentParentFish);
        // Loading a save picks no current fish, so no frame may show before the first press.
        Assert.DoesNotContain(slots, Framed);

        slots[1].useButton!.Click();
        rig.Step();

        Assert.Equal("f-2", rig.Controller.CurrentFishUId);
        // The press rebuilds the list and destroys the slot that was pressed. References taken
        // earlier are stale from here on, hence the new lookup for the frames.
        Assert.True(slots[1].IsDestroyed);
        var rebuilt = SlotsIn<FishItemSlot>(List(rig).contentParentFish);
        Assert.Equal(new[] { false, true }, rebuilt.Select(Framed));
        // The pick-up button outside the panel must follow the same choice, not just the frame.
        Assert.Equal("Mackerel", rig.Ui.pickUpFishButton!.nameText!.Value);
    }

    [Fact]
    public void The_starting_rod_and_bobber_join_the_inventory_once_so_the_player_can_go_back_to_them_after_a_bought_one()
    {
        // What today's game wrote: a fish, a block, no gear.
        var rig = WithStore(Stored(Entry("f-1", ItemType.Fish, "sardine", 0.2f), Entry("k-1", ItemType.BuildBlock, "stone_cube", 1f)), coins: 200);
        var bamboo = rig.Gear.currentRod!;
        // The rod is in the hand but not yet among the owned items. This fixes the starting point,
        // so that the count of one below shows it was added later.
        Assert.False(rig.Inventory.HasItemByTypeAndId(ItemType.FishingRod, bamboo.rodID));

        // Opening the inventory, then the shop, then the inventory again gives the starting gear
        // several chances to be added. The counts below must still be one rod and one bobber.
        rig.Ui.ShowPanelInventory(PanelInventoryController.EQUIPMENT_PAGE);
        rig.Ui.HidePanelInventory();
        rig.Ui.PressButtonBuyRod();
        rig.Ui.HidePanelBuyRod();
        rig.Ui.ShowPanelInventory(PanelInventoryController.EQUIPMENT_PAGE);
        Assert.Equal(1, rig.Inventory.ownedItems.Count(e => e.itemType == ItemType.FishingRod));
        Assert.Equal(1, rig.Inventory.ownedItems.Count(e => e.itemType == ItemType.Bobber));
        Assert.NotNull(rig.Inventory.GetItemByUid("f-1"));
        Assert.NotNull(rig.Inventory.GetItemByUid("k-1"));
        // Reads the save back from the store, since gear added only in memory would be lost on the
        // next start.
        var stored = JsonRecord.FromJson<OwnedItemsContainer>(rig.World.Store.GetString("SLM_InventoryItems"));
        Assert.Contains(stored.ownedItems, e => e.itemType == ItemType.FishingRod && e.id == bamboo.rodID);
        Assert.Contains(stored.ownedItems, e => e.itemType == ItemType.Bobber && e.id == rig.Gear.currentBobber!.id);

        // A bought rod put to use, then the bamboo rod again from the inventory.
        rig.Ui.PressButtonBuyRod();
        var shop = rig.Ui.panelBuyRodController!;
        Assert.True(shop.Cards[0].objectPanelOwned!.ActiveSelf);
        // The second card is the fiberglass rod at 150, which the 200 coins cover.
        shop.Cards[1].buttonBuy!.Click();
        rig.Ui.HidePanelBuyRod();
        // The inventory panel was left open under the shop, so its list is refreshed to pick up
        // the bought rod.
        rig.Ui.panelInventoryController!.RefreshInventory();
        rig.Step();
        var rods = SlotsIn<RodItemSlot>(List(rig).contentParentRod);
        Assert.Equal(new[] { bamboo.rodID, "fiberglass_rod" }, rods.Select(r => r.FishId));
        rods[1].useButton!.Click();
        rig.Step();
        Assert.Equal("fiberglass_rod", rig.Gear.currentRod!.rodID);
        // The slots are looked up again because the previous press rebuilt the list; the first
        // slot is still the bamboo rod.
        SlotsIn<RodItemSlot>(List(rig).contentParentRod)[0].useButton!.Click();
        rig.Step();
        // Compares references, not ids: choosing the rod from the inventory must bring back the
        // very object the game started with.
        Assert.Same(bamboo, rig.Gear.currentRod);
        Assert.Equal(new[] { true, false }, SlotsIn<RodItemSlot>(List(rig).contentParentRod).Select(Framed));
    }

    /// <summary>Coins held, the rod's price, whether the inventory is full; then the coins left and whether it was bought.</summary>
    [Theory]
    [InlineData(100, 100, false, 0, true, false)]
    [InlineData(100, 101, false, 100, false, true)]
    [InlineData(99, 100, false, 99, false, true)]
    [InlineData(500, 150, true, 500, false, false)]
    public void A_purchase_takes_exactly_the_price_and_is_refused_without_the_coins_or_the_room(int coins, int price, bool full, int left, bool bought, bool message)
    {
        // With 100 coins a price of 100 is paid down to 0, while 101 is refused and leaves 100, so
        // the test holds both sides of the limit.
        var rig = WithStore(Stored(Entry("f-1", ItemType.Fish, "sardine", 0.2f)), coins);
        var rod = FishingRodDatabase.Instance!.GetRodById("fiberglass_rod")!;
        // The price is changed before the shop opens, so that its cards are built with the value
        // under test.
        rod.price = price;
        rig.Ui.PressButtonBuyRod();
        // Setting the limit to the weight already carried leaves no room for a rod. It is done
        // after the shop has opened, so whatever the opening adds to the inventory is counted in
        // the total.
        if (full) rig.Inventory.maxWeight = rig.Inventory.GetTotalWeight();
        var shop = rig.Ui.panelBuyRodController!;

        shop.Cards[1].buttonBuy!.Click();
        rig.Step();

        Assert.Equal(left, rig.World.World!.GameManager.coins);
        Assert.Equal(bought, rig.Inventory.HasItemByTypeAndId(ItemType.FishingRod, "fiberglass_rod"));
        Assert.Equal(bought, shop.Cards[1].objectPanelOwned!.ActiveSelf);
        // The buy button and the owned mark exclude each other: a bought rod loses the button, and
        // a refused one keeps it.
        Assert.Equal(!bought, shop.Cards[1].buttonBuy!.GameObject.ActiveSelf);
        // Only a lack of coins brings the message and the warning. The full inventory, with 500
        // coins against a price of 150, is refused without either.
        Assert.Equal(message ? 1 : 0, rig.Messages("Not enough coins"));
        Assert.Equal(message ? 1 : 0, rig.World.Warnings("Недостаточно денег!"));
        Assert.Equal(UIManager.ValueToString(left), rig.Ui.textCoins!.Value);
        // A bought rod is not put to use: the player picks it in the inventory.
        Assert.Equal("bamboo_rod", rig.Gear.currentRod!.rodID);
        // The balance is checked in the game manager, in the coin label and here in the store, so
        // a purchase that forgot to save would fail.
        Assert.Equal(left, rig.World.Store.GetInt("SLM_coins"));
    }

    [Fact]
    public void The_shops_show_every_catalogue_item_with_its_short_price_and_the_owned_ones_marked_instead()
    {
        // The feather bobber is the third card of its shop, so the owned marks there should be the
        // first, from the starting gear, and the third, from this save.
        var rig = WithStore(Stored(Entry("b-9", ItemType.Bobber, "feather_bobber", 1f)));
        rig.Ui.PressButtonBuyRod();
        rig.Ui.PressButtonBuyBobberd();
        rig.Step();

        var rods = rig.Ui.panelBuyRodController!.Cards;
        // Prices below a thousand show in full and larger ones are shortened to K, with a decimal
        // where needed, as in 1.5K among the bobbers.
        Assert.Equal(new[] { "0", "150", "800", "3K" }, rods.Select(c => c.textPrice!.Value));
        Assert.Equal(new[] { true, false, false, false }, rods.Select(c => c.objectPanelOwned!.ActiveSelf));
        var bobbers = rig.Ui.panelBuyBobberController!.Cards;
        Assert.Equal(new[] { "0", "80", "350", "1.5K" }, bobbers.Select(c => c.textPrice!.Value.Replace(',', '.')));
        Assert.Equal(new[] { true, false, true, false }, bobbers.Select(c => c.objectPanelOwned!.ActiveSelf));
        Assert.Equal(new[] { false, true, false, true }, bobbers.Select(c => c.buttonBuy!.GameObject.ActiveSelf));
        // Each card shows its item through a slot of the catalogue, whose button takes no press.
        var slot = rods[3].objectItemContainer!.GetComponentInChildren<RodItemSlot>()!;
        Assert.Equal(("golden_rod", "Golden rod", "250 kg"), (slot.FishId, slot.nameText!.Value, slot.weightText!.Value));
        Assert.False(slot.useButton!.Interactable);
        Assert.Equal(36, slot.ItemUId.Length);
    }

    [Fact]
    public void Selling_without_a_current_fish_says_so_and_a_confirm_with_none_left_sells_nothing_and_closes()
    {
        var rig = new FishingRig();
        // No fish has been selected in a new scene, so the press must show the message and leave
        // the panel closed.
        rig.Ui.PressButtonSellCurrentFish();
        Assert.False(rig.Ui.panelSellFishController!.GameObject.ActiveSelf);
        Assert.Equal(1, rig.Messages("No fish selected"));

        string uid = rig.Inventory.AddItem(ItemType.Fish, "sardine", 1, 0.2f);
        rig.Controller.SelectCurrentFish(uid);
        rig.Ui.PressButtonSellCurrentFish();
        Assert.True(rig.Ui.panelSellFishController.GameObject.ActiveSelf);
        // Takes the current fish away while the panel is open, so that the confirm below finds
        // nothing to sell. The fish itself stays in the inventory, which is why it can still be
        // found by its uid.
        rig.Controller.ClearCurrentFish();
        rig.Ui.panelSellFishController.PressButtonSellCurrentFish();

        Assert.False(rig.Ui.panelSellFishController.GameObject.ActiveSelf);
        Assert.NotNull(rig.Inventory.GetItemByUid(uid));
        Assert.Equal(0, rig.World.World!.GameManager.coins);
    }

    [Fact]
    public void The_sell_panel_sells_the_fish_whose_price_it_showed_and_nothing_once_another_fish_is_current()
    {
        var rig = WithStore(Stored(Entry("f-1", ItemType.Fish, "mackerel", 1.2f), Entry("f-2", ItemType.Fish, "tuna", 20f)), coins: 10);
        var sell = rig.Ui.panelSellFishController!;
        // The expected price is asked from the catalogue with the stored weight instead of being
        // written as a number, so retuning prices does not break the test.
        int mackerel = FishDatabase.Instance!.GetFishSellPrice("mackerel", 1.2f, 0, 0);
        rig.Controller.SelectCurrentFish("f-1");
        rig.Ui.ShowPanelInventory(PanelInventoryController.FISH_PAGE);
        rig.Ui.PressButtonSellCurrentFish();
        Assert.Equal(mackerel.ToString(CultureInfo.CurrentCulture), sell.textPrice!.Value);
        Assert.Equal("Mackerel", sell.textNameFish!.Value);
        Assert.Equal("1.20 kg", sell.textWeight!.Value.Replace(',', '.'));

        // The tuna, worth far more, became the current fish behind the panel: nothing is sold at the mackerel's price.
        rig.Controller.SelectCurrentFish("f-2");
        // The panel was opened for f-1 but f-2 is now current. The confirm closes the panel and
        // leaves the 10 coins and both fish as they were.
        sell.PressButtonSellCurrentFish();
        Assert.Equal(10, rig.World.World!.GameManager.coins);
        Assert.NotNull(rig.Inventory.GetItemByUid("f-1"));
        Assert.NotNull(rig.Inventory.GetItemByUid("f-2"));
        Assert.False(sell.GameObject.ActiveSelf);

        // The same sale with no change in between goes through, which shows that the refusal above
        // came from the switch of fish and not from the panel being unable to sell.
        rig.Controller.SelectCurrentFish("f-1");
        rig.Ui.PressButtonSellCurrentFish();
        sell.PressButtonSellCurrentFish();
        Assert.Equal(10 + mackerel, rig.World.World.GameManager.coins);
        Assert.Null(rig.Inventory.GetItemByUid("f-1"));
        // After the sale the remaining fish becomes the current one, without a press by the
        // player.
        Assert.Equal("f-2", rig.Controller.CurrentFishUId);
    }

    [Fact]
    public void A_stored_fish_the_catalogue_does_not_know_gets_its_slot_and_sells_for_nothing_without_an_error()
    {
        // This id has no catalogue entry, so each step below runs with a fish whose data cannot be
        // found.
        var rig = WithStore(Stored(Entry("old", ItemType.Fish, "extinct_fish", 3f)));
        rig.Ui.ShowPanelInventory(PanelInventoryController.FISH_PAGE);
        rig.Step();
        var slot = Assert.Single(SlotsIn<FishItemSlot>(List(rig).contentParentFish));
        Assert.Equal("x1", slot.quantityText!.Value);

        slot.useButton!.Click();
        rig.Step();
        Assert.Equal("old", rig.Controller.CurrentFishUId);
        Assert.True(rig.Ui.pickUpFishButton!.objectInactiveContent!.ActiveSelf);
        // Pressed twice, so that pressing again after the first try is covered too; the error
        // count at the end shows whether either press failed.
        rig.Ui.PressPickUpFishButton();
        rig.Ui.PressPickUpFishButton();
        rig.Ui.PressButtonSellCurrentFish();
        var sell = rig.Ui.panelSellFishController!;
        // A name that cannot be looked up shows as question marks and the price as 0, so the panel
        // still opens.
        Assert.Equal("???", sell.textNameFish!.Value);
        Assert.Equal("0", sell.textPrice!.Value);
        Assert.Equal(0, rig.World.Log.ErrorCount);
    }

    [Fact]
    public void An_open_panel_hides_the_fishing_row_and_a_bite_closes_the_panels_for_the_catch_bar()
    {
        var rig = new FishingRig();
        rig.CastIntoTheSea();
        rig.Ui.panelBasicFishingActionsController!.PressButtonEquipmentInventory();
        Assert.True(rig.Ui.IsActionsRowCovered());
        rig.Ui.PressButtonBuyBobberd();
        Assert.True(rig.Ui.IsActionsRowCovered());
        // The shop was opened over the inventory. Closing it leaves the inventory open, so the row
        // must stay covered until no panel is left.
        rig.Ui.HidePanelBuyBobber();
        Assert.True(rig.Ui.IsActionsRowCovered());

        // Long enough after the cast for the bite to come, which starts the mini-game and closes
        // the panels without a press.
        rig.RunFor(3.1f);
        Assert.True(rig.MiniGame.IsActive);
        Assert.False(rig.Ui.IsAnyPanelOpen());
        Assert.True(rig.MiniGame.objectCatchProgressBar!.ActiveSelf);
        // Twenty taps three frames apart take 60 frames, or one second. The rig has put the fish's
        // pull off for 1000 seconds, so no progress is lost between taps.
        rig.Taps(20);
        // RunUntil gives NaN when its time runs out, so this requires the fishing to end within
        // four seconds.
        Assert.False(float.IsNaN(rig.RunUntil(() => !rig.Controller.IsFishing, 4f)));
        Assert.True(rig.Ui.panelBasicFishingActionsController.GameObject.ActiveSelf);
        Assert.False(rig.Ui.IsActionsRowCovered());
        Assert.Null(rig.Ui.panelBasicFishingActionsController.GetActiveButton());
    }

    [Fact]
    public void The_open_panels_follow_a_language_switch()
    {
        var rig = WithStore(Stored(Entry("f-1", ItemType.Fish, "flounder", 2.5f)));
        // The sell panel needs a current fish, so one is selected before the three panels are
        // opened over each other.
        rig.Controller.SelectCurrentFish("f-1");
        rig.Ui.ShowPanelInventory(PanelInventoryController.FISH_PAGE);
        rig.Ui.PressButtonBuyRod();
        rig.Ui.PressButtonSellCurrentFish();
        rig.Step();

        rig.Scene.Localization.SetLocale(GameLocales.Russian);
        rig.Step();

        // No panel is reopened after the switch. The slots are looked up afresh, so the test
        // passes whether the labels are changed in place or the slots are rebuilt.
        Assert.Equal("Камбала", SlotsIn<FishItemSlot>(List(rig).contentParentFish)[0].nameText!.Value);
        Assert.Equal("Бамбуковая удочка", rig.Ui.panelBuyRodController!.Cards[0].objectItemContainer!.GetComponentInChildren<RodItemSlot>()!.nameText!.Value);
        Assert.Equal("Камбала", rig.Ui.panelSellFishController!.textNameFish!.Value);
    }
}
