/// <summary>Stands in for the fishing controller's inventory: a live list and a count of HUD refreshes.</summary>
internal sealed class FakeSavedInventory : Component, ISavedInventory
{
    public List<OwnedItem> Items { get; } = new();

    public int Refreshes { get; private set; }

    public int Loads { get; private set; }

    public List<OwnedItem>? SavedItems => Items;

    public void OnItemsLoaded() => Loads++;

    public void RefreshUI() => Refreshes++;
}
