/// <summary>
/// Holds the saved <see cref="PlayerInventory"/> for the game manager. Once fishing is in the scene the holder
/// speaks for the fishing controller: the entries loaded and saved are those of the controller's inventory, and
/// the refreshes after loading and at game start reach the fishing HUD.
/// </summary>
public sealed class SavedInventoryHolder : Component, ISavedInventory
{
    public PlayerInventory? playerInventory;

    /// <summary>The owner of the saved inventory once there is one; until then the holder's own inventory counts.</summary>
    public ISavedInventory? owner;

    public List<OwnedItem>? SavedItems => owner?.SavedItems ?? playerInventory?.ownedItems;

    public void OnItemsLoaded()
    {
        if (owner != null) owner.OnItemsLoaded();
        else playerInventory?.NotifyChanged();
    }

    public void RefreshUI() => owner?.RefreshUI();
}
