
/// <summary>
/// Tests how BlockCatalogue turns block records into usable block data, and that the game's own
/// catalogue fits the icons, texts and starting blocks around it. The first tests use Read on the
/// shipped catalogue, with a Scene registered by SceneContent where icons or localization are
/// needed. The later ones feed handmade records to Build and compare both the resulting blocks and
/// the log, because bad input is repaired and reported, not thrown.
/// </summary>
public sealed class BlockCatalogueTests
{
    /// <summary>
    /// Gives a record that is valid apart from what the caller overrides, so a test's log entries
    /// come from its own change. A null shape is passed on as null, while a missing offset becomes
    /// an empty array, which takes the default without a warning.
    /// </summary>
    private static BlockRecord Record(string id, int[][]? shape = null, float[]? color = null, float[]? size = null, float[]? offset = null, string icon = "square") =>
        new() { name = "N" + id, id = id, icon = icon, color = color ?? new[] { 0.5f, 0.5f, 0.5f }, size = size ?? new[] { 1f, 1f, 1f }, shapeOffsets = shape, placementOffset = offset ?? Array.Empty<float>() };

    [Fact]
    public void The_game_catalogue_reads_cleanly_with_a_cube_a_slab_and_blocks_of_several_cells()
    {
        var log = Log.ForTests();
        var blocks = BlockCatalogue.Read(log);
        // Any log entry fails here, so a shipped record that needed even one repair is caught.
        Assert.Empty(log.Entries);
        Assert.True(blocks.allBlocks.Length >= 3);
        var cube = blocks.GetBlockById("stone_cube")!;
        Assert.Equal(new[] { Cell.Zero }, cube.shapeOffsets);
        Assert.Equal(BuildBlockData.DefaultPlacementOffset, cube.placementOffset);
        // The slab is half a cell high, so its centre sits 0.25 above the floor of its cell.
        Assert.Equal(0.25f, blocks.GetBlockById("wood_slab")!.placementOffset.Y);
        Assert.Contains(blocks.allBlocks, b => b.shapeOffsets.Length >= 2);
        foreach (var block in blocks.allBlocks)
        {
            Assert.NotNull(block.prefab);
            Assert.False(string.IsNullOrEmpty(block.icon));
        }
    }

    [Fact]
    public void Every_icon_the_catalogue_names_is_one_the_window_can_draw_and_every_starting_block_is_in_it()
    {
        var scene = new Scene(1, Log.ForTests());
        // Icons get into the scene through this call, so it has to come before the lookups.
        SceneContent.Register(scene);
        var blocks = BlockCatalogue.Read(Log.ForTests());
        foreach (var block in blocks.allBlocks) Assert.True(scene.Icons.Contains(block.icon), $"icon '{block.icon}' is not registered");
        foreach (var (id, _) in BuildSystemSetup.StartingBlocks) Assert.NotNull(blocks.GetBlockById(id));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void Every_block_and_the_palettes_texts_have_a_name_in_both_languages(string code)
    {
        var scene = new Scene(1, Log.ForTests());
        SceneContent.Register(scene);
        // The tables are embedded in the assembly that holds BlockCatalogue and must be loaded
        // before GetTable can find them.
        scene.Localization.LoadEmbeddedTables(typeof(BlockCatalogue).Assembly);
        var locale = scene.Localization.GetLocale(code)!;
        var names = scene.Localization.GetTable(BuildUIPanel.NAMES_TABLE, locale)!;
        foreach (var block in BlockCatalogue.Read(scene.Log).allBlocks)
        {
            // The block's name is a key into the names table, not the text shown; an entry with
            // empty text counts as missing.
            Assert.True(names.TryGetEntry(block.name, out var text) && text.Length > 0, $"{block.name} has no {code} name");
        }
        Assert.True(scene.Localization.GetTable(BuildPaletteSetup.TABLE, locale)!.TryGetEntry(BuildPaletteSetup.DeleteKey, out _));
    }

    [Fact]
    public void Entries_without_an_id_are_left_out_and_a_repeated_id_keeps_the_first()
    {
        var log = Log.ForTests();
        var content = new BlockCatalogueContent();
        content.allBlocks.Add(Record(""));
        content.allBlocks.Add(Record("a", size: new[] { 2f, 1f, 1f }));
        content.allBlocks.Add(Record("a"));
        var blocks = BlockCatalogue.Build(content, log);
        // The record without an ID is dropped, but both records named "a" stay in the array; the
        // repeated ID affects the lookup alone, which returns the first. The two log entries are
        // one for each problem.
        Assert.Equal(2, blocks.allBlocks.Length);
        Assert.Same(blocks.allBlocks[0], blocks.GetBlockById("a"));
        Assert.Equal(2, log.Entries.Count);
        Assert.Null(blocks.GetBlockById("b"));
    }

    /// <summary>
    /// Columns are a label, the record, the expected number of cells and a piece of the expected
    /// warning, null meaning a clean log. A cell needs three numbers: in "short cells" the bad one
    /// is skipped and the good one stays, while a shape left with no cells falls back to one cell.
    /// </summary>
    public static TheoryData<string, BlockRecord, int, string?> BadShapes => new()
    {
        { "no shape", Record("x"), 1, null },
        { "empty shape", Record("x", shape: Array.Empty<int[]>()), 1, "форма без клеток" },
        { "short cells", Record("x", shape: new[] { new[] { 1, 0 }, new[] { 0, 0, 0 } }), 1, "три числа" },
        { "only short cells", Record("x", shape: new[] { new[] { 1 } }), 1, "форма без клеток" },
        { "two cells", Record("x", shape: new[] { new[] { 0, 0, 0 }, new[] { 0, 1, 0 } }), 2, null },
    };

    [Theory]
    [MemberData(nameof(BadShapes))]
    public void A_block_always_covers_at_least_one_cell(string label, BlockRecord record, int cells, string? warned)
    {
        var log = Log.ForTests();
        var content = new BlockCatalogueContent();
        content.allBlocks.Add(record);
        var block = BlockCatalogue.Build(content, log).allBlocks[0];
        // The check goes through Assert.True so that the label can name the failing row.
        Assert.True(cells == block.shapeOffsets.Length, label);
        if (warned == null) Assert.Empty(log.Entries);
        else Assert.Contains(log.Entries, e => e.Message.Contains(warned, StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_or_broken_colour_size_offset_or_icon_takes_its_default()
    {
        var log = Log.ForTests();
        var content = new BlockCatalogueContent();
        // Each value breaks in its own way: too few colour parts, a negative size, an offset that
        // is not a number and an empty icon.
        content.allBlocks.Add(Record("x", color: new[] { 1f }, size: new[] { 1f, -1f, 1f }, offset: new[] { float.NaN, 0f, 0f }, icon: ""));
        var block = BlockCatalogue.Build(content, log).allBlocks[0];
        Assert.Equal(BlockCatalogue.DefaultColor, block.iconColor);
        Assert.Equal(BuildBlockData.DefaultPlacementOffset, block.placementOffset);
        Assert.Equal(BlockCatalogue.DEFAULT_ICON, block.icon);
        // Four values are replaced but three entries are logged, so not every default is reported
        // separately.
        Assert.Equal(3, log.Entries.Count);
        var scene = new Scene(1, Log.ForTests());
        // The size is read from the collider of a prefab copy, where a replaced size shows as a
        // cube of one unit.
        var model = scene.Instantiate(block.prefab!, Vector3.Zero, Quaternion.Identity);
        Assert.Equal(Vector3.One, model.GetComponent<BoxCollider>()!.Size);
    }
}
