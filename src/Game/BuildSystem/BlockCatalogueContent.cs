/// <summary>The root of the block catalogue file.</summary>
public sealed class BlockCatalogueContent
{
    public List<BlockRecord> allBlocks = new();
}
