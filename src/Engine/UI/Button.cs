namespace Nestbound.Engine;

/// <summary>A pressable button: a click (press and release on it) runs <see cref="OnClick"/> while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>Listeners may be added at any time, also from inside a click.</summary>
    public SceneEvent OnClick { get; } = new();

    /// <summary>Corner radius of the background in canvas units.</summary>
    public float CornerRadius { get; set; } = 8f;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable) OnClick.Invoke();
    }

    /// <summary>Clicks from code, as a player would (nothing happens while not interactable).</summary>
    public void Click()
    {
        if (IsInteractable) OnClick.Invoke();
    }
}
