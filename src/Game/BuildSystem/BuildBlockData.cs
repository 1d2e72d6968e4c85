/// <summary>
/// One kind of block in the catalogue: its id (the inventory's id for build blocks), the template built for
/// the preview and the placed block, the cells it covers relative to its origin cell and where its object
/// stands in the origin cell.
/// </summary>
public sealed class BuildBlockData
{
    public static readonly Vector3 DefaultPlacementOffset = new(0.5f, 0.5f, 0.5f);

    /// <summary>The catalogue entry's own name; the palette shows its text from the blocks' string table.</summary>
    public string name = string.Empty;

    public string id = string.Empty;

    /// <summary>Display name; building does not read it.</summary>
    public string blockName = string.Empty;

    public Template? prefab;

    /// <summary>Building does not read it.</summary>
    public int price;

    /// <summary>Building does not read it.</summary>
    public string category = string.Empty;

    /// <summary>The icon of its palette button, by name, drawn in <see cref="iconColor"/>.</summary>
    public string? icon;

    public Color iconColor = Color.White;

    public Cell[] shapeOffsets = { Cell.Zero };

    /// <summary>Added to the origin cell's lower corner to get the position of the block's object.</summary>
    public Vector3 placementOffset = DefaultPlacementOffset;

    public override string ToString() => name.Length > 0 ? name : id;
}
