using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// The scene's one seedable random source. Ranges follow the game's rules: floats include both ends,
/// integers exclude the top.
/// </summary>
public sealed class SceneRandom
{
    private const int FloatSteps = 1 << 24;
    private Random source;

    public SceneRandom(int seed) => source = new Random(seed);

    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        source = new Random(seed);
    }

    /// <summary>A value in [0, 1).</summary>
    public float Value => source.Next(FloatSteps) / (float)FloatSteps;

    /// <summary>A float in [a, b], both ends included.</summary>
    public float Range(float a, float b)
    {
        float t = source.Next(FloatSteps + 1) / (float)FloatSteps;
        return a + (b - a) * t;
    }

    /// <summary>An integer in [a, b), the top excluded; a when the range is empty.</summary>
    public int Range(int a, int b) => b <= a ? a : source.Next(a, b);

    /// <summary>A point inside the unit sphere (uniform by volume).</summary>
    public Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f) return p;
            }
        }
    }

    /// <summary>A point inside the unit circle.</summary>
    public Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f) return p;
            }
        }
    }

    /// <summary>Raw bytes, for identifiers.</summary>
    public void NextBytes(Span<byte> buffer) => source.NextBytes(buffer);
}
