/// <summary>
/// A hostile creature: stands in one place, turns toward the player or the last rival that hit it and strikes
/// around its attack disc. Emptied of energy it hands its experience to its last attacker when its hit flash
/// ends and switches itself off; its spawn point brings it back. The watch and the strike are in
/// EnemyController.Strike.cs.
/// </summary>
public partial class EnemyController : Component
{
    private const string AttackBool = "isAttack";

    public int startEnergy = 100;
    public int xpAmount = 25;
    public ElementCanvasController? elementCanvasController;
    public SpawnPointCanvasController? spawnPointCanvasController;
    public float attackRange = 2f;
    public int attackDamage = 10;
    public float attackCooldown = 2f;
    public float rotationTime = 0.5f;
    public float attackAfterLocateTime = 1f;
    public float attackDamageRadius = 3f;
    public Transform? pointToAttack;

    internal BotController? lastBotController;
    internal bool isBotAttack;
    private Animator? animator;
    private int energyAmount;
    private bool isAnimationDamageActive;
    private GameObject? player;
    private bool isAttacking;
    private Quaternion targetRotation;
    private bool isAttack;
    private readonly List<MeshRenderer> renderersList = new();
    private readonly List<Color> renderersColorList = new();
    private Vector3 startScale = Vector3.One;

    private PlayerOneController? playerController;
    private MeshRenderer? discRenderer;
    private Color discColor = Color.White;
    private readonly Action<bool> setAttackFlag;
    private readonly Action<bool> setFlashFlag;
    private readonly Action<bool> setGrowFlag;
    private bool isGrowing;
    // Made with the creature and started again at every hit, strike and respawn, so a crowd of creatures
    // fighting allocates nothing, from its first fight on.
    private DamageEffect damageEffect;
    private GrowInBody? growIn = new();
    private TurnBody? turn = new();
    private AttackDiscBody? attackDisc = new();

    public EnemyController()
    {
        // Made once: the disc, the flash and the grow-in take the flag setters on every strike, hit and respawn.
        setAttackFlag = value => isAttack = value;
        setFlashFlag = value => isAnimationDamageActive = value;
        setGrowFlag = value => isGrowing = value;
        damageEffect = new DamageEffect(this);
    }

    internal int EnergyAmount => energyAmount;

    internal bool IsAttacking => isAttacking;

    internal bool IsAttack => isAttack;

    internal bool IsFlashing => isAnimationDamageActive;

    protected override void Awake()
    {
        startScale = Transform.LocalScale;
        if (startEnergy < 1)
        {
            Log.Warning($"Creature '{Name}': full energy {startEnergy} is below 1; 1 is used.");
            startEnergy = 1;
        }
        energyAmount = startEnergy;
        CollectRenderers();
        animator = GetComponentInChildren<Animator>();
        if (pointToAttack == null)
        {
            Log.Warning($"Creature '{Name}' has no attack disc; it strikes around itself and shows nothing.");
        }
        else
        {
            discRenderer = pointToAttack.GameObject.GetComponent<MeshRenderer>();
            if (discRenderer != null) discColor = discRenderer.Color;
        }
        if (elementCanvasController == null) Log.Warning($"Creature '{Name}' has no element canvas; its energy is not shown.");
        if (spawnPointCanvasController == null) Log.Warning($"Creature '{Name}' has no spawn-point canvas; its experience text is not shown.");
    }

    protected override void Start()
    {
        playerController = PlayerOneController.instance;
        player = playerController?.GameObject;
        if (player == null) Log.Info($"Creature '{Name}' found no player character; it watches rivals only.");
        elementCanvasController?.SetEnergyBarPositionSilent(startEnergy, energyAmount);
        if (pointToAttack != null)
        {
            float size = 2f * attackDamageRadius;
            pointToAttack.LocalScale = new Vector3(size, pointToAttack.LocalScale.Y, size);
        }
    }

    protected override void Update()
    {
        if (!isAttacking) CheckAttackPlayer();
    }

