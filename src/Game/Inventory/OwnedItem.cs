/// <summary>
/// One inventory entry. Fields are in their stored order. The parameterless form is what the saved-data reader
/// fills (it carries the stored uid); new entries take a fresh uid from the scene's random source.
/// </summary>
public sealed class OwnedItem
{
    public string uid = string.Empty;
    public ItemType itemType;
    public string id = string.Empty;
    public int quantity = 1;
    public float weight;
    public int attributeIndex;
    public int mutationIndex;

    public OwnedItem() { }

    public OwnedItem(SceneRandom random)
    {
        uid = GuidText.New(random);
    }
}
