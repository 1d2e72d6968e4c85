/// <summary>One game save is one write of the store, and what the store gives back is taken in whole and sound.</summary>
public sealed class GameSaveTests
{
    private static OwnedItem Item(string uid, string id, int quantity = 1) => new() { uid = uid, itemType = ItemType.Fish, id = id, quantity = quantity, weight = 1.5f };

    /// <summary>
    /// Builds the default scene with an optional pre-filled store. The holder becomes the game's
    /// saved inventory while the scene is still being built, so it is already in place when a test
    /// takes its first step; with no holder the scene keeps what it has.
    /// </summary>
    private static GameTestWorld Launch(Action<KeyValueStore>? fillStore = null, FakeSavedInventory? holder = null) =>
        GameTestWorld.WithDefaultScene(fillStore, (scene, world) =>
        {
            if (holder == null) return;
            scene.Create("Fishing").AddComponent(holder);
            world.GameManager.savedInventory = holder;
        });

    /// <summary>
    /// One AddCoins call must write both values, so the flush count may rise by one, not two.
    /// </summary>
    [Fact]
    public void A_save_writes_the_coins_and_the_inventory_with_one_flush_and_logs_both_after_it()
    {
        var holder = new FakeSavedInventory();
        var world = Launch(holder: holder);
        world.Step();
        var game = world.World!.GameManager;
        // The item goes straight into the holder's list after the first step, so the only call
        // that can carry it to the store is the AddCoins below.
        holder.Items.Add(Item("u1", "carp"));
        // Both baselines are taken after the launch, so that nothing flushed or logged while
        // starting counts towards the save.
        int flushes = world.Store.FlushCount;
        int lines = world.Log.Entries.Count;

        game.AddCoins(7);

        Assert.Equal(flushes + 1, world.Store.FlushCount);
        // The whole tail of the log is compared, so an extra, missing or swapped line fails the
        // test as well.
        Assert.Equal(new[]
        {
            new LogEntry(LogLevel.Info, "Базовое значение сохранено по ключу: coins"),
            new LogEntry(LogLevel.Info, "Данные сохранены по ключу: InventoryItems"),
        }, world.Log.Entries.Skip(lines));
        // The store holds the values under the prefix SLM_, while the log lines name the bare key.
        Assert.Equal(7, world.Store.GetInt("SLM_coins"));
        Assert.Contains("\"u1\"", world.Store.GetString("SLM_InventoryItems"));
    }

    [Fact]
    public void A_save_that_cannot_reach_the_disk_says_so_for_both_values_and_reports_neither_as_saved()
    {
        var world = Launch();
        world.Step();
        world.Store.KeepFromWriting("a test keeps it from writing");
        int lines = world.Log.Entries.Count;
        world.World!.GameManager.SaveData();
        var after = world.Log.Entries.Skip(lines).ToList();
        // The stem "сохранен" matches both success messages, "сохранено" for the coins and
        // "сохранены" for the inventory, so this one check rules out either claim. The two failure
        // messages use another verb and do not match it.
        Assert.DoesNotContain(after, e => e.Message.Contains("сохранен", StringComparison.Ordinal) && e.Level == LogLevel.Info);
        Assert.Contains(after, e => e.Message.Contains("coins не записано", StringComparison.Ordinal));
        Assert.Contains(after, e => e.Message.Contains("InventoryItems не записаны", StringComparison.Ordinal));
    }

    /// <summary>
    /// Without a batch each save flushes at once, giving two flushes for two saves. Inside nested
    /// batches the flush waits for the outermost one to end.
    /// </summary>
    [Fact]
    public void Saves_made_apart_still_flush_each_on_its_own()
    {
        var world = new GameTestWorld();
        int flushes = world.Store.FlushCount;
        SaveLoadManager.SaveBaseValue(world.Scene, "coins", 1);
        SaveLoadManager.Save(world.Scene, "InventoryItems", new OwnedItemsContainer());
        Assert.Equal(flushes + 2, world.Store.FlushCount);
        using (SaveLoadManager.Batch(world.Scene))
        {
            // The inner batch has already ended when the count is checked, and the count is still
            // at two: its end must not write, because the outer batch is open. The third flush
            // comes after the closing brace and covers both values.
            using (SaveLoadManager.Batch(world.Scene)) SaveLoadManager.SaveBaseValue(world.Scene, "coins", 2);
            Assert.Equal(flushes + 2, world.Store.FlushCount);
            SaveLoadManager.Save(world.Scene, "InventoryItems", new OwnedItemsContainer());
        }
        Assert.Equal(flushes + 3, world.Store.FlushCount);
    }

    /// <summary>
    /// Of three stored entries two are null. They are dropped while the list is read, the real item
    /// "a" is kept, and a single warning gives the number dropped.
    /// </summary>
    [Fact]
    public void A_null_entry_in_the_stored_inventory_does_not_reach_the_live_list()
    {
        var holder = new FakeSavedInventory();
        var world = Launch(store => store.SetString("SLM_InventoryItems",
            "{\"ownedItems\":[null,{\"uid\":\"a\",\"itemType\":0,\"id\":\"carp\",\"quantity\":1,\"weight\":1,\"attributeIndex\":0,\"mutationIndex\":0},null]}"), holder);
        world.Step();
        Assert.Equal("a", Assert.Single(holder.Items).uid);
        Assert.Equal(1, world.Warnings("2 пустых записей"));
    }

