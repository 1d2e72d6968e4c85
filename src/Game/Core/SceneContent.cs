/// <summary>
/// What the game brings to a scene's engine services before anything is built in it: its locales and its icons.
/// Every scene the game builds calls it (a second call changes nothing). Sounds, clips and the body animator are
/// game code that components use directly.
/// </summary>
public static class SceneContent
{
    public static void Register(Scene scene)
    {
        GameLocales.Register(scene.Localization);
        GameIcons.Register(scene.Icons);
    }
}
