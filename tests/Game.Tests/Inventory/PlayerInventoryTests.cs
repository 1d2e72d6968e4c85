/// <summary>
/// Pins down the rules of PlayerInventory: what may be added under the weight limit, how units
/// stack, how entries are removed, used and queried, and when a change is saved or announced. Each
/// test builds an InventoryRig, plants entries directly with rig.Add or goes through the
/// inventory's own methods, and compares the list before and after. Saves are counted from the log
/// and announcements through rig.Changes, so tests take a count first and check the difference.
/// Tests of use and clearing read the calls recorded by the rig's fishing object.
/// </summary>
public sealed class PlayerInventoryTests
{
    [Theory]
    // 8 kg held under a 10 kg limit: exactly 10 fits, more does not.
    [InlineData(2, 1.0f, true)]
    [InlineData(3, 1.0f, false)]
    [InlineData(1, 2.0f, true)]
    [InlineData(1, 2.01f, false)]
    public void Adding_checks_the_weight_of_all_units_at_once_against_the_limit(int amount, float weight, bool fits)
    {
        var rig = new InventoryRig(inventory => inventory.maxWeight = 10f);
        rig.Add(ItemType.Fish, "carp", 1, 8f);
        int saves = rig.Saves();

        string uid = rig.Inventory.AddItem(ItemType.Fish, "pike", amount, weight);

        Assert.Equal(fits, uid.Length > 0);
        // Without stacking each unit becomes an entry, so 2 pikes beside the carp make 3. A
        // refused add puts in none of its units, not even those that would have fitted.
        Assert.Equal(fits ? 1 + amount : 1, rig.Items.Count);
        // One save for the whole call, however many units it adds.
        Assert.Equal(fits ? saves + 1 : saves, rig.Saves());
        // With several units added, the uid returned is that of the last entry.
        if (fits) Assert.Equal(rig.Items[^1].uid, uid);
    }

    [Fact]
    public void A_refused_add_reports_what_it_needed_and_what_was_left()
    {
        var rig = new InventoryRig(inventory => inventory.maxWeight = 10f);
        rig.Add(ItemType.Fish, "carp", 1, 8f);
        rig.Inventory.AddItem(ItemType.Fish, "pike", 3, 1f);
        // Needed is 3 × 1 kg = 3.0, left is 10 - 8 = 2.0; the warning gives both with one decimal.
        Assert.Equal(1, rig.World.Warnings("Недостаточно места: нужно 3.0 кг, доступно 2.0 кг"));
    }

    /// <summary>
    /// These inputs would defeat a plain "total &gt; limit" check. NaN compares false with
    /// everything, 2 × -1 and -3 × 1 give negative totals, and 5 × 0 adds units that weigh nothing.
    /// An empty and a null id are refused with the same message.
    /// </summary>
    [Theory]
    [InlineData("", 1, 1f, "Попытка добавить предмет с пустым ID")]
    [InlineData(null, 1, 1f, "Попытка добавить предмет с пустым ID")]
    [InlineData("carp", 1, float.NaN, "Недопустимый вес")]
    [InlineData("carp", 1, float.PositiveInfinity, "Недопустимый вес")]
    [InlineData("carp", 2, -1f, "Недопустимый вес")]
    [InlineData("carp", 5, 0f, "Недопустимый вес")]
    [InlineData("carp", -3, 1f, "Недопустимое количество")]
    public void An_add_with_no_id_or_a_weight_or_amount_that_would_slip_under_the_limit_adds_and_saves_nothing(string? id, int amount, float weight, string logged)
    {
        var rig = new InventoryRig(inventory => inventory.maxWeight = 10f);
        int saves = rig.Saves();

        Assert.Equal(string.Empty, rig.Inventory.AddItem(ItemType.Fish, id!, amount, weight));

        Assert.Empty(rig.Items);
        Assert.Equal(saves, rig.Saves());
        // The reason is logged once per refused call, not once per unit.
        Assert.Equal(1, rig.Count(logged));
        // The limit still holds afterwards: 10 kg fit, 11 do not.
        Assert.NotEmpty(rig.Inventory.AddItem(ItemType.Fish, "carp", 10, 1f));
        // The ten units before this filled the 10 kg exactly, so one more has to be refused.
        Assert.Empty(rig.Inventory.AddItem(ItemType.Fish, "carp", 1, 1f));
    }

