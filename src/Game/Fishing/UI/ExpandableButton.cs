/// <summary>
/// An accordion button: pressing it hands it to its panel, which expands it or collapses it; the height moves
/// to its target over a short time, from wherever it is, and the width is never touched.
/// </summary>
public sealed class ExpandableButton : Component
{
    public float collapsedHeight = 140f;
    public float expandedHeight = 160f;
    public float animationDuration = 0.2f;
    public Button? button;

    private RectTransform? rectTransform;
    private bool isExpanded;
    private float targetHeight;
    private float currentHeight;
    private float animationTimer;
    private bool isAnimating;
    /// <summary>
    /// Holds a single receiver; setting another replaces it, and with none a press does nothing.
    /// </summary>
    private Action<ExpandableButton>? onButtonClicked;

    public float CurrentHeight => currentHeight;

    public bool IsAnimating => isAnimating;

    protected override void Awake()
    {
        rectTransform = GetComponent<RectTransform>();
        button ??= GetComponent<Button>();
        button?.OnClick.AddListener(OnButtonClick);
        currentHeight = collapsedHeight;
        targetHeight = collapsedHeight;
        ApplyHeight();
    }

    public void SetControllerCallback(Action<ExpandableButton> callback) => onButtonClicked = callback;

    /// <summary>
    /// Only reports the press; the height changes when the receiver calls SetExpanded or Collapse.
    /// </summary>
    public void OnButtonClick() => onButtonClicked?.Invoke(this);

    public void SetExpanded(bool expand)
    {
        // Asking for the state it already has must not restart a running animation.
        if (expand == isExpanded) return;
        isExpanded = expand;
        targetHeight = expand ? expandedHeight : collapsedHeight;
        // Only the timer restarts; currentHeight stays, so a reversal halfway moves on from the
        // height now shown.
        animationTimer = 0f;
        isAnimating = true;
    }

    public void Collapse()
    {
        if (isExpanded) SetExpanded(false);
    }

    public bool IsExpanded() => isExpanded;

    protected override void Update()
    {
        if (!isAnimating) return;
        animationTimer += Time.DeltaTime;
        // A duration of zero or less gives 1, so the next update jumps to the target.
        float t = animationDuration > 0f ? Math.Clamp(animationTimer / animationDuration, 0f, 1f) : 1f;
        // The share is taken of the distance still left, not of the whole way, so the height eases
        // in: from 140 to 160 in 0.2 s with frames of 0.05 s it passes 145, 152.5 and 158.125, and
        // t = 1 lands on 160.
        currentHeight += (targetHeight - currentHeight) * t;
        ApplyHeight();
        if (t >= 1f) isAnimating = false;
    }

    private void ApplyHeight()
    {
        if (rectTransform == null) return;
        rectTransform.SizeDelta = new Vector2(rectTransform.SizeDelta.X, currentHeight);
    }
}
