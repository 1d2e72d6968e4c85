/// <summary>
/// A computer-controlled rival animal: it eats, fights, captures nests, climbs the evolution table, dies and
/// comes back at its spawn point. This part holds its data and lifecycle; the level and body, damage and death,
/// nests and babies, targeting and the turn toward an attacker live in the other parts of the class. What it
/// shares with the character (the strike's reach, the slots, the energy rules and the timed looks) lives once in
/// src/Game/Shared.
/// </summary>
public sealed partial class BotController : Component, INestOwner, IAreaStriker
{
    public float detectionRadius = 10f;
    public float detectionResourceRadius = 10f;
    public float detectionEnemyRadius = 10f;
    public float detectionNestRadius = 10f;
    public float detectionBotRadius = 4f;
    public LayerMask resourceLayer;
    public LayerMask enemyLayer;
    public LayerMask nestLayer;
    public LayerMask botLayer;
    public Template? prefabFxEvolution;

    /// <summary>Bodies by evolution level in the rivals' colours; an empty entry takes the row's own body.</summary>
    public List<Template?> botSkins = new();

    public GameObject? pointToAttack;
    public float interactionDistance = 2f;
    public bool canGetResources = true;
    public bool canAttackEnemies = true;
    public bool canAttackNests = true;
    public bool canAttackBots = true;
    public Text? textName;
    public ElementCanvasController? elementCanvasController;
    public ElementXPTextController? xpTextController;
    public List<BabyController?> babyControllersList = new();
    public List<NestController?> nestControllersList = new();

    public Transform? spawnPoint;
    public GameObject? targetResource;
    public GameObject? targetEnemy;
    public GameObject? targetNest;
    public Vector3 targetRandomPoint;
    public bool hasTarget;
    public float moveSpeed = 3f;
    public NavMeshAgent? agent;
    public int currentLevel;
    public int maxEnergy = 10;
    public int currentEnergy = 10;
    public int maxExperience = 15;
    public int currentExperience;
    public int attackPower = 3;
    public float attackRadius = 1f;
    public bool isAttack;
    public bool isDead;
    public GameObject? player;
    public float attackAfterLocateTime = 0.5f;
    public bool isAttacking;
    public float rotationTime = 0.2f;
    public List<MeshRenderer> renderersList = new();
    public List<Color> renderersColorList = new();
    public GameObject? objectAnimalModel;
    public Animator? animatorAnimal;
    public float maxIdleTime = 2f;
    public float idleTimer;
    public float deathHeight = 3f;
    public float deathDuration = 0.5f;
    public Vector3 deathStartPosition;
    public Vector3 deathEndPosition;
    public float addAttackPercentByBaby = 0.25f;
    public int countActiveBabies;

    // The scan routine once started; null until the rival's first start.
    private Routine? scan;

    public BotController() => looks = new AnimalLooks(this, value => isAttack = value);

    public Transform? SpawnPoint
    {
        get => spawnPoint;
        set => spawnPoint = value;
    }

    public int CurrentLevel
    {
        get => currentLevel;
        set => currentLevel = value;
    }

    public bool IsDead
    {
        get => isDead;
        set => isDead = value;
    }

    public int MaxEnergy
    {
        get => maxEnergy;
        set => maxEnergy = value;
    }

    protected override void Awake()
    {
        agent = GetComponent<NavMeshAgent>();
        if (agent == null) Log.Warning($"[BotController] У соперника '{Name}' нет агента навигации; он не будет ходить.");
    }

    protected override void Start()
    {
        var character = PlayerOneController.instance;
        player = character != null ? character.GameObject : null;
        scan = StartRoutine(ScanForTargets());
    }

    // Switching the rival's area off ended its scan for good; back in play it hunts again, from the next frame,
    // when its agent is on too.
    protected override void OnEnable()
    {
        if (scan == null || scan.IsRunning) return;
        scan = StartRoutine(ScanAgainNextFrame());
    }

    protected override void Update()
    {
        if (isDead) return;
        FollowTargets();
        CheckIdleStateBot();
        CheckMoveAnimation();
    }

    // The timed looks tick after the frame's updates and routine steps, where routines of their own would step.
    protected override void LateUpdate()
    {
        looks.Tick();
        TickRotation();
    }

    // Switching the rival off ends its routines; each look is put where it would have ended.
    protected override void OnDisable()
    {
        looks.EndOnDeactivation();
        turning = false;
    }

    /// <summary>Shows the name label.</summary>
    public void ShowNameText()
    {
        if (textName != null) textName.GameObject.SetActive(true);
    }

    /// <summary>Hides the name label.</summary>
    public void HideNameText()
    {
        if (textName != null) textName.GameObject.SetActive(false);
    }

    /// <summary>Writes a name into the name label.</summary>
    public void SetBotName(string pName)
    {
        if (textName != null) textName.Value = pName;
        else Log.Warning($"[BotController] У соперника '{Name}' нет надписи с именем.");
    }
}
