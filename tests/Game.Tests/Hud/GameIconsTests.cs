/*
 * Checks that the content registered with a scene is complete: the icons and the two languages.
 * Icon names are read by reflection from the constants of IconNames and compared with what
 * GameIcons lists and the scene holds. A second test walks the built default scene and looks up
 * each icon its images and touch buttons use.
 */
using System.Reflection;

public sealed class GameIconsTests
{
    private static IEnumerable<string> NamedIcons()
    {
        foreach (var field in typeof(IconNames).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            // Only constants count: a static readonly field is no literal, and GetRawConstantValue
            // works on literals alone.
            if (field.IsLiteral) yield return (string)field.GetRawConstantValue()!;
        }
    }

    [Fact]
    public void Every_icon_name_the_game_has_is_registered_once_with_a_shape()
    {
        var world = new GameTestWorld();
        var names = NamedIcons().ToList();
        // Two constants with the same text would make the distinct count smaller and fail here.
        Assert.Equal(names.Count, names.Distinct().Count());
        // Both lists are sorted, so order is ignored, but a name missing, extra or doubled on
        // either side fails.
        Assert.Equal(names.Order(), GameIcons.Names.Order());
        foreach (var name in names)
        {
            Assert.True(world.Scene.Icons.TryGet(name, out var shape), name);
            Assert.True(shape.Primitives.Length > 0, name);
        }
    }

    [Fact]
    public void Every_icon_the_default_scene_shows_is_registered()
    {
        var world = GameTestWorld.WithDefaultScene();
        var shown = new List<string>();
        foreach (var obj in world.Scene.Objects)
        {
            foreach (var component in obj.Components)
            {
                if (component is Image { Icon: { } icon }) shown.Add(icon);
                else if (component is TouchButton { Icon: { } touchIcon }) shown.Add(touchIcon);
            }
        }
        // Without a least count, a scene that showed no icons would pass the loop below with
        // nothing checked.
        Assert.True(shown.Count >= 10, $"only {shown.Count} icons found");
        foreach (var name in shown) Assert.True(world.Scene.Icons.Contains(name), name);
    }

    [Fact]
    public void The_game_offers_english_then_russian_under_the_names_its_settings_store()
    {
        var world = new GameTestWorld();
        var locales = world.Scene.Localization.AvailableLocales;
        Assert.Equal(new[] { UIManager.LOCALE_ENGLISH, UIManager.LOCALE_RUSSIAN }, locales.Select(l => l.Name));
        Assert.Equal(new[] { "en", "ru" }, locales.Select(l => l.Code));
        Assert.Equal(SettingsManager.ENGLISH, locales[0].Name);
        Assert.Equal(PlayerOneController.ENGLISH_LOCALE, world.Scene.Localization.SelectedLocale.Name);
        // The GameTestWorld constructor has already registered the content, so this second call
        // must neither add the languages again nor log a warning.
        SceneContent.Register(world.Scene);
        Assert.Equal(2, world.Scene.Localization.AvailableLocales.Count);
        Assert.Equal(0, world.Log.WarningCount);
    }
}
