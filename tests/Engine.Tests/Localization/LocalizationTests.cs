/*
 * Checks a scene's localization from start-up to text lookup: choosing a language, loading tables
 * from JSON or embedded resources, and filling placeholders. Build gives most tests a scene with
 * English and Russian registered, English selected, and a Fruit table in each language. Lookups go
 * to the table of the selected language and fall back to showing the key. Problems do not throw
 * but appear in the log, so tests compare its warning and error counts as well as the returned
 * text.
 */
using System.Collections;

namespace Nestbound.Engine.Tests.Localization;

public sealed class LocalizationTests
{
    /// <summary>
    /// Count and Weight use argument 0, while Broken asks for argument 1 and so cannot be filled by
    /// a call that passes a single argument.
    /// </summary>
    private const string Fruit = """{ "Apple": "Apple", "Pear": "Pear", "Count": "{0} apples", "Weight": "{0:F2} kg", "Broken": "{1} apples" }""";
    /// <summary>
    /// Has no Pear, which the missing-key test depends on.
    /// </summary>
    private const string FruitRu = """{ "Apple": "Яблоко", "Count": "{0} яблок", "Weight": "{0:F2} кг" }""";

    /// <summary>
    /// Waits for the start-up in the two ways a routine can: by yielding the operation itself, or
    /// by checking IsDone once per frame.
    /// </summary>
    private sealed class Waiter : Component
    {
        /// <summary>
        /// Stays at -1 until the routine resumes, a value no real frame count can take.
        /// </summary>
        public int ResumedAtFrame = -1;
        public bool Polled;

        public IEnumerator WaitByYield()
        {
            yield return Scene.Localization.InitializationOperation;
            ResumedAtFrame = Time.FrameCount;
        }

        public IEnumerator WaitByPolling()
        {
            while (!Scene.Localization.InitializationOperation.IsDone) yield return null;
            Polled = true;
        }
    }

    private static (Scene Scene, Log Log) Build()
    {
        var log = Log.ForTests();
        var scene = Support.TestLocales.Register(new Scene(1, log));
        scene.Localization.AddTable("Fruit", "en", Fruit);
        scene.Localization.AddTable("Fruit", "ru", FruitRu);
        return (scene, log);
    }