    /// <summary>
    /// The stored entry names itemType twice, which makes the whole text unreadable instead of
    /// letting one of the values win. The holder keeps its scene item, and the text is kept
    /// unchanged under the key with the unreadable suffix.
    /// </summary>
    [Fact]
    public void A_stored_inventory_naming_a_member_twice_is_set_aside_and_the_game_starts_without_an_error()
    {
        var holder = new FakeSavedInventory();
        holder.Items.Add(Item("scene-1", "starter"));
        string stored = "{\"ownedItems\":[{\"uid\":\"a\",\"itemType\":0,\"itemType\":0,\"id\":\"carp\",\"quantity\":1}]}";
        var world = Launch(store => store.SetString("SLM_InventoryItems", stored), holder);
        // A full second is run instead of one step, so that an error raised in later frames would
        // be counted too.
        world.RunFor(1f);
        Assert.Equal(0, world.Log.ErrorCount);
        Assert.Equal("scene-1", Assert.Single(holder.Items).uid);
        Assert.Equal(stored, world.Store.GetString("SLM_InventoryItems" + SaveLoadManager.UNREADABLE_SUFFIX));
    }

    /// <summary>
    /// Once the null is dropped no item remains. That must not count as a saved empty inventory,
    /// which would wipe the item the scene starts with.
    /// </summary>
    [Fact]
    public void An_inventory_of_nothing_but_nulls_leaves_the_scene_inventory_as_it_was()
    {
        var holder = new FakeSavedInventory();
        holder.Items.Add(Item("scene-1", "starter"));
        var world = Launch(store => store.SetString("SLM_InventoryItems", "{\"ownedItems\":[null]}"), holder);
        world.Step();
        Assert.Equal("scene-1", Assert.Single(holder.Items).uid);
    }

    /// <summary>
    /// 4294967396 is 2^32 + 100, so cutting it to 32 bits would give 100 coins. The value must be
    /// refused with a warning instead, leaving 0 coins.
    /// </summary>
    [Fact]
    public void Coins_stored_beyond_the_integer_range_are_not_read_as_a_negative_count_nor_written_back()
    {
        string dir = Path.Combine(Path.GetTempPath(), "nestbound-coins-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        string file = Path.Combine(dir, "store.json");
        try
        {
            string content = "{\"SLM_coins\":{\"type\":\"int\",\"value\":4294967396}}";
            File.WriteAllText(file, content);
            var world = new GameTestWorld();
            // The file-backed store has to be in place before the scene is built, so that the
            // managers read the coins from this file.
            world.Scene.Store = new KeyValueStore(file, world.Log);
            using (world.Scene.Batch()) world.Build(s => DefaultScene.Build(s));
            world.Step();
            var game = GameManager.instance!;
            Assert.Equal(0, game.coins);
            Assert.True(world.Log.Contains(LogLevel.Warning, "'SLM_coins'"));
            game.AddCoins(5);
            // A second store opened on the same file reads from disk, which proves that the 5 was
            // written and is not only in the first store's memory.
            Assert.Equal(5, new KeyValueStore(file, Log.ForTests()).GetInt("SLM_coins"));
            // The refused text must survive in exactly one set-aside file next to the store, which
            // is also why the folder is deleted with its contents below.
            Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(dir, "store.json.unreadable-*"))));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    public void A_negative_stored_coin_count_starts_the_game_with_none_and_a_warning(int stored)
    {
        var world = Launch(store => store.SetInt("SLM_coins", stored));
        world.Step();
        Assert.Equal(0, world.World!.GameManager.coins);
        Assert.Equal(1, world.Warnings("отрицательное число монет"));
    }

    /// <summary>
    /// In the first row 2147483645 + 5 would wrap to -2147483646 in 32-bit arithmetic; the sum must
    /// stop at int.MaxValue, both in the game and in the store.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 2, 5, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(10, 5, 15)]
    public void Adding_coins_stops_at_the_largest_count_instead_of_wrapping(int have, int add, int expected)
    {
        var world = Launch(store => store.SetInt("SLM_coins", have));
        world.Step();
        var game = world.World!.GameManager;
        game.AddCoins(add);
        Assert.Equal(expected, game.coins);
        Assert.Equal(expected, world.Store.GetInt("SLM_coins"));
    }

    /// <summary>
    /// Taking int.MaxValue from 5 would go below zero and stops at 0. Taking int.MinValue means
    /// adding 2147483648, which passes the largest int and stops there.
    /// </summary>
    [Theory]
    [InlineData(5, int.MaxValue, 0)]
    [InlineData(5, int.MinValue, int.MaxValue)]
    public void Removing_coins_stays_between_none_and_the_largest_count(int have, int remove, int expected)
    {
        var world = Launch(store => store.SetInt("SLM_coins", have));
        world.Step();
        var game = world.World!.GameManager;
        game.RemoveCoins(remove);
        Assert.Equal(expected, game.coins);
    }
}
