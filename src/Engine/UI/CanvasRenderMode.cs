namespace Nestbound.Engine;

public enum CanvasRenderMode
{
    /// <summary>Drawn over the world, scaled from the reference resolution to the screen.</summary>
    ScreenSpace,

    /// <summary>A plane in the world (its object's transform), projected through the camera.</summary>
    WorldSpace,
}
