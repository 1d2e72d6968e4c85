/// <summary>The rival's level and body, energy and experience, damage, death and respawn.</summary>
public sealed partial class BotController
{
    private const float KILL_REWARD_RATIO = 0.2f;
    private const float RESPAWN_DELAY = 15f;
    private const float RAISE_CHANCE = 0.5f;

    private static readonly List<AnimalData> fallbackRows = new() { LevelManager.DefaultRow() };

    private bool warnedNoTable;

    /// <summary>Level, energy and experience for a new rival; its body is built without effect.</summary>
    public void SetBotByLevel(int pLevel)
    {
        var rows = EvolutionRows();
        if (pLevel < 0)
        {
            Log.Warning($"[BotController] Уровень {pLevel} соперника '{Name}' меньше нуля; взят уровень 0.");
            pLevel = 0;
        }
        currentLevel = Math.Min(pLevel, rows.Count - 1);
        currentEnergy = rows[currentLevel].maxEnergy;
        currentExperience = currentLevel == 0 ? 0 : rows[currentLevel - 1].maxExperience + 1;
        SetAnimalModel(true);
    }

    /// <summary>Builds the body of the current level and takes the row's stats.</summary>
    public void SetAnimalModel(bool isSilentMode)
    {
        looks.EndGrowIn();
        // Bodies and effects come and go all game long: the scene's pool keeps them for the next rival.
        if (objectAnimalModel != null) Scene.Pool.Release(objectAnimalModel);
        objectAnimalModel = null;
        animatorAnimal = null;
        if (!isSilentMode && prefabFxEvolution != null) Scene.Pool.Take(prefabFxEvolution, Transform);

        var rows = EvolutionRows();
        currentLevel = Math.Clamp(currentLevel, 0, rows.Count - 1);
        var row = rows[currentLevel];
        maxEnergy = row.maxEnergy;
        maxExperience = row.maxExperience;

        var skin = BodyTemplate(row);
        if (skin != null)
        {
            var body = Scene.Pool.Take(skin, Transform);
            body.SetActive(true);
            objectAnimalModel = body;
            if (!isSilentMode) looks.GrowIn(body.Transform);
            animatorAnimal = body.GetComponent<Animator>();
        }
        else
        {
            Log.Warning($"[BotController] Для уровня {currentLevel} нет модели; соперник '{Name}' остался без тела.");
        }

        moveSpeed = row.speed;
        // A rival built before it woke (placed in the scene) has not taken its agent yet.
        var navigation = agent ?? GetComponent<NavMeshAgent>();
        if (navigation != null) navigation.Speed = moveSpeed;

        attackPower = row.attackPower;
        attackRadius = row.attackRadius;
        if (pointToAttack != null) pointToAttack.Transform.LocalScale = new Vector3(2f * attackRadius, 0.2f, 2f * attackRadius);
        interactionDistance = 2f * attackRadius;

        VisualPatterns.CaptureRenderers(objectAnimalModel, renderersList, renderersColorList);
    }

    /// <summary>Adds energy up to the cap.</summary>
    public void AddEnergy(int pEnergy) => AnimalEnergy.Add(this, ref currentEnergy, maxEnergy, pEnergy);

    /// <summary>Adds experience and levels up when it reaches the row's cap.</summary>
    public void AddExperience(int pExperience)
    {
        currentExperience += pExperience;
        // A reward that lands during the death animation waits for the respawn, which builds the new body.
        if (isDead) return;
        if (currentExperience >= maxExperience) AddLevel();
    }

    /// <summary>Takes the level the experience reaches; a new level rebuilds the body with effect and refills energy.</summary>
    public void AddLevel()
    {
        int level = LevelByExperience();
        // On the last row the experience keeps growing past the cap; that is not a new level.
        if (level <= currentLevel) return;
        currentLevel = level;
        SetAnimalModel(false);
        currentEnergy = maxEnergy;
    }

    /// <summary>Another rival's strike.</summary>
    public void AddDamageByBot(int pAttackPower, BotController pBotController) =>
        TakeDamage(pAttackPower, pBotController != null ? pBotController.GameObject : null);

