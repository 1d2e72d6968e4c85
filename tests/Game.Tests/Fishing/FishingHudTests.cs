/// <summary>
/// Checks what the fishing HUD shows and does: clock, action buttons, messages, translated texts,
/// accordion, inventory pages and pier sign. Except for the pure clock formatting, a test builds
/// its own FishingRig, acts through the HUD, the controller, the inventory or scripted input, and
/// then reads the widgets and objects back. Results that follow from polling need a Step or RunFor
/// before the check; where the checks follow the action directly, the change has to happen within
/// the call itself.
/// </summary>
public sealed class FishingHudTests
{
    /// <summary>
    /// The hour is turned into minutes, rounded, and wrapped at 1440. 13.99 gives 839.4 minutes and
    /// stays at 13:59, 13.9925 gives 839.55 and becomes 14:00, and 23.995 gives 1439.7, which
    /// rounds to 1440 and wraps to 00:00. Exact halves go to the even minute: 607.5 becomes 608
    /// (10:08) but 622.5 becomes 622 (10:22).
    /// </summary>
    [Theory]
    [InlineData(10.125f, "10:08")]
    [InlineData(10.375f, "10:22")]
    [InlineData(13.99f, "13:59")]
    [InlineData(13.9925f, "14:00")]
    [InlineData(0f, "00:00")]
    [InlineData(23.99f, "23:59")]
    [InlineData(23.995f, "00:00")]
    [InlineData(23.9999f, "00:00")]
    [InlineData(7.5f, "07:30")]
    public void The_clock_reads_hours_and_rounded_minutes_and_turns_to_midnight_after_23_59(float hours, string text)
    {
        Assert.Equal(text, FishingClock.Format(hours));
    }

    [Fact]
    public void The_hud_clock_shows_the_hour_of_the_day_night_cycle()
    {
        var rig = new FishingRig();
        var lighting = rig.World.World!.Lighting;
        // The HUD must hold this very object; otherwise the hours written below would never reach
        // its clock.
        Assert.Same(lighting, rig.Ui.lightingManager);
        // With the cycle off, the steps below do not move the hour away from the value just set.
        lighting.IsDayCycleOn = false;
        lighting.TimeOfDay = 9.5f;
        rig.Step();
        Assert.Equal("09:30", rig.Ui.textDayTime!.Value);
        lighting.TimeOfDay = 23.995f;
        rig.Step();
        Assert.Equal("00:00", rig.Ui.textDayTime.Value);
    }

    /// <summary>What the player presses, in order; then what the rod, the hand and the cast button show.</summary>
    [Theory]
    [InlineData("equip", true, false, true)]
    [InlineData("equip,equip", false, false, false)]
    [InlineData("pickup", false, true, false)]
    [InlineData("pickup,pickup", false, false, false)]
    [InlineData("pickup,equip", true, false, true)]
    [InlineData("equip,pickup", false, true, false)]
    [InlineData("equip,water-in", true, false, false)]
    [InlineData("equip,water-in,water-out", true, false, true)]
    [InlineData("water-in,equip", true, false, false)]
    [InlineData("water-in,water-out", false, false, false)]
    [InlineData("water-in,equip,water-out", true, false, true)]
    [InlineData("water-in,water-out,equip", true, false, true)]
    [InlineData("equip,body", false, false, false)]
    public void The_action_buttons_move_the_rod_and_the_fish_and_the_cast_button_follows(string presses, bool rodInHand, bool objectInHand, bool castButton)
    {
        var rig = new FishingRig();
        // Presses run from left to right with one frame after each, so a press meets the state its
        // predecessor left. That is why "equip,pickup" and "pickup,equip" end differently: the
        // later press wins the hand, and no row has rod and object in hand together.
        foreach (var press in presses.Split(','))
        {
            switch (press)
            {
                case "equip": rig.Ui.PressButtonEquipRob(); break;
                case "pickup": rig.Ui.PressPickUpFishButton(); break;
                // The cast button needs both the rod in hand and fishing available. Either may
                // come first: "water-in,equip" keeps the button hidden until a "water-out"
                // follows.
                case "water-in": rig.Controller.SetFishingAvailble(false); break;
                case "water-out": rig.Controller.SetFishingAvailble(true); break;
                // Preparing the player puts an equipped rod away, and the cast button goes with
                // it.
                case "body": rig.Player.PreparePlayer(); break;
            }
            rig.Step();
        }
        // The flags and the scene objects are checked side by side, because a toggle that updated
        // just one of them would leave the HUD and the visible hand disagreeing.
        Assert.Equal(rodInHand, rig.Gear.IsRodEquiped);
        Assert.Equal(rodInHand, rig.Gear.rodInHand!.ActiveSelf);
        Assert.Equal(objectInHand, rig.Gear.IsObjectInHand);
        Assert.Equal(objectInHand, rig.Gear.pointPlaceObjectInHand!.GameObject.ActiveSelf);
        Assert.Equal(castButton, rig.StartButton.ActiveSelf);
    }

