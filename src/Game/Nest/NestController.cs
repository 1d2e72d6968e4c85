/// <summary>
/// A nest the character and the rivals fight over. Hits capture it; a finished capture grows an egg for its
/// owner; the hatched egg lives for a fixed time, during which its owner has one more baby. Hits by others
/// undo a capture, set a growing egg back or shorten a hatched egg's life, and pay the hitter when that life
/// runs out under the hit. The egg's looks are <see cref="EggController"/>'s; the bar and texts are the canvas's.
/// </summary>
public sealed class NestController : Component
{
    public enum NestState
    {
        Empty = 0,
        PlayerCapturing = 1,
        BotCapturing = 2,
        EggPlayer = 3,
        EggBot = 4,
    }

    private const float RewardShare = 0.1f;
    private const int BarSteps = 10;
    private const float LifeEndShrinkSeconds = 1f;
    private const float ResetShrinkSeconds = 0.2f;
    private static readonly Color CaptureTint = new(0f, 1f, 0f, 1f);
    private static readonly Color AttackTint = new(1f, 0f, 0f, 1f);

    public EggController? eggController;
    public ElementCanvasController? nestCanvasController;
    public LocalizeStringEvent? localizeStringEventState;
    public LocalizedString? stringEmptyNest;
    public LocalizedString? stringNestCapture;
    public LocalizedString? stringEggGrowth;
    public LocalizedString? stringEggAlive;
    public LocalizedString? stringNestBotCapture;
    public LocalizedString? stringEggBotGrowth;
    public LocalizedString? stringEggBotAlive;

    private readonly float captureProgressPerHit = 0.1f;
    private readonly float eggGrowthDuration = 60f;
    private readonly float eggLifeDuration = 300f;
    private NestState currentState = NestState.Empty;
    private float captureProgress;
    private float eggGrowthTime;
    private float eggLifeTime;
    private bool isEggGrowing;
    private bool isEggAlive;
    private BotController? currentBotController;
    private bool isCapturingEffectActive;

    // The flash works on the renderer of the nest's own object; the lists are made once for the shared routine.
    private readonly List<MeshRenderer> flashRenderers = new(1);
    private readonly List<Color> flashColors = new(1);
    private readonly Action<bool> setFlashFlag;
    private HitFlashBody? flash = new();

    // The bar's text is rebuilt only when the shown whole second changes, so a living egg allocates nothing per frame.
    private int shownLifeSeconds = int.MinValue;

    public NestController() => setFlashFlag = value => isCapturingEffectActive = value;

    internal NestState CurrentState => currentState;

    internal float CaptureProgress => captureProgress;

    internal float EggGrowthTime => eggGrowthTime;

    internal float EggLifeTime => eggLifeTime;

    internal bool IsEggGrowing => isEggGrowing;

    internal bool IsEggAlive => isEggAlive;

    internal BotController? CurrentBotController => currentBotController;

    internal bool IsCapturingEffectActive => isCapturingEffectActive;

    protected override void Awake()
    {
        if (eggController == null) Log.Warning($"[NestController] '{Name}' has no egg; its eggs stay unseen.");
        if (nestCanvasController == null) Log.Warning($"[NestController] '{Name}' has no canvas; its bar and texts stay unseen.");
        if (localizeStringEventState == null) Log.Warning($"[NestController] '{Name}' has no state label.");
        if (GetComponent<MeshRenderer>() == null) Log.Warning($"[NestController] '{Name}' has no renderer of its own; its flashes stay unseen.");
    }

    protected override void Update()
    {
        switch (currentState)
        {
            case NestState.PlayerCapturing:
            case NestState.BotCapturing:
                HandleCapture();
                break;
            case NestState.EggPlayer:
            case NestState.EggBot:
                HandleEgg();
                break;
        }
    }

    protected override void OnDisable()
    {
        // A flash cut short by deactivation would leave the nest tinted and block every later flash.
        if (!isCapturingEffectActive) return;
        VisualPatterns.RestoreColors(flashRenderers, flashColors);
        isCapturingEffectActive = false;
    }

    /// <summary>
    /// The character's hit. Its babies limit refuses the start of a capture as well as the advance; a rival's
    /// refuses only the advance.
    /// </summary>
    public void AttackByPlayer()
    {
        var character = PlayerOneController.instance;
        if (character == null)
        {
            Log.Warning($"[NestController] '{Name}' was hit with no character registered; the hit is ignored.");
            return;
        }
        if (currentState == NestState.Empty && character.IsAlreadyHaveMaxBabies()) ShowCaptureProgress();
        else AttackBy(character);
    }

    /// <summary>A rival's hit.</summary>
    public void AttackByBot(BotController pBotController)
    {
        if (pBotController == null)
        {
            Log.Warning($"[NestController] '{Name}' was hit by no rival; the hit is ignored.");
            return;
        }
        AttackBy(pBotController);
    }

    public bool IsPlayerEggAlive() => HasHatchedEgg(NestState.EggPlayer);

    public bool IsBotEggAlive() => HasHatchedEgg(NestState.EggBot);

