using System.Numerics;

namespace Nestbound.App;

/// <summary>A ball looping over the demo scene, bobbing up and down, to show its trail and fading shadow.</summary>
internal sealed class DemoFlyer : Component
{
    protected override void Update()
    {
        float t = Time.Time;
        Transform.Position = new Vector3(MathF.Sin(t * 0.9f) * 7f, 2f + 1.5f * MathF.Sin(t * 2.1f), MathF.Cos(t * 0.9f) * 7f);
    }
}
