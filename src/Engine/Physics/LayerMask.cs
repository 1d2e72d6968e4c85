namespace Nestbound.Engine;

/// <summary>
/// A set of physics layers as a bit mask (bit n = layer n). Converts to and from <see cref="int"/>, so
/// queries take either.
/// </summary>
public readonly record struct LayerMask(int Value)
{
    /// <summary>Objects on this layer are left out of <see cref="DefaultRaycastLayers"/> (pointer rays pass them).</summary>
    public const int IgnoreRaycastLayer = 2;

    public static readonly LayerMask All = new(~0);

    public static readonly LayerMask None = new(0);

    /// <summary>Every layer but <see cref="IgnoreRaycastLayer"/>.</summary>
    public static readonly LayerMask DefaultRaycastLayers = new(~(1 << IgnoreRaycastLayer));

    /// <summary>The mask of the given layers; numbers outside 0..31 add nothing.</summary>
    public static LayerMask Of(params int[] layers)
    {
        int mask = 0;
        foreach (int layer in layers)
        {
            if (layer is >= 0 and <= 31) mask |= 1 << layer;
        }
        return new LayerMask(mask);
    }

    public bool Contains(int layer) => layer is >= 0 and <= 31 && (Value & (1 << layer)) != 0;

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);
}
