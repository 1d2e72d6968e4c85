/// <summary>
/// The player's character: energy (its health), experience and evolution level, attack, body model, boosters and
/// nest and baby slots. Every other part reaches it through <see cref="instance"/>. The attack lives in
/// PlayerOneController.Attack.cs, the boosters in PlayerOneController.Boosters.cs, the nests and babies in
/// PlayerOneController.Babies.cs, energy, experience and death in PlayerOneController.Life.cs, and the body in
/// PlayerOneController.Body.cs. What it shares with the rivals (the strike's reach, the slots, the energy rules
/// and the timed looks) lives once in src/Game/Shared.
/// </summary>
public sealed partial class PlayerOneController : Component, INestOwner, IAreaStriker
{
    public const string ENGLISH_LOCALE = GameLocales.English;

    private static readonly int SpeedId = Animator.StringToHash("Speed");
    private static readonly int InWaterId = Animator.StringToHash("InWater");

    [ThreadStatic] public static PlayerOneController? instance;

    /// <summary>The body built at every level start and restart while the character has not evolved.</summary>
    public Template? basicSkin;

    /// <summary>Attack reach in metres: the radius of the attack's spheres and the length of its rays.</summary>
    public float interactionDistance = 2f;

    /// <summary>The attack disc under the character; its renderer carries the disc colour.</summary>
    public Transform? pointToAttack;

    public LayerMask resourceLayer;
    public LayerMask enemyLayer;
    public LayerMask botLayer;
    public LayerMask nestLayer;

    /// <summary>Effect created under the character when its body evolves; it must remove itself.</summary>
    public Template? prefabFxEvolution;

    public ElementCanvasController? elementCanvasController;

    /// <summary>Baby slots; slot i belongs to nest slot i.</summary>
    public List<BabyController?> babyControllersList = new();

    /// <summary>Nest slots, as many as baby slots; an empty slot holds null.</summary>
    public List<NestController?> nestControllersList = new();

    public GameObject? objectPointerToAttack;

    /// <summary>Hit effect created at each hit point; it must remove itself.</summary>
    public Template? prefabFXAttackHit;

    /// <summary>
    /// The character's own colouring of each evolution body, by level. A level without an entry wears the
    /// table row's body.
    /// </summary>
    public List<Template?> evolutionSkins = new();

    public int currentLevel;
    public int maxEnergy = 10;
    internal int currentEnergy = 10;
    public int maxExperience = 15;
    public int currentExperience;
    internal int attackPower = 3;
    internal int removeExperienceOnDie;
    internal bool isAttack;
    public bool isAttackBoosterActive;
    public bool isXPBoosterActive;
    internal int timeAttackBooster = 60;
    internal int timeXPBooster = 60;
    internal float remainTimeAttackBooster;
    internal float remainTimeXPBooster;
    internal float ratioAttackBooster = 2f;
    internal float ratioXPBooster = 2f;
    internal float addAttackPercentByBaby = 0.25f;
    public int countActiveBabies;
    internal AnimalData? currentAnimalData;
    internal GameObject? objectAnimalModel;
    public Animator? animatorPlayer;
    internal readonly List<MeshRenderer> renderersList = new();
    internal readonly List<Color> renderersColorList = new();
    internal bool isAnimationDamageActive;
    internal PlayerInput? playerInput;
    internal TrailkitInputs? trailkitInputs;
    public ThirdPersonController? thirdPersonController;
    internal float deathHeight = 3f;
    internal float deathDuration = 0.5f;
    internal Vector3 deathStartPosition;
    internal Vector3 deathEndPosition;
    internal bool isDead;
    public float startMoveSpeed;
    public float startSprintSpeed;

    // The disc, the flash, the grow-in and the death; the disc and flash hold isAttack and isAnimationDamageActive.
    private readonly AnimalLooks looks;
    private bool warnedNoGameManager;
    private bool warnedSpeed;

    public PlayerOneController() =>
        looks = new AnimalLooks(this, value => isAttack = value, value => isAnimationDamageActive = value);

    public int CurrentExperience
    {
        get => currentExperience;
        set => currentExperience = value;
    }

    public int CurrentLevel
    {
        get => currentLevel;
        set => currentLevel = value;
    }

    public int MaxExperience
    {
        get => maxExperience;
        set => maxExperience = value;
    }

    public bool IsAttackBoosterActive
    {
        get => isAttackBoosterActive;
        set => isAttackBoosterActive = value;
    }

    public bool IsXPBoosterActive
    {
        get => isXPBoosterActive;
        set => isXPBoosterActive = value;
    }

    public int TimeXPBooster
    {
        get => timeXPBooster;
        set => timeXPBooster = value;
    }

