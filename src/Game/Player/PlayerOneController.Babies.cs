/// <summary>
/// The character's nest and baby slots: a nest joins when the character's egg in it hatches, and the slot's
/// baby follows the character and adds to its attack until that egg ends.
/// </summary>
public sealed partial class PlayerOneController
{
    public void AddNest(NestController lNestController)
    {
        Slots.Add(lNestController, currentLevel);
        CountActiveBabies();
        UIManager.instance?.SetAttackText();
    }

    public void RemoveNest(NestController lNestController)
    {
        Slots.Remove(lNestController);
        CountActiveBabies();
        UIManager.instance?.SetAttackText();
    }

    /// <summary>Four or more babies block any capture by the character.</summary>
    public bool IsAlreadyHaveMaxBabies() => countActiveBabies > BabySlots.MAX_ACTIVE_BABIES;

    /// <summary>Shows every baby at the character's level whatever its nest holds; a debugging binding.</summary>
    public void SetBabiesAnimalsForDebug()
    {
        var slots = Slots;
        for (int i = 0; i < nestControllersList.Count; i++) slots.BabyAt(i)?.SetAnimalByLevel(currentLevel);
    }

    // The character takes its egg whatever its state: a dead character is back at the restart.
    bool INestOwner.CanTakeEgg(NestController nest) => Slots.HasSlotFor(nest);

    private BabySlots Slots => new(this, nestControllersList, babyControllersList);

    /// <summary>After a body change: the babies of live eggs show at the new level, the others are hidden.</summary>
    private void SetBabiesAnimals()
    {
        var slots = Slots;
        for (int i = 0; i < nestControllersList.Count; i++)
        {
            var baby = slots.BabyAt(i);
            if (baby == null) continue;
            var nest = nestControllersList[i];
            if (Exists(nest) && nest!.IsPlayerEggAlive()) baby.SetAnimalByLevel(currentLevel);
            else baby.RemoveAnimal();
        }
    }

    private void CountActiveBabies() => countActiveBabies = Slots.CountHatched(NestController.NestState.EggPlayer);

    /// <summary>At the character's death every nest it holds lets its egg go.</summary>
    private void RemoveBabiesAndNests() => Slots.ReleaseAll(this);

    private void SetSpeedToBabies(float pMoveSpeed) => Slots.SetSpeed(pMoveSpeed);
}
