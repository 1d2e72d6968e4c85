/// <summary>Casts played out in the default scene, frame by frame, as a player at the pier or in the meadow sees them.</summary>
public sealed class FishingLoopTests
{
    [Fact]
    public void A_second_press_during_the_cast_pose_throws_nothing_more_and_a_cast_on_land_ends_five_seconds_after_its_throw()
    {
        var rig = new FishingRig();
        rig.StandInMeadow();
        rig.Ui.PressButtonEquipRob();
        // Read with the rod already in hand, so it is the speed the character must return to after
        // the cast.
        float walking = rig.MoveSpeed;

        rig.Ui.PressButtonStartFishing();
        rig.RunFor(0.5f);
        // Half a second into the pose, which lasts about one second. The throw must still come 0.4
        // to 0.6 seconds from here; a restarted pose would push it to about one second.
        rig.Ui.PressButtonStartFishing();
        Assert.False(rig.Bobber.ActiveSelf);
        Assert.True(rig.Controller.IsStartFishingAnimationActive);

        float thrown = rig.RunUntil(() => rig.Controller.IsBobberThrowing, 1f);
        Assert.InRange(thrown, 0.4f, 0.6f);
        Assert.True(rig.Bobber.ActiveSelf);
        // The character is slowed to 1 while a cast is running, and the bobber on the belt is
        // hidden because it is now in flight.
        Assert.Equal(1f, rig.MoveSpeed);
        Assert.False(rig.Gear.pointBobberOnBelt!.GameObject.ActiveSelf);

        // A second throw from the second press would have restarted the flight's five seconds half a second later.
        rig.RunFor(4.9f);
        Assert.True(rig.Controller.IsFishing);
        // 4.9 and 0.15 seconds put the check at 5.05, just past the flight's limit of five seconds
        // without water.
        rig.RunFor(0.15f);
        Assert.False(rig.Controller.IsFishing);
        Assert.False(rig.Bobber.ActiveSelf);
        Assert.False(rig.Controller.lineRenderer!.Enabled);
        Assert.True(rig.Gear.pointBobberOnBelt.GameObject.ActiveSelf);
        Assert.Equal(walking, rig.MoveSpeed);
        Assert.True(rig.Ui.showMessageController!.IsShowing);
        Assert.Equal("Cast into the water!", rig.Ui.showMessageController.m_MessageText!.Value);
        // Counting the log entry, and not just finding it, shows that a single flight timed out.
        Assert.Equal(1, rig.World.Log.Entries.Count(e => e.Message.Contains("не попал в воду за 5", StringComparison.Ordinal)));
    }

    [Fact]
    public void From_the_pier_the_bobber_lands_in_the_sea_splashes_and_three_seconds_later_a_fish_bites()
    {
        var rig = new FishingRig();
        rig.CastIntoTheSea();

        var bobber = rig.Bobber.GetComponent<Bobber>()!;
        Assert.True(bobber.HasLanded);
        Assert.True(rig.Controller.IsWaitingForMiniGame);
        Assert.NotNull(rig.Bobber.Transform.Find("Splash"));
        // The sea lies towards smaller X, so landing well out means at least five units below the
        // end of the pier.
        Assert.True(rig.Bobber.Transform.Position.X < ShoreSetup.PierEnd.X - 5f, "the bobber should land well out in the sea");
        // The line runs from the bobber to the rod's tip.
        var line = rig.Controller.lineRenderer!;
        Assert.True(line.Enabled);
        // Point 0 of the line is the bobber and point 1 the rod's tip. The tip gets the wider
        // tolerance, 0.05 against 0.01.
        Assert.Equal(rig.Gear.fishingLineTip!.Position, line.WorldPoint(1), new Vector3Comparer(0.05f));
        Assert.Equal(rig.Bobber.Transform.Position, line.WorldPoint(0), new Vector3Comparer(0.01f));

        // The cast helper returns with the bobber already landed, so 2.9 and then 0.15 seconds
        // bracket the three-second wait for a bite.
        rig.RunFor(2.9f);
        Assert.False(rig.MiniGame.IsActive);
        rig.RunFor(0.15f);
        Assert.True(rig.MiniGame.IsActive);
        Assert.True(bobber.IsBiting());
        Assert.NotNull(rig.Controller.CurrentTargetFish);
        // The drawn fish must pass the same filter the database uses, here for shallow ocean by
        // day, and its weight may not exceed what the rod in use allows.
        Assert.True(FishDatabase.IsCandidate(rig.Controller.CurrentTargetFish!, BiomeType.Ocean, AreaType.Shallow, TimeOfDay.Day));
        Assert.InRange(rig.Controller.CurrentWeightFish, 0f, rig.Gear.currentRod!.weight);
        Assert.False(rig.Ui.panelBasicFishingActionsController!.GameObject.ActiveSelf);
        Assert.True(rig.MiniGame.objectCatchProgressBar!.ActiveSelf);
    }

