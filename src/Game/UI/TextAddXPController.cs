/// <summary>
/// The experience pop-up: grows from nothing to full size in half a second, shrinks away over a second and a
/// half, then hides itself. Counted in game time, so it stands still while the game is paused.
/// </summary>
public sealed class TextAddXPController : Component
{
    private readonly Vector3 initialScale = Vector3.Zero;
    private bool isScaleAnimationActive;
    private readonly float animationDuration = 0.5f;
    private readonly float animationDurationDecrease = 1.5f;
    private readonly float maxScale = 1f;
    private float remainingTime;
    private bool isGrowing = true;

    public bool IsScaleAnimationActive => isScaleAnimationActive;

    public bool IsGrowing => isGrowing;

    public float RemainingTime => remainingTime;

    protected override void Update()
    {
        if (!isScaleAnimationActive || remainingTime <= 0f) return;
        float factor = isGrowing
            ? maxScale * SmoothStep(1f - remainingTime / animationDuration)
            : maxScale * (1f - SmoothStep(1f - remainingTime / animationDurationDecrease));
        // The scale is shown before the time is counted, so each phase opens on its starting size.
        Transform.LocalScale = new Vector3(factor, factor, factor);
        remainingTime -= Time.DeltaTime;
        if (remainingTime > 0f) return;
        if (isGrowing)
        {
            isGrowing = false;
            remainingTime = animationDurationDecrease;
        }
        else
        {
            remainingTime = 0f;
            StopScaleAnimation();
        }
    }

    /// <summary>Shows the pop-up and plays it from the start, also when it is already playing.</summary>
    public void ShowTextWithAnimation()
    {
        GameObject.SetActive(true);
        StartScaleAnimation();
    }

    public void StartScaleAnimation()
    {
        Transform.LocalScale = initialScale;
        isScaleAnimationActive = true;
        isGrowing = true;
        remainingTime = animationDuration;
    }

    public void StopScaleAnimation()
    {
        isScaleAnimationActive = false;
        Transform.LocalScale = initialScale;
        GameObject.SetActive(false);
    }

    private static float SmoothStep(float t)
    {
        t = Mathf.Clamp01(t);
        return t * t * (3f - 2f * t);
    }
}
