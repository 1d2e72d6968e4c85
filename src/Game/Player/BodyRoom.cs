/// <summary>
/// Finds room for a body that has just grown: a capsule that no longer fits where the smaller body stood (between
/// rocks and a wall, in a corner) is moved to the nearest spot on the ground where it does. Left where it was, it
/// was pressed through the wall or wedged so that it could not move.
/// </summary>
public static class BodyRoom
{
    /// <summary>What a body cannot stand inside: the world's ground, walls, rocks, trunks, platform and blocks.</summary>
    public static readonly int Solids =
        GameLayers.Mask(GameLayers.Default, GameLayers.Ground, GameLayers.BuildPlatform, GameLayers.Blocks, GameLayers.WorldEdge);

    private const float Step = 0.5f;
    private const float FarthestMove = 8f;
    private const int Directions = 16;

    /// <summary>
    /// Where the capsule fits nearest to <paramref name="at"/>: at itself when it fits there, else on the walkable
    /// ground of a spot around it (a body grown on a rock may step down beside it); null when nowhere near.
    /// </summary>
    public static Vector3? Find(PhysicsWorld physics, Vector3 at, float radius, float height)
    {
        if (Fits(physics, at, radius, height)) return at;
        for (float reach = Step; reach <= FarthestMove; reach += Step)
        {
            for (int i = 0; i < Directions; i++)
            {
                float angle = i * (MathF.PI * 2f / Directions);
                var above = at + new Vector3(MathF.Sin(angle) * reach, StepUp, MathF.Cos(angle) * reach);
                if (!GroundBelow(physics, above, StepUp + StepDown, out var feet)) continue;
                if (Fits(physics, feet, radius, height)) return feet;
            }
        }
        return null;
    }

    // How far the ground of a new spot may lie above the body's feet (no lift onto a rock) and below them (off one).
    private const float StepUp = 0.5f;
    private const float StepDown = 3f;

    // Spheres a little narrower than the capsule, from just above the ground to its top: none may touch a solid.
    private static bool Fits(PhysicsWorld physics, Vector3 feet, float radius, float height)
    {
        float r = radius * 0.9f;
        float lowest = radius + 0.1f, highest = MathF.Max(lowest, height - radius);
        for (float y = lowest; ; y += r)
        {
            if (physics.CheckSphere(feet + new Vector3(0f, MathF.Min(y, highest), 0f), r, Solids, QueryTriggers.Ignore)) return false;
            if (y >= highest) return true;
        }
    }

    // The first walkable surface straight below a point; a ray that starts inside a solid passes out of it.
    private static bool GroundBelow(PhysicsWorld physics, Vector3 from, float reach, out Vector3 feet)
    {
        feet = default;
        if (!physics.Raycast(from, -Vector3.UnitY, reach, Solids, out var hit, QueryTriggers.Ignore) || hit.Normal.Y < 0.7f) return false;
        feet = hit.Point;
        return true;
    }
}
