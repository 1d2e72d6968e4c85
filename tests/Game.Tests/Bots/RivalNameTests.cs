/*
 * Checks how rivals' names are made: the casing draw, the choice of name list by locale, the
 * empty-list case and the name lists loaded from disk paths. The casing tests call ApplyCase
 * directly with a fixed draw and a seeded SceneRandom, while the locale tests build a small world
 * and go through GenerateBotName. The list test loads each path through RivalNames and needs no
 * scene.
 */
using System.Globalization;

public sealed class RivalNameTests
{
    /// <summary>
    /// The draw v picks the casing: 0 and 0.29 keep the name, 0.5 to 0.79 raise it, 0.8 and up
    /// lower it. Rows on both sides of 0.8 pin that border.
    /// </summary>
    [Theory]
    [InlineData(0.0f, "Ab_777", "Ab_777")]
    [InlineData(0.29f, "Ab_777", "Ab_777")]
    [InlineData(0.5f, "Ab_777", "AB_777")]
    [InlineData(0.79f, "lynx:)", "LYNX:)")]
    [InlineData(0.8f, "Ab_777", "ab_777")]
    [InlineData(0.99f, "MoSS!_0_!", "moss!_0_!")]
    [InlineData(0.6f, "Ёжик_2024", "ЁЖИК_2024")]
    [InlineData(0.9f, "ЁЖИК@", "ёжик@")]
    public void The_case_draw_keeps_raises_or_lowers_the_whole_name_and_leaves_digits_and_signs(float v, string name, string expected)
    {
        // CurrentCulture outlives the test body, so it is saved here and put back in the finally
        // block even when the assertion throws.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("ru-RU");
        try
        {
            Assert.Equal(expected, BotNameGenerator.ApplyCase(name, v, new SceneRandom(3)));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Mixed_case_raises_about_one_letter_in_five_and_never_touches_digits()
    {
        var random = new SceneRandom(11);
        int letters = 0, upper = 0;
        for (int i = 0; i < 400; i++)
        {
            // A draw of 0.4 falls between the kept 0.29 and the raised 0.5, which is where the
            // mixed casing lies.
            string mixed = BotNameGenerator.ApplyCase("Wolf_777", 0.4f, random);
            Assert.Equal("wolf_777", mixed.ToLowerInvariant());
            for (int c = 0; c < 4; c++)
            {
                letters++;
                if (char.IsUpper(mixed[c])) upper++;
            }
        }
        // 400 names with four letters each give 1600 letters, so the range allows 256 to 384
        // capitals around the expected 320.
        Assert.InRange(upper / (float)letters, 0.16f, 0.24f);
    }

    /// <summary>
    /// The locale is matched with its exact spelling: lower-case "english (en)" and an empty ID
    /// both fall to the Russian list.
    /// </summary>
    [Theory]
    [InlineData("English (en)", "Fox")]
    [InlineData("Russian (ru)", "Лиса")]
    [InlineData("", "Лиса")]
    [InlineData("english (en)", "Лиса")]
    public void Base_names_come_from_the_english_list_only_for_the_exact_english_locale(string language, string baseName)
    {
        var world = new GameTestWorld();
        var names = world.Build(s =>
        {
            s.Create("Managers").AddComponent<SettingsManager>().languageID = language;
            var generator = s.Create("Names").AddComponent<BotNameGenerator>();
            generator.englishNames = new[] { "Fox" };
            generator.russianNames = new[] { "Лиса" };
            return generator;
        });

        for (int i = 0; i < 30; i++)
        {
            string name = names.GenerateBotName();
            Assert.StartsWith(baseName.ToLowerInvariant(), name.ToLowerInvariant());
            // Casing changes no lengths here, so cutting off the base name leaves the suffix,
            // which is then looked up without regard to case.
            string suffix = name.Substring(baseName.Length);
            Assert.Contains(BotNameGenerator.SuffixTable, s => string.Equals(s, suffix, StringComparison.OrdinalIgnoreCase));
        }
    }

    [Fact]
    public void An_empty_name_list_gives_an_empty_name_with_a_warning()
    {
        var world = new GameTestWorld();
        var names = world.Build(s => s.Create("Names").AddComponent<BotNameGenerator>());

        Assert.Equal(string.Empty, names.GenerateBotName());
        Assert.Equal(1, world.Warnings("[BotNameGenerator]"));
    }

    [Theory]
    [InlineData(RivalNames.RUSSIAN_PATH)]
    [InlineData(RivalNames.ENGLISH_PATH)]
    public void The_shipped_name_lists_hold_between_fifteen_and_twenty_five_distinct_names(string path)
    {
        var log = Log.ForTests();
        var names = RivalNames.Load(path, log);

        Assert.InRange(names.Length, 15, 25);
        Assert.Equal(names.Length, new HashSet<string>(names).Count);
        Assert.Equal(0, log.WarningCount);
    }
}
