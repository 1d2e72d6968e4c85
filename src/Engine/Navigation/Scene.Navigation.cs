namespace Nestbound.Engine;

public sealed partial class Scene
{
    private NavigationWorld? navigation;

    /// <summary>The walkable grid, position sampling and path planning of this scene.</summary>
    public NavigationWorld Navigation => navigation ??= new NavigationWorld(this);
}
