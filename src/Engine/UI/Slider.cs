namespace Nestbound.Engine;

/// <summary>
/// A horizontal slider from <see cref="MinValue"/> (left) to <see cref="MaxValue"/> (right). The value is kept in
/// range (and whole with <see cref="WholeNumbers"/>, halves to even); <see cref="OnValueChanged"/> runs only when
/// it really changes. Pressing sets the value under the pointer, dragging follows it.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private bool wholeNumbers;

    public SceneEvent<float> OnValueChanged { get; } = new();

    public float MinValue
    {
        get => minValue;
        set
        {
            if (!Finite(value, nameof(MinValue))) return;
            minValue = value;
            Set(this.value, notify: true);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            if (!Finite(value, nameof(MaxValue))) return;
            maxValue = value;
            Set(this.value, notify: true);
        }
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(this.value, notify: true);
        }
    }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range (0 at the minimum).</summary>
    public float NormalizedValue
    {
        get => Mathf.InverseLerp(minValue, maxValue, value);
        set => Value = Mathf.Lerp(minValue, maxValue, value);
    }

    public Color FillColor { get; set; } = new(0.3f, 0.6f, 1f);

    public Color HandleColor { get; set; } = Color.White;

    bool IDragHandler.DragsFromPress => true;

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public override void OnPointerDown(PointerEvent pointer) => FollowPointer(pointer);

    public void OnBeginDrag(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer) => FollowPointer(pointer);

    public void OnEndDrag(PointerEvent pointer) { }

    private void FollowPointer(PointerEvent pointer)
    {
        if (!IsInteractable) return;
        var rect = ScreenRect;
        if (rect.Width <= 0f) return;
        NormalizedValue = Mathf.Clamp01((pointer.Position.X - rect.X) / rect.Width);
    }

    private void Set(float newValue, bool notify)
    {
        if (float.IsNaN(newValue))
        {
            Log.Warning($"Slider value NaN refused on '{Name}'; kept {value}.");
            return;
        }
        float v = Mathf.Clamp(newValue, MathF.Min(minValue, maxValue), MathF.Max(minValue, maxValue));
        if (wholeNumbers) v = MathF.Round(v);
        if (v == value) return;
        value = v;
        if (notify) OnValueChanged.Invoke(value);
    }

    private bool Finite(float v, string what)
    {
        if (float.IsFinite(v)) return true;
        Log.Warning($"{what} {v} refused on '{Name}'.");
        return false;
    }
}
