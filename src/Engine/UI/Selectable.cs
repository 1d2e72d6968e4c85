namespace Nestbound.Engine;

/// <summary>
/// Base of the controls a pointer can press: interactable flag, hover and pressed state (set by the UI system
/// every frame), and the tinted colour the window draws. A control that is not interactable still takes the
/// pointer, so a press on a disabled button does not fall through to what lies behind it.
/// </summary>
public abstract class Selectable : UIElement, IPointerDownHandler, IPointerUpHandler
{
    protected Selectable() : base(raycastTarget: true) { }

    public bool Interactable { get; set; } = true;

    /// <summary>Interactable, active and not switched off by a canvas group above.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && RectTransform.InteractableInHierarchy;

    /// <summary>The mouse is over this control (and nothing on top of it).</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>A pointer went down on this control, is still down and still over it.</summary>
    public bool IsPressed { get; internal set; }

    public Color HighlightedTint { get; set; } = new(0.96f, 0.96f, 0.96f);

    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public SelectionState State =>
        !IsInteractable ? SelectionState.Disabled
        : IsPressed ? SelectionState.Pressed
        : IsHovered ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary><see cref="UIElement.Color"/> tinted by the state.</summary>
    public Color CurrentColor => State switch
    {
        SelectionState.Disabled => Color * DisabledTint,
        SelectionState.Pressed => Color * PressedTint,
        SelectionState.Highlighted => Color * HighlightedTint,
        _ => Color,
    };

    public virtual void OnPointerDown(PointerEvent pointer) { }

    public virtual void OnPointerUp(PointerEvent pointer) { }
}
