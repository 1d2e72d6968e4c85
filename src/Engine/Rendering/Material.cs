namespace Nestbound.Engine;

/// <summary>
/// A renderer's material instance: a colour with alpha (translucent below 1) and named float properties.
/// Every renderer owns its own instance, so changing one never changes a template or a sibling.
/// </summary>
public sealed class Material
{
    // Most materials never hold a named float: the table is made by the first one set.
    private Dictionary<string, float>? floats;

    public Material(Color color, string name = "Material")
    {
        Color = color;
        Name = name;
    }

    public string Name { get; set; }

    public Color Color { get; set; }

    /// <summary>Extra light the surface gives off, added after lighting (glows, flashes).</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Lit by the sun and ambient light; unlit materials show their colour as it is.</summary>
    public bool Lit { get; set; } = true;

    public bool IsTranslucent => Color.A < 0.999f;

    public bool HasFloat(string name) => floats != null && floats.ContainsKey(name);

    public float GetFloat(string name) => floats != null && floats.TryGetValue(name, out float v) ? v : 0f;

    public void SetFloat(string name, float value) => (floats ??= new Dictionary<string, float>(StringComparer.Ordinal))[name] = value;

    public Material Clone()
    {
        var copy = new Material(Color, Name) { Emission = Emission, Lit = Lit };
        if (floats != null) copy.floats = new Dictionary<string, float>(floats, StringComparer.Ordinal);
        return copy;
    }
}
