/// <summary>The rival's nest and baby slots: slot i's nest feeds slot i's baby.</summary>
public sealed partial class BotController
{
    /// <summary>True from four active babies on; the rival's hits then no longer advance its captures.</summary>
    public bool IsAlreadyHaveMaxBabies() => countActiveBabies > BabySlots.MAX_ACTIVE_BABIES;

    /// <summary>Takes a nest whose egg of this rival hatched into the first free slot and shows that slot's baby.</summary>
    public void AddNest(NestController lNestController)
    {
        Slots.Add(lNestController, currentLevel);
        CountActiveBabies();
    }

    /// <summary>Frees the nest's slot and removes that slot's baby.</summary>
    public void RemoveNest(NestController lNestController)
    {
        Slots.Remove(lNestController);
        CountActiveBabies();
    }

    /// <summary>At death: every registered nest lets the rival's egg go, and every slot ends empty.</summary>
    public void RemoveBabiesAndNests() => Slots.ReleaseAll(this);

    /// <summary>Passes the rival's speed to every baby slot, shown or not.</summary>
    public void SetSpeedToBabies(float pMoveSpeed) => Slots.SetSpeed(pMoveSpeed);

    // A dead rival's egg does not hatch: it would give a baby to an owner that is not there.
    bool INestOwner.CanTakeEgg(NestController nest) => !isDead && Slots.HasSlotFor(nest);

    // Rivals run no boosters.
    int INestOwner.GetXPAmountWithBooster(int pXPAmount) => pXPAmount;

    private BabySlots Slots => new(this, nestControllersList, babyControllersList);

    private void CountActiveBabies() => countActiveBabies = Slots.CountHatched(NestController.NestState.EggBot);
}
