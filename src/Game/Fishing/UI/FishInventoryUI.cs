/// <summary>The list of owned items on the inventory panel; rebuilt each time the panel opens.</summary>
public sealed class FishInventoryUI : Component
{
    public void RefreshInventory() { }
}
