namespace Nestbound.Engine;

public sealed partial class Scene
{
    private RenderWorld? rendering;

    /// <summary>Renderers, lights, cameras and render settings of this scene.</summary>
    public RenderWorld Rendering => rendering ??= new RenderWorld();
}