    [Fact]
    public void Adding_no_unit_returns_empty_text_and_still_saves()
    {
        var rig = new InventoryRig();
        int saves = rig.Saves();
        // Zero is treated unlike a negative amount: nothing is added, but the save still happens.
        // An empty result therefore does not prove that nothing was saved.
        Assert.Equal(string.Empty, rig.Inventory.AddItem(ItemType.Fish, "carp", 0, 1f));
        Assert.Empty(rig.Items);
        Assert.Equal(saves + 1, rig.Saves());
    }

    [Fact]
    public void Entries_with_broken_stored_weights_count_as_nothing_so_the_limit_still_holds()
    {
        var rig = new InventoryRig(inventory => inventory.maxWeight = 10f);
        // AddItem would refuse such weights, so they are planted directly. Counted as they stand,
        // NaN would spoil the sum and 3 × -4 would free 12 kg.
        rig.Add(ItemType.Fish, "ghost", 1, float.NaN);
        rig.Add(ItemType.Fish, "anti", 3, -4f);
        rig.Add(ItemType.Fish, "carp", 1, 6f);
        Assert.Equal(6f, rig.Inventory.GetTotalWeight());
        // With 6 kg counted, 4 kg are left: five units of 1 kg are refused and four go in.
        Assert.Empty(rig.Inventory.AddItem(ItemType.Fish, "pike", 5, 1f));
        Assert.NotEmpty(rig.Inventory.AddItem(ItemType.Fish, "pike", 4, 1f));
    }

