namespace Nestbound.Engine;

public sealed partial class Scene
{
    private KeyValueStore? store;

    /// <summary>The persistent store the game saves into; an in-memory one unless the host sets a file-backed one.</summary>
    public KeyValueStore Store
    {
        get => store ??= new KeyValueStore(Log);
        set => store = value;
    }
}
