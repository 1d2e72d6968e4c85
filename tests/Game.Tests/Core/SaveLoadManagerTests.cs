/*
 * Pins down how SaveLoadManager moves plain values and records between a scene's key-value store
 * and its callers, and what it logs on the way. Each test starts from its own GameTestWorld, acts
 * through the manager, and then checks the raw store, where the manager's keys carry the SLM_
 * prefix, or the log. Expected messages are spelled out in Russian, so a changed wording in the
 * manager fails these tests. The last two tests swap in a store backed by a temporary folder, to
 * tell what is in memory from what is on disk, and remove the folder in a finally block.
 */
using System.Globalization;

public sealed class SaveLoadManagerTests
{
    /// <summary>
    /// Leaves attributeIndex and mutationIndex unset, which is why both appear as 0 in the JSON
    /// expected further down.
    /// </summary>
    private static OwnedItem Item(string uid, ItemType type, string id, int quantity, float weight) =>
        new() { uid = uid, itemType = type, id = id, quantity = quantity, weight = weight };

    [Fact]
    public void First_launch_reads_no_coins_and_an_empty_inventory_with_two_no_data_warnings()
    {
        var world = new GameTestWorld();
        int coins = SaveLoadManager.LoadBaseValue<int>(world.Scene, "coins");
        var inventory = SaveLoadManager.Load<OwnedItemsContainer>(world.Scene, "InventoryItems");
        Assert.Equal(0, coins);
        Assert.NotNull(inventory.ownedItems);
        Assert.Empty(inventory.ownedItems);
        // The whole log is compared, so order and count matter: one extra line from either load
        // would fail the test.
        Assert.Equal(new[]
        {
            new LogEntry(LogLevel.Warning, "Нет сохраненных данных по ключу: coins"),
            new LogEntry(LogLevel.Warning, "Нет сохраненных данных по ключу: InventoryItems"),
        }, world.Log.Entries);
    }

    [Fact]
    public void A_save_stores_prefixed_keys_and_logs_coins_then_the_inventory()
    {
        var world = new GameTestWorld();
        SaveLoadManager.SaveBaseValue(world.Scene, "coins", 42);
        SaveLoadManager.Save(world.Scene, "InventoryItems", new OwnedItemsContainer());
        Assert.Equal(42, world.Store.GetInt("SLM_coins"));
        // An empty container is written with an empty list, not a null one. The difference matters
        // on the way back, because a stored null list is treated as unreadable.
        Assert.Equal("{\"ownedItems\":[]}", world.Store.GetString("SLM_InventoryItems"));
        Assert.Equal(new[]
        {
            new LogEntry(LogLevel.Info, "Базовое значение сохранено по ключу: coins"),
            new LogEntry(LogLevel.Info, "Данные сохранены по ключу: InventoryItems"),
        }, world.Log.Entries);
    }

