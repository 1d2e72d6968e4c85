using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// An on-screen stick: a press in its rectangle and the drag that follows give a direction in the unit disc
/// (+Y up); inside <see cref="DeadZone"/> it reads zero, beyond it the length grows from 0 to 1. Letting go,
/// or the stick being hidden, returns it to zero. One pointer holds it at a time.
/// </summary>
public sealed class VirtualJoystick : UIElement, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private const int NoPointer = int.MinValue;

    private float deadZone = 0.1f;
    private float movementRange;
    private int pointerId = NoPointer;

    public VirtualJoystick() : base(raycastTarget: true) => Color = new Color(1f, 1f, 1f, 0.35f);

    /// <summary>The direction, length 0..1; runs <see cref="OnValueChanged"/> when it changes.</summary>
    public Vector2 Value { get; private set; }

    public SceneEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>Fraction of the range that reads as zero, 0 to 0.99.</summary>
    public float DeadZone
    {
        get => deadZone;
        set => deadZone = float.IsFinite(value) ? Mathf.Clamp(value, 0f, 0.99f) : deadZone;
    }

    /// <summary>Knob travel in canvas units for full deflection; 0 uses half the rectangle's smaller side.</summary>
    public float MovementRange
    {
        get => movementRange;
        set => movementRange = float.IsFinite(value) && value >= 0f ? value : movementRange;
    }

    /// <summary>Where the knob is drawn, canvas units from the centre (+Y up), within the range.</summary>
    public Vector2 KnobOffset { get; private set; }

    public bool IsHeld => pointerId != NoPointer;

    public Color KnobColor { get; set; } = new(1f, 1f, 1f, 0.8f);

    public float EffectiveRange
    {
        get
        {
            if (movementRange > 0f) return movementRange;
            var size = RectTransform.Size;
            return MathF.Max(1e-3f, MathF.Min(size.X, size.Y) * 0.5f);
        }
    }

    bool IDragHandler.DragsFromPress => true;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (IsHeld) return;
        pointerId = pointer.PointerId;
        Follow(pointer.Position);
    }

    public void OnBeginDrag(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer)
    {
        if (pointer.PointerId == pointerId) Follow(pointer.Position);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (pointer.PointerId == pointerId) Release();
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (pointer.PointerId == pointerId) Release();
    }

    protected override void OnDisable() => Release();

    private void Follow(Vector2 screen)
    {
        float range = EffectiveRange;
        float pixels = range * (ScreenScale > 0f ? ScreenScale : 1f);
        var offset = (screen - ScreenRect.Center) / pixels;
        offset.Y = -offset.Y;
        float length = offset.Length();
        if (length > 1f)
        {
            offset /= length;
            length = 1f;
        }
        KnobOffset = offset * range;
        var value = length <= deadZone ? Vector2.Zero : offset / length * ((length - deadZone) / (1f - deadZone));
        SetValue(value);
    }

    private void Release()
    {
        pointerId = NoPointer;
        KnobOffset = Vector2.Zero;
        SetValue(Vector2.Zero);
    }

    private void SetValue(Vector2 value)
    {
        if (value == Value) return;
        Value = value;
        OnValueChanged.Invoke(value);
    }
}
