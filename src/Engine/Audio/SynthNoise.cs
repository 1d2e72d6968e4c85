namespace Nestbound.Engine;

/// <summary>
/// Repeatable noise for making sounds (xorshift): the same seed always gives the same clip. It is content,
/// not game randomness, so it stays apart from the scene's random source.
/// </summary>
public struct SynthNoise
{
    private uint state;

    public SynthNoise(int seed, int salt)
    {
        state = (uint)(seed * 747796405 + salt * 2891336453L + 1);
        if (state == 0) state = 0x9E3779B9u;
        for (int i = 0; i < 4; i++) NextUint();
    }

    /// <summary>A value in [-1, 1).</summary>
    public float Next() => NextUint() / 2147483648f - 1f;

    /// <summary>A value in [0, 1).</summary>
    public float Value() => NextUint() / 4294967296f;

    /// <summary>An integer in [min, max).</summary>
    public int Range(int min, int max) => max <= min ? min : min + (int)(Value() * (max - min));

    private uint NextUint()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }
}
