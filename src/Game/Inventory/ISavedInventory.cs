/// <summary>
/// The holder of the inventory that is saved with the game (the fishing controller's, until then the scene's
/// <see cref="SavedInventoryHolder"/>). The scene hands it to the game manager, which otherwise looks for one
/// at start-up; while none exists the game manager keeps the stored entries itself, so nothing is lost.
/// </summary>
public interface ISavedInventory
{
    /// <summary>The live list of entries that loading fills and saving stores; null when there is none yet.</summary>
    List<OwnedItem>? SavedItems { get; }

    /// <summary>Called after loading replaced the entries, so whatever lists them can rebuild.</summary>
    void OnItemsLoaded();

    /// <summary>Refreshes the fishing buttons and the coin text once the game has started.</summary>
    void RefreshUI();
}