    [Fact]
    public void A_message_shown_late_in_another_stays_its_full_time_and_leaves_no_subscription_behind()
    {
        var rig = new FishingRig();
        var box = rig.Ui.showMessageController!;
        var locale = rig.Scene.Localization.SelectedLocaleChanged;
        // Counted before the first message, so an equal count at the end shows that both messages
        // gave back their subscription to the locale event.
        int listeners = locale.ListenerCount;

        rig.Ui.ShowMessage("NeedThrowWater");
        rig.RunFor(2.9f);
        // No fish is current, so this press sells nothing and serves as the second message, 0.1
        // seconds before the first one's three seconds are over.
        rig.Ui.PressButtonSellCurrentFish();
        Assert.Equal("No fish selected", box.m_MessageText!.Value);
        // If the first message's timer were still running, the box would have closed 0.1 seconds
        // into this wait. The second message is 2.9 seconds old here and 3.05 after the next wait,
        // which brackets its own three seconds.
        rig.RunFor(2.9f);
        Assert.True(box.IsShowing);
        Assert.True(box.GameObject.ActiveSelf);
        rig.RunFor(0.15f);
        Assert.False(box.IsShowing);
        Assert.False(box.GameObject.ActiveSelf);
        Assert.Equal(listeners, locale.ListenerCount);
    }

    [Fact]
    public void A_language_switch_rewrites_the_fishing_texts_at_once()
    {
        var rig = new FishingRig();
        // Sets the starting language explicitly, so the English texts below do not depend on the
        // default locale.
        rig.Scene.Localization.SetLocale(GameLocales.English);
        string uid = rig.Inventory.AddItem(ItemType.Fish, "flounder", 1, 2.5f);
        rig.Controller.SelectCurrentFish(uid);
        var fish = FishDatabase.Instance!.GetFishById("flounder")!;
        rig.Ui.ShowPanelCatchedFish(fish, 2.5f);
        rig.Ui.ShowMessage("NeedThrowWater");
        Assert.Equal("Flounder", rig.Ui.pickUpFishButton!.nameText!.Value);
        Assert.Equal("Bamboo rod", rig.Ui.equipFishingRodButton!.nameText!.Value);

        rig.Scene.Localization.SetLocale(GameLocales.Russian);

        // No frame runs between the switch and these checks, so the texts must be rewritten by the
        // locale event itself and not by a later update.
        Assert.Equal("Камбала", rig.Ui.pickUpFishButton.nameText.Value);
        Assert.Equal("Камбала", rig.Ui.panelFishCatchController!.nameText!.Value);
        Assert.Equal("Бамбуковая удочка", rig.Ui.equipFishingRodButton.nameText.Value);
        Assert.Equal("Забрасывайте в воду!", rig.Ui.showMessageController!.m_MessageText!.Value);
        // The decimal separator may follow the culture, so a comma is accepted as well as a point.
        Assert.Equal("2.50 kg", rig.Ui.pickUpFishButton.quantityText!.Value.Replace(',', '.'));
    }

