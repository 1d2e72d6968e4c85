/// <summary>Floats its object gently up and down about where it was placed (the pointer arrow's hover).</summary>
public sealed class Bobbing : Component
{
    private Vector3 rest;

    public float Height = 0.25f;

    /// <summary>Bobs per second.</summary>
    public float Rate = 0.8f;

    protected override void Awake() => rest = Transform.LocalPosition;

    protected override void Update() =>
        Transform.LocalPosition = rest + new Vector3(0f, Height * MathF.Sin(Time.Time * Rate * MathF.Tau), 0f);
}
