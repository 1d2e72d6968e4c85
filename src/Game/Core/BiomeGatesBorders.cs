/// <summary>
/// One biome area and the gate into it. The row's index in the table is the biome index; the first row has
/// no gate, so the number of opened gates is the index of the highest biome the player may enter.
/// </summary>
public sealed class BiomeGatesBorders
{
    /// <summary>The opened gate: active while the experience reaches <see cref="needXPForOpen"/>.</summary>
    public GameObject? objectBorders;
    public int needXPForOpen;
    public Transform? playerSpawnPoint;
    public GameObject? objectArea;
    public GameObject? objectBotsArea;
}
