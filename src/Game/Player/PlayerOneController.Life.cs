/// <summary>Energy, experience, levels, death and game over.</summary>
public sealed partial class PlayerOneController
{
    public void TakeDamage(int pAttackPower)
    {
        if (!AnimalEnergy.TakeHit(this, ref currentEnergy, isDead, pAttackPower, out int loss)) return;
        elementCanvasController?.LoseEnergy(loss);
        PlayerDamageEffect();
        UIManager.instance?.SetEnergyBarData(maxEnergy, currentEnergy, false);
        if (currentEnergy == 0) EndEnergy();
    }

    public void AddEnergy(int pEnergy)
    {
        AnimalEnergy.Add(this, ref currentEnergy, maxEnergy, pEnergy);
        UIManager.instance?.SetEnergyBarData(maxEnergy, currentEnergy, false);
    }

    public void AddExperience(int pExperience)
    {
        AudioManager.instance?.PlaySoundGetXP();
        currentExperience += pExperience;
        if (currentExperience >= maxExperience) AddLevel();
        var ui = UIManager.instance;
        if (pExperience != 0) ui?.ShowAddXP(pExperience);
        ui?.SetXPBarData(maxExperience, currentExperience, false);
        var game = GameManager.instance;
        if (game != null) game.SaveData();
        else if (!warnedNoGameManager) Log.Warning("[PlayerOneController] Нет GameManager; данные не сохраняются.");
        warnedNoGameManager |= game == null;
    }

    /// <summary>
    /// A new level also evolves the body: its row's stats, body and title. While dying the body is left alone
    /// (the restart builds it), so a delayed kill cannot stand a new body up in the middle of the death.
    /// </summary>
    private void AddLevel()
    {
        var levels = LevelManager.instance;
        if (levels == null)
        {
            Log.Warning("[PlayerOneController] Нет LevelManager; уровень не проверен.");
            return;
        }
        int level = levels.GetEvolutionLevelByXP(currentExperience);
        if (level == currentLevel) return;
        currentLevel = level;
        AudioManager.instance?.PlaySoundNewLevel();
        var ui = UIManager.instance;
        ui?.SetLevelNumber(currentLevel);
        if (!isDead) SetAnimalModel(false);
        currentEnergy = maxEnergy;
        ui?.SetEnergyBarData(maxEnergy, maxEnergy, true);
        levels.PrepareLevelByExperience(currentExperience);
        ui?.SetAttackText();
    }

    private void EndEnergy()
    {
        isDead = true;
        DeactivatePlayerInput();
        if (removeExperienceOnDie < currentExperience) elementCanvasController?.LoseXP(removeExperienceOnDie);
        looks.StartDeath(objectAnimalModel, deathHeight, deathDuration, animatorPlayer, ref deathStartPosition, ref deathEndPosition);
        RemoveBabiesAndNests();
    }

    private void Die()
    {
        var levels = LevelManager.instance;
        if (removeExperienceOnDie < currentExperience)
        {
            currentExperience -= removeExperienceOnDie;
            if (levels != null) currentLevel = levels.GetEvolutionLevelByXP(currentExperience);
            GameManager.instance?.SaveData();
        }
        // The row's energy, but never above the cap: the bar cannot show more than full.
        var row = RowOf(currentLevel);
        int energy = row?.maxEnergy ?? maxEnergy;
        currentEnergy = Math.Min(energy, maxEnergy);
        var game = GameManager.instance;
        if (game != null) game.GameOver();
        else Log.Warning("[PlayerOneController] Нет GameManager; конец игры не показан.");
    }

    private void PlayerDamageEffect() => looks.Flash(renderersList, renderersColorList);

    /// <summary>The evolution row of a level, clamped into the table with a warning; null without a table.</summary>
    private AnimalData? RowOf(int level)
    {
        var rows = LevelManager.instance?.EvolutionLevels;
        if (rows == null || rows.Count == 0)
        {
            Log.Warning("[PlayerOneController] Таблица эволюции недоступна.");
            return null;
        }
        if (level >= 0 && level < rows.Count) return rows[level];
        int clamped = Math.Clamp(level, 0, rows.Count - 1);
        Log.Warning($"[PlayerOneController] Уровень {level} вне таблицы эволюции; взят уровень {clamped}.");
        return rows[clamped];
    }
}