    [Fact]
    public void Tapping_accordion_a_then_b_closes_a_from_where_it_is_and_opens_b_and_tapping_b_again_leaves_none_open()
    {
        var rig = new FishingRig();
        var panel = rig.Ui.panelBasicFishingActionsController!;
        var a = panel.buttons[0];
        var b = panel.buttons[1];

        a.button!.Click();
        rig.RunFor(0.1f);
        float middle = a.CurrentHeight;
        // Strictly between closed (140) and open (160), which proves that the second click below
        // arrives while the first button is still moving.
        Assert.InRange(middle, 141f, 159.9f);
        b.button!.Click();
        // The active button changes on the click itself, while the heights need the following
        // frames to catch up.
        Assert.Same(b, panel.GetActiveButton());
        Assert.False(a.IsExpanded());
        rig.RunFor(0.25f);
        Assert.Equal(140f, a.CurrentHeight, 2);
        Assert.Equal(160f, b.CurrentHeight, 2);
        Assert.Equal(160f, b.GetComponent<RectTransform>()!.SizeDelta.Y, 2);

        b.button.Click();
        rig.RunFor(0.25f);
        Assert.Null(panel.GetActiveButton());
        Assert.Equal(140f, b.CurrentHeight, 2);
        Assert.Equal(FishingActionsPanel.PageWidth, b.GetComponent<RectTransform>()!.SizeDelta.X);
    }

    [Fact]
    public void The_page_buttons_open_the_inventory_on_their_page_and_close_it_whatever_page_it_shows()
    {
        var rig = new FishingRig();
        var panelObject = rig.Scene.Create("InventoryPanel");
        var inventoryPanel = panelObject.AddComponent<PanelInventoryController>();
        // The panel starts closed, so the first page button has to open it.
        panelObject.SetActive(false);
        rig.Ui.panelInventoryController = inventoryPanel;
        var actions = rig.Ui.panelBasicFishingActionsController!;

        actions.PressButtonEquipmentInventory();
        Assert.True(panelObject.ActiveSelf);
        Assert.Equal(1, inventoryPanel.CurrentPage);
        // Page 1 is showing, yet the button for page 0 closes the panel instead of turning the
        // page. Only the next press, on a closed panel, opens page 0.
        actions.PressButtonFishesInventory();
        Assert.False(panelObject.ActiveSelf);
        actions.PressButtonFishesInventory();
        Assert.Equal(0, inventoryPanel.CurrentPage);
    }

    [Fact]
    public void The_pier_sign_shows_while_the_character_is_near_the_end_of_the_pier()
    {
        var rig = new FishingRig();
        var sign = rig.Scene.FindObjectOfType<InteractionUIController>()!.objectToActivate!;
        // Starts away from the pier, so the sign is seen hidden first and its later appearance is
        // due to the move.
        rig.StandInMeadow();
        rig.Step();
        Assert.False(sign.ActiveSelf);
        rig.StandAtPierEnd();
        rig.Step();
        Assert.True(sign.ActiveSelf);
        Assert.Equal("Fishing spot", sign.Transform.Find("Plate")!.Find("Title")!.GameObject.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void A_held_fish_the_catalogue_does_not_know_leaves_the_pick_up_button_empty()
    {
        var rig = new FishingRig();
        // Put straight into the list, because the id has no catalogue entry; a stored inventory
        // can hold such an item.
        rig.Inventory.ownedItems.Add(new OwnedItem { itemType = ItemType.Fish, id = "extinct_fish", quantity = 1, weight = 1f, uid = "old" });

        // Using the item still succeeds and makes it the current fish. Only the parts that need
        // catalogue data, the name and the model in hand, stay empty, and no error is logged.
        Assert.True(rig.Inventory.UseItemByUid("old"));

        Assert.Equal("old", rig.Controller.CurrentFishUId);
        Assert.False(rig.Ui.pickUpFishButton!.nameText!.GameObject.ActiveSelf);
        Assert.True(rig.Ui.pickUpFishButton.objectInactiveContent!.ActiveSelf);
        Assert.Null(rig.Gear.objectModelItemInHand);
        Assert.Equal(0, rig.World.Log.ErrorCount);
    }

    [Fact]
    public void A_click_during_the_tap_game_reels_instead_of_attacking()
    {
        var rig = new FishingRig();
        rig.CastIntoTheSea();
        // The bite comes three seconds after landing, so the tap game is running when the click
        // arrives.
        rig.RunFor(3.1f);
        var animator = rig.Player.AnimatorPlayer!;

        rig.Input.MoveMouse(new Vector2(640f, 200f));
        rig.Input.PressButton(MouseButton.Left);
        // The button is held for one whole frame, so the press is seen once and must count as
        // exactly one tap.
        rig.Step();
        rig.Input.ReleaseButton(MouseButton.Left);
        rig.Step();

        Assert.Equal(1, rig.MiniGame.CountClickToCatch);
        Assert.False(animator.GetBool("isAttack"));
        Assert.NotEqual("Attack", animator.CurrentState);
    }
}