    // Switched off in the middle of something (its area closed, or its own death): routines are already cut,
    // so put back what they would have put back, or the creature would come back red, immune, mute or small.
    protected override void OnDisable()
    {
        if (isAnimationDamageActive)
        {
            VisualPatterns.RestoreColors(renderersList, renderersColorList);
            isAnimationDamageActive = false;
            // The killing flash was cut short: the kill still counts, and the spawn point must see it gone.
            if (energyAmount <= 0) Die();
        }
        if (isAttack) HideDisc();
        if (isAttacking)
        {
            CancelInvoke(nameof(Attack));
            ResetAttack();
        }
        if (isGrowing)
        {
            Transform.LocalScale = startScale;
            isGrowing = false;
        }
    }

    public void AddDamageByPlayer(int pAttackPower)
    {
        lastBotController = null;
        isBotAttack = false;
        AddDamage(pAttackPower);
    }

    public void AddDamageByBot(int pAttackPower, BotController pBotController)
    {
        lastBotController = pBotController;
        isBotAttack = true;
        AddDamage(pAttackPower);
    }

    public void AddDamage(int pAttackPower)
    {
        if (isAnimationDamageActive || energyAmount <= 0) return;
        // A delayed hit can land after the creature's area closed: with no flash to run it could not die.
        if (!GameObject.ActiveInHierarchy) return;
        int dealt = Math.Min(energyAmount, Math.Max(0, pAttackPower));
        energyAmount = Math.Max(0, energyAmount - dealt);
        if (damageEffect.Busy) damageEffect = new DamageEffect(this);
        RunRoutine(damageEffect.Begin(dealt));
        if (energyAmount > 0 && !isAttacking) RotateToPlayerAndAttack();
    }

    public void PrepareObject()
    {
        energyAmount = startEnergy;
        elementCanvasController?.SetEnergyBarPosition(startEnergy, startEnergy);
        isAnimationDamageActive = false;
        VisualPatterns.RestoreColors(renderersList, renderersColorList);
        ResetAttack();
        HideDisc();
    }

    public void RespawnEnemy()
    {
        PrepareObject();
        if (GameObject.ActiveInHierarchy) RunRoutine(RoutineBody.Take(ref growIn).Begin(Time, Transform, startScale, setGrowFlag));
        else Transform.LocalScale = startScale;
    }

    /// <summary>
    /// The hit's routine, kept and run again: the energy numbers and the flash, and once the energy is gone the
    /// reward and off. Switching itself off stops the routine, so it ends on a yield rather than by running off
    /// its end in the same step, which the routine runner does not expect.
    /// </summary>
    private sealed class DamageEffect(EnemyController creature) : RoutineBody
    {
        private int count;

        public DamageEffect Begin(int pCountResource)
        {
            count = pCountResource;
            Arm();
            return this;
        }

        protected override int Advance(int at, ref object? yielded)
        {
            if (at == 0)
            {
                creature.isAnimationDamageActive = true;
                creature.elementCanvasController?.GatherEnergy(count);
                creature.elementCanvasController?.SetEnergyBarPosition(creature.startEnergy, creature.energyAmount);
                creature.setFlashFlag(true);
                VisualPatterns.Tint(creature.renderersList, VisualPatterns.FlashTint);
                yielded = VisualPatterns.FlashWait;
                return 1;
            }
            if (at == 1)
            {
                VisualPatterns.RestoreColors(creature.renderersList, creature.renderersColorList);
                creature.setFlashFlag(false);
                if (creature.energyAmount != 0) return -1;
                creature.Die();
                return 2;
            }
            return -1;
        }
    }

    /// <summary>The reward to the attacker recorded last, then off until the spawn point brings it back.</summary>
    private void Die()
    {
        if (isBotAttack)
        {
            spawnPointCanvasController?.GatherXP(xpAmount);
            if (Exists(lastBotController)) lastBotController!.AddExperience(xpAmount);
        }
        else
        {
            var character = PlayerOneController.instance;
            if (character != null)
            {
                int xp = character.GetXPAmountWithBooster(xpAmount);
                spawnPointCanvasController?.GatherXP(xp);
                character.AddExperience(xp);
            }
        }
        ResetAttack();
        GameObject.SetActive(false);
    }

    private void CollectRenderers()
    {
        // Active parts only: the hidden disc must not flash red or take a body colour back.
        GameObject.GetComponentsInChildren(renderersList, includeInactive: false);
        renderersColorList.Clear();
        for (int i = 0; i < renderersList.Count; i++) renderersColorList.Add(renderersList[i].Color);
    }
}