    [Fact]
    public void Without_stacking_every_unit_is_an_entry_of_its_own()
    {
        var rig = new InventoryRig();
        string first = rig.Inventory.AddItem(ItemType.FishingRod, "rod_basic", 1, 1f);
        string second = rig.Inventory.AddItem(ItemType.FishingRod, "rod_basic", 1, 1f);
        Assert.Equal(2, rig.Items.Count);
        // Equal id, kind and weight still give separate uids, which is how one of two identical
        // rods can be addressed.
        Assert.NotEqual(first, second);
        Assert.All(rig.Items, item => Assert.Equal(1, item.quantity));
        // The uid has the form of a GUID in lower-case hex with hyphens, in groups of 8-4-4-4-12.
        Assert.All(rig.Items, item => Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", item.uid));
    }

    [Fact]
    public void With_a_stack_of_five_seven_equal_units_fill_one_entry_and_start_another_and_a_heavier_unit_its_own()
    {
        var rig = new InventoryRig(inventory => inventory.maxStack = 5);
        rig.Inventory.AddItem(ItemType.Fish, "carp", 7, 1.5f);
        // Seven units under a stack limit of 5: the first entry fills to 5 and the other 2 start a
        // second one.
        Assert.Equal(new[] { 5, 2 }, rig.Items.ConvertAll(i => i.quantity));
        rig.Inventory.AddItem(ItemType.Fish, "carp", 1, 1.51f);
        // 1.51 differs from 1.5 by far more than the weight tolerance, so the unit cannot join the
        // open stack of 2.
        Assert.Equal(new[] { 5, 2, 1 }, rig.Items.ConvertAll(i => i.quantity));
        rig.Inventory.AddItem(ItemType.Fish, "carp", 1, 1.5f);
        // The full first entry is passed over and the unit joins the second, 2 becoming 3,
        // although a newer entry stands after it.
        Assert.Equal(new[] { 5, 3, 1 }, rig.Items.ConvertAll(i => i.quantity));
        // Another kind with the same id and weight never joins a fish's entry.
        rig.Inventory.AddItem(ItemType.BuildBlock, "carp", 1, 1.5f);
        Assert.Equal(4, rig.Items.Count);
    }

    /// <summary>
    /// The tolerance grows with the larger weight: at 1 a gap of 0.0000005 passes and 0.00001 does
    /// not; at 1000000 a gap of 0.5 passes and 2 does not. Near zero a tiny fixed margin remains,
    /// so 0 matches 1e-44 but not 1e-30.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(1f, 1.0000005f, true)]
    [InlineData(1f, 1.00001f, false)]
    [InlineData(1000000f, 1000000.5f, true)]
    [InlineData(1000000f, 1000002f, false)]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 1e-44f, true)]
    [InlineData(0f, 1e-30f, false)]
    [InlineData(-2f, 2f, false)]
    public void Weights_match_within_a_millionth_of_the_larger_one(float a, float b, bool same)
    {
        Assert.Equal(same, ItemWeight.Approximately(a, b));
        // Swapping the arguments must not change the answer.
        Assert.Equal(same, ItemWeight.Approximately(b, a));
    }

    /// <summary>
    /// An entry of 2 drops to 1 and stays; an entry of 1 drops to 0 and leaves the list. Entries at
    /// 0 or -1 have no unit to give, so the removal fails and leaves them as they are.
    /// </summary>
    [Theory]
    [InlineData(2, true, 1)]
    [InlineData(1, true, 0)]
    [InlineData(0, false, 0)]
    [InlineData(-1, false, -1)]
    public void Both_removals_take_a_unit_only_from_an_entry_that_holds_one(int quantity, bool taken, int left)
    {
        // Each way of removing gets a rig of its own, because a removal that succeeds changes the
        // entry the other would need.
        foreach (bool byUid in new[] { true, false })
        {
            var rig = new InventoryRig();
            var item = rig.Add(ItemType.BuildBlock, "stone_cube", quantity, 1f, uid: "u1");
            int saves = rig.Saves();

            bool removed = byUid ? rig.Inventory.RemoveItemByUid("u1") : rig.Inventory.RemoveItem("stone_cube", 1f, ItemType.BuildBlock);

            Assert.Equal(taken, removed);
            Assert.Equal(taken ? saves + 1 : saves, rig.Saves());
            // The entry stays if nothing was taken from it or if units remain.
            bool kept = !taken || left > 0;
            Assert.Equal(kept, rig.Items.Contains(item));
            if (kept) Assert.Equal(left, item.quantity);
        }
    }

    [Fact]
    public void A_removal_by_id_passes_over_an_emptied_entry_to_one_that_still_holds_a_unit()
    {
        var rig = new InventoryRig();
        // The emptied entry stands first on purpose: a search that stopped at the first match by
        // id, weight and kind would find no unit in it.
        var empty = rig.Add(ItemType.BuildBlock, "stone_cube", 0, 1f);
        var full = rig.Add(ItemType.BuildBlock, "stone_cube", 2, 1f);
        Assert.True(rig.Inventory.CanRemoveItem("stone_cube", 1f, ItemType.BuildBlock));
        Assert.True(rig.Inventory.RemoveItem("stone_cube", 1f, ItemType.BuildBlock));
        // The passed-over entry is neither lowered to -1 nor cleared away.
        Assert.Equal(0, empty.quantity);
        Assert.Equal(1, full.quantity);
        // Another weight, another kind or an unknown uid takes nothing.
        Assert.False(rig.Inventory.RemoveItem("stone_cube", 1.5f, ItemType.BuildBlock));
        Assert.False(rig.Inventory.RemoveItem("stone_cube", 1f, ItemType.Fish));
        Assert.False(rig.Inventory.RemoveItemByUid("nobody"));
        Assert.Equal(1, full.quantity);
    }

    [Fact]
    public void Using_an_entry_sends_fish_rods_and_bobbers_to_fishing_and_leaves_blocks_and_quantities_alone()
    {
        var rig = new InventoryRig(withFishing: true);
        rig.Add(ItemType.Fish, "carp", 1, 2.5f, uid: "fish-1");
        rig.Add(ItemType.FishingRod, "rod_basic", 1, 1f, uid: "rod-1");
        rig.Add(ItemType.Bobber, "bobber_red", 1, 1f, uid: "bobber-1");
        rig.Add(ItemType.BuildBlock, "stone_cube", 3, 1f, uid: "block-1");
        // Planted with no units, to show that an entry must hold at least one to be used.
        rig.Add(ItemType.Fish, "perch", 0, 1f, uid: "fish-0");
        int saves = rig.Saves();

        Assert.True(rig.Inventory.UseItemByUid("fish-1"));
        Assert.True(rig.Inventory.UseItemByUid("rod-1"));
        Assert.True(rig.Inventory.UseItemByUid("bobber-1"));
        // A block counts as used and returns true, though the recorded calls below hold nothing
        // for it.
        Assert.True(rig.Inventory.UseItemByUid("block-1"));
        Assert.False(rig.Inventory.UseItemByUid("fish-0"));
        Assert.False(rig.Inventory.UseItemByUid("nobody"));

        // Fish are passed on by uid, since one fish differs from another; rods and bobbers go by
        // their item id.
        Assert.Equal(new[] { "fish:fish-1", "rod:rod_basic", "bobber:bobber_red" }, rig.Fishing!.Calls);
        // Using does not use up: the quantities are those planted above, and no save follows.
        Assert.Equal(new[] { 1, 1, 1, 3, 0 }, rig.Items.ConvertAll(i => i.quantity));
        Assert.Equal(saves, rig.Saves());
    }

    [Fact]
    public void Until_fishing_is_in_the_scene_a_use_is_logged_once_and_changes_nothing()
    {
        var rig = new InventoryRig();
        rig.Add(ItemType.FishingRod, "rod_basic", 1, 1f, uid: "rod-1");
        // The use succeeds even though nobody receives the rod. The second call shows that the
        // message is not repeated.
        Assert.True(rig.Inventory.UseItemByUid("rod-1"));
        Assert.True(rig.Inventory.UseItemByUid("rod-1"));
        Assert.Equal(1, rig.Count("Рыбалки нет"));
        Assert.Equal(0, rig.World.Log.ErrorCount);
    }

    /// <summary>
    /// Two entries weigh 3 and two weigh 1, and in both pairs the earlier one must win. Replacing
    /// the best so far on an equal weight, instead of a strictly better one, would pick the later
    /// entry.
    /// </summary>
    [Theory]
    [InlineData(true, "fish:heavy-early")]
    [InlineData(false, "fish:light-early")]
    public void The_heaviest_or_lightest_use_picks_the_earliest_of_equal_weights(bool heaviest, string expected)
    {
        var rig = new InventoryRig(withFishing: true);
        rig.Add(ItemType.Fish, "carp", 1, 2f, uid: "mid");
        rig.Add(ItemType.Fish, "carp", 1, 1f, uid: "light-early");
        rig.Add(ItemType.Fish, "carp", 1, 3f, uid: "heavy-early");
        rig.Add(ItemType.Fish, "carp", 1, 3f, uid: "heavy-late");
        rig.Add(ItemType.Fish, "carp", 1, 1f, uid: "light-late");
        Assert.True(heaviest ? rig.Inventory.UseHeaviestItem("carp") : rig.Inventory.UseLightestItem("carp"));
        Assert.Equal(expected, Assert.Single(rig.Fishing!.Calls));
        // With no entry of that id there is nothing to pick, and the call reports false.
        Assert.False(rig.Inventory.UseHeaviestItem("pike"));
    }

    [Fact]
    public void Clearing_empties_the_list_without_saving_and_lets_go_of_the_current_fish()
    {
        var rig = new InventoryRig(withFishing: true);
        rig.Add(ItemType.Fish, "carp", 1, 2f, uid: "fish-1");
        // A current fish is set so that letting go of it can be seen; the field must come back
        // empty.
        rig.Fishing!.CurrentFishUId = "fish-1";
        int saves = rig.Saves();
        int changes = rig.Changes;

        rig.Inventory.Clear();

        Assert.Empty(rig.Items);
        Assert.Equal(string.Empty, rig.Fishing.CurrentFishUId);
        Assert.Equal(new[] { "clear" }, rig.Fishing.Calls);
        // The caller has to save if the emptied list is to be kept, although listeners are told of
        // the change.
        Assert.Equal(saves, rig.Saves());
        Assert.Equal(changes + 1, rig.Changes);
    }

    [Fact]
    public void Queries_sum_and_find_in_list_order()
    {
        var rig = new InventoryRig();
        rig.Add(ItemType.BuildBlock, "shared", 2, 1f, uid: "b");
        rig.Add(ItemType.Fish, "shared", 1, 4f, uid: "f1");
        rig.Add(ItemType.Fish, "carp", 1, 1.5f, uid: "f2");
        // Quantities are summed over both kinds that share the id: 2 blocks + 1 fish = 3.
        Assert.Equal(3, rig.Inventory.GetQuantity("shared"));
        Assert.Equal("f1", rig.Inventory.GetFirstRandomItemByType(ItemType.Fish)!.uid);
        // Asked twice on purpose: despite the name, the pick is the first fish in the list each
        // time.
        Assert.Equal("f1", rig.Inventory.GetFirstRandomItemByType(ItemType.Fish)!.uid);
        Assert.Null(rig.Inventory.GetFirstRandomItemByType(ItemType.Bobber));
        // Weight counts per unit: 2 × 1 + 4 + 1.5 = 7.5. The fish alone make 4 + 1.5 = 5.5.
        Assert.Equal(7.5f, rig.Inventory.GetTotalWeight());
        Assert.Equal(5.5f, rig.Inventory.GetTotalFishWeight());
        Assert.Equal(new[] { "b", "f1" }, rig.Inventory.GetItemsById("shared").ConvertAll(i => i.uid));
        Assert.True(rig.Inventory.HasItemByTypeAndId(ItemType.Fish, "carp"));
        Assert.False(rig.Inventory.HasItemByTypeAndId(ItemType.BuildBlock, "carp"));
        // The weight is matched with a tolerance: 1.5000001 passes as 1.5, while 1.6 does not.
        Assert.True(rig.Inventory.HasItemByTypeIdAndWeight(ItemType.Fish, "carp", 1.5000001f));
        Assert.False(rig.Inventory.HasItemByTypeIdAndWeight(ItemType.Fish, "carp", 1.6f));
        Assert.True(rig.Inventory.HasItemByUid("f2"));
        Assert.False(rig.Inventory.HasItemByUid("f3"));
    }

    [Fact]
    public void Every_change_of_the_entries_is_announced_once()
    {
        var rig = new InventoryRig();
        rig.Inventory.AddItem(ItemType.BuildBlock, "stone_cube", 3, 1f);
        // Three units make three entries but one announcement, since the call counts and not the
        // unit.
        Assert.Equal(1, rig.Changes);
        rig.Inventory.RemoveItem("stone_cube", 1f, ItemType.BuildBlock);
        // The list still holds two entries here, so the uid is read from whichever now stands
        // first.
        rig.Inventory.RemoveItemByUid(rig.Items[0].uid);
        rig.Inventory.AddSingleItem(ItemType.Fish, "carp", 1f);
        // One add, two removals and one single add make four.
        Assert.Equal(4, rig.Changes);
        rig.Inventory.RemoveItem("nothing", 1f, ItemType.BuildBlock);
        rig.Inventory.AddItem(ItemType.Fish, "carp", 1, float.NaN);
        // A removal that finds nothing and an add that is refused stay silent.
        Assert.Equal(4, rig.Changes);
    }
}
