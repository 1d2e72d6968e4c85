using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// A vertically scrolling list: <see cref="Content"/> (normally sized by a layout that fits its contents)
/// moves inside <see cref="Viewport"/>, which clips it. The wheel and dragging scroll it; the content is kept
/// inside the viewport's range. <see cref="VerticalNormalizedPosition"/> is 1 at the top and 0 at the bottom.
/// </summary>
public sealed class ScrollView : UIElement, IDragHandler, IScrollHandler
{
    private RectTransform? viewport;
    private RectTransform? content;
    private float scrollSensitivity = 60f;

    public ScrollView() : base(raycastTarget: true) => Color = Color.Clear;

    internal LayoutPlacement Placement { get; } = new();

    /// <summary>The moving list; expected to be a child of the viewport.</summary>
    public RectTransform? Content
    {
        get => content;
        set => content = value;
    }

    /// <summary>The clipping window; this object's own rectangle unless set.</summary>
    public RectTransform Viewport
    {
        get
        {
            var v = viewport ?? RectTransform;
            v.ClipsChildren = true;
            return v;
        }
        set => viewport = value;
    }

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity
    {
        get => scrollSensitivity;
        set => scrollSensitivity = float.IsFinite(value) ? value : scrollSensitivity;
    }

    public bool Interactable { get; set; } = true;

    /// <summary>1 shows the top of the content, 0 its bottom; content shorter than the viewport reads 1.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            if (!Measure(out float offset, out float scrollable, out _)) return 1f;
            return scrollable <= 0f ? 1f : Mathf.Clamp01(1f - offset / scrollable);
        }
        set
        {
            if (float.IsNaN(value))
            {
                Log.Warning($"Scroll position NaN refused on '{Name}'.");
                return;
            }
            if (!Measure(out float offset, out float scrollable, out float parentScale)) return;
            float target = MathF.Max(0f, scrollable) * (1f - Mathf.Clamp01(value));
            MoveContent(target - offset, parentScale);
        }
    }

    bool IDragHandler.DragsFromPress => false;

    public void OnBeginDrag(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer)
    {
        if (!Interactable) return;
        float perUnit = ScreenScale > 0f ? ScreenScale : 1f;
        ScrollBy(-pointer.Delta.Y / perUnit);
    }

    public void OnEndDrag(PointerEvent pointer) { }

    public void OnScroll(PointerEvent pointer)
    {
        if (Interactable) ScrollBy(-pointer.ScrollDelta.Y * scrollSensitivity);
    }

    protected override void OnEnable() => Scene.UI.Register(this);

    protected override void OnDisable() => Scene.UI.Unregister(this);

    /// <summary>Keeps the content's top between the viewport's top and the point where its bottom shows.</summary>
    internal void ClampContent()
    {
        if (!Measure(out float offset, out float scrollable, out float parentScale)) return;
        float clamped = Mathf.Clamp(offset, 0f, MathF.Max(0f, scrollable));
        if (clamped != offset) MoveContent(clamped - offset, parentScale);
    }

    /// <summary>Moves the content up by canvas units (down when negative), within range.</summary>
    private void ScrollBy(float canvasUnits)
    {
        if (!Measure(out float offset, out float scrollable, out float parentScale)) return;
        float target = Mathf.Clamp(offset + canvasUnits, 0f, MathF.Max(0f, scrollable));
        MoveContent(target - offset, parentScale);
    }

    /// <summary>How far the content's top is above the viewport's top, and how far it can go, in canvas units.</summary>
    private bool Measure(out float offset, out float scrollable, out float parentScale)
    {
        offset = scrollable = 0f;
        parentScale = 1f;
        if (content == null || content.IsDestroyed) return false;
        var view = Viewport;
        view.GetCanvasPlacement(out var viewOrigin, out var viewScale);
        var viewSize = view.Size;
        float viewTop = viewOrigin.Y + viewScale.Y * (1f - view.Pivot.Y) * viewSize.Y;
        content.GetCanvasPlacement(out var contentOrigin, out var contentScale);
        var contentSize = content.Size;
        float contentTop = contentOrigin.Y + contentScale.Y * (1f - content.Pivot.Y) * contentSize.Y;
        offset = contentTop - viewTop;
        scrollable = contentScale.Y * contentSize.Y - viewScale.Y * viewSize.Y;
        float ownScale = content.Transform.LocalScale.Y;
        parentScale = ownScale != 0f ? contentScale.Y / ownScale : 1f;
        return true;
    }

    private void MoveContent(float canvasUnits, float parentScale)
    {
        if (canvasUnits == 0f || content == null || parentScale == 0f) return;
        content.AnchoredPosition += new Vector2(0f, canvasUnits / parentScale);
    }
}
