/// <summary>
/// Zooms the third-person camera by changing its follow distance: from the mouse wheel through a "Zoom" action
/// it creates itself, and from the HUD's zoom slider. Each new body of the character brings a distance that
/// frames it (<see cref="FrameBody(float)"/>); the distance the player chose is kept relative to that, so it
/// survives restarts and evolutions, and a bigger body is seen from as much farther as it needs.
/// </summary>
public sealed class CameraController : Component
{
    private float zoomSpeed = 0.005f;
    private float minZoomFov = 3.0f;
    private float maxZoomFov = 15.0f;
    private FollowCamera? virtualCamera;
    private InputAction? zoomAction;
    private float framing;
    private float chosenScale = 1f;
    private bool framingBody;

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

    /// <summary>The player's distance as a multiple of the current body's framing distance (1 until they zoom).</summary>
    public float ChosenScale => chosenScale;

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
        RememberChoice();
        UIManager.instance?.SetZoomSliderValue();
    }

    public void SetZoomFovValue(float pValueFov)
    {
        if (virtualCamera == null || !float.IsFinite(pValueFov)) return;
        virtualCamera.CameraDistance = Mathf.Clamp(pValueFov, minZoomFov, maxZoomFov);
        RememberChoice();
    }

    /// <summary>
    /// A new body asks to be seen from <paramref name="framingDistance"/>: the camera goes to that times the
    /// scale the player chose, within the zoom range, and the slider follows.
    /// </summary>
    public void FrameBody(float framingDistance)
    {
        if (virtualCamera == null) return;
        if (!float.IsFinite(framingDistance) || framingDistance <= 0f)
        {
            Log.Warning($"[CameraController] Расстояние {framingDistance} для нового тела не подходит; камера осталась на {virtualCamera.CameraDistance}.");
            return;
        }
        framing = framingDistance;
        virtualCamera.CameraDistance = Mathf.Clamp(framing * chosenScale, minZoomFov, maxZoomFov);
        // The slider echoes the new distance back through SetZoomFovValue; that echo is not the player's choice.
        framingBody = true;
        try
        {
            UIManager.instance?.SetZoomSliderValue();
        }
        finally
        {
            framingBody = false;
        }
    }

    /// <summary>Frames a new body with the follow camera's zoom, or, without one, moves the camera to that distance.</summary>
    public static void FrameBody(FollowCamera follow, float framingDistance)
    {
        var zoom = follow.GetComponent<CameraController>();
        if (zoom != null && zoom.virtualCamera != null)
        {
            zoom.FrameBody(framingDistance);
            return;
        }
        follow.CameraDistance = framingDistance;
        UIManager.instance?.SetZoomSliderValue();
    }

    public float CurrentZoomFov() => virtualCamera != null ? virtualCamera.CameraDistance : minZoomFov;

    private void OnZoomPerformed(InputActionContext context) => Zoom(context.ReadValue<Vector2>().Y);

    private void RememberChoice()
    {
        if (framingBody || framing <= 0f || virtualCamera == null) return;
        chosenScale = virtualCamera.CameraDistance / framing;
    }

    private bool IsRange(float min, float max, string what)
    {
        if (float.IsFinite(min) && float.IsFinite(max) && min < max) return true;
        // The slider divides by the range, and clamping into an empty range has no sound answer.
        Log.Warning($"[CameraController] {what}: диапазон масштаба [{min}, {max}] пуст; оставлен [{minZoomFov}, {maxZoomFov}].");
        return false;
    }
}
