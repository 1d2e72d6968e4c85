/// <summary>The rivals the default scene holds: the spawner, the spawn points by biome and the rivals placed at launch.</summary>
public sealed class RivalWorld
{
    public BotsSpawnerController Spawner { get; set; } = null!;

    /// <summary>Spawn points of each biome, in biome order, under that biome's rivals' area.</summary>
    public List<List<Transform>> Points { get; } = new();

    /// <summary>
    /// The rivals placed at launch, biome by biome. Those of the first two biomes belong to the spawner too: its
    /// first generation for a biome replaces them.
    /// </summary>
    public List<BotController> LaunchRivals { get; } = new();
}
