namespace Nestbound.Harness;

/// <summary>
/// The child of the kill trials: the default world on a data folder, saving as fast as it can. Every save raises
/// the coins by one and adds one fish to a single stack, so in any save the coins equal the fish; after each save
/// has reached the disk it prints "saved N". It runs until it is killed.
/// </summary>
public static class SaveChurn
{
    public const string Ready = "loaded";
    public const string Saved = "saved";
    public const string FishId = "churn-carp";

    public static int Run(string folder, int seed, TextWriter output)
    {
        Directory.CreateDirectory(folder);
        using var log = new Log { WriteToConsole = false };
        using var claim = DataFolderLock.Acquire(folder);
        if (!claim.Held)
        {
            Console.Error.WriteLine(claim.Problem);
            return 2;
        }
        GameStatics.Reset();
        var scene = new Scene(seed, log) { Host = new HostEnvironment(folder) };
        scene.Store = new KeyValueStore(DataPaths.StoreFile(folder), log);
        scene.Store.RemoveLeftoverTemporaries();
        SceneContent.Register(scene);
        var world = DefaultScene.Build(scene);
        scene.Step(1f / 60f);
        var game = world.GameManager;
        var inventory = scene.FindObjectOfType<PlayerInventory>(includeInactive: true)!;
        inventory.maxStack = int.MaxValue;
        int fish = Fish(inventory);
        output.WriteLine($"{Ready} {game.coins} {fish}");
        output.Flush();
        int coins = game.coins;
        while (true)
        {
            coins++;
            game.coins = coins;
            int flushes = scene.Store.FlushCount;
            // Adding the fish saves the game: the coins and the inventory in one write.
            inventory.AddItem(ItemType.Fish, FishId, 1, 0.001f);
            if (scene.Store.FlushCount == flushes) return 3;
            output.WriteLine($"{Saved} {coins}");
            output.Flush();
        }
    }

    public static int Fish(PlayerInventory inventory)
    {
        int count = 0;
        foreach (var item in inventory.ownedItems)
        {
            if (item != null && item.id == FishId) count += item.quantity;
        }
        return count;
    }
}
