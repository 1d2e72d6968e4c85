namespace Nestbound.Engine;

/// <summary>
/// The named icons of a scene, which <see cref="Image.Icon"/> and <see cref="TouchButton.Icon"/> refer to. The
/// game registers its icons; a name no one registered is drawn as a plain rounded square (the window logs it once).
/// </summary>
public sealed class IconSet
{
    private readonly Dictionary<string, IconShape> shapes = new(StringComparer.Ordinal);
    private readonly Log log;

    internal IconSet(Log log) => this.log = log;

    public int Count => shapes.Count;

    public IEnumerable<string> Names => shapes.Keys;

    /// <summary>Adds an icon, or replaces the one of that name; an empty name or a missing shape is refused with a warning.</summary>
    public bool Register(string name, IconShape shape)
    {
        if (string.IsNullOrEmpty(name) || shape == null)
        {
            log.Warning($"Icon '{name}' refused: it needs a name and a shape.");
            return false;
        }
        shapes[name] = shape;
        return true;
    }

    public bool Contains(string? name) => name != null && shapes.ContainsKey(name);

    public bool TryGet(string? name, out IconShape shape)
    {
        if (name != null && shapes.TryGetValue(name, out var found))
        {
            shape = found;
            return true;
        }
        shape = null!;
        return false;
    }
}
