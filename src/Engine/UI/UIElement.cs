namespace Nestbound.Engine;

/// <summary>
/// Base of every drawn widget. The window walks each canvas's <see cref="Canvas.DrawList"/> and draws the
/// elements by type from their plain state; the laid-out geometry is on <see cref="RectTransform"/>.
/// </summary>
public abstract class UIElement : Component
{
    private RectTransform? rect;

    protected UIElement(bool raycastTarget) => RaycastTarget = raycastTarget;

    public RectTransform RectTransform => rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The element's colour (tint for images and text, background for controls).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether pointers hit this element (and so count as over the UI).</summary>
    public bool RaycastTarget { get; set; }

    public Canvas? Canvas => RectTransform.Canvas;

    /// <summary>Active, laid out on a visible canvas and not behind the camera.</summary>
    public bool IsVisible => RectTransform.IsVisible && IsActiveAndEnabled;

    public Rect ScreenRect => RectTransform.ScreenRect;

    public float ScreenScale => RectTransform.ScreenScale;

    /// <summary>Colour alpha times the canvas groups' alpha.</summary>
    public float Alpha => Color.A * RectTransform.Alpha;

    public bool HasClip => RectTransform.HasClip;

    public Rect ClipRect => RectTransform.ClipRect;

    protected override void Awake() => _ = RectTransform;

    /// <summary>Runs in the layout pass before the element is drawn (auto-sized text, for example).</summary>
    internal virtual void OnLayout(UISystem ui) { }
}