    [Fact]
    public void Twenty_taps_land_the_fish_which_flies_to_the_character_is_kept_held_and_shown_on_the_hud()
    {
        var rig = new FishingRig();
        rig.CastIntoTheSea();
        rig.RunFor(3.1f);
        // The character's normal speed as a plain number, since the cast has already slowed it by
        // the time the test could read it.
        float walking = 2f;

        // A tap adds 0.05 to the target, so nineteen reach 0.95 at most and the game has to go on.
        rig.Taps(19);
        Assert.True(rig.MiniGame.IsActive);
        // Just one frame follows the last tap, so the time measured next is nearly all the visible
        // bar catching up with the full target.
        rig.Taps(1, framesBetween: 1);
        Assert.Equal(1f, rig.MiniGame.TargetValue, 4);
        float ended = rig.RunUntil(() => !rig.MiniGame.IsActive, 1f);
        Assert.InRange(ended, 0.1f, 0.3f);
        Assert.True(rig.Ui.panelBasicFishingActionsController!.GameObject.ActiveSelf);

        // The success comes half a second after the full bar: the fish leaves the bobber then.
        rig.RunFor(0.45f);
        Assert.Null(rig.Scene.FindObjectOfType<FishThrowAnimation>());
        rig.RunFor(0.1f);
        var flight = rig.Scene.FindObjectOfType<FishThrowAnimation>();
        Assert.NotNull(flight);
        Assert.False(rig.Bobber.ActiveSelf);
        Assert.True(rig.Gear.pointBobberOnBelt!.GameObject.ActiveSelf);

        // RunUntil gives NaN when the condition is not met in time, so this check fails if the
        // fish never reaches the character.
        Assert.False(float.IsNaN(rig.RunUntil(() => !rig.Controller.IsFishing, 2f)));
        var caught = rig.Controller.CurrentTargetFish!;
        var entry = rig.Inventory.GetFirstRandomItemByType(ItemType.Fish);
        Assert.NotNull(entry);
        Assert.Equal(caught.fishID, entry.id);
        Assert.Equal(rig.Controller.CurrentWeightFish, entry.weight);
        // With no fish current before, the catch becomes current. The same uid links the inventory
        // entry, the fish in hand and the pick-up button.
        Assert.Equal(entry.uid, rig.Controller.CurrentFishUId);
        Assert.NotNull(rig.Gear.objectModelItemInHand);
        Assert.Equal(walking, rig.MoveSpeed);
        // The catch is already in the store, so ending the game right after landing a fish would
        // not lose it.
        Assert.Contains(caught.fishID, rig.World.Store.GetString("SLM_InventoryItems"), StringComparison.Ordinal);

        // The panel is open 0.6 seconds after the cast ended and closed again 2.1 seconds later.
        rig.RunFor(0.6f);
        var panel = rig.Ui.panelFishCatchController!;
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(rig.Scene.Localization.GetString(FishDatabase.TABLE, caught.displayName), panel.nameText!.Value);
        Assert.True(rig.Ui.pickUpFishButton!.nameText!.GameObject.ActiveSelf);
        rig.RunFor(2.1f);
        Assert.False(panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_fish_the_inventory_refuses_is_lost_without_being_shown_as_caught()
    {
        var rig = new FishingRig();
        // The limit is set to the weight already carried, which leaves no room for the catch.
        rig.Inventory.maxWeight = rig.Inventory.GetTotalWeight();
        rig.CastIntoTheSea();
        rig.RunFor(3.1f);
        rig.Taps(20);
        // Four seconds cover the filling bar, the half-second delay and the fish's flight. A
        // refused fish must still end the cast, or the character would stay slowed.
        Assert.False(float.IsNaN(rig.RunUntil(() => !rig.Controller.IsFishing, 4f)));
        rig.RunFor(1.5f);

        Assert.Null(rig.Inventory.GetFirstRandomItemByType(ItemType.Fish));
        Assert.Equal(string.Empty, rig.Controller.CurrentFishUId);
        Assert.False(rig.Ui.panelFishCatchController!.GameObject.ActiveSelf);
        Assert.Equal(2f, rig.MoveSpeed);
    }

    [Fact]
    public void An_empty_draw_ends_the_cast_quietly_and_the_next_cast_lands_and_draws_again()
    {
        var rig = new FishingRig();
        // A copy, because the next line removes fish from the database's own list.
        var all = new List<FishData>(rig.Controller.fishDatabase!.allFish);
        // Leaves night fish only, so a draw by day finds no candidate.
        rig.Controller.fishDatabase.allFish.RemoveAll(f => f.activeTime != TimeOfDay.Night);
        rig.CastIntoTheSea();
        rig.RunFor(3.1f);

        Assert.False(rig.Controller.IsFishing);
        Assert.False(rig.MiniGame.IsActive);
        Assert.False(rig.Bobber.ActiveSelf);
        Assert.False(rig.Ui.showMessageController!.IsShowing);
        // The empty draw is reported once in the log and not to the player, whose message box
        // stays closed.
        Assert.Equal(1, rig.World.Warnings("подходящих рыб нет"));

        // The night fish never left the list and are now in it twice, which does not matter to a
        // draw by day.
        rig.Controller.fishDatabase.allFish.AddRange(all);
        rig.CastIntoTheSea();
        rig.RunFor(3.1f);
        Assert.True(rig.MiniGame.IsActive);
    }

    [Fact]
    public void At_night_the_scene_draws_night_fish_whatever_the_clock_shows()
    {
        var rig = new FishingRig();
        // The draw goes by this field of the controller and not by the hour of the lighting, which
        // the test leaves alone.
        rig.Controller.currentTime = TimeOfDay.Night;
        // Lifts the rod's weight limit far out of the way, so that it does not decide which fish
        // can be drawn.
        rig.Gear.currentRod!.weight = 1000f;
        for (int cast = 0; cast < 3; cast++)
        {
            rig.CastIntoTheSea();
            rig.RunFor(3.1f);
            // Checks for "not day" rather than "night", so a fish whose active time is neither of
            // the two may also be drawn.
            Assert.NotEqual(TimeOfDay.Day, rig.Controller.CurrentTargetFish!.activeTime);
            // Ends the cast without a catch, so the next round can throw again. Several rounds are
            // played because the draw is random.
            rig.MiniGame.ForceEnd(false);
            rig.Step();
        }
    }

    [Fact]
    public void Waiting_on_the_water_and_a_running_tap_game_allocate_nothing_per_frame()
    {
        var rig = new FishingRig();
        rig.CastIntoTheSea();
        rig.RunFor(0.5f);
        // The lowest of eight runs counts. A one-off allocation, such as a buffer growing, spoils
        // one run only, while an allocation made on every frame shows up in all of them and keeps
        // the minimum above zero.
        long fewest = long.MaxValue;
        for (int run = 0; run < 8; run++)
        {
            // Counts this thread alone, so tests running in parallel do not disturb the figure.
            long before = GC.GetAllocatedBytesForCurrentThread();
            rig.Step(6);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, fewest);

        rig.RunFor(3f);
        Assert.True(rig.MiniGame.IsActive);
        // Lets the start of the tap game pass, since setting it up may allocate and only the
        // running game is measured.
        rig.RunFor(0.5f);
        fewest = long.MaxValue;
        for (int run = 0; run < 8; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            rig.Step(6);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, fewest);
    }

    [Fact]
    public void A_cast_without_a_rod_in_use_is_refused_with_a_message()
    {
        var rig = new FishingRig();
        rig.StandAtPierEnd();
        rig.Ui.PressButtonEquipRob();
        // The rod model stays in hand while its data is gone, so the press gets as far as the
        // check for a rod in use.
        rig.Gear.currentRod = null;

        rig.Ui.PressButtonStartFishing();
        // Longer than the cast pose of about one second, so a throw that was merely delayed would
        // be seen, yet short enough for the message to be still open.
        rig.RunFor(1.5f);

        Assert.False(rig.Controller.IsFishing);
        Assert.False(rig.Bobber.ActiveSelf);
        Assert.True(rig.Ui.showMessageController!.IsShowing);
        Assert.Equal("No rod in use", rig.Ui.showMessageController.m_MessageText!.Value);
        Assert.Equal(0, rig.World.Log.ErrorCount);
    }

    [Fact]
    public void An_unknown_rod_or_bobber_from_a_stored_entry_keeps_the_gear_in_use()
    {
        var rig = new FishingRig();
        var rod = rig.Gear.currentRod;
        var bobber = rig.Gear.currentBobber;
        rig.Inventory.ownedItems.Add(new OwnedItem { itemType = ItemType.FishingRod, id = "lost_rod", quantity = 1, weight = 1f, uid = "r1" });
        rig.Inventory.ownedItems.Add(new OwnedItem { itemType = ItemType.Bobber, id = "lost_bobber", quantity = 1, weight = 1f, uid = "b1" });

        // Using the entry reports success although its id is unknown; what matters is that the
        // gear in use stays the same object.
        Assert.True(rig.Inventory.UseItemByUid("r1"));
        Assert.True(rig.Inventory.UseItemByUid("b1"));

        Assert.Same(rod, rig.Gear.currentRod);
        Assert.Same(bobber, rig.Gear.currentBobber);
        // A full cast up to the bite shows that the kept rod and bobber still work and are not
        // merely still referenced.
        rig.CastIntoTheSea();
        rig.RunFor(3.1f);
        Assert.True(rig.MiniGame.IsActive);
    }

    [Fact]
    public void Giving_up_the_tap_game_ends_the_cast_so_the_character_walks_at_its_own_speed_again()
    {
        var rig = new FishingRig();
        rig.CastIntoTheSea();
        rig.RunFor(3.1f);
        Assert.Equal(1f, rig.MoveSpeed);

        rig.MiniGame.ForceEnd(false);
        rig.Step();

        Assert.False(rig.Controller.IsFishing);
        Assert.Equal(2f, rig.MoveSpeed);
        Assert.False(rig.Bobber.ActiveSelf);
        Assert.True(rig.Gear.pointBobberOnBelt!.GameObject.ActiveSelf);
        // The landed mark must be cleared, or the next cast would begin with a bobber that counts
        // as already in the water.
        Assert.False(rig.Bobber.GetComponent<Bobber>()!.HasLanded);
    }

    [Fact]
    public void Selling_pays_only_for_a_fish_still_in_the_inventory_and_the_earliest_fish_left_becomes_current()
    {
        var rig = new FishingRig();
        string first = rig.Inventory.AddItem(ItemType.Fish, "sardine", 1, 0.2f);
        string second = rig.Inventory.AddItem(ItemType.Fish, "mackerel", 1, 1f);
        // The later fish is made current on purpose, so that after its sale the current one has to
        // fall back to the earlier fish.
        rig.Controller.SelectCurrentFish(second);
        int coins = GameManager.instance!.coins;

        rig.Controller.SellCurrentFish(12);
        Assert.Equal(coins + 12, GameManager.instance.coins);
        Assert.Equal(first, rig.Controller.CurrentFishUId);
        // This text is the whole balance and not the gain, so it also relies on a new rig starting
        // with zero coins.
        Assert.Equal("12", rig.Ui.textCoins!.Value);

        // The entry went away behind the controller's back: nothing to sell, nothing paid.
        rig.Inventory.RemoveItemByUid(first);
        Assert.Null(rig.Controller.GetCurrentFishData());
        // The current uid still names the removed entry. The sale must look it up first, pay
        // nothing when it is missing, and clear the uid.
        rig.Controller.SellCurrentFish(50);
        Assert.Equal(coins + 12, GameManager.instance.coins);
        Assert.Equal(string.Empty, rig.Controller.CurrentFishUId);
        Assert.Equal(0, rig.World.Log.ErrorCount);
    }

    [Fact]
    public void The_first_catch_with_no_fish_current_becomes_current_and_later_ones_leave_it()
    {
        var rig = new FishingRig();
        string held = rig.Inventory.AddItem(ItemType.Fish, "sardine", 1, 0.2f);
        // A fish is current before the cast, so this covers the later catch. The case with none
        // current is checked where twenty taps land a fish.
        rig.Controller.SelectCurrentFish(held);
        rig.CastIntoTheSea();
        rig.RunFor(3.1f);
        rig.Taps(20);
        rig.RunUntil(() => !rig.Controller.IsFishing, 4f);

        // Two fish prove that the catch was really stored; without this, the check below would
        // also pass if nothing had been caught.
        Assert.Equal(2, rig.Inventory.ownedItems.Count(e => e.itemType == ItemType.Fish));
        Assert.Equal(held, rig.Controller.CurrentFishUId);
    }

    [Fact]
    public void Entering_water_during_a_cast_hides_the_start_button_but_the_cast_goes_on()
    {
        var rig = new FishingRig();
        rig.CastIntoTheSea();
        Assert.True(rig.StartButton.ActiveSelf);

        // Losing availability only hides the button; the bobber is already on the water, and the
        // bite must still come.
        rig.Controller.SetFishingAvailble(false);
        Assert.False(rig.StartButton.ActiveSelf);
        rig.RunFor(3.1f);
        Assert.True(rig.MiniGame.IsActive);

        rig.Controller.SetFishingAvailble(true);
        Assert.True(rig.StartButton.ActiveSelf);
    }

    [Fact]
    public void The_saved_inventory_is_the_fishing_controllers_and_a_stored_fish_is_found_there()
    {
        // The store is filled before the world is built, so the inventory reads this entry as it
        // loads. The type is stored as a number, and 0 has to keep meaning fish, or using the
        // entry would not make it the current fish.
        var rig = new FishingRig(store => store.SetString("SLM_InventoryItems",
            "{\"ownedItems\":[{\"uid\":\"u-1\",\"itemType\":0,\"id\":\"tuna\",\"quantity\":1,\"weight\":12.5,\"attributeIndex\":0,\"mutationIndex\":0}]}"));

        // Both must be one object; with two inventories, a fish found in one would be missing from
        // the other.
        Assert.Same(rig.World.World!.Build!.Inventory, rig.Controller.playerInventory);
        Assert.Equal("tuna", rig.Inventory.GetItemByUid("u-1")!.id);
        Assert.True(rig.Inventory.UseItemByUid("u-1"));
        Assert.Equal("u-1", rig.Controller.CurrentFishUId);
        Assert.Equal("12.50 kg", rig.Ui.pickUpFishButton!.quantityText!.Value);
    }
}

/// <summary>
/// Treats two points as equal when they are no further apart than the tolerance, the limit itself
/// included, so positions can be compared despite rounding.
/// </summary>
internal sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    /// <summary>
    /// Points that count as equal must share a hash, and with a tolerance almost any split by
    /// coordinates would separate some of them, so one value serves for all.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}

public sealed class FishingSaleTests
{
    [Fact]
    public void A_sale_takes_the_fish_and_pays_for_it_in_one_write_of_the_store()
    {
        var rig = new FishingRig();
        string fish = rig.Inventory.AddItem(ItemType.Fish, "mackerel", 1, 1f);
        rig.Controller.SelectCurrentFish(fish);
        // Read after the fish was added and selected, so only writes made by the sale are counted.
        int flushes = rig.World.Store.FlushCount;

        rig.Controller.SellCurrentFish(12);

        // Coins and inventory must reach the store together. With two writes, a stop between them
        // could leave the fish gone but unpaid, or paid for and still there.
        Assert.Equal(flushes + 1, rig.World.Store.FlushCount);
        Assert.Equal(GameManager.instance!.coins, rig.World.Store.GetInt("SLM_coins"));
        Assert.DoesNotContain(fish, rig.World.Store.GetString("SLM_InventoryItems"));
    }
}
