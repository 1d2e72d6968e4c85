/// <summary>
/// A bar: a filled image whose visible fill glides toward a target at <see cref="fillSpeed"/> fill units per
/// second of game time, or jumps there with the silent setter. NaN never reaches the image.
/// </summary>
public sealed class ProgressBarController : Component
{
    public Image? progressBar;
    public float fillSpeed = 1f;

    private const float ArrivalTolerance = 1e-5f;

    private float targetFillAmount;
    private bool warnedMissingImage;
    private bool warnedSpeed;

    /// <summary>The fill the bar is moving toward.</summary>
    public float TargetFillAmount => targetFillAmount;

    protected override void Start()
    {
        // The scene decides where a bar starts; a target set before this point gives way to it.
        if (progressBar != null) targetFillAmount = progressBar.FillAmount;
        else WarnMissingImage();
    }

    protected override void Update()
    {
        if (progressBar == null) return;
        float fill = progressBar.FillAmount;
        if (fill == targetFillAmount) return;
        float step = fillSpeed * Time.DeltaTime;
        if (!(step >= 0f))
        {
            // A negative or NaN speed would push the fill away from its target for ever.
            if (!warnedSpeed)
            {
                warnedSpeed = true;
                Log.Warning($"Bar '{Name}' has fill speed {fillSpeed}; it stands still.");
            }
            return;
        }
        float distance = targetFillAmount - fill;
        // The tolerance absorbs rounding of the summed steps, so a glide of whole frames lands on time
        // instead of one frame late a hair short of its target.
        if (step > 0f && MathF.Abs(distance) <= step + ArrivalTolerance) progressBar.FillAmount = targetFillAmount;
        else progressBar.FillAmount = fill + (distance > 0f ? step : -step);
    }

    /// <summary>Makes <paramref name="fillAmount"/>, clamped to 0..1, the target the fill glides to.</summary>
    public void SetFill(float fillAmount)
    {
        if (RefuseNaN(fillAmount)) return;
        targetFillAmount = fillAmount < 0f ? 0f : fillAmount > 1f ? 1f : fillAmount;
    }

    /// <summary>Shows <paramref name="fillAmount"/> at once and stays there.</summary>
    public void SetFillSilent(float fillAmount)
    {
        if (RefuseNaN(fillAmount)) return;
        if (progressBar == null)
        {
            WarnMissingImage();
            return;
        }
        progressBar.FillAmount = fillAmount;
        targetFillAmount = progressBar.FillAmount;
    }

    private bool RefuseNaN(float fillAmount)
    {
        if (!float.IsNaN(fillAmount)) return false;
        Log.Warning($"Bar '{Name}' refused a NaN fill; it keeps {targetFillAmount}.");
        return true;
    }

    private void WarnMissingImage()
    {
        if (warnedMissingImage) return;
        warnedMissingImage = true;
        Log.Warning($"Bar '{Name}' has no image to fill; it shows nothing.");
    }
}
