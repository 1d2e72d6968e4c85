/// <summary>Puts a list back at its top shortly after it starts, once its content has been laid out.</summary>
public sealed class ScrollToTop : Component
{
    public const float DELAY = 0.1f;

    public ScrollView? scrollRect;

    protected override void Start() => Invoke(nameof(ScrollToBeginning), DELAY);

    public void ScrollToBeginning()
    {
        if (scrollRect != null) scrollRect.VerticalNormalizedPosition = 1f;
    }
}
