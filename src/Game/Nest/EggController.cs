using System.Collections;

/// <summary>
/// The visible egg of a nest: shown and grown from a small to its full size with a light pulse while the nest
/// grows an egg, with the growth on the nest's bar; shrunk away or hidden when the egg ends. The nest owns the
/// rules and timers; the egg keeps its own growth clock, which the nest sets back after a hit. The scale
/// animations work on this component's object, the visibility on <see cref="eggObject"/>.
/// </summary>
public sealed class EggController : Component
{
    public GameObject? eggObject;
    public ElementCanvasController? nestCanvasController;
    public float minScale = 0.1f;
    public float maxScale = 1f;
    public float vibrationFrequency = 5f;
    public float vibrationAmplitude = 0.05f;

    private float currentGrowthProgress;
    private bool isGrowth;
    private Routine? growthCoroutine;
    private float currentGrowthTime;
    private Routine? shrinkRoutine;
    private float growthDuration;
    private bool growthRunning;
    private bool growthCut;

    // The bar's text is rebuilt only when the shown whole second changes, so a growing egg allocates nothing per frame.
    private int shownGrowthSeconds = int.MinValue;

    internal float CurrentGrowthProgress => currentGrowthProgress;

    internal float CurrentGrowthTime => currentGrowthTime;

    internal bool IsGrowth => isGrowth;

    protected override void Awake()
    {
        if (eggObject == null) Log.Warning($"[EggController] '{Name}' has no egg object to show.");
    }

    protected override void OnEnable()
    {
        // Deactivation ends routines for good; a growth cut short that way goes on from its own clock.
        if (!growthCut) return;
        growthCut = false;
        growthCoroutine = StartRoutine(GrowOverTime(growthDuration, restart: false));
    }

    protected override void OnDisable()
    {
        if (growthRunning)
        {
            StopGrowthRoutine();
            growthCut = true;
        }
        // A shrink cut short would leave a half-sized egg standing in an empty nest.
        if (shrinkRoutine == null) return;
        StopShrink();
        Transform.LocalScale = Vector3.Zero;
        eggObject?.SetActive(false);
    }

    /// <summary>Shows the egg and grows it over <paramref name="growthDuration"/> seconds from a clock at 0.</summary>
    public void StartGrowth(float growthDuration)
    {
        // A shrink still running would hide the new egg at its end; an older growth would double the clock.
        StopShrink();
        StopGrowthRoutine();
        this.growthDuration = growthDuration;
        eggObject?.SetActive(true);
        growthCoroutine = StartRoutine(GrowOverTime(growthDuration, restart: true));
    }

    /// <summary>Something else wrote the nest's bar: the growth shows itself again on its next step.</summary>
    internal void ForgetShownGrowth() => shownGrowthSeconds = int.MinValue;

    /// <summary>Sets the growth clock; the running growth continues from there on its next step.</summary>
    public void UpdateGrowthTime(float pTime) => currentGrowthTime = pTime;

    /// <summary>Stops the growth and, when the egg shows, shrinks it away from full size.</summary>
    public void StartShrink(float shrinkDuration)
    {
        if (isGrowth) StopGrowthRoutine();
        if (eggObject == null || !eggObject.ActiveSelf) return;
        StopShrink();
        shrinkRoutine = StartRoutine(ShrinkOverTime(shrinkDuration));
    }

    /// <summary>Stops the growth and hides the egg at once.</summary>
    public void StopGrowth()
    {
        if (isGrowth) StopGrowthRoutine();
        StopShrink();
        eggObject?.SetActive(false);
    }

    private IEnumerator GrowOverTime(float duration, bool restart)
    {
        if (restart) currentGrowthTime = 0f;
        shownGrowthSeconds = int.MinValue;
        isGrowth = true;
        growthRunning = true;
        while (true)
        {
            float t = currentGrowthTime;
            if (t >= duration)
            {
                currentGrowthProgress = 1f;
                UpdateScale();
                isGrowth = false;
                growthRunning = false;
                yield break;
            }
            currentGrowthTime = t + Time.DeltaTime;
            currentGrowthProgress = duration > 0f ? Mathf.Clamp01(currentGrowthTime / duration) : 1f;
            UpdateScale();
            int shown = (int)currentGrowthTime;
            if (shown != shownGrowthSeconds)
            {
                shownGrowthSeconds = shown;
                nestCanvasController?.SetEnergyBarPositionSilentInPercent((int)duration, shown);
            }
            yield return null;
        }
    }

    private IEnumerator ShrinkOverTime(float duration)
    {
        float e = 0f;
        while (e < duration)
        {
            e += Time.DeltaTime;
            float s = 1f - Mathf.Clamp01(e / duration);
            Transform.LocalScale = new Vector3(s);
            yield return null;
        }
        shrinkRoutine = null;
        eggObject?.SetActive(false);
    }

    private void UpdateScale()
    {
        float s = minScale + (maxScale - minScale) * Mathf.Clamp01(currentGrowthProgress)
            + vibrationAmplitude * MathF.Sin(Time.Time * vibrationFrequency);
        Transform.LocalScale = new Vector3(s);
    }

    /// <summary>Stops the growth routine; <see cref="isGrowth"/> stays as it was, as after any stop.</summary>
    private void StopGrowthRoutine()
    {
        growthCoroutine?.Stop();
        growthRunning = false;
        growthCut = false;
    }

    private void StopShrink()
    {
        shrinkRoutine?.Stop();
        shrinkRoutine = null;
    }
}
