using System.Numerics;

namespace Nestbound.Engine;

/// <summary>A box of <see cref="Size"/> around <see cref="Collider.Center"/>, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set
        {
            if (Refuse("Size.X", value.X) || Refuse("Size.Y", value.Y) || Refuse("Size.Z", value.Z)) return;
            size = value;
            OnShapeChanged();
        }
    }

    internal override WorldShape ComputeShape()
    {
        var half = Vector3.Abs(size * Transform.LossyScale) * 0.5f;
        return WorldShape.Box(Transform.TransformPoint(center), Transform.Rotation, half);
    }
}
