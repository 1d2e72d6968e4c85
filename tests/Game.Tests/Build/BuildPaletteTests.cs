/// <summary>
/// Checks that the palette, the inventory, the placement cursor and the grid stay in step. Each
/// test fills an inventory through BuildRig, acts through palette buttons or clicks in the world,
/// and then compares the button list with the stored entries, the occupied cells and the log.
/// Placing takes a unit out of the inventory and removing a block puts one back, and each change
/// shows up as a rebuilt row of buttons. Log messages are matched by Russian fragments, so
/// rewording them breaks these tests.
/// </summary>
public sealed class BuildPaletteTests
{
    /// <summary>
    /// Reads one text of each button in palette order. A button lacking that text throws here and
    /// so fails the test.
    /// </summary>
    private static List<string> Texts(BuildRig rig, Func<BlockButtonUI, Text?> field) => rig.Palette.Buttons.ConvertAll(b => field(b)!.Value);

    /// <summary>
    /// Four entries go in and three buttons come out: the slab with quantity 0 is skipped without
    /// leaving a gap in the numbers. The two cube entries are not merged, and entries that leave
    /// quantity unset read x1.
    /// </summary>
    [Fact]
    public void A_mixed_inventory_gets_one_numbered_button_per_entry_holding_a_unit_and_a_fish_button_selects_nothing()
    {
        var rig = new BuildRig(inventory =>
        {
            inventory.ownedItems.Add(new OwnedItem { uid = "f", itemType = ItemType.Fish, id = "carp", weight = 2f });
            inventory.ownedItems.Add(new OwnedItem { uid = "a", itemType = ItemType.BuildBlock, id = "stone_cube", weight = 1f });
            inventory.ownedItems.Add(new OwnedItem { uid = "e", itemType = ItemType.BuildBlock, id = "wood_slab", quantity = 0, weight = 1f });
            inventory.ownedItems.Add(new OwnedItem { uid = "b", itemType = ItemType.BuildBlock, id = "stone_cube", weight = 1f });
        }, showPalette: true);

        Assert.Equal(new[] { "1", "2", "3" }, Texts(rig, b => b.numberText));
        Assert.Equal(new[] { "x1", "x1", "x1" }, Texts(rig, b => b.quantityText));
        Assert.Equal(new[] { "carp", "stone_cube", "stone_cube" }, rig.Palette.Buttons.ConvertAll(b => b.blockId));
        var fish = rig.Palette.Buttons[0];
        Assert.Equal(IconNames.Lock, fish.icon!.Icon);
        Assert.Equal(rig.Blocks.GetBlockById("stone_cube")!.icon, rig.Palette.Buttons[1].icon!.Icon);
        // activeButtons is keyed by block id, so of two buttons for the same kind the later one
        // holds the key.
        Assert.Same(rig.Palette.Buttons[2], rig.Palette.activeButtons["stone_cube"]);
        Assert.Equal(3, ActiveChildren(rig));

        fish.button!.Click();
        // The fish is clicked first, while nothing is selected yet, so a null here shows that its
        // button chose nothing.
        Assert.Null(rig.Placer.selectedData);
        rig.Palette.Buttons[1].button!.Click();
        Assert.Equal("stone_cube", rig.Placer.selectedData!.id);
    }

    [Fact]
    public void Placing_the_last_unit_drops_its_button_and_leaves_nothing_selected()
    {
        var rig = new BuildRig(BuildRig.Holding(("stone_cube", 1), ("wood_slab", 2)), showPalette: true);
        rig.PlaceOnFloor("stone_cube", Cell.Zero);
        Assert.NotNull(rig.Grid.GetCellOccupant(Cell.Zero));
        Assert.Equal(new[] { "wood_slab" }, rig.Palette.Buttons.ConvertAll(b => b.blockId));
        // The slab was button 2 before the cube's entry ran out; the rebuild numbers the remaining
        // buttons from 1 again.
        Assert.Equal(new[] { "1" }, Texts(rig, b => b.numberText));
        Assert.Null(rig.Placer.selectedData);
    }