    [Fact]
    public void The_stored_inventory_is_compact_json_in_field_order_even_under_a_russian_culture()
    {
        var world = new GameTestWorld();
        var previous = CultureInfo.CurrentCulture;
        // Russian number formatting uses a decimal comma, so a writer that followed the current
        // culture would turn 2.75 into 2,75 and break the JSON. The old culture is put back in the
        // finally block so that later code on this thread is not affected.
        CultureInfo.CurrentCulture = new CultureInfo("ru-RU");
        try
        {
            var container = new OwnedItemsContainer();
            container.ownedItems.Add(Item("0a1b2c3d-0000-4e5f-8a9b-0123456789ab", ItemType.Fish, "carp", 1, 2.75f));
            container.ownedItems.Add(Item("ffffffff-1111-2222-3333-444444444444", ItemType.BuildBlock, "stone", 3, 1f));
            SaveLoadManager.Save(world.Scene, "InventoryItems", container);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
        // Comparing the full text fixes the field order and the absence of spaces. It also fixes
        // how values are written: the item type as a number (Fish is 0, BuildBlock is 3) and a
        // whole weight of 1f as 1, not 1.0.
        Assert.Equal(
            "{\"ownedItems\":[" +
            "{\"uid\":\"0a1b2c3d-0000-4e5f-8a9b-0123456789ab\",\"itemType\":0,\"id\":\"carp\",\"quantity\":1,\"weight\":2.75,\"attributeIndex\":0,\"mutationIndex\":0}," +
            "{\"uid\":\"ffffffff-1111-2222-3333-444444444444\",\"itemType\":3,\"id\":\"stone\",\"quantity\":3,\"weight\":1,\"attributeIndex\":0,\"mutationIndex\":0}]}",
            world.Store.GetString("SLM_InventoryItems"));
    }

    [Fact]
    public void A_saved_inventory_reads_back_entry_for_entry()
    {
        var world = new GameTestWorld();
        var container = new OwnedItemsContainer();
        container.ownedItems.Add(Item("u1", ItemType.FishingRod, "rod_basic", 1, 1f));
        // This entry fills the two index fields with values other than 0 and uses a weight with no
        // exact binary form, so a dropped field or a badly rounded number would show.
        container.ownedItems.Add(new OwnedItem { uid = "u2", itemType = ItemType.Bobber, id = "b", quantity = 2, weight = 0.1f, attributeIndex = 4, mutationIndex = 5 });
        SaveLoadManager.Save(world.Scene, "InventoryItems", container);
        var loaded = SaveLoadManager.Load<OwnedItemsContainer>(world.Scene, "InventoryItems");
        // Comparing the two JSON texts covers each serialized field without needing OwnedItem to
        // define equality.
        Assert.Equal(JsonRecord.ToJson(container), JsonRecord.ToJson(loaded));
        Assert.True(world.Log.Contains(LogLevel.Info, "Данные загружены по ключу: InventoryItems"));
    }

    [Fact]
    public void A_stored_empty_string_counts_as_no_data()
    {
        var world = new GameTestWorld();
        world.Store.SetString("SLM_InventoryItems", "");
        var loaded = SaveLoadManager.Load<OwnedItemsContainer>(world.Scene, "InventoryItems");
        Assert.Empty(loaded.ownedItems);
        Assert.True(world.Log.Contains(LogLevel.Warning, "Нет сохраненных данных по ключу: InventoryItems"));
    }

    /// <summary>
    /// The cases run from broken syntax, through valid JSON with an array at the top, to objects
    /// whose ownedItems is missing, null or a number. Those objects parse without error, so the
    /// loader has to check the list itself and cannot rely on a parse exception alone.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("[1,2,3]")]
    [InlineData("{}")]
    [InlineData("{\"ownedItems\":null}")]
    [InlineData("{\"ownedItems\":5}")]
    [InlineData("{\"items\":[]}")]
    public void An_unreadable_stored_inventory_is_no_data_and_is_kept_aside_for_inspection(string stored)
    {
        var world = new GameTestWorld();
        world.Store.SetString("SLM_InventoryItems", stored);
        var loaded = SaveLoadManager.Load<OwnedItemsContainer>(world.Scene, "InventoryItems");
        Assert.Empty(loaded.ownedItems);
        // The rejected text is kept unchanged under the same key with .unreadable added, so a
        // later save to the main key does not destroy it.
        Assert.Equal(stored, world.Store.GetString("SLM_InventoryItems.unreadable"));
        Assert.True(world.Log.Contains(LogLevel.Warning, "Не удалось прочитать данные по ключу: InventoryItems"));
    }

    [Fact]
    public void Values_of_each_base_kind_round_trip_without_a_log_line_on_load()
    {
        var world = new GameTestWorld();
        SaveLoadManager.SaveBaseValue(world.Scene, "i", -7);
        SaveLoadManager.SaveBaseValue(world.Scene, "f", 0.125f);
        SaveLoadManager.SaveBaseValue(world.Scene, "s", "ёж");
        // Counted after the three saves because saving logs a line of its own; the comparison at
        // the end then covers the loads alone.
        int before = world.Log.Entries.Count;
        Assert.Equal(-7, SaveLoadManager.LoadBaseValue<int>(world.Scene, "i"));
        Assert.Equal(0.125f, SaveLoadManager.LoadBaseValue<float>(world.Scene, "f"));
        Assert.Equal("ёж", SaveLoadManager.LoadBaseValue<string>(world.Scene, "s"));
        Assert.Equal(before, world.Log.Entries.Count);
    }

    [Fact]
    public void An_unsupported_value_type_is_refused_with_its_full_name_and_nothing_is_stored()
    {
        var world = new GameTestWorld();
        // The literal 1.5 makes the type argument System.Double, which is the name the warning has
        // to show.
        SaveLoadManager.SaveBaseValue(world.Scene, "d", 1.5);
        Assert.False(world.Store.HasKey("SLM_d"));
        Assert.True(world.Log.Contains(LogLevel.Warning, "Тип System.Double не поддерживается для базового сохранения."));
        // A value is planted under the prefixed key so that the load gets past the missing-data
        // check and reaches the type check. Without it the warning would be about absent data, as
        // the next test shows.
        world.Store.SetInt("SLM_d", 1);
        Assert.Equal(0L, SaveLoadManager.LoadBaseValue<long>(world.Scene, "d"));
        Assert.True(world.Log.Contains(LogLevel.Warning, "Тип System.Int64 не поддерживается для базовой загрузки."));
    }

    [Fact]
    public void Loading_an_absent_value_of_an_unsupported_type_reports_missing_data_first()
    {
        var world = new GameTestWorld();
        Assert.Equal(0L, SaveLoadManager.LoadBaseValue<long>(world.Scene, "nothing"));
        Assert.True(world.Log.Contains(LogLevel.Warning, "Нет сохраненных данных по ключу: nothing"));
        // This fragment is common to the save and load refusals of a type. It must be absent
        // because the key is looked up before the type is judged.
        Assert.False(world.Log.Contains(LogLevel.Warning, "не поддерживается"));
    }

    [Fact]
    public void Saving_an_absent_record_is_refused()
    {
        var world = new GameTestWorld();
        // The type argument is written out because a bare null gives the compiler nothing to infer
        // it from.
        SaveLoadManager.Save<OwnedItemsContainer>(world.Scene, "InventoryItems", null);
        Assert.False(world.Store.HasKey("SLM_InventoryItems"));
        Assert.True(world.Log.Contains(LogLevel.Warning, "Попытка сохранить null значение по ключу: InventoryItems"));
    }

    [Fact]
    public void Deleting_coins_removes_only_the_prefixed_key_and_a_later_load_reads_zero()
    {
        var world = new GameTestWorld();
        // A decoy under the bare name: if the delete or the load forgot the prefix, this 9 would
        // be lost or returned instead of 0.
        world.Store.SetInt("coins", 9);
        SaveLoadManager.SaveBaseValue(world.Scene, "coins", 5);
        SaveLoadManager.DeleteData(world.Scene, "coins");
        Assert.True(world.Log.Contains(LogLevel.Info, "Данные удалены по ключу: coins"));
        Assert.Equal(9, world.Store.GetInt("coins"));
        Assert.Equal(0, SaveLoadManager.LoadBaseValue<int>(world.Scene, "coins"));
        // The first delete removed the key and the load in between did not create it again, so
        // this one finds nothing and warns instead of logging a deletion.
        SaveLoadManager.DeleteData(world.Scene, "coins");
        Assert.True(world.Log.Contains(LogLevel.Warning, "Нет данных для удаления по ключу: coins"));
    }

    [Fact]
    public void Deleting_all_data_keeps_the_settings()
    {
        var world = new GameTestWorld();
        world.Store.SetFloat("VolumeMusic", 0.5f);
        world.Store.SetString("LanguageID", "English (en)");
        SaveLoadManager.SaveBaseValue(world.Scene, "coins", 5);
        SaveLoadManager.Save(world.Scene, "InventoryItems", new OwnedItemsContainer());
        // Settings are stored without the prefix, and that alone sets them apart from game data
        // here. A setting saved through SaveLoadManager would be wiped with the rest.
        SaveLoadManager.DeleteAllData(world.Scene);
        var keys = new List<string>();
        world.Store.GetKeys(keys);
        // The expected order is alphabetical although VolumeMusic was stored first, so the
        // assertion also depends on GetKeys not returning keys in order of insertion.
        Assert.Equal(new[] { "LanguageID", "VolumeMusic" }, keys);
        Assert.True(world.Log.Contains(LogLevel.Info, "Все данные удалены."));
    }

    [Fact]
    public void Every_save_reaches_the_store_file_at_once()
    {
        string dir = Path.Combine(Path.GetTempPath(), "nestbound-save-" + Guid.NewGuid().ToString("N"));
        string file = Path.Combine(dir, "store.json");
        try
        {
            var world = new GameTestWorld();
            world.Scene.Store = new KeyValueStore(file, world.Log);
            SaveLoadManager.SaveBaseValue(world.Scene, "coins", 77);
            // A second store opened on the same path knows only what is on disk. The test never
            // flushes, so finding 77 proves that the save itself wrote the file.
            var reopened = new KeyValueStore(file, Log.ForTests());
            Assert.Equal(77, reopened.GetInt("SLM_coins"));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_save_that_cannot_reach_the_disk_is_not_reported_as_saved()
    {
        string dir = Path.Combine(Path.GetTempPath(), "nestbound-save-" + Guid.NewGuid().ToString("N"));
        try
        {
            // A plain file where the store's folder should be: no flush can write.
            Directory.CreateDirectory(dir);
            string blocker = Path.Combine(dir, "blocker");
            File.WriteAllText(blocker, "");
            var world = new GameTestWorld();
            world.Scene.Store = new KeyValueStore(Path.Combine(blocker, "store.json"), world.Log);

            SaveLoadManager.SaveBaseValue(world.Scene, "coins", 12);
            SaveLoadManager.Save(world.Scene, "InventoryItems", new OwnedItemsContainer());
            SaveLoadManager.DeleteAllData(world.Scene);

            // On success each of the three calls above logs at Info level. With the disk out of
            // reach each must warn instead, so not a single Info line may appear.
            Assert.DoesNotContain(world.Log.Entries, e => e.Level == LogLevel.Info);
            Assert.True(world.Log.Contains(LogLevel.Warning, "Базовое значение по ключу coins не записано на диск"));
            Assert.True(world.Log.Contains(LogLevel.Warning, "Данные по ключу InventoryItems не записаны на диск"));
            Assert.True(world.Log.Contains(LogLevel.Warning, "хранилище не записано на диск"));
            // The store still counts as changed after the failed writes, so a later flush has a
            // reason to try again.
            Assert.True(world.Store.IsDirty);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
