/*
 * Checks how a scene's localization builds its list of locales, starting from none. The first
 * locale registered becomes the selected one, later ones are only offered, and a table can be
 * added only for a language already registered. Refusals come back as null or false and are
 * counted through the test log.
 */
namespace Nestbound.Engine.Tests.Localization;

public sealed class LocaleRegistrationTests
{
    [Fact]
    public void Before_any_locale_is_registered_keys_show_as_they_are_and_tables_are_refused()
    {
        var log = Log.ForTests();
        var localization = new Scene(1, log).Localization;
        Assert.Empty(localization.AvailableLocales);
        Assert.Equal("Apple", localization.GetString("Fruit", "Apple"));
        Assert.False(localization.AddTable("Fruit", "en", """{ "Apple": "Apple!" }"""));
        Assert.False(localization.SetLocale("en"));
        // Two calls were refused but only the table counts as an error.
        Assert.Equal(1, log.ErrorCount);
    }

    [Fact]
    public void The_first_locale_registered_is_selected_and_announced_and_later_ones_are_offered()
    {
        var localization = new Scene(1, Log.ForTests()).Localization;
        var seen = new List<string>();
        // Listening has to start before the first registration, because that call already selects
        // the locale and raises the event.
        localization.SelectedLocaleChanged.AddListener(l => seen.Add(l.Code));
        var french = localization.AddLocale("French (fr)", "fr")!;
        var welsh = localization.AddLocale("Welsh (cy)", "cy")!;
        Assert.Same(french, localization.SelectedLocale);
        Assert.Equal(new[] { "fr" }, seen);
        Assert.Equal(new[] { french, welsh }, localization.AvailableLocales);
        Assert.True(localization.AddTable("Fruit", "cy", """{ "Apple": "Afal" }"""));
        Assert.True(localization.SetLocale("Welsh (cy)"));
        Assert.Equal("Afal", localization.GetString("Fruit", "Apple"));
    }

    [Fact]
    public void Registering_a_locale_again_gives_the_same_one_and_a_clash_is_refused()
    {
        var log = Log.ForTests();
        var localization = new Scene(1, log).Localization;
        var french = localization.AddLocale("French (fr)", "fr");
        Assert.Same(french, localization.AddLocale("French (fr)", "fr"));
        Assert.Equal(0, log.WarningCount);
        // Codes clash regardless of case, so "FR" collides with "fr". The next three are refused
        // for a name in use, an empty name and an empty code, giving one warning each.
        Assert.Null(localization.AddLocale("Français (fr)", "FR"));
        Assert.Null(localization.AddLocale("French (fr)", "de"));
        Assert.Null(localization.AddLocale("", "xx"));
        Assert.Null(localization.AddLocale("Nowhere", ""));
        Assert.Equal(4, log.WarningCount);
        Assert.Single(localization.AvailableLocales);
    }
}
