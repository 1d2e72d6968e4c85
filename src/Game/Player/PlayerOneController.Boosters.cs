using System.Globalization;

/// <summary>
/// The two timed boosters earned from rewarded adverts, and the HUD's attack text that shows the attack booster
/// and the babies' bonus.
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

    private static int WholeSeconds(float seconds) => Math.Max(0, (int)MathF.Floor(seconds));
}
