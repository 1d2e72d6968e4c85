/*
 * Turns settings and a surface into a finished grid in one pass. Build checks the settings, fixes
 * the cell counts, then asks the surface about each cell centre and fills two parallel arrays, one
 * of heights and one of walkable flags, indexed z * width + x. The arrays then go to the NavGrid,
 * which keeps them without copying.
 */
using System.Numerics;

namespace Nestbound.Engine;

/// <summary>Samples a walkability source at every cell centre of an area into a <see cref="NavGrid"/>.</summary>
public static class NavGridBuilder
{
    /// <summary>Above this many cells the cell size grows, so a huge area cannot exhaust memory.</summary>
    public const int MaxCells = 1 << 20;

    /// <summary>Builds the grid; bad settings give an empty grid and a warning, never an exception.</summary>
    public static NavGrid Build(INavSurface surface, NavGridSettings settings, Log log)
    {
        if (!Valid(settings, log)) return NavGrid.Empty;
        float cellSize = settings.CellSize;
        // Rounding up covers the whole area, so the grid may reach past it: a size of 10.2 with
        // cells of 0.5 gives 21 cells, or 10.5.
        int width = Math.Max(1, (int)MathF.Ceiling(settings.SizeX / cellSize));
        int depth = Math.Max(1, (int)MathF.Ceiling(settings.SizeZ / cellSize));
        // The product is taken as long because two large int counts could overflow and slip under
        // the limit.
        if ((long)width * depth > MaxCells)
        {
            // The extra 1% leaves room for rounding both counts up. For 2000 x 2000 at 0.5, the
            // 16,000,000 cells become 1014 x 1014 = 1,028,196 with cells of about 1.973.
            float grown = MathF.Sqrt(settings.SizeX * settings.SizeZ / MaxCells) * 1.01f;
            log.Warning($"Navigation grid of {width}x{depth} cells is too fine; cell size raised from {cellSize} to {grown:0.###} m.");
            cellSize = grown;
            width = Math.Max(1, (int)MathF.Ceiling(settings.SizeX / cellSize));
            depth = Math.Max(1, (int)MathF.Ceiling(settings.SizeZ / cellSize));
        }
        float radius = MathF.Max(0f, settings.AgentRadius);
        var heights = new float[width * depth];
        var walkable = new bool[width * depth];
        var origin = settings.Origin;
        for (int z = 0; z < depth; z++)
        {
            for (int x = 0; x < width; x++)
            {
                int index = z * width + x;
                float cx = origin.X + (x + 0.5f) * cellSize;
                float cz = origin.Z + (z + 0.5f) * cellSize;
                if (!TryGround(surface, cx, cz, out float h))
                {
                    // NaN marks a cell without ground, which NavGrid detects with IsFinite; its
                    // walkable flag stays false.
                    heights[index] = float.NaN;
                    continue;
                }
                heights[index] = h;
                // A blocked cell keeps its real height, so NavGrid can still blend it into the
                // heights of its neighbours.
                walkable[index] = !surface.IsBlocked(new Vector3(cx, h, cz), radius) && GroundAround(surface, cx, cz, radius);
            }
        }
        var grid = new NavGrid(origin, width, depth, cellSize, MathF.Max(0f, settings.MaxStep), heights, walkable);
        log.Info($"Navigation grid {width}x{depth} cells of {cellSize:0.###} m, {grid.WalkableCount} walkable.");
        return grid;
    }

    private static bool Valid(NavGridSettings settings, Log log)
    {
        // A negative radius or step passes here, since Build raises both to 0.
        bool ok = Mathf.IsFinite(settings.Origin) && Positive(settings.SizeX) && Positive(settings.SizeZ) &&
                  Positive(settings.CellSize) && float.IsFinite(settings.AgentRadius) && float.IsFinite(settings.MaxStep);
        if (!ok)
        {
            log.Warning($"Navigation grid settings are not usable (origin {settings.Origin}, size {settings.SizeX}x{settings.SizeZ}, " +
                        $"cell {settings.CellSize}, radius {settings.AgentRadius}, step {settings.MaxStep}); nothing is walkable.");
        }
        return ok;
    }

    private static bool Positive(float v) => float.IsFinite(v) && v > 0f;

    /// <summary>
    /// A surface that answers true with a NaN or infinite height counts as having no ground.
    /// </summary>
    private static bool TryGround(INavSurface surface, float x, float z, out float height) =>
        surface.TryGetGroundHeight(x, z, out height) && float.IsFinite(height);

    /// <summary>Keeps agents an agent radius away from the edge of the ground, as from obstacles.</summary>
    private static bool GroundAround(INavSurface surface, float x, float z, float radius)
    {
        if (radius <= 0f) return true;
        // Only the presence of ground at four points counts, not its height. With radius 0.5, a
        // centre 0.25 from an edge along x or z fails.
        return TryGround(surface, x + radius, z, out _) && TryGround(surface, x - radius, z, out _) &&
               TryGround(surface, x, z + radius, out _) && TryGround(surface, x, z - radius, out _);
    }
}
