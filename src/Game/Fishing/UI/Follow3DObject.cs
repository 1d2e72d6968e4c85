/// <summary>Keeps a screen element on the screen point of a world object; behind the camera it stays put.</summary>
public sealed class Follow3DObject : Component
{
    public Transform? target;
    public Camera? mainCamera;

    private RectTransform? rectTransform;

    protected override void Start()
    {
        mainCamera ??= Scene.Rendering.MainCamera;
        rectTransform = GetComponent<RectTransform>();
    }

    protected override void LateUpdate()
    {
        if (target == null || mainCamera == null || rectTransform == null) return;
        if (!mainCamera.WorldToScreen(target.Position, out var screen)) return;
        rectTransform.SetScreenPosition(screen);
    }
}
