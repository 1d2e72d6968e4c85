/// <summary>
/// The loading panel shown at launch: the game's name over a rounded bar whose fill the countdown stretches
/// from the left. It needs no words, so it reads the same before the language is applied.
/// </summary>
public static class LoadingPanelSetup
{
    public const int SortOrder = 500;
    public static readonly Vector2 BarSize = new(900f, 44f);
    private static readonly Color Backdrop = new(0.1f, 0.2f, 0.14f);
    private static readonly Color Title = new(0.98f, 0.9f, 0.55f);
    private static readonly Color BarBack = new(0f, 0f, 0f, 0.45f);
    private static readonly Color BarFill = new(0.55f, 0.85f, 0.35f);

    public static LoadingPanelController Build(Scene scene)
    {
        var canvas = scene.CreateCanvas("LoadingPanel", SortOrder);
        var backdrop = scene.CreateUI<Image>("Backdrop", canvas);
        backdrop.RectTransform.FillParent();
        backdrop.Color = Backdrop;
        backdrop.RaycastTarget = true;

        var title = scene.CreateUI<Text>("Title", canvas);
        title.RectTransform.SizeDelta = new Vector2(1400f, 200f);
        title.RectTransform.AnchoredPosition = new Vector2(0f, 120f);
        title.Value = "NESTBOUND";
        title.FontSize = 140f;
        title.Bold = true;
        title.Alignment = UIAlignment.MiddleCenter;
        title.Color = Title;

        var frame = scene.CreateUI<Image>("ProgressFrame", canvas);
        frame.RectTransform.SizeDelta = BarSize + new Vector2(16f, 16f);
        frame.RectTransform.AnchoredPosition = new Vector2(0f, -120f);
        frame.Color = BarBack;
        frame.CornerRadius = 30f;

        // Pivot and anchor on the left edge, so scaling the bar along x fills it from the left.
        var bar = scene.CreateUI<Image>("ProgressBar", frame);
        bar.RectTransform.AnchorMin = new Vector2(0f, 0.5f);
        bar.RectTransform.AnchorMax = new Vector2(0f, 0.5f);
        bar.RectTransform.Pivot = new Vector2(0f, 0.5f);
        bar.RectTransform.SizeDelta = BarSize;
        bar.RectTransform.AnchoredPosition = new Vector2(8f, 0f);
        bar.Color = BarFill;
        bar.CornerRadius = 22f;
        bar.Transform.LocalScale = new Vector3(0f, 1f, 1f);

        var controller = canvas.GameObject.AddComponent<LoadingPanelController>();
        controller.objectImageProgress = bar.GameObject;
        return controller;
    }
}
