/// <summary>
/// Keeps a screen element over a point of the world, lifted by a screen offset in canvas units, and hides it
/// (its canvas group fades out) while something stands between the camera and the point.
/// </summary>
public sealed class UIWorldToScreenFollower : Component
{
    public Transform? worldTarget;

    /// <summary>Canvas units the element sits above the target's screen point (pixels on the reference screen).</summary>
    public Vector2 screenOffset = new(0f, 80f);

    public Camera? targetCamera;
    public Canvas? canvas;
    public float maxDistance = 3f;
    public bool hideWhenObstructed = true;
    public LayerMask obstructionLayers;

    private RectTransform? rectTransform;
    private CanvasGroup? group;

    public bool IsShown => group == null || group.Alpha > 0f;

    protected override void Awake()
    {
        targetCamera ??= Scene.Rendering.MainCamera;
        canvas ??= GetComponentInParent<Canvas>();
        rectTransform = GetComponent<RectTransform>();
        group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
    }

    protected override void Update()
    {
        if (worldTarget == null || rectTransform == null) return;
        targetCamera ??= Scene.Rendering.MainCamera;
        if (targetCamera == null) return;
        bool visible = !hideWhenObstructed || IsTargetVisible();
        SetShown(visible && Place());
    }

    /// <summary>Whether the main camera is within reach of the target (3D distance, inclusive).</summary>
    public bool IsPlayerInRange()
    {
        var cam = Scene.Rendering.MainCamera;
        return worldTarget != null && cam != null && Vector3.Distance(cam.Transform.Position, worldTarget.Position) <= maxDistance;
    }

    /// <summary>
    /// Nothing but the target itself (or a part of it) is hit on the way from the camera. The ray stops at the
    /// target: the ground behind it hides nothing.
    /// </summary>
    public bool IsTargetVisible()
    {
        if (worldTarget == null || targetCamera == null) return false;
        var from = targetCamera.Transform.Position;
        var direction = worldTarget.Position - from;
        float distance = direction.Length();
        if (distance < 1e-6f) return true;
        float reach = MathF.Min(maxDistance + 5f, distance);
        if (!Scene.Physics.Raycast(from, direction / distance, reach, obstructionLayers.Value, out var hit, QueryTriggers.Ignore)) return true;
        return hit.Transform == worldTarget || hit.Transform.IsChildOf(worldTarget);
    }

    private bool Place()
    {
        if (!targetCamera!.WorldToScreen(worldTarget!.Position, out var screen)) return false;
        var parent = rectTransform!.ParentRect;
        if (parent == null || !parent.ScreenPointToLocalPoint(screen, null, out _)) return false;
        rectTransform.SetScreenPosition(screen);
        rectTransform.AnchoredPosition += screenOffset;
        return true;
    }

    private void SetShown(bool shown)
    {
        if (group == null) return;
        group.Alpha = shown ? 1f : 0f;
        group.BlocksRaycasts = shown;
    }
}
