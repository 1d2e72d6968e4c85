namespace Nestbound.Engine;

/// <summary>
/// An on-screen button that reports holding: pressed from the pointer going down on it until that pointer
/// comes up (wherever), with <see cref="OnPress"/> and <see cref="OnRelease"/>. Hiding it releases it.
/// </summary>
public sealed class TouchButton : UIElement, IPointerDownHandler, IPointerUpHandler
{
    private const int NoPointer = int.MinValue;

    private int pointerId = NoPointer;

    public TouchButton() : base(raycastTarget: true) => Color = new Color(1f, 1f, 1f, 0.5f);

    public bool IsPressed => pointerId != NoPointer;

    public bool Interactable { get; set; } = true;

    /// <summary>The name of an icon of the scene's <see cref="Scene.Icons"/> drawn on the button, or null.</summary>
    public string? Icon { get; set; }

    public SceneEvent OnPress { get; } = new();

    public SceneEvent OnRelease { get; } = new();

    /// <summary>Runs with true on press and false on release.</summary>
    public SceneEvent<bool> OnStateChanged { get; } = new();

    public void OnPointerDown(PointerEvent pointer)
    {
        if (IsPressed || !Interactable || !RectTransform.InteractableInHierarchy) return;
        pointerId = pointer.PointerId;
        OnPress.Invoke();
        OnStateChanged.Invoke(true);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (pointer.PointerId == pointerId) Release();
    }

    protected override void OnDisable() => Release();

    private void Release()
    {
        if (!IsPressed) return;
        pointerId = NoPointer;
        OnRelease.Invoke();
        OnStateChanged.Invoke(false);
    }
}
