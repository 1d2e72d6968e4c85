/// <summary>The energy rules the character and the rivals share: energy is their health, food fills it to the cap.</summary>
public static class AnimalEnergy
{
    /// <summary>
    /// Takes a hit of <paramref name="power"/> from <paramref name="energy"/>: never more than is left, and a
    /// negative hit (which would heal through the damage path) takes nothing. False, with nothing taken, while the
    /// animal is dead or drained.
    /// </summary>
    public static bool TakeHit(Component owner, ref int energy, bool isDead, int power, out int loss)
    {
        loss = 0;
        if (isDead || energy <= 0) return false;
        if (power < 0)
        {
            owner.Scene.Log.Warning($"[{owner.GetType().Name}] Отрицательный урон {power} по '{owner.Name}'; принят как 0.");
            power = 0;
        }
        loss = Math.Min(power, energy);
        energy -= loss;
        return true;
    }

    /// <summary>
    /// Adds energy up to the cap; energy at or above the cap stays as it is. A negative amount adds nothing: it
    /// would drain the animal without the death that damage brings.
    /// </summary>
    public static void Add(Component owner, ref int energy, int maxEnergy, int amount)
    {
        if (amount < 0)
        {
            owner.Scene.Log.Warning($"[{owner.GetType().Name}] Отрицательная энергия {amount} для '{owner.Name}'; не добавлена.");
            amount = 0;
        }
        if (energy < maxEnergy) energy = Math.Min(energy + amount, maxEnergy);
    }
}
