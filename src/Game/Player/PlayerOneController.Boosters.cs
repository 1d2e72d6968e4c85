using System.Globalization;

/// <summary>
/// The two timed boosters earned from rewarded adverts, the nest and baby slots, and the HUD's attack text that
/// shows both.
/// </summary>
public sealed partial class PlayerOneController
{
    public void ActivateAttackBooster()
    {
        isAttackBoosterActive = true;
        remainTimeAttackBooster = timeAttackBooster;
        UIManager.instance?.boosterAttackButtonController?.ActivateBooster();
        UIManager.instance?.SetAttackText();
    }

    public void ActivateXPBooster()
    {
        isXPBoosterActive = true;
        remainTimeXPBooster = timeXPBooster;
        UIManager.instance?.boosterXPButtonController?.ActivateBooster();
    }

    public void DeactivateAttackBooster()
    {
        remainTimeAttackBooster = 0f;
        isAttackBoosterActive = false;
        UIManager.instance?.boosterAttackButtonController?.DeactivateBooster();
        UIManager.instance?.SetAttackText();
    }

    public void DeactivateXPBooster()
    {
        remainTimeXPBooster = 0f;
        isXPBoosterActive = false;
        UIManager.instance?.boosterXPButtonController?.DeactivateBooster();
    }

    /// <summary>Counts game time only, so a pause holds both boosters; a booster stops the frame after it shows 0.</summary>
    private void CheckBoosters()
    {
        if (isAttackBoosterActive)
        {
            if (remainTimeAttackBooster > 0f)
            {
                remainTimeAttackBooster -= Time.DeltaTime;
                UIManager.instance?.boosterAttackButtonController?.SetTimeToElements(WholeSeconds(remainTimeAttackBooster), timeAttackBooster);
            }
            else
            {
                DeactivateAttackBooster();
            }
        }
        if (isXPBoosterActive)
        {
            if (remainTimeXPBooster > 0f)
            {
                remainTimeXPBooster -= Time.DeltaTime;
                UIManager.instance?.boosterXPButtonController?.SetTimeToElements(WholeSeconds(remainTimeXPBooster), timeXPBooster);
            }
            else
            {
                DeactivateXPBooster();
            }
        }
    }

    public int GetXPAmountWithBooster(int pXPAmount) =>
        isXPBoosterActive ? RoundHalfEven(ratioXPBooster * pXPAmount) : pXPAmount;

    /// <summary>The base power (boosted) and the babies' bonus as a percentage: "6 + 50 %".</summary>
    public string GetTextAttack()
    {
        int value = isAttackBoosterActive ? RoundHalfEven(ratioAttackBooster * attackPower) : attackPower;
        string text = UIManager.ValueToString(value);
        if (countActiveBabies <= 0) return text;
        int percent = (int)(addAttackPercentByBaby * 100f * countActiveBabies);
        return text + " + " + percent.ToString(CultureInfo.InvariantCulture) + " %";
    }

    public void AddNest(NestController lNestController)
    {
        if (lNestController != null && !nestControllersList.Contains(lNestController))
        {
            int slot = nestControllersList.IndexOf(null);
            if (slot >= 0)
            {
                nestControllersList[slot] = lNestController;
                var baby = BabyOf(slot);
                if (baby != null)
                {
                    baby.currentLevel = currentLevel;
                    baby.SetAnimalModel(false);
                }
            }
        }
        CountActiveBabies();
        UIManager.instance?.SetAttackText();
    }

    public void RemoveNest(NestController lNestController)
    {
        int slot = lNestController != null ? nestControllersList.IndexOf(lNestController) : -1;
        if (slot >= 0)
        {
            nestControllersList[slot] = null;
            BabyOf(slot)?.RemoveAnimal();
        }
        CountActiveBabies();
        UIManager.instance?.SetAttackText();
    }

    /// <summary>Four or more babies block any capture by the character.</summary>
    public bool IsAlreadyHaveMaxBabies() => countActiveBabies > 3;

    /// <summary>Shows every baby at the character's level whatever its nest holds; a debugging binding.</summary>
    public void SetBabiesAnimalsForDebug()
    {
        for (int i = 0; i < nestControllersList.Count; i++)
        {
            var baby = BabyOf(i);
            if (baby == null) continue;
            baby.currentLevel = currentLevel;
            baby.SetAnimalModel(false);
        }
    }

    private void SetBabiesAnimals()
    {
        for (int i = 0; i < nestControllersList.Count; i++)
        {
            var baby = BabyOf(i);
            if (baby == null) continue;
            if (HoldsLiveEgg(nestControllersList[i]))
            {
                baby.currentLevel = currentLevel;
                baby.SetAnimalModel(false);
            }
            else
            {
                baby.RemoveAnimal();
            }
        }
    }

    private void CountActiveBabies()
    {
        int count = 0;
        for (int i = 0; i < nestControllersList.Count; i++)
        {
            if (HoldsLiveEgg(nestControllersList[i])) count++;
        }
        countActiveBabies = count;
    }

    private static bool HoldsLiveEgg(NestController? nest) => Exists(nest) && nest!.IsPlayerEggAlive();

    /// <summary>The baby of a nest slot; a slot past the end of the baby list is a scene error, logged.</summary>
    private BabyController? BabyOf(int slot)
    {
        var baby = slot < babyControllersList.Count ? babyControllersList[slot] : null;
        if (baby == null) Log.Warning($"[PlayerOneController] У гнезда {slot} нет малыша.");
        return Exists(baby) ? baby : null;
    }

    private static int WholeSeconds(float seconds) => Math.Max(0, (int)MathF.Floor(seconds));
}
