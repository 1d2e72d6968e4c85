/// <summary>
/// The heights of the thin paint laid flat on a biome's ground: colour patches, snow and paths. Two pieces
/// that overlap never end at one height, or the depth buffer could not tell their tops apart and they would
/// flicker in stripes; each piece takes the lowest free step of its band. Patches lie lowest, snow over them,
/// paths over both; everything stays under <see cref="MaxTop"/>, where the soft shadows lie.
/// </summary>
public sealed class GroundDecals
{
    /// <summary>Height between two steps: far more than the depth buffer needs to keep them apart.</summary>
    public const float Step = 0.002f;

    public const float PatchBand = 0.004f;
    public const float SnowBand = 0.014f;
    public const float PathBand = 0.024f;

    /// <summary>Above every band's last step; a piece that finds no free step below it takes the top one.</summary>
    public const float MaxTop = 0.034f;

    private readonly List<Piece> pieces = new();

    /// <summary>
    /// The top height of a new piece covering a strip from <paramref name="from"/> to <paramref name="to"/>
    /// (ground X and Z) within <paramref name="radius"/> of that line: the lowest step from the band up that no
    /// overlapping piece has taken. A patch passes one point and the radius around its outline.
    /// </summary>
    public float Lay(Vector2 from, Vector2 to, float radius, float band)
    {
        float top = band;
        while (top < MaxTop && IsTaken(top, from, to, radius)) top += Step;
        top = MathF.Min(top, MaxTop);
        pieces.Add(new Piece(from, to, radius, top));
        return top;
    }

    private bool IsTaken(float top, Vector2 from, Vector2 to, float radius)
    {
        foreach (var piece in pieces)
        {
            if (MathF.Abs(piece.Top - top) < Step * 0.5f && SegmentDistance(from, to, piece.From, piece.To) < radius + piece.Radius) return true;
        }
        return false;
    }

    /// <summary>The shortest distance between two segments of the ground plane.</summary>
    public static float SegmentDistance(Vector2 a0, Vector2 a1, Vector2 b0, Vector2 b1)
    {
        if (Cross(a0, a1, b0) * Cross(a0, a1, b1) < 0f && Cross(b0, b1, a0) * Cross(b0, b1, a1) < 0f) return 0f;
        return MathF.Min(MathF.Min(PointDistance(a0, b0, b1), PointDistance(a1, b0, b1)), MathF.Min(PointDistance(b0, a0, a1), PointDistance(b1, a0, a1)));
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    private static float PointDistance(Vector2 p, Vector2 s0, Vector2 s1)
    {
        var along = s1 - s0;
        float lengthSquared = along.LengthSquared();
        float t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(p - s0, along) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.Distance(p, s0 + along * t);
    }

    private readonly record struct Piece(Vector2 From, Vector2 To, float Radius, float Top);
}