    [Fact]
    public void Placing_one_of_two_units_shows_the_one_left_and_keeps_the_kind_selected_for_the_next()
    {
        var rig = new BuildRig(BuildRig.Holding(("stone_cube", 1), ("wood_slab", 2)), showPalette: true);
        // Saves may already have been logged during start-up, so the count is taken first and only
        // the difference of one is checked after the placement.
        int saves = rig.Count("Данные сохранены по ключу: InventoryItems");
        rig.PlaceOnFloor("wood_slab", new Cell(1, 0, 1));
        Assert.Equal(new[] { "x1", "x1" }, Texts(rig, b => b.quantityText));
        Assert.Equal("wood_slab", rig.Placer.selectedData!.id);
        Assert.Equal(saves + 1, rig.Count("Данные сохранены по ключу: InventoryItems"));
        // There is no Select before this click: it builds only because the slab is still selected.
        // It uses the second slab, so that button then disappears.
        rig.Click(rig.Floor(new Cell(2, 0, 1)));
        Assert.NotNull(rig.Grid.GetCellOccupant(new Cell(2, 0, 1)));
        Assert.Equal(new[] { "stone_cube" }, rig.Palette.Buttons.ConvertAll(b => b.blockId));
    }

    /// <summary>
    /// Three entries of one unit become two after the placement. The last button shows the total of
    /// the kind, 2, while the one before it still shows its own entry's 1, so adding up the labels
    /// does not give the stock.
    /// </summary>
    [Fact]
    public void With_three_single_entries_of_a_kind_a_placement_leaves_two_buttons_the_last_reading_the_total()
    {
        var rig = new BuildRig(inventory =>
        {
            for (int i = 0; i < 3; i++) inventory.ownedItems.Add(new OwnedItem { uid = "c" + i, itemType = ItemType.BuildBlock, id = "stone_cube", weight = 1f });
        }, showPalette: true);
        rig.PlaceOnFloor("stone_cube", Cell.Zero);
        Assert.Equal(new[] { "x1", "x2" }, Texts(rig, b => b.quantityText));
    }

    [Fact]
    public void A_kind_without_a_unit_to_take_is_previewed_as_refused_and_a_click_builds_nothing()
    {
        // Listed (it holds a unit) but of another weight, so no placement could take it: no free block.
        var rig = new BuildRig(inventory => inventory.ownedItems.Add(new OwnedItem { uid = "odd", itemType = ItemType.BuildBlock, id = "stone_cube", weight = 2f }), showPalette: true);
        Assert.Single(rig.Palette.Buttons);
        rig.Palette.Buttons[0].button!.Click();
        // The kind can still be selected, since the entry holds a unit; the refusal comes later,
        // at the preview and the click.
        Assert.Equal("stone_cube", rig.Placer.selectedData!.id);
        rig.PointAt(rig.Floor(Cell.Zero));
        Assert.True(rig.Placer.ghostComp!.IsRefused);
        rig.Click(rig.Floor(Cell.Zero));
        Assert.Empty(rig.Grid.occupied);
        // GetQuantity counts the odd unit despite its weight, so a positive quantity alone does
        // not mean that a block can be placed.
        Assert.Equal(1, rig.Inventory.GetQuantity("stone_cube"));
    }

    [Fact]
    public void Deleting_a_placed_block_frees_its_cells_and_brings_it_back_as_a_button()
    {
        var rig = new BuildRig(BuildRig.Holding(("brick_wall", 1)), showPalette: true);
        var wall = rig.PlaceOnFloor("brick_wall", Cell.Zero)!;
        // The only unit now stands in the world, so the palette has no button until the block is
        // removed.
        Assert.Empty(rig.Palette.Buttons);

        rig.Palette.deleteModeButton!.Click();
        Assert.True(rig.Placer.isDeleteMode);
        // Aims 1 m above the platform's top so that the ray meets the wall itself and not the
        // floor.
        rig.Click(new Vector3(1f, BuildRig.Top + 1f, 0.5f));

        Assert.True(wall.IsDestroyed);
        Assert.Empty(rig.Grid.occupied);
        var entry = Assert.Single(rig.Inventory.ownedItems);
        // The weight must come back as 1: a unit of another weight would be listed but could not
        // be placed again.
        Assert.Equal((ItemType.BuildBlock, "brick_wall", 1, 1f), (entry.itemType, entry.id, entry.quantity, entry.weight));
        Assert.Equal(new[] { "brick_wall" }, rig.Palette.Buttons.ConvertAll(b => b.blockId));
        Assert.Equal(1, rig.Count("Блок brick_wall удалён и возвращён в инвентарь"));
    }

