/// <summary>
/// The canvas standing at a creature's or food's spawn point, holding only an experience text. It is not
/// part of the element, so the text stays visible when the element is deactivated as it hands out its
/// experience. It turns to look the way the camera looks after all updates of every frame.
/// </summary>
public sealed class SpawnPointCanvasController : Component
{
    public ElementXPTextController? xpTextController;
    public Camera? mainCamera;

    private Canvas? canvas;

    protected override void Start()
    {
        mainCamera = CameraFacing.FindMainCamera(this);
        canvas = GetComponent<Canvas>();
        if (xpTextController == null) Log.Warning($"Spawn-point canvas '{Name}' has no experience text; its rewards are not shown.");
    }

    // After all updates: the canvas turns to the camera once the camera has moved for this frame.
    protected override void LateUpdate()
    {
        if (!CameraFacing.TurnWithCamera(canvas, mainCamera)) CameraFacing.Face(Transform, mainCamera);
    }

    public void GatherXP(int pXP) => xpTextController?.ShowXPText(pXP);
}
