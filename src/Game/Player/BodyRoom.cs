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

    /// <summary>Where the capsule fits nearest to <paramref name="at"/>: at itself when it fits there, null when nowhere near.</summary>
    public static Vector3? Find(PhysicsWorld physics, Vector3 at, float radius, float height)
    {
        if (Fits(physics, at, radius, height)) return at;
        for (float reach = Step; reach <= FarthestMove; reach += Step)
        {
            for (int i = 0; i < Directions; i++)
            {
                float angle = i * (MathF.PI * 2f / Directions);
                var candidate = at + new Vector3(MathF.Sin(angle) * reach, 0f, MathF.Cos(angle) * reach);
                if (Fits(physics, candidate, radius, height) && HasGround(physics, candidate, radius)) return candidate;
            }
        }
        return null;
    }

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

    private static bool HasGround(PhysicsWorld physics, Vector3 feet, float radius) =>
        physics.CheckSphere(feet - new Vector3(0f, 0.1f, 0f), MathF.Min(radius, 0.3f), Solids, QueryTriggers.Ignore);
}
