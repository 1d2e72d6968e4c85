using System.Collections;

/// <summary>
/// One baby slot of an owner (the character or a rival). The slot's object sits under the owner, so the baby
/// follows it; when the owner's egg hatches the slot shows a body of the owner's evolution level, moved aside
/// by the level's offsets, and when that egg ends the body shrinks away and is destroyed.
/// </summary>
public sealed class BabyController : Component
{
    private const float HideSeconds = 0.5f;
    private static readonly int SpeedId = Animator.StringToHash("Speed");

    public float shiftDirection = 1f;
    public float shiftDirectionZ;

    /// <summary>The family colours of the baby bodies (the character's or a rival's babies).</summary>
    public ModelTint modelTint = ModelTint.Baby;

    public int currentLevel;

    private GameObject? objectAnimalModel;
    private Animator? animatorAnimal;
    private Routine? corutineHideWithDestroy;
    private Routine? showRoutine;
    private float startLocalPositionX;
    private float startLocalPositionZ;
    private bool isInitialized;

    internal GameObject? ObjectAnimalModel => objectAnimalModel;

    internal Animator? AnimatorAnimal => animatorAnimal;

    protected override void Start() => InitaializeController();

    public void SetAnimalByLevel(int pLevel)
    {
        currentLevel = pLevel;
        SetAnimalModel(false);
    }

    public void SetSpeed(float pMoveSpeed)
    {
        if (Exists(animatorAnimal)) animatorAnimal!.SetFloat(SpeedId, pMoveSpeed);
    }

    public void RemoveAnimal()
    {
        if (objectAnimalModel == null)
        {
            animatorAnimal = null;
            return;
        }
        // A second hide would outlive the first one's handle and later shrink and destroy a new body.
        if (corutineHideWithDestroy != null && corutineHideWithDestroy.IsRunning) return;
        StopShow();
        if (!GameObject.ActiveInHierarchy)
        {
            // No routine runs on an inactive slot: the body goes at once.
            DestroyModel();
            return;
        }
        corutineHideWithDestroy = StartRoutine(AnimationEvolutionHideAnimalWithDestroy());
    }

    /// <summary>Builds the body of <see cref="currentLevel"/>, with the grow-in unless <paramref name="isSilentMode"/>.</summary>
    public void SetAnimalModel(bool isSilentMode)
    {
        if (!isInitialized) InitaializeController();
        if (objectAnimalModel != null)
        {
            StopRoutine(corutineHideWithDestroy);
            corutineHideWithDestroy = null;
            StopShow();
            Destroy(objectAnimalModel);
            objectAnimalModel = null;
            animatorAnimal = null;
        }
        var row = RowOf(currentLevel);
        var template = row != null ? BodyOf(row) : null;
        if (row == null || template == null) return;

        var model = Instantiate(template, Transform);
        objectAnimalModel = model;
        var local = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(
            startLocalPositionX + row.shiftForBaby * shiftDirection,
            local.Y,
            startLocalPositionZ + row.shiftZForBaby * shiftDirectionZ);
        model.SetActive(true);
        if (!isSilentMode)
        {
            model.Transform.LocalScale = Vector3.Zero;
            if (GameObject.ActiveInHierarchy) showRoutine = StartRoutine(AnimationEvolutionShowAnimal(model.Transform));
            else model.Transform.LocalScale = Vector3.One;
        }
        animatorAnimal = model.GetComponent<Animator>();
    }

    private void InitaializeController()
    {
        if (isInitialized) return;
        var local = Transform.LocalPosition;
        startLocalPositionX = local.X;
        startLocalPositionZ = local.Z;
        isInitialized = true;
    }

    private IEnumerator AnimationEvolutionShowAnimal(Transform model) => VisualPatterns.GrowIn(Time, model, Vector3.One);

    private IEnumerator AnimationEvolutionHideAnimalWithDestroy()
    {
        float t = 0f;
        while (objectAnimalModel != null)
        {
            var model = objectAnimalModel.Transform;
            if (t >= HideSeconds)
            {
                model.LocalScale = Vector3.Zero;
                DestroyModel();
                yield break;
            }
            model.LocalScale = new Vector3(1f - Mathf.Clamp01(t / HideSeconds));
            t += Time.DeltaTime;
            yield return null;
        }
        corutineHideWithDestroy = null;
    }

    private void DestroyModel()
    {
        Destroy(objectAnimalModel);
        objectAnimalModel = null;
        animatorAnimal = null;
        corutineHideWithDestroy = null;
    }

    private void StopShow()
    {
        StopRoutine(showRoutine);
        showRoutine = null;
    }

    /// <summary>The evolution row of a level; a level outside the table is a scene error, logged, and shows the nearest row.</summary>
    private AnimalData? RowOf(int level)
    {
        var levels = LevelManager.instance?.EvolutionLevels;
        if (levels == null || levels.Count == 0)
        {
            Log.Warning($"[BabyController] '{Name}': no evolution table; no baby shown.");
            return null;
        }
        if (level < 0 || level >= levels.Count)
        {
            int clamped = Math.Clamp(level, 0, levels.Count - 1);
            Log.Warning($"[BabyController] '{Name}': level {level} is outside the evolution table; level {clamped} shown.");
            level = clamped;
        }
        return levels[level];
    }

    /// <summary>The row's body in the baby colours when the models know it; otherwise the row's body as it is.</summary>
    private Template? BodyOf(AnimalData row)
    {
        var body = row.prefabAnimalModel;
        if (body == null)
        {
            Log.Warning($"[BabyController] '{Name}': level {currentLevel} has no body; no baby shown.");
            return null;
        }
        int level = AnimalModels.LevelOf(body.Name);
        return level >= 0 && modelTint != ModelTint.Natural ? AnimalModels.ForLevel(level, modelTint, Log) : body;
    }
}
