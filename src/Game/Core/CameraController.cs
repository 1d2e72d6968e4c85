/// <summary>
/// Zooms the third-person camera by changing its follow distance: from the mouse wheel through a "Zoom" action
/// it creates itself, and from the HUD's zoom slider.
/// </summary>
public sealed class CameraController : Component
{
    private float zoomSpeed = 0.005f;
    private float minZoomFov = 3.0f;
    private float maxZoomFov = 15.0f;
    private FollowCamera? virtualCamera;
    private InputAction? zoomAction;

    /// <summary>Smallest follow distance in metres; a value that would empty the range is refused.</summary>
    public float MinZoomFov
    {
        get => minZoomFov;
        set
        {
            if (IsRange(value, maxZoomFov, "MinZoomFov")) minZoomFov = value;
        }
    }

    /// <summary>Largest follow distance in metres; a value that would empty the range is refused.</summary>
    public float MaxZoomFov
    {
        get => maxZoomFov;
        set
        {
            if (IsRange(minZoomFov, value, "MaxZoomFov")) maxZoomFov = value;
        }
    }

    public float ZoomSpeed => zoomSpeed;

    public FollowCamera? VirtualCamera => virtualCamera;

    public InputAction? ZoomAction => zoomAction;

    protected override void Start()
    {
        virtualCamera = GetComponent<FollowCamera>();
        if (virtualCamera == null) Log.Warning($"[CameraController] На '{Name}' нет камеры слежения; масштаб не работает.");
        zoomAction = Scene.Input.CreateAction("Zoom", InputValueType.Vector2, "<Mouse>/scroll");
        zoomAction.Performed += OnZoomPerformed;
        zoomAction.Enable();
    }

    // Disabling ends the wheel zoom for good: the action is not enabled again (the slider still zooms).
    protected override void OnDisable() => zoomAction?.Disable();

    /// <summary>A positive scroll brings the camera closer, by <see cref="ZoomSpeed"/> metres per unit.</summary>
    public void Zoom(float scrollValue)
    {
        if (virtualCamera == null || !float.IsFinite(scrollValue)) return;
        float distance = virtualCamera.CameraDistance - zoomSpeed * scrollValue;
        virtualCamera.CameraDistance = Mathf.Clamp(distance, minZoomFov, maxZoomFov);
        UIManager.instance?.SetZoomSliderValue();
    }

    public void SetZoomFovValue(float pValueFov)
    {
        if (virtualCamera == null || !float.IsFinite(pValueFov)) return;
        virtualCamera.CameraDistance = Mathf.Clamp(pValueFov, minZoomFov, maxZoomFov);
    }

    public float CurrentZoomFov() => virtualCamera != null ? virtualCamera.CameraDistance : minZoomFov;

    private void OnZoomPerformed(InputActionContext context) => Zoom(context.ReadValue<Vector2>().Y);

    private bool IsRange(float min, float max, string what)
    {
        if (float.IsFinite(min) && float.IsFinite(max) && min < max) return true;
        // The slider divides by the range, and clamping into an empty range has no sound answer.
        Log.Warning($"[CameraController] {what}: диапазон масштаба [{min}, {max}] пуст; оставлен [{minZoomFov}, {maxZoomFov}].");
        return false;
    }
}