    /// <summary>Damage from an attacker: flash, number, and either the kill reward and death or a counter-strike.</summary>
    public void TakeDamage(int pAttackPower, GameObject? pEnemyObject)
    {
        if (!AnimalEnergy.TakeHit(this, ref currentEnergy, isDead, pAttackPower, out int damage)) return;
        elementCanvasController?.GatherEnergy(damage);
        PlayerDamageEffect();

        if (currentEnergy == 0)
        {
            GiveKillReward(pEnemyObject);
            EndEnergy();
            return;
        }
        if (isAttacking || !GameObject.Exists(pEnemyObject)) return;
        StopWalking();
        RotateToPlayerAndAttack(pEnemyObject!);
    }

    /// <summary>Shows an experience gain over the rival.</summary>
    public void GatherXP(int pXP) => xpTextController?.ShowXPText(pXP);

    /// <summary>The killing hit: targets dropped, name hidden, nests let go and the death animation started.</summary>
    public void EndEnergy()
    {
        isDead = true;
        hasTarget = false;
        targetEnemy = null;
        targetResource = null;
        StopWalking();
        HideNameText();
        looks.StartDeath(objectAnimalModel, deathHeight, deathDuration, animatorAnimal, ref deathStartPosition, ref deathEndPosition);
        RemoveBabiesAndNests();
    }

    /// <summary>Refills energy and schedules the respawn.</summary>
    public void Die()
    {
        var rows = EvolutionRows();
        currentEnergy = rows[Math.Clamp(currentLevel, 0, rows.Count - 1)].maxEnergy;
        Invoke(nameof(Respawn), RESPAWN_DELAY);
    }

    /// <summary>Possibly one level up (with a new name) while the character is not behind, then back into play.</summary>
    public void Respawn()
    {
        int lastRow = EvolutionRows().Count - 1;
        if (currentLevel <= PlayerLevel() && Random.Value < RAISE_CHANCE)
        {
            currentLevel = Math.Min(currentLevel + 1, lastRow);
            var generator = GetComponentInParent<BotNameGenerator>();
            if (generator != null) SetBotName(generator.GenerateBotName());
        }
        PrepareBot();
    }

    /// <summary>Alive again at the spawn point with a new body.</summary>
    public void PrepareBot()
    {
        isDead = false;
        hasTarget = false;
        targetEnemy = null;
        targetResource = null;
        if (spawnPoint != null) Transform.Position = spawnPoint.Position;
        else Log.Warning($"[BotController] У соперника '{Name}' нет точки появления; он встаёт там, где погиб.");
        ShowNameText();
        // Experience that arrived while the rival was dying counts now.
        int level = currentExperience >= maxExperience ? LevelByExperience() : currentLevel;
        bool raised = level > currentLevel;
        if (raised) currentLevel = level;
        SetAnimalModel(false);
        if (raised) currentEnergy = maxEnergy;
    }

    private void GiveKillReward(GameObject? attacker)
    {
        float share = maxEnergy * KILL_REWARD_RATIO;
        int reward = (int)MathF.Round(share);
        if (!GameObject.Exists(attacker)) return;
        var character = attacker!.GetComponent<PlayerOneController>();
        if (character != null)
        {
            int boosted = character.GetXPAmountWithBooster(reward);
            xpTextController?.ShowXPText(boosted);
            character.AddExperience(boosted);
            return;
        }
        var killer = attacker.GetComponent<BotController>();
        if (killer != null)
        {
            GatherXP(reward);
            killer.AddExperience(reward);
        }
    }

    private void StopWalking()
    {
        if (agent != null && agent.IsActiveAndEnabled) agent.SetDestination(Transform.Position);
    }

    private int LevelByExperience()
    {
        var levels = LevelManager.instance;
        int level = levels != null ? levels.GetEvolutionLevelByXP(currentExperience) : currentLevel;
        return Math.Clamp(level, 0, EvolutionRows().Count - 1);
    }

    private static int PlayerLevel()
    {
        var levels = LevelManager.instance;
        return levels != null ? levels.GetPlayerLevel() : 0;
    }

    private Template? BodyTemplate(AnimalData row)
    {
        var skin = currentLevel < botSkins.Count ? botSkins[currentLevel] : null;
        return skin ?? row.prefabAnimalModel;
    }

    private List<AnimalData> EvolutionRows()
    {
        var levels = LevelManager.instance;
        if (levels != null && levels.EvolutionLevels.Count > 0) return levels.EvolutionLevels;
        if (!warnedNoTable) Log.Warning($"[BotController] Нет таблицы эволюции; соперник '{Name}' берёт строку по умолчанию.");
        warnedNoTable = true;
        return fallbackRows;
    }
}
