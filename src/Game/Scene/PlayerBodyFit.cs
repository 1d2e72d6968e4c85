/// <summary>
/// Keeps the character's capsule, camera root and canvas in proportion to its body, which grows from a mouse to
/// a dragon as it evolves; checked once a frame, changed only when the body is replaced.
/// </summary>
public sealed class PlayerBodyFit : Component
{
    public PlayerOneController? player;
    public CharacterController? body;
    public Transform? cameraRoot;
    public Transform? canvas;
    public ModelTint tint = ModelTint.Player;

    private GameObject? fittedModel;

    protected override void LateUpdate()
    {
        if (player == null || player.objectAnimalModel == fittedModel) return;
        fittedModel = player.objectAnimalModel;
        Fit(AnimalModels.SizeOf(player.currentLevel, tint));
    }

    /// <summary>Sizes everything for a body of this height and radius.</summary>
    public void Fit(ModelSize size)
    {
        float height = MathF.Max(0.4f, size.Height);
        if (body != null)
        {
            // The capsule stays a little narrower than the body so the animal can squeeze between trees.
            body.Radius = Mathf.Clamp(size.Radius * 0.8f, 0.2f, 1.6f);
            body.Height = MathF.Max(height, body.Radius * 2f + 0.1f);
            body.Center = new Vector3(0f, body.Height * 0.5f, 0f);
        }
        if (cameraRoot != null) cameraRoot.LocalPosition = new Vector3(0f, MathF.Max(1f, height * 0.9f), 0f);
        if (canvas != null) canvas.LocalPosition = new Vector3(0f, height + 0.5f, 0f);
    }
}
