namespace Nestbound.Engine;

public sealed partial class Scene
{
    private Localization? localization;

    /// <summary>Locales, the selected one, string tables and the start-up operation of this scene.</summary>
    public Localization Localization => localization ??= new Localization(this);
}
