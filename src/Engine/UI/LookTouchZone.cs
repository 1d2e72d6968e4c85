using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// An invisible area for swipe look: while a pointer that went down in it is dragged, <see cref="Value"/> is
/// the movement of this frame in screen pixels (Y down, as the mouse delta) times <see cref="Sensitivity"/>;
/// in a frame without movement, and after letting go, it is zero. <see cref="OnValueChanged"/> runs on change.
/// </summary>
public sealed class LookTouchZone : UIElement, IPointerDownHandler, IPointerUpHandler, IDragHandler, IPointerFrameListener
{
    private const int NoPointer = int.MinValue;

    private int pointerId = NoPointer;
    private int movedFrame = -1;

    public LookTouchZone() : base(raycastTarget: true) => Color = Color.Clear;

    public Vector2 Value { get; private set; }

    public SceneEvent<Vector2> OnValueChanged { get; } = new();

    public float Sensitivity { get; set; } = 1f;

    public bool IsHeld => pointerId != NoPointer;

    bool IDragHandler.DragsFromPress => true;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!IsHeld) pointerId = pointer.PointerId;
    }

    public void OnBeginDrag(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer)
    {
        if (pointer.PointerId != pointerId) return;
        movedFrame = Time.FrameCount;
        SetValue(pointer.Delta * (float.IsFinite(Sensitivity) ? Sensitivity : 1f));
    }

    public void OnEndDrag(PointerEvent pointer) => OnPointerUp(pointer);

    public void OnPointerUp(PointerEvent pointer)
    {
        if (pointer.PointerId != pointerId) return;
        pointerId = NoPointer;
        SetValue(Vector2.Zero);
    }

    void IPointerFrameListener.AfterPointers(int frame)
    {
        if (movedFrame != frame) SetValue(Vector2.Zero);
    }

    protected override void OnEnable() => Scene.UI.AddFrameListener(this);

    protected override void OnDisable()
    {
        Scene.UI.RemoveFrameListener(this);
        pointerId = NoPointer;
        SetValue(Vector2.Zero);
    }

    private void SetValue(Vector2 value)
    {
        if (value == Value) return;
        Value = value;
        OnValueChanged.Invoke(value);
    }
}
