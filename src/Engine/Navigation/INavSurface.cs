using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// Where agents may stand, asked point by point while a <see cref="NavGrid"/> is built. Shapes placed by hand
/// (<see cref="NavShapeSurface"/>) answer it today; a builder over the physics ground and obstacle colliders can
/// answer it the same way (a ray down for the ground, an overlap test for obstacles).
/// </summary>
public interface INavSurface
{
    /// <summary>The ground height under (x, z), or false where there is no ground.</summary>
    bool TryGetGroundHeight(float x, float z, out float height);

    /// <summary>Whether an obstacle stands within <paramref name="radius"/> of a point on the ground.</summary>
    bool IsBlocked(Vector3 groundPoint, float radius);
}
