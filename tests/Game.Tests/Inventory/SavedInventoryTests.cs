/*
 * Launches the default scene over a key-value store and checks that the inventory survives the
 * trip between stored JSON and the running game. LaunchOn opens a store on a given file, builds
 * the scene over it and runs one frame; calling it twice on the same path plays an earlier and a
 * later launch. The other tests seed or read the store directly, or convert the container without
 * a scene. They compare exact text, order and uids, because saves that players already have depend
 * on all three.
 */
using Nestbound.Game.Tests.Ads;

public sealed class SavedInventoryTests
{
    private const string FixtureName = "store-before-building.json";

    private static string FixturePath => Path.Combine(AppContext.BaseDirectory, "Inventory", "Fixtures", FixtureName);

    /// <summary>The default scene on a file store, as the game runs it from the user's data folder.</summary>
    private static (GameTestWorld World, GameWorld Built) LaunchOn(string storeFile)
    {
        var world = new GameTestWorld();
        // The file store has to be in place before Build, so that the scene is built over it and
        // its first frame sees the saved values.
        world.Scene.Store = new KeyValueStore(storeFile, world.Log);
        var built = world.Build(DefaultScene.Build);
        world.Step();
        return (world, built);
    }

    [Fact]
    public void A_store_written_before_building_existed_loads_unchanged_and_is_saved_back_unchanged()
    {
        using var folder = new TempFolder();
        string file = Path.Combine(folder.Path, "store.json");
        // The launch and SaveData write to the store, so the test works on a copy and the fixture
        // stays the same for the next run.
        File.Copy(FixturePath, file);
        // Read through a separate store before the launch, so the later comparison is with text
        // that the game has not touched.
        string storedInventory = new KeyValueStore(file, Log.ForTests()).GetString("SLM_InventoryItems");

        var (world, built) = LaunchOn(file);
        var items = built.Build!.Inventory.ownedItems;

        Assert.Equal(42, built.GameManager.coins);
        Assert.Equal(new[] { "0f8e2a6c-3b1d-4e5f-9a7b-c2d4e6f80a1b", "7c1d9e3a-5b2f-4a6c-8d0e-1f2a3b4c5d6e", "a1b2c3d4-e5f6-4789-abcd-ef0123456789", "5e6f7a8b-9c0d-4e1f-a2b3-c4d5e6f7a8b9", "11111111-2222-4333-8444-555555555555" },
            items.ConvertAll(i => i.uid));
        Assert.Equal(new[] { ItemType.Fish, ItemType.FishingRod, ItemType.Bobber, ItemType.BuildBlock, ItemType.Fish }, items.ConvertAll(i => i.itemType));
        Assert.Equal(new[] { "carp", "rod_basic", "bobber_red", "stone_cube", "perch" }, items.ConvertAll(i => i.id));
        Assert.Equal(new[] { 1, 1, 1, 3, 1 }, items.ConvertAll(i => i.quantity));
        Assert.Equal(new[] { 2.35f, 1f, 1f, 1f, 0.1f }, items.ConvertAll(i => i.weight));
        Assert.Equal((2, 1), (items[2].attributeIndex, items[2].mutationIndex));

        built.GameManager.SaveData();
        // Compared as text, not as parsed items: a renamed, reordered or added field fails here
        // even if the items would still load.
        Assert.Equal(storedInventory, world.Store.GetString("SLM_InventoryItems"));
        Assert.Equal("English (en)", world.Store.GetString("LanguageID"));
        Assert.Equal(0, world.Log.ErrorCount);
    }

