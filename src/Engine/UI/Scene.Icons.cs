namespace Nestbound.Engine;

public sealed partial class Scene
{
    private IconSet? icons;

    /// <summary>The icons this scene's images and buttons can show, by name.</summary>
    public IconSet Icons => icons ??= new IconSet(Log);
}
