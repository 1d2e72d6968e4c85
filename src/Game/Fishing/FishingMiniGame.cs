/// <summary>
/// The tap game that lands a hooked fish: every tap raises the bar's target, the fish pulls it back at random
/// moments, and the shown fill follows. A full bar wins; half a second later the success event lands the fish.
/// Each tap pulses the camera and the counter and holds the reeling pose, with its looped sound, for 2 seconds.
/// </summary>
public sealed partial class FishingMiniGame : Component, IPointerPressClaim
{
    public const float REEL_POSE_SECONDS = 2f;
    public const float SUCCESS_DELAY = 0.5f;

    public FishingController? fishingController;
    public GameObject? objectCatchProgressBar;
    public Image? catchFillProgressBar;
    public Text? countClickText;

    public float fillPerClick = 0.1f;
    public float fillSpeed = 0.2f;
    public float drainSpeed = 0.2f;
    public float minDrainDelay = 0.5f;
    public float maxDrainDelay = 1.5f;
    public float minDrainAmount = 0.05f;
    public float maxDrainAmount = 0.2f;

    /// <summary>Raised half a second after a full bar; the scene binds it to the fishing loop's catch.</summary>
    public readonly SceneEvent onFishCaught = new();

    /// <summary>Raised at once when a game ends without success; the scene binds it to the loop's cancel.</summary>
    public readonly SceneEvent onFishLost = new();

    public FollowCamera? zoomCamera;
    public float zoomAmount = -3f;
    public float zoomRecoverySpeed = 8f;
    public float originalFov;

    /// <summary>The key that taps like a press of the screen.</summary>
    public Key tapKey = Key.E;

    /// <summary>Where the pulls' numbers come from; the scene's random source when not set.</summary>
    public IRandomSource? random;

    private bool isActive;
    private float targetValue;
    private float displayValue;
    private float nextDrainTime;
    private bool isDraining;
    private float drainTarget;
    private int countClickToCatch;
    private float timeToShowCatchAnimation;
    private bool isShowCatchAnimation;

    public bool IsActive => isActive;
    public float TargetValue => targetValue;
    public float DisplayValue => displayValue;
    public int CountClickToCatch => countClickToCatch;
    public bool IsShowCatchAnimation => isShowCatchAnimation;

    private IRandomSource Source => random ??= new SceneRandomSource(Random);

    protected override void Start()
    {
        if (catchFillProgressBar != null) catchFillProgressBar.FillAmount = 0f;
        HideCatchUI();
        if (zoomCamera != null) originalFov = zoomCamera.FieldOfView;
        if (countClickText != null) originalScale = countClickText.Transform.LocalScale;
    }

    public void StartMiniGame()
    {
        countClickToCatch = 0;
        fillPerClick = 0.05f;
        isActive = true;
        minDrainAmount = 0.025f;
        maxDrainAmount = 0.05f;
        targetValue = 0f;
        displayValue = 0f;
        isDraining = false;
        SetCounter("(" + countClickToCatch + ")");
        nextDrainTime = Time.Time + Source.Range(minDrainDelay, maxDrainDelay);
        if (catchFillProgressBar != null) catchFillProgressBar.FillAmount = 0f;
        if (objectCatchProgressBar != null)
        {
            objectCatchProgressBar.SetActive(true);
            fishingController?.fishingUI?.HidePanelBasicFishingActions();
        }
        TriggerCameraZoom();
    }

    protected override void Update()
    {
        if (!isActive) return;
        if (TappedThisFrame()) OnPlayerClick();

        float dt = Time.DeltaTime;
        if (targetValue > displayValue) displayValue = Mathf.MoveTowards(displayValue, targetValue, fillSpeed * dt);
        else if (isDraining && displayValue > drainTarget)
        {
            displayValue = Mathf.MoveTowards(displayValue, drainTarget, drainSpeed * dt);
            if (displayValue <= drainTarget) isDraining = false;
        }
        if (catchFillProgressBar != null) catchFillProgressBar.FillAmount = displayValue;
        if (displayValue >= 1f)
        {
            EndMiniGame(true);
            return;
        }

        if (!isDraining && Time.Time >= nextDrainTime && targetValue > 0f)
        {
            float pull = Source.Range(minDrainAmount, maxDrainAmount);
            targetValue -= MathF.Min(pull, targetValue);
            drainTarget = targetValue;
            isDraining = true;
            nextDrainTime = Time.Time + Source.Range(minDrainDelay, maxDrainDelay);
        }

        if (isShowCatchAnimation)
        {
            timeToShowCatchAnimation -= dt;
            if (timeToShowCatchAnimation <= 0f)
            {
                timeToShowCatchAnimation = 0f;
                isShowCatchAnimation = false;
                SetAnimatorBool(AnimatorNames.FishingCatchParameter, false);
                fishingController?.fishingAudioController?.StopPlaySoundReelOnRod();
            }
        }
    }

    public void OnPlayerClick()
    {
        if (!isActive) return;
        countClickToCatch += 1;
        isDraining = false;
        displayValue = targetValue;
        targetValue = Math.Clamp(targetValue + fillPerClick, 0f, 1f);
        SetCounter("[" + countClickToCatch + "]");
        TriggerCameraZoom();
        if (countClickText != null)
        {
            StopRoutine(counterPulse);
            counterPulse = StartRoutine(AnimateTextScale(countClickText.GameObject));
        }
        if (!isShowCatchAnimation) fishingController?.fishingAudioController?.StartPlaySoundReelOnRod();
        SetAnimatorBool(AnimatorNames.FishingCatchParameter, true);
        isShowCatchAnimation = true;
        timeToShowCatchAnimation = REEL_POSE_SECONDS;
    }

    public void ForceEnd(bool success)
    {
        if (isActive) EndMiniGame(success);
    }

    /// <summary>While the game runs every press of the screen is a tap, not an attack of the character.</summary>
    public bool ClaimsPress(Vector2 screen) => isActive && Scene.Time.TimeScale > 0f;

    // A paused game (settings or game-over panel open) takes no taps: those presses are meant for the panel.
    private bool TappedThisFrame()
    {
        if (Time.TimeScale <= 0f) return false;
        var input = Scene.Input;
        return input.PrimaryPressedThisFrame || input.GetKeyDown(tapKey);
    }

    private void EndMiniGame(bool success)
    {
        isActive = false;
        HideCatchUI();
        isShowCatchAnimation = false;
        var animator = PlayerOneController.instance?.AnimatorPlayer;
        if (animator != null)
        {
            animator.SetBool(AnimatorNames.FishingCatchParameter, false);
            animator.SetTrigger(AnimatorNames.FishingReelTrigger);
        }
        var audio = fishingController?.fishingAudioController;
        audio?.StopPlaySoundReelOnRod();
        audio?.PlaySoundRodCatch();
        if (success) Invoke(nameof(CallOnFishCaught), SUCCESS_DELAY);
        else onFishLost.Invoke();
    }

    private void CallOnFishCaught() => onFishCaught.Invoke();

    private void HideCatchUI()
    {
        if (objectCatchProgressBar == null) return;
        objectCatchProgressBar.SetActive(false);
        fishingController?.fishingUI?.ShowPanelBasicFishingActions();
    }

    private void SetCounter(string text)
    {
        if (countClickText != null) countClickText.Value = text;
    }

    private static void SetAnimatorBool(string name, bool value) => PlayerOneController.instance?.AnimatorPlayer?.SetBool(name, value);
}
