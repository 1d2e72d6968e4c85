namespace Nestbound.Engine;

/// <summary>The scene's ambient light, fog and sky, read by the renderer every frame.</summary>
public sealed class RenderSettings
{
    public Color AmbientColor { get; set; } = new(0.45f, 0.45f, 0.5f);

    public bool FogEnabled { get; set; } = true;

    public float FogStart { get; set; } = 30f;

    public float FogEnd { get; set; } = 180f;

    public float FogDensity { get; set; } = 0.01f;

    public Color FogColor { get; set; } = new(0.7f, 0.8f, 0.9f);

    /// <summary>The sky material: its colour is the daytime sky overhead.</summary>
    public Material Skybox { get; } = new(new Color(0.55f, 0.75f, 0.95f), "Skybox");

    /// <summary>
    /// The skybox float the sky reads as its night amount (0 day, 1 night); whoever drives the skybox by name
    /// sets this to that name. A missing float reads as day.
    /// </summary>
    public string SkyNightProperty { get; set; } = "_Blend";

    /// <summary>The light treated as the sun (drawn first, and the one the sky follows).</summary>
    public Light? Sun { get; set; }
}

/// <summary>Quality levels by index (0 lowest); the platform maps them to MSAA and blob shadows.</summary>
public sealed class QualitySettings
{
    private readonly string[] names = { "Low", "Medium", "High", "Ultra" };

    public int LevelCount => names.Length;

    public int Level { get; private set; }

    public string LevelName(int index) => index >= 0 && index < names.Length ? names[index] : string.Empty;

    /// <summary>Changes the level; an index outside the table is refused and the level stays.</summary>
    public bool SetLevel(int index)
    {
        if (index < 0 || index >= names.Length) return false;
        Level = index;
        return true;
    }

    public bool BlobShadows => Level >= 2;

    public int Msaa => Level >= 3 ? 4 : 0;
}