    public int TimeAttackBooster
    {
        get => timeAttackBooster;
        set => timeAttackBooster = value;
    }

    public int MaxEnergy
    {
        get => maxEnergy;
        set => maxEnergy = value;
    }

    public int CurrentEnergy => currentEnergy;

    public Animator? AnimatorPlayer
    {
        get => animatorPlayer;
        set => animatorPlayer = value;
    }

    protected override void Awake()
    {
        instance ??= this;
        playerInput = GetComponent<PlayerInput>();
        trailkitInputs = GetComponent<TrailkitInputs>();
        thirdPersonController = GetComponent<ThirdPersonController>();
        if (playerInput == null) Log.Warning($"[PlayerOneController] На '{Name}' нет PlayerInput; ввод не переключается.");
        if (trailkitInputs == null) Log.Warning($"[PlayerOneController] На '{Name}' нет TrailkitInputs; флаги ввода не меняются.");
        if (thirdPersonController == null)
        {
            Log.Warning($"[PlayerOneController] На '{Name}' нет ThirdPersonController; скорость и тело не передаются.");
            return;
        }
        startMoveSpeed = thirdPersonController.MoveSpeed;
        startSprintSpeed = thirdPersonController.SprintSpeed;
    }

    protected override void Update()
    {
        // Touch play starts attacks from its button, so a flag left set by the action would only go stale.
        if (trailkitInputs != null && trailkitInputs.attack && !IsPCController()) trailkitInputs.attack = false;
        CheckBoosters();
    }

    // The disc and the flash tick after the frame's updates and routine steps, where routines of their own would step.
    protected override void LateUpdate() => looks.Tick();

    protected override void OnDisable() => looks.EndOnDeactivation();

    public void ActivatePlayerInput()
    {
        if (playerInput != null) playerInput.Enabled = true;
        if (!IsPCController() && trailkitInputs != null) trailkitInputs.cursorInputForLook = true;
    }

    public void DeactivatePlayerInput()
    {
        if (playerInput != null) playerInput.Enabled = false;
        if (!IsPCController() && trailkitInputs != null) trailkitInputs.cursorInputForLook = false;
    }

    public void ActivateMouseLook()
    {
        if (trailkitInputs != null) trailkitInputs.cursorInputForLook = true;
    }

    public void DeactivateMouseLook()
    {
        if (trailkitInputs != null) trailkitInputs.cursorInputForLook = false;
    }

    /// <summary>The movement controller's speed, after its own write of "Speed": the body animates with this one.</summary>
    public void OnThirdPersonControllerMove(float pMoveSpeed)
    {
        if (Exists(animatorPlayer)) animatorPlayer!.SetFloat(SpeedId, pMoveSpeed);
        SetSpeedToBabies(pMoveSpeed);
    }

    public void SetStateInWater(bool pInWater)
    {
        if (Exists(animatorPlayer)) animatorPlayer!.SetBool(InWaterId, pInWater);
    }

    public void SetMoveAndSprintSpeed(float pSpeed)
    {
        if (thirdPersonController == null) return;
        thirdPersonController.MoveSpeed = pSpeed;
        thirdPersonController.SprintSpeed = pSpeed;
    }

    /// <summary>
    /// Back to the walk and sprint of the body worn (going back to the wake-up speeds would slow an evolved body
    /// after every fishing trip).
    /// </summary>
    public void SetDefaultSpeed() => ApplyLevelSpeeds(currentAnimalData);

    /// <summary>
    /// The scene's walk and sprint belong to the first body; a later body walks and sprints as much faster as its
    /// row's speed is above the first row's. So sprint stays faster than walk at every level, and the first level
    /// moves the same at launch, after an evolution back to it and after a death.
    /// </summary>
    private void ApplyLevelSpeeds(AnimalData? row)
    {
        if (thirdPersonController == null) return;
        float scale = SpeedScale(row);
        thirdPersonController.MoveSpeed = startMoveSpeed * scale;
        thirdPersonController.SprintSpeed = startSprintSpeed * scale;
    }

    private float SpeedScale(AnimalData? row)
    {
        if (row == null) return 1f;
        var rows = LevelManager.instance?.EvolutionLevels;
        float first = rows != null && rows.Count > 0 ? rows[0].speed : row.speed;
        if (float.IsFinite(first) && first > 0f && float.IsFinite(row.speed) && row.speed > 0f) return row.speed / first;
        if (!warnedSpeed) Log.Warning($"[PlayerOneController] Скорость строки эволюции {row.speed} (первой строки {first}) непригодна; скорость сцены без изменений.");
        warnedSpeed = true;
        return 1f;
    }

    // Without a game manager the character plays as on a computer, the field's default.
    private static bool IsPCController() => GameManager.instance?.isPCController ?? true;
}
