namespace Nestbound.Engine;

/// <summary>An on/off switch: a click flips it; <see cref="OnValueChanged"/> runs only when the state changes.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;

    public SceneEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public Color CheckColor { get; set; } = new(0.2f, 0.7f, 0.3f);

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable) IsOn = !isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (value == isOn) return;
        isOn = value;
        if (notify) OnValueChanged.Invoke(isOn);
    }
}
