/// <summary>
/// The rod and bobber the scene starts with are owned like bought ones: the first time the inventory panel or a
/// shop opens they join the inventory (and the save) unless it holds them already, so the shop marks them owned
/// and the player can go back to them after trying another. Stores written before they were entries get them
/// the same way. They are not added at launch: the build palette lists every entry, and a player who never
/// fishes has no use for them there.
/// </summary>
public sealed partial class FishingController
{
    private FishingRod? startingRod;
    private BobberData? startingBobber;
    private bool startingGearKnown;

    public FishingRod? StartingRod => startingRod;

    public BobberData? StartingBobber => startingBobber;

    protected override void Start() => RememberStartingGear();

    /// <summary>Adds the starting rod and bobber to the inventory, each unless an entry of it is there already.</summary>
    public void EnsureStartingGear()
    {
        RememberStartingGear();
        if (playerInventory == null) return;
        if (startingRod != null && startingRod.rodID.Length > 0 && !playerInventory.HasItemByTypeAndId(ItemType.FishingRod, startingRod.rodID))
        {
            playerInventory.AddItem(ItemType.FishingRod, startingRod.rodID, 1, ItemWeight.DEFAULT_WEIGHT);
        }
        if (startingBobber != null && startingBobber.id.Length > 0 && !playerInventory.HasItemByTypeAndId(ItemType.Bobber, startingBobber.id))
        {
            playerInventory.AddItem(ItemType.Bobber, startingBobber.id, 1, ItemWeight.DEFAULT_WEIGHT);
        }
    }

    // The gear in use when the scene starts is the scene's; every launch starts with it.
    private void RememberStartingGear()
    {
        if (startingGearKnown || fishingRodManager == null) return;
        startingGearKnown = true;
        startingRod = fishingRodManager.currentRod;
        startingBobber = fishingRodManager.currentBobber;
    }
}
