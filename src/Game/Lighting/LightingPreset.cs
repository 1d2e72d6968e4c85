namespace Veskar;

/// <summary>
/// The colours of one day, each gradient evaluated at the day fraction (0 at midnight, 0.5 at noon, towards 1
/// at the next midnight).
/// </summary>
public sealed class LightingPreset
{
    /// <summary>The scene's ambient light.</summary>
    public Gradient AmbientColor = new();

    /// <summary>The sun light's colour (its brightness comes from the clock).</summary>
    public Gradient DirectionalColor = new();

    public Gradient FogColor = new();
}
