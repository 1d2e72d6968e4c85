/// <summary>One block kind as the catalogue file writes it: the model is a box of a size and a colour.</summary>
public sealed class BlockRecord
{
    public string name = string.Empty;
    public string id = string.Empty;
    public string blockName = string.Empty;
    public int price;
    public string category = string.Empty;
    public string icon = string.Empty;
    public float[] color = Array.Empty<float>();
    public float[] size = Array.Empty<float>();
    // Left out, the block covers one cell; given empty, it is reported first.
    public int[][]? shapeOffsets;
    public float[] placementOffset = Array.Empty<float>();
}
