namespace Nestbound.Engine;

/// <summary>
/// A factory that builds a fresh object tree each time it is instantiated (code, not a clone of stored data),
/// so no instance ever shares a material or a list with the template or with another instance.
/// </summary>
public sealed class Template
{
    private readonly Func<Scene, GameObject> build;

    public Template(string name, Func<Scene, GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    internal GameObject Build(Scene scene) => build(scene);

    public override string ToString() => Name;
}