    [Fact]
    public void A_block_the_full_inventory_cannot_take_back_stays_where_it_is()
    {
        var rig = new BuildRig(BuildRig.Holding(("stone_cube", 1)), showPalette: true);
        var cube = rig.PlaceOnFloor("stone_cube", Cell.Zero)!;
        // The limit is lowered only after the placement. The cube weighs 1, which no longer fits
        // under 0.5, so taking it back must fail.
        rig.Inventory.maxWeight = 0.5f;
        rig.Palette.ToggleDeleteBlocksMode();
        rig.Click(rig.Roof(Cell.Zero));

        Assert.False(cube.IsDestroyed);
        // The refused removal has to leave both sides untouched: the same block still owns its
        // cell and no unit appears in the inventory.
        Assert.Same(cube, rig.Grid.GetCellOccupant(Cell.Zero));
        Assert.Empty(rig.Inventory.ownedItems);
        Assert.Equal(1, rig.World.Warnings("блок оставлен на месте"));
    }

    [Fact]
    public void A_block_without_catalogue_data_is_left_in_place_with_a_warning()
    {
        var rig = new BuildRig(showPalette: true);
        var stray = rig.Scene.Instantiate(rig.Blocks.GetBlockById("stone_cube")!.prefab!, rig.Grid.CellCenter(Cell.Zero), Quaternion.Identity);
        var block = stray.AddComponent<BuildBlock>();
        // The block is put in the grid by hand, skipping the cursor, so it occupies a cell like a
        // placed one but was never given its catalogue data.
        rig.Grid.Place(block, Cell.Zero, new[] { Cell.Zero });
        rig.Palette.ToggleDeleteBlocksMode();
        rig.Click(rig.Roof(Cell.Zero));

        Assert.False(block.IsDestroyed);
        Assert.Empty(rig.Inventory.ownedItems);
        Assert.Equal(1, rig.World.Warnings("нет данных каталога"));
        // Missing data is reported as a warning only; an error in the log would fail the test.
        Assert.Equal(0, rig.World.Log.ErrorCount);
    }

    [Fact]
    public void A_stored_block_id_the_catalogue_does_not_know_shows_its_id_builds_nothing_and_stays_in_the_inventory()
    {
        var rig = new BuildRig(inventory => inventory.ownedItems.Add(new OwnedItem { uid = "old", itemType = ItemType.BuildBlock, id = "obsidian_arch", quantity = 2, weight = 1f }), showPalette: true);
        var button = Assert.Single(rig.Palette.Buttons);
        Assert.Equal("obsidian_arch", button.nameText!.Value);
        Assert.Equal(1, rig.World.Warnings("'obsidian_arch' не найден в каталоге"));
        // A rebuild meets the unknown id again but must not repeat the warning, so the count stays
        // at 1.
        rig.Palette.RefreshUI();
        Assert.Equal(1, rig.World.Warnings("'obsidian_arch' не найден в каталоге"));

        button.button!.Click();
        Assert.Null(rig.Placer.selectedData);
        rig.Click(rig.Floor(Cell.Zero));
        Assert.Empty(rig.Grid.occupied);
        // Both units survive the click, so an entry the catalogue does not know is kept and not
        // dropped.
        Assert.Equal(2, rig.Inventory.GetQuantity("obsidian_arch"));
        Assert.Equal(0, rig.World.Log.ErrorCount);
    }

    [Fact]
    public void Choosing_a_block_switches_delete_mode_off()
    {
        var rig = new BuildRig(BuildRig.Holding(("stone_cube", 2)), showPalette: true);
        rig.Palette.ToggleDeleteBlocksMode();
        Assert.True(rig.Placer.isDeleteMode);
        rig.Palette.Buttons[0].button!.Click();
        Assert.False(rig.Placer.isDeleteMode);
        Assert.Equal(1, rig.Count("Режим удаления: ВЫКЛ"));
        // The click on the empty floor builds a cube, which shows that the mode really changed and
        // not just its log line.
        rig.Click(rig.Floor(Cell.Zero));
        Assert.NotNull(rig.Grid.GetCellOccupant(Cell.Zero));
    }

