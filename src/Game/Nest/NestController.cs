using System.Collections;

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
                HandlePlayerCapture();
                break;
            case NestState.BotCapturing:
                HandleBotCapture();
                break;
            case NestState.EggPlayer:
                HandleEggPlayer();
                break;
            case NestState.EggBot:
                HandleEggBot();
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

    /// <summary>The character's hit.</summary>
    public void AttackByPlayer()
    {
        switch (currentState)
        {
            case NestState.Empty:
                if (PlayerHasMaxBabies()) break;
                BeginCapture(NestState.PlayerCapturing, null);
                AdvanceCapture(PlayerHasMaxBabies());
                break;
            case NestState.PlayerCapturing:
                AdvanceCapture(PlayerHasMaxBabies());
                break;
            case NestState.BotCapturing:
                UndoCapture();
                break;
            case NestState.EggBot:
                SetEggBack(null);
                break;
        }
        ShowCaptureProgress();
    }

    /// <summary>A rival's hit.</summary>
    public void AttackByBot(BotController pBotController)
    {
        if (pBotController == null)
        {
            Log.Warning($"[NestController] '{Name}' was hit by no rival; the hit is ignored.");
            return;
        }
        switch (currentState)
        {
            case NestState.Empty:
                // The start is not refused by the rival's babies limit: only the advance is.
                BeginCapture(NestState.BotCapturing, pBotController);
                AdvanceCapture(pBotController.IsAlreadyHaveMaxBabies());
                break;
            case NestState.PlayerCapturing:
                UndoCapture();
                break;
            case NestState.BotCapturing:
                if (currentBotController == pBotController) AdvanceCapture(pBotController.IsAlreadyHaveMaxBabies());
                else UndoCapture();
                break;
            case NestState.EggPlayer:
                SetEggBack(pBotController);
                break;
            case NestState.EggBot:
                if (currentBotController != pBotController) SetEggBack(pBotController);
                break;
        }
        ShowCaptureProgress();
    }

    public bool IsPlayerEggAlive() => currentState == NestState.EggPlayer && isEggAlive && !isEggGrowing;

    public bool IsBotEggAlive() => currentState == NestState.EggBot && isEggAlive && !isEggGrowing;

    public bool IsThisBotNest(BotController pBotController) =>
        Exists(pBotController) && currentState != NestState.Empty && currentBotController == pBotController;

    public bool IsThisBotNestAlreadyCapturing(BotController pBotController) =>
        Exists(pBotController) && currentBotController == pBotController && currentState == NestState.EggBot;

    /// <summary>The character died: its hatched egg here ends; otherwise the nest resets for it.</summary>
    public void ClearNestByPlayerDie()
    {
        if (currentState == NestState.EggPlayer && isEggAlive)
        {
            EndEggLifetimePlayer();
            return;
        }
        ResetNest();
        RemoveNestFormPlayer();
    }

    /// <summary>The rival owning this nest died: its hatched egg here ends; otherwise the nest resets for it.</summary>
    public void ClearNestByBotDie()
    {
        if (currentState == NestState.EggBot && isEggAlive)
        {
            EndEggLifetimeBot();
            return;
        }
        ResetNest();
        RemoveNestFormBot();
    }

    private void HandlePlayerCapture()
    {
        if (captureProgress >= 1f) StartEggGrowth(true);
    }

    private void HandleBotCapture()
    {
        if (captureProgress >= 1f) StartEggGrowth(false);
    }

    private void StartEggGrowth(bool isPlayerEgg)
    {
        isEggGrowing = true;
        eggGrowthTime = 0f;
        SetState(isPlayerEgg ? NestState.EggPlayer : NestState.EggBot);
        eggController?.StartGrowth(eggGrowthDuration);
    }

    private void HandleEggPlayer()
    {
        if (isEggGrowing && GrowEgg())
        {
            if (!Hatch(true)) return;
        }
        if (isEggAlive) LiveEgg(true);
    }

    private void HandleEggBot()
    {
        if (isEggGrowing && GrowEgg())
        {
            if (!Hatch(false)) return;
        }
        if (isEggAlive) LiveEgg(false);
    }

    /// <summary>Advances the growth by this frame; true in the frame the egg has grown.</summary>
    private bool GrowEgg()
    {
        eggGrowthTime += Time.DeltaTime;
        return eggGrowthTime >= eggGrowthDuration;
    }

    /// <summary>The egg has grown: it hatches for its owner, or the nest resets when the owner cannot take it.</summary>
    private bool Hatch(bool isPlayerEgg)
    {
        if (!isPlayerEgg && (!Exists(currentBotController) || currentBotController!.IsDead))
        {
            ResetNest();
            return false;
        }
        // An owner with every baby slot taken would keep no record of this egg, so the egg would outlive the
        // owner's death and give no baby: it does not hatch.
        if (!OwnerHasSlotFor(isPlayerEgg))
        {
            ResetNest();
            return false;
        }
        isEggGrowing = false;
        isEggAlive = true;
        eggLifeTime = eggLifeDuration;
        if (isPlayerEgg) AddNestToPlayer();
        else AddNestToBot();
        SetTextState();
        return true;
    }

    private void LiveEgg(bool isPlayerEgg)
    {
        eggLifeTime -= Time.DeltaTime;
        int left = (int)eggLifeTime;
        if (left != shownLifeSeconds)
        {
            shownLifeSeconds = left;
            nestCanvasController?.SetEnergyBarPositionInTime((int)eggLifeDuration, left);
        }
        if (eggLifeTime > 0f) return;
        if (isPlayerEgg) EndEggLifetimePlayer();
        else EndEggLifetimeBot();
    }

    private bool OwnerHasSlotFor(bool isPlayerEgg)
    {
        if (isPlayerEgg)
        {
            var player = PlayerOneController.instance;
            if (player == null)
            {
                Log.Warning($"[NestController] '{Name}': no character to take its egg; the nest resets.");
                return false;
            }
            return HasSlotFor(player.nestControllersList);
        }
        return HasSlotFor(currentBotController!.nestControllersList);
    }

    private bool HasSlotFor(IReadOnlyList<NestController?>? slots)
    {
        if (slots == null) return false;
        for (int i = 0; i < slots.Count; i++)
        {
            if (slots[i] == null || slots[i] == this) return true;
        }
        return false;
    }

    private void BeginCapture(NestState state, BotController? bot)
    {
        captureProgress = 0f;
        eggGrowthTime = 0f;
        eggLifeTime = 0f;
        isEggGrowing = false;
        isEggAlive = false;
        currentBotController = bot;
        SetState(state);
    }

    private void AdvanceCapture(bool capturerHasMaxBabies)
    {
        if (capturerHasMaxBabies) return;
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

    /// <summary>A non-owner's hit on an egg; <paramref name="hitter"/> is the hitting rival, or null for the character.</summary>
    private void SetEggBack(BotController? hitter)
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

    /// <summary>The hatched egg died under a hit: it ends for its owner and the hitter gets a tenth of the owner's energy cap.</summary>
    private void BreakEgg(BotController? hitter)
    {
        if (currentState == NestState.EggBot)
        {
            int reward = Reward(OwnerMaxEnergy(currentBotController));
            EndEggLifetimeBot();
            if (hitter == null)
            {
                var player = PlayerOneController.instance;
                int xp = player != null ? player.GetXPAmountWithBooster(reward) : reward;
                nestCanvasController?.GatherXP(xp);
                player?.AddExperience(xp);
            }
            else
            {
                nestCanvasController?.GatherXP(reward);
                hitter.AddExperience(reward);
            }
            return;
        }
        int playerReward = Reward(PlayerOneController.instance?.MaxEnergy ?? 0);
        EndEggLifetimePlayer();
        nestCanvasController?.GatherXP(playerReward);
        hitter?.AddExperience(playerReward);
    }

    private int OwnerMaxEnergy(BotController? owner)
    {
        // A rival removed at a restart keeps its last energy cap readable; a missing one pays nothing.
        if (owner != null) return owner.MaxEnergy;
        Log.Warning($"[NestController] '{Name}': a rival's egg without a rival broke; no experience paid.");
        return 0;
    }

    private static int Reward(int maxEnergy)
    {
        float share = RewardShare * maxEnergy;
        return (int)MathF.Round(share);
    }

    private void EndEggLifetimePlayer()
    {
        isEggAlive = false;
        SetState(NestState.Empty);
        RemoveNestFormPlayer();
        EndLife();
    }

    private void EndEggLifetimeBot()
    {
        isEggAlive = false;
        SetState(NestState.Empty);
        RemoveNestFormBot();
        EndLife();
    }

    private void EndLife()
    {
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

    private static bool PlayerHasMaxBabies() => PlayerOneController.instance != null && PlayerOneController.instance.IsAlreadyHaveMaxBabies();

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

    private void AddNestToPlayer() => PlayerOneController.instance?.AddNest(this);

    private void RemoveNestFormPlayer() => PlayerOneController.instance?.RemoveNest(this);

    private void AddNestToBot()
    {
        if (Exists(currentBotController)) currentBotController!.AddNest(this);
    }

    private void RemoveNestFormBot()
    {
        if (Exists(currentBotController)) currentBotController!.RemoveNest(this);
    }

    private void StartCapturingEffect()
    {
        if (!isCapturingEffectActive) StartRoutine(CapturingEffect());
    }

    private void StartAttackEffect()
    {
        if (!isCapturingEffectActive) StartRoutine(AttackEffect());
    }

    private IEnumerator CapturingEffect() => Flash(CaptureTint);

    private IEnumerator AttackEffect() => Flash(AttackTint);

    private IEnumerator Flash(Color tint)
    {
        flashRenderers.Clear();
        flashColors.Clear();
        var renderer = GetComponent<MeshRenderer>();
        if (renderer != null)
        {
            flashRenderers.Add(renderer);
            flashColors.Add(renderer.Color);
        }
        return VisualPatterns.HitFlash(flashRenderers, flashColors, tint, setFlashFlag);
    }
}