    public bool IsThisBotNest(BotController pBotController) =>
        Exists(pBotController) && currentState != NestState.Empty && currentBotController == pBotController;

    public bool IsThisBotNestAlreadyCapturing(BotController pBotController) =>
        Exists(pBotController) && currentBotController == pBotController && currentState == NestState.EggBot;

    /// <summary>The character died.</summary>
    public void ClearNestByPlayerDie() => ClearNestByOwnerDie(PlayerOneController.instance);

    /// <summary>The rival owning this nest died.</summary>
    public void ClearNestByBotDie() => ClearNestByOwnerDie(currentBotController);

    /// <summary>True in an egg state of that kind (<see cref="NestState.EggPlayer"/> or <see cref="NestState.EggBot"/>) once the egg has hatched.</summary>
    internal bool HasHatchedEgg(NestState eggState) => currentState == eggState && isEggAlive && !isEggGrowing;

    /// <summary>An owner died: its hatched egg here ends; otherwise the nest resets and the owner lets it go.</summary>
    internal void ClearNestByOwnerDie(INestOwner? owner)
    {
        if (isEggAlive && Owner == owner)
        {
            EndEggLifetime();
            return;
        }
        ResetNest();
        Alive(owner)?.RemoveNest(this);
    }

    /// <summary>The owner of the capture or egg under way: the character for its states, the recorded rival for a rival's.</summary>
    private INestOwner? Owner => currentState switch
    {
        NestState.PlayerCapturing or NestState.EggPlayer => PlayerOneController.instance,
        NestState.BotCapturing or NestState.EggBot => currentBotController,
        _ => null,
    };

    /// <summary>
    /// One hit: an empty nest becomes the hitter's capture, its own capture advances and its own egg is left
    /// alone; someone else's capture is undone and someone else's egg set back.
    /// </summary>
    private void AttackBy(INestOwner hitter)
    {
        bool own = currentState != NestState.Empty && Owner == hitter;
        switch (currentState)
        {
            case NestState.Empty:
                BeginCapture(hitter);
                AdvanceCapture(hitter);
                break;
            case NestState.PlayerCapturing:
            case NestState.BotCapturing:
                if (own) AdvanceCapture(hitter);
                else UndoCapture();
                break;
            default:
                if (!own) SetEggBack(hitter);
                break;
        }
        ShowCaptureProgress();
    }

    /// <summary>A complete capture starts its egg on the nest's next frame.</summary>
    private void HandleCapture()
    {
        if (captureProgress >= 1f) StartEggGrowth();
    }

    private void StartEggGrowth()
    {
        isEggGrowing = true;
        eggGrowthTime = 0f;
        SetState(currentState == NestState.PlayerCapturing ? NestState.EggPlayer : NestState.EggBot);
        eggController?.StartGrowth(eggGrowthDuration);
    }

    /// <summary>The egg grows, hatches and then lives out its time.</summary>
    private void HandleEgg()
    {
        if (isEggGrowing && GrowEgg() && !Hatch()) return;
        if (isEggAlive) LiveEgg();
    }

    /// <summary>Advances the growth by this frame; true in the frame the egg has grown.</summary>
    private bool GrowEgg()
    {
        eggGrowthTime += Time.DeltaTime;
        return eggGrowthTime >= eggGrowthDuration;
    }

    /// <summary>
    /// The egg has grown: it hatches for its owner, or the nest resets when the owner cannot take it (a rival gone
    /// or dead, or every baby slot taken: the owner would keep no record of the egg, so the egg would outlive the
    /// owner's death and give no baby).
    /// </summary>
    private bool Hatch()
    {
        var owner = Alive(Owner);
        if (owner == null && currentState == NestState.EggPlayer)
        {
            Log.Warning($"[NestController] '{Name}': no character to take its egg; the nest resets.");
        }
        if (owner == null || !owner.CanTakeEgg(this))
        {
            ResetNest();
            return false;
        }
        isEggGrowing = false;
        isEggAlive = true;
        eggLifeTime = eggLifeDuration;
        owner.AddNest(this);
        SetTextState();
        return true;
    }

    private void LiveEgg()
    {
        eggLifeTime -= Time.DeltaTime;
        int left = (int)eggLifeTime;
        if (left != shownLifeSeconds)
        {
            shownLifeSeconds = left;
            nestCanvasController?.SetEnergyBarPositionInTime((int)eggLifeDuration, left);
        }
        if (eggLifeTime > 0f) return;
        EndEggLifetime();
    }

    private void BeginCapture(INestOwner capturer)
    {
        captureProgress = 0f;
        eggGrowthTime = 0f;
        eggLifeTime = 0f;
        isEggGrowing = false;
        isEggAlive = false;
        // A rival is recorded; the character is always the registered one.
        currentBotController = capturer as BotController;
        SetState(currentBotController == null ? NestState.PlayerCapturing : NestState.BotCapturing);
    }

    private void AdvanceCapture(INestOwner capturer)
    {
        if (capturer.IsAlreadyHaveMaxBabies()) return;
        captureProgress = MathF.Min(1f, captureProgress + captureProgressPerHit);
        StartCapturingEffect();
    }

