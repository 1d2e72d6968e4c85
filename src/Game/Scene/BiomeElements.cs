/// <summary>The food and creatures placed in one biome's area.</summary>
public sealed class BiomeElements
{
    public BiomeElements(int biome) => Biome = biome;

    public int Biome { get; }

    public List<ResourceObject> Food { get; } = new();

    public List<EnemyController> Creatures { get; } = new();
}
