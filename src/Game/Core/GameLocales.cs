/// <summary>
/// The languages the game is shown in, named once: the settings store these names, string tables use the codes.
/// English comes first, so a scene shows English until the player chooses.
/// </summary>
public static class GameLocales
{
    public const string English = "English (en)";
    public const string EnglishCode = "en";
    public const string Russian = "Russian (ru)";
    public const string RussianCode = "ru";

    public static void Register(Localization localization)
    {
        localization.AddLocale(English, EnglishCode);
        localization.AddLocale(Russian, RussianCode);
    }
}
