/// <summary>
/// The canvas standing at a creature's or food's spawn point, holding only an experience text. It is not
/// part of the element, so the text stays visible when the element is deactivated as it hands out its
/// experience. Its canvas is turned to look the way the camera looks after all updates of every frame.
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
        // The UI turns the canvas after the cameras every frame; without a world canvas the object turns itself.
        if (!CameraFacing.TurnWithCamera(canvas, mainCamera)) GameObject.AddComponent<CameraFacer>().mainCamera = mainCamera;
        if (xpTextController == null) Log.Warning($"Spawn-point canvas '{Name}' has no experience text; its rewards are not shown.");
    }


    public void GatherXP(int pXP) => xpTextController?.ShowXPText(pXP);
}
