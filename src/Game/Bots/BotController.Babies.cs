/// <summary>The rival's nest and baby slots: slot i's nest feeds slot i's baby.</summary>
public sealed partial class BotController
{
    private const int MAX_ACTIVE_BABIES = 3;

    /// <summary>True from four active babies on; the rival's hits then no longer advance its captures.</summary>
    public bool IsAlreadyHaveMaxBabies() => countActiveBabies > MAX_ACTIVE_BABIES;

    /// <summary>Takes a nest whose egg of this rival hatched into the first free slot and shows that slot's baby.</summary>
    public void AddNest(NestController lNestController)
    {
        if (lNestController == null) return;
        if (!nestControllersList.Contains(lNestController))
        {
            int slot = nestControllersList.IndexOf(null);
            if (slot >= 0)
            {
                nestControllersList[slot] = lNestController;
                BabyAt(slot)?.SetAnimalByLevel(currentLevel);
            }
        }
        CountActiveBabies();
    }

    /// <summary>Frees the nest's slot and removes that slot's baby.</summary>
    public void RemoveNest(NestController lNestController)
    {
        if (lNestController == null) return;
        int slot = nestControllersList.IndexOf(lNestController);
        if (slot >= 0)
        {
            nestControllersList[slot] = null;
            BabyAt(slot)?.RemoveAnimal();
        }
        CountActiveBabies();
    }

    /// <summary>At death: every registered nest lets the rival's egg go, and every slot ends empty.</summary>
    public void RemoveBabiesAndNests()
    {
        for (int i = 0; i < nestControllersList.Count; i++)
        {
            var nest = nestControllersList[i];
            if (nest == null) continue;
            nest.ClearNestByBotDie();
            // The nest calls back RemoveNest; a nest that did not must not leave a dead rival its baby.
            if (nestControllersList[i] == nest) RemoveNest(nest);
        }
    }

    /// <summary>Passes the rival's speed to every baby slot, shown or not.</summary>
    public void SetSpeedToBabies(float pMoveSpeed)
    {
        for (int i = 0; i < babyControllersList.Count; i++)
        {
            var baby = babyControllersList[i];
            if (baby != null) baby.SetSpeed(pMoveSpeed);
        }
    }

    private void CountActiveBabies()
    {
        int count = 0;
        for (int i = 0; i < nestControllersList.Count; i++)
        {
            var nest = nestControllersList[i];
            if (nest != null && nest.IsBotEggAlive()) count++;
        }
        countActiveBabies = count;
    }

    private BabyController? BabyAt(int slot) => slot < babyControllersList.Count ? babyControllersList[slot] : null;
}
