namespace Nestbound.Engine.Tests.Support;

/// <summary>The two languages the engine tests register, as a game registers its own.</summary>
internal static class TestLocales
{
    public static Scene Register(Scene scene)
    {
        scene.Localization.AddLocale("English (en)", "en");
        scene.Localization.AddLocale("Russian (ru)", "ru");
        return scene;
    }
}
