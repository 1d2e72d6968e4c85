namespace Nestbound.Engine;

public sealed partial class Scene
{
    private RenderWorld? rendering;
    private AnimatorCulling? animatorCulling;

    /// <summary>Renderers, lights, cameras and render settings of this scene.</summary>
    public RenderWorld Rendering => rendering ??= new RenderWorld();

    internal AnimatorCulling AnimatorCulling => animatorCulling ??= new AnimatorCulling(this);
}
