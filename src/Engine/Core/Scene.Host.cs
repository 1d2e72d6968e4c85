namespace Nestbound.Engine;

public sealed partial class Scene
{
    /// <summary>The environment variables and data folder this scene may use; none unless the host gives its own.</summary>
    public HostEnvironment Host { get; set; } = HostEnvironment.None;
}