    [Fact]
    public void The_delete_switch_and_the_chosen_blocks_button_show_their_state()
    {
        var rig = new BuildRig(BuildRig.Holding(("stone_cube", 2), ("wood_slab", 1)), showPalette: true);
        rig.Palette.Buttons[1].button!.Click();
        // A frame runs after each click before the colours are read.
        rig.Step();
        Assert.Equal(BuildPaletteSetup.SelectedColor, rig.Palette.Buttons[1].button!.Color);
        Assert.Equal(BuildPaletteSetup.ButtonColor, rig.Palette.Buttons[0].button!.Color);
        rig.Palette.deleteModeButton!.Click();
        rig.Step();
        Assert.Equal(BuildPaletteSetup.DeleteOn, rig.Palette.deleteModeButton.Color);
        // Turning delete mode on also takes the highlight off the chosen block, so the two never
        // look active together here.
        Assert.Equal(BuildPaletteSetup.ButtonColor, rig.Palette.Buttons[1].button!.Color);
    }

    [Fact]
    public void Any_change_of_the_inventory_rebuilds_the_shown_palette_and_showing_it_rebuilds_it_too()
    {
        var rig = new BuildRig(BuildRig.Holding(("stone_cube", 2)), showPalette: true);
        // No frame and no RefreshUI follow: AddItem alone has to bring the new button into the
        // shown palette.
        rig.Inventory.AddItem(ItemType.BuildBlock, "marble_pillar", 1, 1f);
        Assert.Equal(new[] { "stone_cube", "marble_pillar" }, rig.Palette.Buttons.ConvertAll(b => b.blockId));

        rig.Palette.GameObject.SetActive(false);
        // The list is edited directly while the palette is hidden, without going through AddItem,
        // so showing the palette again is what picks up the new entry.
        rig.Inventory.ownedItems.Clear();
        rig.Inventory.ownedItems.Add(new OwnedItem { uid = "x", itemType = ItemType.BuildBlock, id = "wood_slab", quantity = 4, weight = 1f });
        rig.Palette.GameObject.SetActive(true);
        Assert.Equal(new[] { "x4" }, Texts(rig, b => b.quantityText));
        rig.Step();
        // Checks the objects under the content parent and not just the Buttons list, so that
        // buttons left over from earlier rebuilds would be noticed.
        Assert.Equal(1, ActiveChildren(rig));
    }

    [Fact]
    public void A_palette_shown_before_the_stored_inventory_is_loaded_shows_the_stored_entries()
    {
        var stored = new OwnedItemsContainer();
        stored.ownedItems.Add(new OwnedItem { uid = "s1", itemType = ItemType.BuildBlock, id = "brick_wall", quantity = 7, weight = 1f });
        // The store is filled before the scene is built, while the two cubes are put straight into
        // the inventory. The stored seven walls have to replace the cubes, also in a palette that
        // was already active.
        var rig = new BuildRig(BuildRig.Holding(("stone_cube", 2)), showPalette: true,
            store: s => s.SetString("SLM_InventoryItems", JsonRecord.ToJson(stored)));
        Assert.Equal(new[] { "brick_wall" }, rig.Palette.Buttons.ConvertAll(b => b.blockId));
        Assert.Equal(new[] { "x7" }, Texts(rig, b => b.quantityText));
    }

    [Fact]
    public void Block_names_and_the_delete_caption_follow_the_language()
    {
        var rig = new BuildRig(BuildRig.Holding(("marble_pillar", 1)), showPalette: true);
        // The language is changed only once the start-up frames have passed, with one to spare.
        // Each change then gets a frame to reach the texts.
        rig.Step(Localization.StartupFrames + 1);
        // The caption is fetched once and read after both changes, so the same Text object has to
        // be updated in place.
        var caption = rig.Palette.deleteModeButton!.GetComponentInChildren<Text>()!;
        rig.Scene.Localization.SetLocale("en");
        rig.Step();
        Assert.Equal("Marble pillar", rig.Palette.Buttons[0].nameText!.Value);
        Assert.Equal("Remove", caption.Value);
        rig.Scene.Localization.SetLocale("ru");
        rig.Step();
        Assert.Equal("Мраморная колонна", rig.Palette.Buttons[0].nameText!.Value);
        Assert.Equal("Убрать", caption.Value);
    }

    /// <summary>
    /// Counts the live buttons under the palette's content parent. Destroyed children that are
    /// still attached are left out, and ActiveSelf looks only at the child's own switch, so hiding
    /// the whole palette would not bring the count to 0.
    /// </summary>
    private static int ActiveChildren(BuildRig rig)
    {
        int count = 0;
        var parent = rig.Palette.contentParent!.Transform;
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i).GameObject;
            if (child.ActiveSelf && !child.IsDestroyed) count++;
        }
        return count;
    }
}
