/// <summary>A rival's capsule and name canvas fitted to its body, so the name over a big animal does not sink into it.</summary>
public sealed class RivalBodyFit : BodyFit
{
    public BotController? bot;
    public CapsuleCollider? capsule;

    protected override GameObject? Body => bot?.objectAnimalModel;

    protected override int Level => bot?.currentLevel ?? 0;

    protected override ModelTint Tint => ModelTint.Rival;

    public override void Fit(ModelSize size)
    {
        if (capsule != null)
        {
            capsule.Radius = MathF.Max(0.2f, size.Radius);
            capsule.Height = MathF.Max(size.Height, 2f * capsule.Radius);
            capsule.Center = new Vector3(0f, capsule.Height * 0.5f, 0f);
        }
        base.Fit(size);
    }
}
