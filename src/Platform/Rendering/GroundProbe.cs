using System.Numerics;

namespace Nestbound.Platform;

/// <summary>
/// Finds the ground under a blob shadow: the first solid collider straight below, or the plane y = 0 in a
/// scene without colliders. Nothing below within reach means no shadow.
/// </summary>
internal sealed class GroundProbe
{
    public const float Reach = 60f;

    private readonly Scene scene;

    public GroundProbe(Scene scene) => this.scene = scene;

    public bool TryHeightBelow(Vector3 point, out float height)
    {
        var physics = scene.Physics;
        if (physics.ColliderCount == 0)
        {
            height = 0f;
            return point.Y >= 0f;
        }
        // A ray that starts inside the creature's own collider passes out of it, so it finds what it stands on.
        if (physics.Raycast(point, -Vector3.UnitY, Reach, LayerMask.DefaultRaycastLayers, out var hit, QueryTriggers.Ignore))
        {
            height = hit.Point.Y;
            return true;
        }
        height = 0f;
        return false;
    }
}
