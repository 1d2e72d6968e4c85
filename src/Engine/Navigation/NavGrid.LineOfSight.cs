using System.Numerics;

namespace Nestbound.Engine;

public sealed partial class NavGrid
{
    /// <summary>
    /// Whether an agent can walk the straight segment between two points: every cell it crosses is walkable and
    /// steps from the previous one; where it passes exactly through a cell corner, both side cells must be
    /// walkable too, so a path never cuts a blocked corner.
    /// </summary>
    public bool HasLineOfSight(Vector3 from, Vector3 to)
    {
        if (!TryGetCell(from.X, from.Z, out int x, out int z) || !TryGetCell(to.X, to.Z, out _, out _)) return false;
        int current = z * Width + x;
        if (!walkable[current]) return false;
        float dx = to.X - from.X;
        float dz = to.Z - from.Z;
        int stepX = dx > 0f ? 1 : dx < 0f ? -1 : 0;
        int stepZ = dz > 0f ? 1 : dz < 0f ? -1 : 0;
        // Distance along the segment (as a fraction) to the next cell border in x and in z, and per cell.
        float gx = (from.X - Origin.X) / CellSize;
        float gz = (from.Z - Origin.Z) / CellSize;
        float tDeltaX = stepX != 0 ? MathF.Abs(CellSize / dx) : float.PositiveInfinity;
        float tDeltaZ = stepZ != 0 ? MathF.Abs(CellSize / dz) : float.PositiveInfinity;
        float tMaxX = stepX > 0 ? (x + 1 - gx) * tDeltaX : stepX < 0 ? (gx - x) * tDeltaX : float.PositiveInfinity;
        float tMaxZ = stepZ > 0 ? (z + 1 - gz) * tDeltaZ : stepZ < 0 ? (gz - z) * tDeltaZ : float.PositiveInfinity;
        // Cross borders up to the end of the segment; an end lying exactly on a border counts as reached.
        const float end = 1f - 1e-5f;
        while (tMaxX < end || tMaxZ < end)
        {
            float gap = tMaxX - tMaxZ;
            if (MathF.Abs(gap) < 1e-5f)
            {
                // Through a corner: both cells beside it must be open, then the diagonal one is checked below.
                if (!InBounds(x + stepX, z) || !InBounds(x, z + stepZ)) return false;
                if (!CanStep(current, z * Width + x + stepX) || !CanStep(current, (z + stepZ) * Width + x)) return false;
                x += stepX;
                z += stepZ;
                tMaxX += tDeltaX;
                tMaxZ += tDeltaZ;
            }
            else if (gap < 0f)
            {
                x += stepX;
                tMaxX += tDeltaX;
            }
            else
            {
                z += stepZ;
                tMaxZ += tDeltaZ;
            }
            if (!InBounds(x, z)) return false;
            int next = z * Width + x;
            if (!CanStep(current, next)) return false;
            current = next;
        }
        return true;
    }
}
