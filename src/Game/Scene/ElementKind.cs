/// <summary>
/// How tough one placed element is: its model size and the numbers the scene sets on its controller. The
/// creatures' built-in defaults (100 energy, 10 damage a strike) would fell a young character in one blow, so
/// each biome and depth gets its own. The experience is small beside the level table on purpose: a newcomer
/// evolves about once a minute in the meadow and opens its gate after some four minutes, the forest's after some
/// fifteen to twenty (measured with the newcomer run, see the README).
/// </summary>
public readonly record struct ElementKind(int Biome, float Size, int Energy, int Damage, int Experience)
{
    /// <summary>The creature of a biome; <paramref name="deep"/> ones guard the far clearings and hit harder.</summary>
    public static ElementKind Creature(int biome, bool deep) => Math.Clamp(biome, 0, 2) switch
    {
        0 => deep ? new(0, 1.3f, 36, 1, 16) : new(0, 1f, 21, 1, 10),
        1 => deep ? new(1, 1.3f, 75, 2, 22) : new(1, 1f, 45, 1, 12),
        _ => deep ? new(2, 1.3f, 150, 3, 50) : new(2, 1f, 90, 2, 30),
    };

    /// <summary>The food of a biome: a bigger stock and reward further from the start.</summary>
    public static ElementKind Food(int biome) => Math.Clamp(biome, 0, 2) switch
    {
        0 => new(0, 1f, 10, 0, 3),
        1 => new(1, 1f, 12, 0, 4),
        _ => new(2, 1f, 15, 0, 7),
    };
}
