using System.Collections;

/// <summary>
/// A food resource: every hit hands part of its stock straight to whoever hit it as energy and makes it flash
/// red for half a second. Emptied, it hands its experience to whoever hit it last when that flash ends and
/// switches itself off; its spawn point brings it back.
/// </summary>
public class ResourceObject : Component
{
    public int startResourceAmount = 10;
    public int xpAmount = 10;
    private int resourceAmount;
    public ElementCanvasController? elementCanvasController;
    public SpawnPointCanvasController? spawnPointCanvasController;
    private bool isAnimationGatherActive;
    public MeshRenderer? rendererObject;
    private Vector3 startScale = Vector3.One;
    // Assembly-wide: the character's attack clears them itself before its hit lands.
    internal BotController? lastBotController;
    internal bool isBotGather;

    private readonly List<MeshRenderer> flashRenderers = new(1);
    private readonly List<Color> flashColors = new(1);
    private readonly Action<bool> setFlashFlag;
    private readonly Action<bool> setGrowFlag;
    private bool isGrowing;
    // Made with the food and started again at every hit and respawn, so a crowd of food eaten and grown back
    // allocates nothing, from its first hit on.
    private GatherEffect gatherEffect;
    private GrowInBody? growIn = new();

    public ResourceObject()
    {
        // Made once: the flash and the grow-in take the flag setters on every hit and respawn.
        setFlashFlag = value => isAnimationGatherActive = value;
        setGrowFlag = value => isGrowing = value;
        gatherEffect = new GatherEffect(this);
    }

    internal int ResourceAmount => resourceAmount;

    internal bool IsFlashing => isAnimationGatherActive;

    protected override void Awake()
    {
        startScale = Transform.LocalScale;
        if (startResourceAmount < 1)
        {
            Log.Warning($"Food '{Name}': full stock {startResourceAmount} is below 1; 1 is used.");
            startResourceAmount = 1;
        }
        resourceAmount = startResourceAmount;
        if (rendererObject == null) rendererObject = GetComponent<MeshRenderer>();
        if (rendererObject == null) Log.Warning($"Food '{Name}' has no renderer; its hits do not flash.");
        if (elementCanvasController == null) Log.Warning($"Food '{Name}' has no element canvas; its stock is not shown.");
        if (spawnPointCanvasController?.xpTextController == null) Log.Warning($"Food '{Name}' has no spawn-point experience text; its reward is not shown.");
    }

    protected override void Start() => elementCanvasController?.SetEnergyBarPositionSilent(startResourceAmount, resourceAmount);

    // Switched off mid-flash or mid-grow (its area closed): the routine is cut, so finish what it would have done,
    // or the food would come back red, refusing every hit, half-sized or stuck empty where no spawn point sees it.
    protected override void OnDisable()
    {
        if (isAnimationGatherActive)
        {
            VisualPatterns.RestoreColors(flashRenderers, flashColors);
            isAnimationGatherActive = false;
            if (resourceAmount <= 0) UseUp();
        }
        if (isGrowing)
        {
            Transform.LocalScale = startScale;
            isGrowing = false;
        }
    }

    public void GatherResourceByPlayer(int pAttackPower)
    {
        lastBotController = null;
        isBotGather = false;
        GatherResource(pAttackPower);
    }

    public void GatherResourceByBot(int pAttackPower, BotController pBotController)
    {
        lastBotController = pBotController;
        isBotGather = true;
        GatherResource(pAttackPower);
    }

    public void GatherResource(int pAttackPower)
    {
        if (isAnimationGatherActive || resourceAmount <= 0) return;
        // A delayed hit can land after the food's area closed: it could neither flash nor be used up.
        if (!GameObject.ActiveInHierarchy) return;
        int taken = Math.Min(resourceAmount, Math.Max(0, pAttackPower));
        if (!isBotGather) PlayerOneController.instance?.AddEnergy(taken);
        else if (Exists(lastBotController)) lastBotController!.AddEnergy(taken);
        resourceAmount = Math.Max(0, resourceAmount - taken);
        if (gatherEffect.Busy) gatherEffect = new GatherEffect(this);
        RunRoutine(gatherEffect.Begin(taken));
    }

    public void PrepareObject()
    {
        resourceAmount = startResourceAmount;
        elementCanvasController?.SetEnergyBarPosition(startResourceAmount, startResourceAmount);
        isAnimationGatherActive = false;
    }

    public void RespawnObject()
    {
        PrepareObject();
        if (GameObject.ActiveInHierarchy) RunRoutine(RoutineBody.Take(ref growIn).Begin(Time, Transform, startScale, setGrowFlag));
        else Transform.LocalScale = startScale;
    }

    /// <summary>What a hit shows: the energy numbers and the flash, and once the stock is gone the reward and off.</summary>
    public IEnumerator ResourceGatherEffect(int pCountResource) => new GatherEffect(this).Begin(pCountResource);

    /// <summary>The grow-in at a respawn.</summary>
    public IEnumerator AnimationScaleGrowObject() => new GrowInBody().Begin(Time, Transform, startScale, setGrowFlag);

    /// <summary>
    /// The hit's routine, kept and run again: the flash of the food's colour as the hit lands, and once the stock
    /// is gone the reward and off. Switching itself off stops the routine, so it ends on a yield rather than by
    /// running off its end in the same step, which the routine runner does not expect.
    /// </summary>
    private sealed class GatherEffect(ResourceObject food) : RoutineBody
    {
        private int count;

        public GatherEffect Begin(int pCountResource)
        {
            count = pCountResource;
            Arm();
            return this;
        }

        protected override int Advance(int at, ref object? yielded)
        {
            if (at == 0)
            {
                food.isAnimationGatherActive = true;
                food.flashRenderers.Clear();
                food.flashColors.Clear();
                if (food.rendererObject != null)
                {
                    food.flashRenderers.Add(food.rendererObject);
                    food.flashColors.Add(food.rendererObject.Color);
                }
                food.elementCanvasController?.GatherEnergy(count);
                food.elementCanvasController?.SetEnergyBarPosition(food.startResourceAmount, food.resourceAmount);
                food.setFlashFlag(true);
                VisualPatterns.Tint(food.flashRenderers, VisualPatterns.FlashTint);
                yielded = VisualPatterns.FlashWait;
                return 1;
            }
            if (at == 1)
            {
                VisualPatterns.RestoreColors(food.flashRenderers, food.flashColors);
                food.setFlashFlag(false);
                if (food.resourceAmount != 0) return -1;
                food.UseUp();
                return 2;
            }
            return -1;
        }
    }

    /// <summary>The experience to whoever hit last (a rival that is gone gets nothing), then off.</summary>
    private void UseUp()
    {
        var text = spawnPointCanvasController?.xpTextController;
        if (!isBotGather)
        {
            var character = PlayerOneController.instance;
            if (character != null)
            {
                int xp = character.GetXPAmountWithBooster(xpAmount);
                text?.ShowXPText(xp);
                character.AddExperience(xp);
            }
        }
        else if (Exists(lastBotController))
        {
            text?.ShowXPText(xpAmount);
            lastBotController!.AddExperience(xpAmount);
        }
        GameObject.SetActive(false);
    }
}
