/*
 * Derives the camera position from scene time on each late update, so no angle is stored or
 * accumulated.
 */
using System.Numerics;

namespace Nestbound.App;

/// <summary>Circles the demo scene's camera around the middle, looking slightly down.</summary>
internal sealed class DemoOrbit : Component
{
    public float Radius { get; set; } = 22f;

    public float Height { get; set; } = 9f;

    public float DegreesPerSecond { get; set; } = 8f;

    protected override void LateUpdate()
    {
        // Starts at 200 degrees; at 8 degrees per second a lap takes 45 seconds.
        float angle = (200f + Time.Time * DegreesPerSecond) * Mathf.Deg2Rad;
        Transform.Position = new Vector3(MathF.Sin(angle) * Radius, Height, MathF.Cos(angle) * Radius);
        Transform.LookAt(new Vector3(0f, 1.5f, 0f));
    }
}
