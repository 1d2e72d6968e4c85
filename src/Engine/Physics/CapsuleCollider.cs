using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// A capsule along its object's Y axis: <see cref="Height"/> end to end (at least two radii), round ends of
/// <see cref="Radius"/>.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;

    public float Radius
    {
        get => radius;
        set => SetLength(ref radius, nameof(Radius), value);
    }

    public float Height
    {
        get => height;
        set => SetLength(ref height, nameof(Height), value);
    }

    internal override WorldShape ComputeShape()
    {
        var scale = Vector3.Abs(Transform.LossyScale);
        float r = radius * MathF.Max(scale.X, scale.Z);
        float half = MathF.Max(height * scale.Y * 0.5f, r);
        var world = Transform.TransformPoint(center);
        var up = Transform.Up * (half - r);
        return WorldShape.Capsule(world - up, world + up, r);
    }
}
