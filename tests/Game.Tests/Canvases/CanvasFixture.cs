/// <summary>
/// A main camera, a HUD manager for the experience title and an element carrying a world canvas, built the
/// way the game's setups build them.
/// </summary>
public sealed class CanvasFixture
{
    /// <summary>
    /// Runs one frame before returning, so components have started and canvases have faced the
    /// camera by the time a test acts. Tests that count frames count from that point.
    /// </summary>
    public CanvasFixture(ElementCanvasLook look, float dt = 1f / 64f, bool withCamera = true, bool withHud = true)
    {
        Dt = dt;
        World = new GameTestWorld();
        (Camera, Hud, Element, Canvas, SpawnPoint) = World.Build(s =>
        {
            Camera? camera = null;
            if (withCamera)
            {
                var cameraObject = s.Create("Main Camera");
                // The tag makes this the main camera; without one the canvases keep their rotation
                // and warn.
                cameraObject.Tag = Camera.MainCameraTag;
                cameraObject.Transform.Position = new Vector3(0f, 3f, -6f);
                camera = cameraObject.AddComponent<Camera>();
            }
            UIManager? hud = null;
            if (withHud)
            {
                hud = s.Create("HUD").AddComponent<UIManager>();
                UIManager.instance = hud;
            }
            var element = s.Create("Element");
            element.Transform.Position = new Vector3(0f, 0f, 2f);
            var canvas = WorldCanvasTemplates.AddElementCanvas(s, element.Transform, look, 1.5f);
            var spawn = s.Create("SpawnPoint");
            // The spawn point is an object of its own, not a child of the element, so its text
            // survives the element being switched off.
            spawn.Transform.Position = new Vector3(3f, 0f, 2f);
            var spawnCanvas = WorldCanvasTemplates.AddSpawnPointCanvas(s, spawn.Transform, 1.2f);
            return (camera, hud, element, canvas, spawnCanvas);
        });
        World.Scene.Step(Dt);
    }

    public float Dt { get; }

    public GameTestWorld World { get; }

    public Scene Scene => World.Scene;

    public Camera? Camera { get; }

    public UIManager? Hud { get; }

    public GameObject Element { get; }

    public ElementCanvasController Canvas { get; }

    public SpawnPointCanvasController SpawnPoint { get; }

    /// <summary>
    /// Empty without a HUD, so expected texts can still be put together.
    /// </summary>
    public string TitleXP => Hud?.TitleXP ?? "";

    /// <summary>
    /// Needs a look that has an energy text, which Player lacks.
    /// </summary>
    public ElementEnergyTextController EnergyText => Canvas.energyTextController!;

    /// <summary>
    /// Only the Nest and Rival looks carry an experience text; with the others this is null despite
    /// the operator.
    /// </summary>
    public ElementXPTextController XPText => Canvas.xpTextController!;

    /// <summary>
    /// Reached through the bar controller, so a test that detaches the controller must take the
    /// image first.
    /// </summary>
    public Image BarImage => Canvas.energyBarController!.progressBar!;

    public void Step(int frames = 1) => Scene.Run(frames, Dt);
}
