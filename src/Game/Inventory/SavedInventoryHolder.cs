/// <summary>
/// Holds the saved <see cref="PlayerInventory"/> for the game manager until the fishing controller, which keeps
/// the same inventory in its own field, takes this role over.
/// </summary>
public sealed class SavedInventoryHolder : Component, ISavedInventory
{
    public PlayerInventory? playerInventory;

    public List<OwnedItem>? SavedItems => playerInventory?.ownedItems;

    public void OnItemsLoaded() => playerInventory?.NotifyChanged();

    // No fishing buttons or coin text yet.
    public void RefreshUI() { }
}
