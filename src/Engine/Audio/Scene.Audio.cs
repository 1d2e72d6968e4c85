namespace Nestbound.Engine;

public sealed partial class Scene
{
    private AudioSystem? audio;

    /// <summary>The sound sources and listener of this scene and the device they play on (silent by default).</summary>
    public AudioSystem Audio => audio ??= new AudioSystem(this);
}
