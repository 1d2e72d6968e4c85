/// <summary>The experience that opens the gate into a biome, as the content file writes it.</summary>
public sealed class GateData
{
    public string biome = string.Empty;
    public int needXPForOpen;
}
