namespace Nestbound.Engine;

/// <summary>A directional light (sun or moon) shining along its object's forward axis.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>0..1, how dark the blob shadows under creatures are drawn.</summary>
    public float ShadowStrength { get; set; } = 1f;

    protected override void OnEnable() => Scene.Rendering.Register(this);

    protected override void OnDisable() => Scene.Rendering.Unregister(this);
}
