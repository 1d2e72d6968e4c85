/// <summary>How inventory entries compare weights: equal within a millionth of the larger one.</summary>
public static class ItemWeight
{
    /// <summary>The weight of a rod, a bobber or a block: every one the shop sells or the palette hands back.</summary>
    public const float DEFAULT_WEIGHT = 1.0f;

    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    /// <summary>Whether a unit weight can be added to the inventory: finite and above zero.</summary>
    public static bool IsValid(float weight) => float.IsFinite(weight) && weight > 0f;
}
