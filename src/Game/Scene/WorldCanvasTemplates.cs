/// <summary>
/// The world canvases the character, rival, creature, food and nest setups put over their objects, and the
/// canvas at a spawn point. Sizes are canvas units of <see cref="MetresPerUnit"/> metres: floating texts
/// about 0.4 m tall read well from the third-person camera, and the energy number's rise of 8 units a
/// second for half a second lifts it about half a metre. A canvas under a scaled object scales with it.
/// </summary>
public static class WorldCanvasTemplates
{
    public const float MetresPerUnit = 0.12f;
    public const float FloatingFontSize = 3.2f;
    public const float BarFontSize = 2f;

    public static readonly Vector2 ElementCanvasSize = new(12f, 11f);
    public static readonly Vector2 SpawnPointCanvasSize = new(12f, 4f);

    private static readonly Vector2 BarSize = new(10f, 2.4f);
    private static readonly Vector2 TextSize = new(12f, 3.6f);
    private static readonly Color BarBackground = new(0.08f, 0.08f, 0.1f, 0.7f);
    private const float BarY = -4f;
    private const float EnergyTextY = -0.8f;
    private const float XPTextY = 2.4f;
    private const float BarInset = 0.25f;

    /// <summary>A canvas of the given look <paramref name="height"/> units of the owner above its origin.</summary>
    public static ElementCanvasController AddElementCanvas(Scene scene, Transform owner, ElementCanvasLook look, float height)
    {
        using var batch = scene.Batch();
        var controller = BuildElementCanvas(scene, look);
        controller.Transform.SetParent(owner, false);
        controller.Transform.LocalPosition = new Vector3(0f, height, 0f);
        return controller;
    }

    /// <summary>The same canvas as a template, for objects that are themselves built from templates.</summary>
    public static Template ElementCanvas(ElementCanvasLook look, float height) => new("ElementCanvas", scene =>
    {
        var controller = BuildElementCanvas(scene, look);
        controller.Transform.LocalPosition = new Vector3(0f, height, 0f);
        return controller.GameObject;
    });

    /// <summary>A canvas standing <paramref name="height"/> metres above a spawn point, with its experience text.</summary>
    public static SpawnPointCanvasController AddSpawnPointCanvas(Scene scene, Transform spawnPoint, float height)
    {
        using var batch = scene.Batch();
        var controller = BuildSpawnPointCanvas(scene);
        controller.Transform.SetParent(spawnPoint, false);
        controller.Transform.LocalPosition = new Vector3(0f, height, 0f);
        return controller;
    }

    public static Template SpawnPointCanvas(float height) => new("SpawnPointCanvas", scene =>
    {
        var controller = BuildSpawnPointCanvas(scene);
        controller.Transform.LocalPosition = new Vector3(0f, height, 0f);
        return controller.GameObject;
    });

    /// <summary>
    /// A steady label on an element canvas (a rival's name, a nest's state): in the bar's row when the bar
    /// is hidden, just above it otherwise.
    /// </summary>
    public static Text AddLabel(ElementCanvasController canvas, string name, string value)
    {
        var scene = canvas.Scene;
        bool barShown = canvas.energyBarController != null && canvas.energyBarController.GameObject.ActiveSelf;
        var label = scene.CreateUI<Text>(name, canvas);
        label.RectTransform.SizeDelta = new Vector2(ElementCanvasSize.X, BarSize.Y);
        label.RectTransform.AnchoredPosition = new Vector2(0f, barShown ? BarY + BarSize.Y : BarY);
        label.FontSize = BarFontSize * 1.2f;
        label.Bold = true;
        label.Wrap = false;
        label.Alignment = UIAlignment.MiddleCenter;
        label.Value = value;
        return label;
    }

    private static ElementCanvasController BuildElementCanvas(Scene scene, ElementCanvasLook look)
    {
        var canvas = scene.CreateWorldCanvas("ElementCanvas", ElementCanvasSize, MetresPerUnit);
        var controller = canvas.GameObject.AddComponent<ElementCanvasController>();
        if (look.HasBar)
        {
            var (bar, value) = BuildBar(scene, canvas, look);
            controller.energyBarController = bar;
            controller.textEnergyBar = value;
            controller.energyTextController = FloatingText<ElementEnergyTextController>(scene, canvas, "EnergyText", EnergyTextY, look.EnergyTextColor);
        }
        if (look.HasXPText)
        {
            controller.xpTextController = FloatingText<ElementXPTextController>(scene, canvas, "XPText", XPTextY, ElementCanvasLook.XPText);
        }
        return controller;
    }

    private static SpawnPointCanvasController BuildSpawnPointCanvas(Scene scene)
    {
        var canvas = scene.CreateWorldCanvas("SpawnPointCanvas", SpawnPointCanvasSize, MetresPerUnit);
        var controller = canvas.GameObject.AddComponent<SpawnPointCanvasController>();
        controller.xpTextController = FloatingText<ElementXPTextController>(scene, canvas, "XPText", 0f, ElementCanvasLook.XPText);
        return controller;
    }

    private static (ProgressBarController Bar, Text Value) BuildBar(Scene scene, Canvas canvas, ElementCanvasLook look)
    {
        var frame = scene.CreateUI<Image>("EnergyBar", canvas);
        frame.RectTransform.SizeDelta = BarSize;
        frame.RectTransform.AnchoredPosition = new Vector2(0f, BarY);
        frame.Color = BarBackground;
        frame.CornerRadius = 0.4f;
        frame.RaycastTarget = false;

        var fill = scene.CreateUI<Image>("Fill", frame);
        fill.RectTransform.FillParent();
        fill.RectTransform.SizeDelta = new Vector2(-2f * BarInset, -2f * BarInset);
        fill.Color = look.BarColor;
        fill.CornerRadius = 0.25f;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = look.StartFill;
        fill.RaycastTarget = false;

        var value = scene.CreateUI<Text>("Value", frame);
        value.RectTransform.FillParent();
        value.FontSize = BarFontSize;
        value.Bold = true;
        value.Wrap = false;
        value.Alignment = UIAlignment.MiddleCenter;

        var bar = frame.GameObject.AddComponent<ProgressBarController>();
        bar.progressBar = fill;
        // A hidden bar keeps its controller: its presence is what lets the energy numbers show.
        if (!look.ShowBar) frame.GameObject.SetActive(false);
        return (bar, value);
    }

    private static T FloatingText<T>(Scene scene, Canvas canvas, string name, float y, Color color) where T : Component, new()
    {
        var text = scene.CreateUI<Text>(name, canvas);
        text.RectTransform.SizeDelta = TextSize;
        text.RectTransform.AnchoredPosition = new Vector2(0f, y);
        text.FontSize = FloatingFontSize;
        text.Bold = true;
        text.Wrap = false;
        text.Alignment = UIAlignment.MiddleCenter;
        text.Color = color;
        // Where it appears over another label it starts clear of it, and it rises no further than under the HUD.
        text.RectTransform.FloatsOverWorld = true;
        var controller = text.GameObject.AddComponent<T>();
        // Floating texts rest hidden until something shows them.
        text.GameObject.SetActive(false);
        return controller;
    }
}
