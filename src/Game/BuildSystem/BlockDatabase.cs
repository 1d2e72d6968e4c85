/// <summary>The block catalogue: every kind of block, looked up by id (the first entry of an id wins).</summary>
public sealed class BlockDatabase
{
    public BuildBlockData[] allBlocks = Array.Empty<BuildBlockData>();

    public BuildBlockData? GetBlockById(string id)
    {
        for (int i = 0; i < allBlocks.Length; i++)
        {
            if (string.Equals(allBlocks[i].id, id, StringComparison.Ordinal)) return allBlocks[i];
        }
        return null;
    }
}
