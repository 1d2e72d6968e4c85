/// <summary>
/// The game's physics layers, in one place so every setup and every query mask agrees on the numbers.
/// </summary>
public static class GameLayers
{
    public const int Default = 0;
    public const int Water = 4;
    public const int Ground = 6;
    public const int Food = 7;
    public const int Creatures = 8;
    public const int Rivals = 9;
    public const int Nests = 10;
    public const int Player = 11;
    public const int BuildPlatform = 12;
    public const int Blocks = 13;

    /// <summary>The invisible walls above the world's edges: they stop bodies only, not the camera or the ground test.</summary>
    public const int WorldEdge = 14;

    /// <summary>The bit mask of one layer, for queries filtered by layer.</summary>
    public static int Mask(int layer) => layer is >= 0 and < 32 ? 1 << layer : 0;

    /// <summary>The mask of several layers together.</summary>
    public static int Mask(int first, int second, params int[] more)
    {
        int mask = Mask(first) | Mask(second);
        foreach (int layer in more) mask |= Mask(layer);
        return mask;
    }
}
