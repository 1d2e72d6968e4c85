/// <summary>The body: preparation at a level start and a restart, the evolution, the animal title.</summary>
public sealed partial class PlayerOneController
{
    /// <summary>
    /// Alive again with a fresh body and a refreshed HUD. A character that has evolved (or starts above level 0)
    /// gets the body and stats of its current level, so a restart never puts the basic body on an evolved one.
    /// </summary>
    public void PreparePlayer()
    {
        isDead = false;
        if (currentLevel > 0 || currentAnimalData != null)
        {
            SetAnimalModel(true);
        }
        else
        {
            SetSkin();
            // A death in the middle of a slowed walk (fishing) must not outlast the restart.
            ApplyLevelSpeeds(null);
        }
        var ui = UIManager.instance;
        if (ui == null) return;
        ui.SetEnergyBarData(maxEnergy, currentEnergy, true);
        ui.SetXPBarData(maxExperience, currentExperience, true);
        ui.SetLevelNumber(currentLevel);
        ui.SetAttackText();
    }

    public void SetAnimalTitle()
    {
        if (currentAnimalData == null) return;
        bool english = SettingsManager.instance?.languageID == ENGLISH_LOCALE;
        string? title = english ? currentAnimalData.title_en : currentAnimalData.title;
        UIManager.instance?.SetAnimalTitle(title ?? string.Empty);
    }

    private void SetSkin()
    {
        RemoveBody();
        if (basicSkin == null)
        {
            Log.Warning($"[PlayerOneController] У '{Name}' не задано базовое тело; персонаж без тела.");
            return;
        }
        objectAnimalModel = Instantiate(basicSkin, Transform);
        objectAnimalModel.SetActive(true);
        TakeBodyParts();
    }

    /// <summary>The body and stats of the evolution row of <see cref="currentLevel"/>.</summary>
    private void SetAnimalModel(bool isSilentMode)
    {
        var row = RowOf(currentLevel);
        if (row == null) return;
        RemoveBody();
        if (!isSilentMode) ShowFXEvolution();
        maxEnergy = row.maxEnergy;
        currentEnergy = row.maxEnergy;
        maxExperience = row.maxExperience;

        var skin = SkinFor(currentLevel, row);
        if (skin != null)
        {
            objectAnimalModel = Instantiate(skin, Transform);
            objectAnimalModel.SetActive(true);
            if (!isSilentMode) looks.GrowIn(objectAnimalModel.Transform);
        }
        else
        {
            Log.Warning($"[PlayerOneController] У уровня {currentLevel} нет модели тела; персонаж без тела.");
        }
        TakeBodyParts();

        ApplyLevelSpeeds(row);
        if (thirdPersonController != null)
        {
            thirdPersonController.JumpHeight = row.jumpHeight;
            thirdPersonController.Gravity = row.gravity;
        }
        attackPower = row.attackPower;
        if (pointToAttack != null) pointToAttack.LocalScale = new Vector3(2f * row.attackRadius, 0.2f, 2f * row.attackRadius);
        interactionDistance = 2f * row.attackRadius;
        removeExperienceOnDie = row.removeExperienceOnDie;

        VisualPatterns.CaptureRenderers(objectAnimalModel, renderersList, renderersColorList, includeInactive: false);

        currentAnimalData = row;
        SetAnimalTitle();
        SetBabiesAnimals();
    }

    private void ShowFXEvolution()
    {
        if (prefabFxEvolution != null) Scene.Pool.Take(prefabFxEvolution, Transform);
    }

    private Template? SkinFor(int level, AnimalData row)
    {
        var own = level >= 0 && level < evolutionSkins.Count ? evolutionSkins[level] : null;
        return own ?? row.prefabAnimalModel;
    }

    private void RemoveBody()
    {
        looks.EndGrowIn();
        if (GameObject.Exists(objectAnimalModel)) Destroy(objectAnimalModel);
        objectAnimalModel = null;
        animatorPlayer = null;
    }

    /// <summary>The new body's animator to the movement controller, its fishing anchors to the rod manager.</summary>
    private void TakeBodyParts()
    {
        animatorPlayer = objectAnimalModel?.GetComponentInChildren<Animator>();
        if (animatorPlayer == null && objectAnimalModel != null)
        {
            // Every animator step checks for it, so such a body just stands still.
            Log.Warning($"[PlayerOneController] У тела '{objectAnimalModel.Name}' нет аниматора; оно не анимируется.");
        }
        thirdPersonController?.SetAnimator(animatorPlayer);

        var rodManager = GetComponent<FishingRodManager>();
        var anchors = objectAnimalModel?.GetComponent<FishingSkinPlayer>();
        if (rodManager == null || anchors == null) return;
        rodManager.rodInHand = anchors.rodInHand;
        rodManager.rodOnBack = anchors.rodOnBack;
        rodManager.fishingLineTip = anchors.fishingLineTip;
        rodManager.pointBobberOnBelt = anchors.pointBobberOnBelt;
        rodManager.pointPlaceObjectInHand = anchors.pointPlaceObjectInHand;
        rodManager.PrepareRod();
    }
}
