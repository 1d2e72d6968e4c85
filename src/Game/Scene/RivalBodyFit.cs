/// <summary>
/// Keeps a rival's collider and its canvas fitted to its body: bodies grow from a mouse to a dragon, and the
/// name over a big animal must not sink into it.
/// </summary>
public sealed class RivalBodyFit : Component
{
    public const float CanvasLift = 0.5f;

    public BotController? bot;
    public CapsuleCollider? capsule;
    public Transform? canvas;

    private GameObject? fitted;

    protected override void LateUpdate()
    {
        if (bot == null || bot.objectAnimalModel == fitted) return;
        fitted = bot.objectAnimalModel;
        Fit(AnimalModels.SizeOf(bot.currentLevel, ModelTint.Rival));
    }

    public void Fit(ModelSize size)
    {
        if (capsule != null)
        {
            capsule.Radius = MathF.Max(0.2f, size.Radius);
            capsule.Height = MathF.Max(size.Height, 2f * capsule.Radius);
            capsule.Center = new Vector3(0f, capsule.Height * 0.5f, 0f);
        }
        if (canvas != null) canvas.LocalPosition = new Vector3(0f, size.Height + CanvasLift, 0f);
    }
}