    [Fact]
    public void The_stored_form_keeps_every_field_in_order_with_the_kind_as_a_number()
    {
        var container = new OwnedItemsContainer();
        container.ownedItems.Add(new OwnedItem { uid = "u-1", itemType = ItemType.BuildBlock, id = "brick_wall", quantity = 3, weight = 1f, attributeIndex = 4, mutationIndex = 5 });
        string json = JsonRecord.ToJson(container);
        // The kind is stored as its enum number, here 3 for BuildBlock. Inserting a kind before it
        // would make it 4, and a 3 in existing saves would then load as a different kind.
        Assert.Equal("{\"ownedItems\":[{\"uid\":\"u-1\",\"itemType\":3,\"id\":\"brick_wall\",\"quantity\":3,\"weight\":1,\"attributeIndex\":4,\"mutationIndex\":5}]}", json);
        var back = JsonRecord.FromJson<OwnedItemsContainer>(json).ownedItems[0];
        Assert.Equal(("u-1", ItemType.BuildBlock, "brick_wall", 3, 1f, 4, 5), (back.uid, back.itemType, back.id, back.quantity, back.weight, back.attributeIndex, back.mutationIndex));
    }

    [Fact]
    public void A_first_launch_owns_the_starting_blocks_and_a_later_launch_gets_what_the_first_left()
    {
        using var folder = new TempFolder();
        string file = Path.Combine(folder.Path, "store.json");

        var (first, built) = LaunchOn(file);
        var inventory = built.Build!.Inventory;
        Assert.Equal(BuildSystemSetup.StartingBlocks.Length, inventory.ownedItems.Count);
        foreach (var (id, units) in BuildSystemSetup.StartingBlocks)
        {
            var entry = inventory.ownedItems.Find(i => i.id == id)!;
            Assert.Equal((ItemType.BuildBlock, units, 1f), (entry.itemType, entry.quantity, entry.weight));
        }
        // A block placed and one handed back: both changes reach the store at once.
        built.Build.Palette.OnBlockPlace("stone_cube");
        built.Build.Palette.AddBlock("wood_slab");
        // The second launch opens its own KeyValueStore and shares no memory with this one, so the
        // changes must be in the file first.
        first.Store.Flush();

        var (_, again) = LaunchOn(file);
        var items = again.Build!.Inventory.ownedItems;
        // Uids are compared as well, so entries granted anew under other uids would fail even with
        // matching ids and quantities.
        Assert.Equal(inventory.ownedItems.ConvertAll(i => (i.uid, i.id, i.quantity)), items.ConvertAll(i => (i.uid, i.id, i.quantity)));
        // Units are looked up by position: stone_cube must stay at index 0 of StartingBlocks and
        // wood_slab at index 1. With 10 stone cubes in the table, 9 would be expected here.
        Assert.Equal(BuildSystemSetup.StartingBlocks[0].Units - 1, again.Build.Inventory.GetQuantity("stone_cube"));
        Assert.Equal(BuildSystemSetup.StartingBlocks[1].Units + 1, again.Build.Inventory.GetQuantity("wood_slab"));
    }

    [Fact]
    public void A_stored_empty_list_leaves_the_starting_blocks_in_place()
    {
        var world = GameTestWorld.WithDefaultScene(store => store.SetString("SLM_InventoryItems", "{\"ownedItems\":[]}"));
        world.Step();
        // A stored list without entries counts like no list at all; loading it over the starting
        // blocks would leave the player with nothing to build with.
        Assert.Equal(BuildSystemSetup.StartingBlocks.Length, world.World!.Build!.Inventory.ownedItems.Count);
    }

    [Fact]
    public void The_game_manager_saves_the_inventory_that_the_palette_changes()
    {
        var world = GameTestWorld.WithDefaultScene();
        world.Step();
        var build = world.World!.Build!;
        // These three checks are for identity, not equal content: with two inventory objects, the
        // palette would change one while the other was saved.
        Assert.Same(build.SavedInventory, world.World.GameManager.savedInventory);
        Assert.Same(build.Inventory, build.SavedInventory.playerInventory);
        Assert.Same(build.Inventory, build.Palette.playerInventory);
        build.Inventory.AddItem(ItemType.Fish, "carp", 1, 2f);
        // No SaveData call comes before this read, so AddItem itself must have written the store.
        // The new entry is expected last, as items are appended.
        var stored = JsonRecord.FromJson<OwnedItemsContainer>(world.Store.GetString("SLM_InventoryItems"));
        Assert.Equal("carp", stored.ownedItems[^1].id);
    }
}