    private void UndoCapture()
    {
        captureProgress = MathF.Max(0f, captureProgress - captureProgressPerHit);
        StartAttackEffect();
        if (captureProgress > 0f) return;
        captureProgress = 0f;
        SetState(NestState.Empty);
    }

    /// <summary>A hit on someone else's egg: a growing egg loses growth time, a hatched one life.</summary>
    private void SetEggBack(INestOwner hitter)
    {
        if (isEggGrowing)
        {
            eggGrowthTime -= captureProgressPerHit * eggGrowthDuration;
            StartAttackEffect();
            if (eggGrowthTime > 0f)
            {
                eggController?.UpdateGrowthTime(eggGrowthTime);
                return;
            }
            // Nobody is paid and no owner is told: an egg joins its owner only when it hatches.
            currentBotController = null;
            isEggGrowing = false;
            isEggAlive = false;
            captureProgress = 0f;
            eggGrowthTime = 0f;
            eggController?.StopGrowth();
            SetState(NestState.Empty);
            return;
        }
        if (!isEggAlive) return;
        eggLifeTime -= captureProgressPerHit * eggLifeDuration;
        StartAttackEffect();
        if (eggLifeTime > 0f) return;
        BreakEgg(hitter);
    }

    /// <summary>
    /// The hatched egg died under a hit: it ends for its owner, and the hitter gets a tenth of the owner's energy
    /// cap (through the character's experience booster when the hitter is the character).
    /// </summary>
    private void BreakEgg(INestOwner hitter)
    {
        int reward = Reward(OwnerMaxEnergy(Owner));
        EndEggLifetime();
        int xp = hitter.GetXPAmountWithBooster(reward);
        nestCanvasController?.GatherXP(xp);
        hitter.AddExperience(xp);
    }

    private int OwnerMaxEnergy(INestOwner? owner)
    {
        // A rival removed at a restart keeps its last energy cap readable; a missing owner pays nothing.
        if (owner != null) return owner.MaxEnergy;
        Log.Warning($"[NestController] '{Name}': an egg without an owner broke; no experience paid.");
        return 0;
    }

    private static int Reward(int maxEnergy)
    {
        float share = RewardShare * maxEnergy;
        return (int)MathF.Round(share);
    }

    /// <summary>The hatched egg's life is over: the nest empties, the owner loses the baby and the egg shrinks away.</summary>
    private void EndEggLifetime()
    {
        var owner = Alive(Owner);
        isEggAlive = false;
        SetState(NestState.Empty);
        owner?.RemoveNest(this);
        captureProgress = 0f;
        eggController?.StartShrink(LifeEndShrinkSeconds);
        ShowOnBar(0);
    }

    private void ResetNest()
    {
        currentState = NestState.Empty;
        captureProgress = 0f;
        eggGrowthTime = 0f;
        eggLifeTime = 0f;
        isEggGrowing = false;
        isEggAlive = false;
        eggController?.StartShrink(ResetShrinkSeconds);
        ShowOnBar(0);
        SetTextState();
    }

    private void ShowCaptureProgress() => ShowOnBar((int)(captureProgress * BarSteps));

    /// <summary>Shows tenths on the bar; the egg's own display (growth or life) takes it back on its next frame.</summary>
    private void ShowOnBar(int tenths)
    {
        nestCanvasController?.SetEnergyBarPositionInPercent(BarSteps, tenths);
        shownLifeSeconds = int.MinValue;
        eggController?.ForgetShownGrowth();
    }

    private void SetState(NestState newState)
    {
        currentState = newState;
        SetTextState();
    }

    private void SetTextState()
    {
        if (localizeStringEventState == null) return;
        localizeStringEventState.StringReference = currentState switch
        {
            NestState.PlayerCapturing => stringNestCapture,
            NestState.BotCapturing => stringNestBotCapture,
            NestState.EggPlayer => isEggAlive ? stringEggAlive : stringEggGrowth,
            NestState.EggBot => isEggAlive ? stringEggBotAlive : stringEggBotGrowth,
            _ => stringEmptyNest,
        };
    }

    // An owner destroyed meanwhile (a rival replaced at a restart) is told nothing.
    private static INestOwner? Alive(INestOwner? owner) => owner is Component component && Exists(component) ? owner : null;

    private void StartCapturingEffect() => StartFlash(CaptureTint);

    private void StartAttackEffect() => StartFlash(AttackTint);

    /// <summary>Tints the nest's own renderer for half a second; only one flash runs at a time.</summary>
    private void StartFlash(Color tint)
    {
        if (isCapturingEffectActive) return;
        flashRenderers.Clear();
        flashColors.Clear();
        var renderer = GetComponent<MeshRenderer>();
        if (renderer != null)
        {
            flashRenderers.Add(renderer);
            flashColors.Add(renderer.Color);
        }
        RunRoutine(RoutineBody.Take(ref flash).Begin(flashRenderers, flashColors, tint, setFlashFlag));
    }
}
