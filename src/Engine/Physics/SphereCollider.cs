using System.Numerics;

namespace Nestbound.Engine;

/// <summary>A sphere around <see cref="Center"/> (local space); the largest axis of the object's scale scales the radius.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;

    public Vector3 Center
    {
        get => center;
        set
        {
            if (RefuseCenter(value)) return;
            center = value;
            OnShapeChanged();
        }
    }

    public float Radius
    {
        get => radius;
        set
        {
            if (Refuse(nameof(Radius), value)) return;
            radius = value;
            OnShapeChanged();
        }
    }

    internal override WorldShape ComputeShape()
    {
        var world = Transform.TransformPoint(center);
        var scale = Vector3.Abs(Transform.LossyScale);
        float r = radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        return WorldShape.Capsule(world, world, r);
    }
}
