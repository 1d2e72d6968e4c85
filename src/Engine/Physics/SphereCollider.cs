using System.Numerics;

namespace Nestbound.Engine;

/// <summary>A sphere around <see cref="Collider.Center"/> (local space); the largest axis of the object's scale scales the radius.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set => SetLength(ref radius, nameof(Radius), value);
    }

    internal override WorldShape ComputeShape()
    {
        var world = Transform.TransformPoint(center);
        var scale = Vector3.Abs(Transform.LossyScale);
        float r = radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        return WorldShape.Capsule(world, world, r);
    }
}