    /// <summary>
    /// Runs to one frame short of the limit, then over it, to pin the exact frame. The ten frames
    /// afterwards would reveal a second completion.
    /// </summary>
    [Fact]
    public void Start_up_is_not_done_at_first_and_finishes_a_few_frames_in_exactly_once()
    {
        var (scene, _) = Build();
        var operation = scene.Localization.InitializationOperation;
        int completions = 0;
        operation.Completed.AddListener(() => completions++);
        Assert.False(operation.IsDone);
        scene.Run(Nestbound.Engine.Localization.StartupFrames - 1);
        Assert.False(operation.IsDone);
        scene.Step(1f / 60f);
        Assert.True(operation.IsDone);
        scene.Run(10);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Routines_waiting_on_the_start_up_resume_in_the_frame_it_finishes()
    {
        // No locale is registered here, so the start-up must finish without one.
        var scene = new Scene(1, Log.ForTests());
        var waiter = scene.Create("settings").AddComponent<Waiter>();
        waiter.StartRoutine(waiter.WaitByYield());
        waiter.StartRoutine(waiter.WaitByPolling());
        scene.Run(Nestbound.Engine.Localization.StartupFrames - 1);
        Assert.Equal(-1, waiter.ResumedAtFrame);
        Assert.False(waiter.Polled);
        scene.Step(1f / 60f);
        // Resuming a frame later would give StartupFrames + 1, so this fails if the yielding
        // routine is woken only in the following frame.
        Assert.Equal(Nestbound.Engine.Localization.StartupFrames, waiter.ResumedAtFrame);
        Assert.True(waiter.Polled);
    }

    [Fact]
    public void Localisation_first_used_late_is_already_started()
    {
        var scene = new Scene(1, Log.ForTests());
        // The frames pass before Localization is touched for the first time, so the start-up has
        // to count from the scene's frames and not from the first use.
        scene.Run(10);
        Assert.True(scene.Localization.InitializationOperation.IsDone);
    }

    [Fact]
    public void English_and_Russian_are_offered_and_English_is_selected_at_first()
    {
        var (scene, _) = Build();
        var locales = scene.Localization.AvailableLocales;
        Assert.Equal(new[] { "English (en)", "Russian (ru)" }, locales.Select(l => l.Name));
        Assert.Equal(new[] { "en", "ru" }, locales.Select(l => l.Code));
        Assert.Same(locales[0], scene.Localization.SelectedLocale);
        Assert.Equal("Apple", scene.Localization.GetString("Fruit", "Apple"));
    }

    [Theory]
    [InlineData("Russian (ru)", "ru")]
    [InlineData("ru", "ru")]
    [InlineData("RU", "ru")]
    [InlineData("English (en)", "en")]
    public void Choosing_a_language_by_name_or_code_switches_the_texts(string choice, string expectedCode)
    {
        var (scene, _) = Build();
        // Russian is selected first, so the English row makes a real change, while the Russian
        // rows show that choosing the current language again still returns true.
        scene.Localization.SetLocale("ru");
        Assert.True(scene.Localization.SetLocale(choice));
        Assert.Equal(expectedCode, scene.Localization.SelectedLocale.Code);
        Assert.Equal(expectedCode == "ru" ? "Яблоко" : "Apple", scene.Localization.GetString("Fruit", "Apple"));
    }

    /// <summary>
    /// The lower-case "russian (ru)" is refused although the code "RU" is accepted: full names must
    /// match in case, codes need not.
    /// </summary>
    [Theory]
    [InlineData("German (de)")]
    [InlineData("russian (ru)")]
    [InlineData("")]
    public void An_unknown_language_keeps_the_selection_and_is_logged(string choice)
    {
        var (scene, log) = Build();
        int changes = 0;
        scene.Localization.SelectedLocaleChanged.AddListener(_ => changes++);
        Assert.False(scene.Localization.SetLocale(choice));
        Assert.Equal("en", scene.Localization.SelectedLocale.Code);
        Assert.Equal(0, changes);
        Assert.Equal(1, log.WarningCount);
    }

    [Fact]
    public void The_change_event_runs_once_per_real_change()
    {
        var (scene, _) = Build();
        var seen = new List<string>();
        scene.Localization.SelectedLocaleChanged.AddListener(l => seen.Add(l.Code));
        var ru = scene.Localization.AvailableLocales[1];
        scene.Localization.SelectedLocale = ru;
        // Assigning the locale that is already selected must not raise the event, so "ru" is
        // recorded once.
        scene.Localization.SelectedLocale = ru;
        scene.Localization.SetLocale("English (en)");
        Assert.Equal(new[] { "ru", "en" }, seen);
    }

    [Fact]
    public void A_locale_from_another_scene_is_refused()
    {
        var (scene, log) = Build();
        // This is the other scene's Russian locale. It is refused although this scene offers one
        // for the same language, so a locale counts by instance, not by its code.
        var foreign = Support.TestLocales.Register(new Scene(2, Log.ForTests())).Localization.AvailableLocales[1];
        scene.Localization.SelectedLocale = foreign;
        Assert.Equal("en", scene.Localization.SelectedLocale.Code);
        Assert.True(log.Contains(LogLevel.Warning, "not available"));
    }

    [Fact]
    public void A_missing_key_shows_the_key_and_warns_once_per_key()
    {
        var (scene, log) = Build();
        scene.Localization.SetLocale("ru");
        // English has a Pear entry but Russian does not, and the key is shown without trying the
        // other language. Three lookups give one warning; a different missing key below gives the
        // second.
        for (int i = 0; i < 3; i++) Assert.Equal("Pear", scene.Localization.GetString("Fruit", "Pear"));
        Assert.Equal(1, log.WarningCount);
        Assert.True(log.Contains(LogLevel.Warning, "'Pear'"));
        Assert.Equal("Plum", scene.Localization.GetString("Fruit", "Plum"));
        Assert.Equal(2, log.WarningCount);
    }

    [Fact]
    public void A_missing_table_shows_keys_and_warns_once()
    {
        var (scene, log) = Build();
        Assert.Equal("Cod", scene.Localization.GetString("Fish", "Cod"));
        Assert.Equal("Tuna", scene.Localization.GetString("Fish", "Tuna"));
        // The warning is kept per table here, so two different keys in the same missing table
        // still add only one.
        Assert.Equal(1, log.WarningCount);
        Assert.True(log.Contains(LogLevel.Warning, "'Fish'"));
        Assert.Null(scene.Localization.GetTable("Fish"));
    }

    [Fact]
    public void An_empty_key_reads_as_an_empty_text_without_a_warning()
    {
        var (scene, log) = Build();
        Assert.Equal(string.Empty, scene.Localization.GetString("Fruit", ""));
        Assert.Equal(0, log.WarningCount);
    }

    /// <summary>
    /// The number format follows the selected language: 2.5 with "{0:F2}" gives "2.50" in English
    /// and "2,50" in Russian. An argument for a text without placeholders is ignored and brings no
    /// warning.
    /// </summary>
    [Theory]
    [InlineData("en", "Count", 5, "5 apples")]
    [InlineData("ru", "Count", 5, "5 яблок")]
    [InlineData("en", "Weight", 2.5, "2.50 kg")]
    [InlineData("ru", "Weight", 2.5, "2,50 кг")]
    [InlineData("en", "Apple", 7, "Apple")]
    public void Arguments_fill_the_placeholders_in_the_language_formats(string code, string key, object argument, string expected)
    {
        var (scene, log) = Build();
        scene.Localization.SetLocale(code);
        Assert.Equal(expected, scene.Localization.GetString("Fruit", key, argument));
        Assert.Equal(0, log.WarningCount);
    }

    /// <summary>
    /// With one argument only index 0 exists, so "{1}" cannot be filled. The raw text is returned
    /// both times, and the repeat adds no second warning.
    /// </summary>
    [Fact]
    public void A_text_whose_placeholders_do_not_match_is_shown_unformatted_with_one_warning()
    {
        var (scene, log) = Build();
        Assert.Equal("{1} apples", scene.Localization.GetString("Fruit", "Broken", 3));
        Assert.Equal("{1} apples", scene.Localization.GetString("Fruit", "Broken", 3));
        Assert.Equal(1, log.WarningCount);
    }

    /// <summary>
    /// The array is valid JSON but not an object, and the last row is an object cut off in the
    /// middle. A refused table must leave the entries loaded by Build untouched.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[\"Apple\"]")]
    [InlineData("")]
    [InlineData("{ \"Apple\": ")]
    public void A_table_that_is_not_a_json_object_is_refused_and_keeps_what_was_loaded(string json)
    {
        var (scene, log) = Build();
        Assert.False(scene.Localization.AddTable("Fruit", "en", json));
        Assert.Equal(1, log.ErrorCount);
        Assert.Equal("Apple", scene.Localization.GetString("Fruit", "Apple"));
    }

    /// <summary>
    /// Only string values count as texts. The number, the object and the null are left out, so A
    /// and E remain and the count is 2. The skipped keys are named together in the log.
    /// </summary>
    [Fact]
    public void Entries_without_a_text_are_skipped_and_the_rest_kept()
    {
        var (scene, log) = Build();
        Assert.True(scene.Localization.AddTable("Misc", "en", """{ "A": "a", "B": 3, "C": { "x": "y" }, "D": null, "E": "e" }"""));
        var table = scene.Localization.GetTable("Misc")!;
        Assert.Equal(2, table.Count);
        Assert.Equal("e", table.GetEntry("E"));
        Assert.Null(table.GetEntry("B"));
        Assert.True(log.Contains(LogLevel.Warning, "B, C, D"));
    }

    /// <summary>
    /// Tables with the same name and language merge: Apple is replaced, Plum is added, and Pear
    /// stays from the first load.
    /// </summary>
    [Fact]
    public void A_second_table_for_the_same_language_adds_and_replaces_entries()
    {
        var (scene, _) = Build();
        scene.Localization.AddTable("Fruit", "en", """{ "Apple": "Green apple", "Plum": "Plum" }""");
        Assert.Equal("Green apple", scene.Localization.GetString("Fruit", "Apple"));
        Assert.Equal("Plum", scene.Localization.GetString("Fruit", "Plum"));
        Assert.Equal("Pear", scene.Localization.GetString("Fruit", "Pear"));
    }

    [Fact]
    public void A_table_for_an_unknown_language_is_refused()
    {
        var (scene, log) = Build();
        Assert.False(scene.Localization.AddTable("Fruit", "de", """{ "Apple": "Apfel" }"""));
        // An unknown language is an error when loading a table, but only a warning when choosing
        // one with SetLocale.
        Assert.Equal(1, log.ErrorCount);
    }

    [Fact]
    public void Embedded_tables_of_both_languages_are_read_from_an_assembly()
    {
        var scene = Support.TestLocales.Register(new Scene(1, Log.ForTests()));
        // The count is of tables in this test assembly, one per name and language, so embedding
        // another string table here changes the number.
        Assert.Equal(3, scene.Localization.LoadEmbeddedTables(typeof(LocalizationTests).Assembly));
        scene.Localization.SetLocale("ru");
        Assert.Equal("Привет", scene.Localization.GetString("Greetings", "Hello"));
        Assert.Equal("У вас 12 монет", scene.Localization.GetString("Greetings", "Coins", 12));
        Assert.Equal("Не хватает монет", scene.Localization.GetString("Messages", "NotEnoughCoins"));
        scene.Localization.SetLocale("en");
        Assert.Equal("Hello", scene.Localization.GetString("Greetings", "Hello"));
    }

    /// <summary>
    /// The name is read from what follows the Strings folder. The last part before ".json" is the
    /// language and the rest is the table, so "Fishing.Rods.en.json" gives "Fishing.Rods" and "en".
    /// Dots, slashes and backslashes all work as separators. A name without the Strings folder, a
    /// language or the json ending is refused, with both results left empty.
    /// </summary>
    [Theory]
    [InlineData("Nestbound.Game.Content.Strings.Fish.ru.json", true, "Fish", "ru")]
    [InlineData("Game.Content.Strings.Fishing.Rods.en.json", true, "Fishing.Rods", "en")]
    [InlineData("Content/Strings/Messages.en.json", true, "Messages", "en")]
    [InlineData("Content\\Strings\\Messages.ru.json", true, "Messages", "ru")]
    [InlineData("Nestbound.Game.Content.Catalogue.Fish.json", false, "", "")]
    [InlineData("Nestbound.Game.Content.Strings.Fish.json", false, "", "")]
    [InlineData("Nestbound.Game.Content.Strings.Fish.ru.txt", false, "", "")]
    public void Resource_names_give_the_table_and_the_language(string resource, bool valid, string table, string code)
    {
        Assert.Equal(valid, EmbeddedStringTables.TryParseName(resource, out string foundTable, out string foundCode));
        Assert.Equal(table, foundTable);
        Assert.Equal(code, foundCode);
    }
}
