/// <summary>The saved list of inventory entries, the root record of the stored inventory.</summary>
public sealed class OwnedItemsContainer
{
    public List<OwnedItem> ownedItems = new();
}
