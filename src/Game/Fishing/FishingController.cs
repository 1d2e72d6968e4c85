using System.Globalization;

/// <summary>
/// Runs a cast from the start button to the caught fish in the inventory, and holds what the fishing parts
/// share: the saved inventory, the current fish, the thrown bobber and its line, and whether fishing is
/// possible here. A cast goes: cast pose (1 s), the bobber's flight (at most 5 s to reach water), a wait on
/// the water (3 s), the draw of a fish, the tap game, the fish's flight to the character, the inventory.
/// The character walks at speed 1 while a cast runs.
/// </summary>
public sealed partial class FishingController : Component, ISavedInventory, IFishingSelection
{
    public const float CAST_SECONDS = 1f;
    public const float CATCH_PANEL_DELAY = 1f;

    /// <summary>The message key shown when a cast is refused because no rod is in use.</summary>
    public const string NO_ROD_MESSAGE = "NoRodSelected";
    public const string NEED_WATER_MESSAGE = "NeedThrowWater";

    [ThreadStatic] private static FishingController? instance;

    public FishingUI? fishingUI;
    public FishDatabase? fishDatabase;
    public FishingMiniGame? fishingMiniGame;
    public FishingRodManager? fishingRodManager;

    /// <summary>The inventory the game manager loads and saves.</summary>
    public PlayerInventory? playerInventory;

    public FishingAudioController? fishingAudioController;
    public BiomeType currentBiome = BiomeType.Ocean;

    /// <summary>The hour the draw uses; the day-night clock does not change it.</summary>
    public TimeOfDay currentTime = TimeOfDay.Day;

    public Transform? fishingLineTip;

    /// <summary>The one physical bobber, with its rigid body, its trigger-reporting collider and its model.</summary>
    public GameObject? currentBobber;

    /// <summary>The line: two points in the bobber's local space.</summary>
    public LineRenderer? lineRenderer;

    public GameObject? currentBobberModel;

    /// <summary>How much larger than its template the thrown bobber's model is drawn.</summary>
    public float bobberModelScale = 1f;
    public float throwForce = 15f;

    /// <summary>Layers whose trigger volumes count as water for the landing.</summary>
    public LayerMask waterLayer;

    public string textKg = "kg";

    private string currentFishUId = string.Empty;
    private Transform? fishingBobberThrowPoint;
    private Rigidbody? bobberRb;
    private bool isBobberInWater;
    private FishData? currentTargetFish;
    private float currentWeightFish;
    private bool isFishing;
    private bool isBobberThrowing;
    private readonly float bobberTimeout = 5f;
    private float bobberTimeoutTimer;
    private bool hasBobberTimedOut;
    private readonly float waitAfterHitWater = 3f;
    private float waitAfterWaterTimer;
    private bool isWaitingForMiniGame;
    private bool isStartFishingAnimationActive;
    private bool isFishingAvailble = true;

    // The line's two points, reused every frame.
    private readonly Vector3[] linePoints = new Vector3[2];

    public static FishingController? Instance => instance;

    public string CurrentFishUId
    {
        get => currentFishUId;
        set => currentFishUId = value ?? string.Empty;
    }

    public string TextKg
    {
        get => textKg;
        set => textKg = value ?? string.Empty;
    }

    public bool IsFishingAvailble
    {
        get => isFishingAvailble;
        set => isFishingAvailble = value;
    }

    public bool IsFishing => isFishing;
    public bool IsBobberThrowing => isBobberThrowing;
    public bool IsBobberInWater => isBobberInWater;
    public bool IsWaitingForMiniGame => isWaitingForMiniGame;
    public bool IsStartFishingAnimationActive => isStartFishingAnimationActive;
    public bool HasBobberTimedOut => hasBobberTimedOut;
    public FishData? CurrentTargetFish => currentTargetFish;
    public float CurrentWeightFish => currentWeightFish;
    public float BobberTimeout => bobberTimeout;
    public float WaitAfterHitWater => waitAfterHitWater;

    /// <summary>Forgets the registered controller of this thread, so a new scene registers its own.</summary>
    internal static void ResetInstance() => instance = null;

    protected override void Awake()
    {
        if (instance != null && instance != this && Exists(instance))
        {
            Log.Error("[FishingController] Второй контроллер рыбалки в сцене; он удаляется.");
            Destroy(GameObject);
            return;
        }
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        if (currentBobber != null) UpdateFishingLine();
        if (!isFishing) return;
        float dt = Time.DeltaTime;
        if (isBobberThrowing && !isBobberInWater && !hasBobberTimedOut)
        {
            bobberTimeoutTimer -= dt;
            if (bobberTimeoutTimer <= 0f) HandleBobberTimeout();
        }
        if (isFishing && isBobberInWater && isWaitingForMiniGame && !hasBobberTimedOut)
        {
            waitAfterWaterTimer -= dt;
            if (waitAfterWaterTimer <= 0f) StartMiniGame();
        }
    }

    public void RefreshUI()
    {
        fishingUI?.RefreshBasicActionButtons();
        fishingUI?.RefreshCoins();
    }

    public void RefreshBasicActionButtons() => fishingUI?.RefreshBasicActionButtons();

    /// <summary>Fishing is possible or not here (swimming turns it off); the start button follows.</summary>
    public void SetFishingAvailble(bool pAvailble)
    {
        isFishingAvailble = pAvailble;
        fishingUI?.RefreshFishingAvailble();
    }

    public float GetLineLength()
    {
        if (currentBobber == null || fishingLineTip == null) return 0f;
        return Vector3.Distance(fishingLineTip.Position, currentBobber.Transform.Position);
    }

    public void PlaySoundRodCast() => fishingAudioController?.PlaySoundRodCast();

    // The saved inventory is this controller's: the game manager loads into it and stores it.
    List<OwnedItem>? ISavedInventory.SavedItems => playerInventory?.ownedItems;

    void ISavedInventory.OnItemsLoaded()
    {
        playerInventory?.NotifyChanged();
        // A current fish is never kept between launches; a uid from before the load names nothing now.
        if (currentFishUId.Length > 0 && playerInventory?.GetItemByUid(currentFishUId) == null) ClearCurrentFish();
    }

    private void UpdateFishingLine()
    {
        if (!isFishing || lineRenderer == null || fishingLineTip == null || currentBobber == null) return;
        var bobber = currentBobber.Transform;
        linePoints[0] = bobber.InverseTransformPoint(bobber.Position);
        linePoints[1] = bobber.InverseTransformPoint(fishingLineTip.Position);
        lineRenderer.SetPositions(linePoints);
    }

    private static string Seconds(float seconds) => seconds.ToString(CultureInfo.InvariantCulture);
}
