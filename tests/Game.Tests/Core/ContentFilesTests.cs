/*
 * Turns the names of the resources embedded in the game assembly into theory cases and runs each
 * through the same steps: read the text, parse it as JSON, pick a reader by path, call it. A case
 * has its own log, which is passed to the readers, and any entry other than Info fails it. A
 * reader therefore need not return an error for a bad file to be caught. A separate fact checks
 * that the required files are present, since a missing file would simply yield no case.
 */
using System.Reflection;
using System.Text.Json;

/// <summary>
/// Every content file the game ships, found by listing what the game assembly embeds, so a new file is checked
/// without a change here: it must be valid JSON and its reader must take it without a warning. A file of a kind
/// no reader below knows fails until its reader is added.
/// </summary>
public sealed class ContentFilesTests
{
    private const string NamesFolder = "Content/Names/";
    private const string StringsFolder = "Content/Strings/";

    private static readonly Assembly GameAssembly = typeof(GameContent).Assembly;

    public static TheoryData<string> Files()
    {
        var files = new TheoryData<string>();
        var names = GameAssembly.GetManifestResourceNames();
        // Ordinal order keeps the case list the same whatever the culture or the order of
        // embedding.
        Array.Sort(names, StringComparer.Ordinal);
        foreach (var name in names) files.Add(name);
        return files;
    }

    [Fact]
    public void The_game_assembly_ships_the_evolution_table_the_rival_names_and_string_tables()
    {
        var names = GameAssembly.GetManifestResourceNames();
        Assert.Contains(EvolutionTable.PATH, names);
        Assert.Contains(RivalNames.ENGLISH_PATH, names);
        Assert.Contains(RivalNames.RUSSIAN_PATH, names);
        Assert.Contains(names, name => name.StartsWith(StringsFolder, StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void Each_content_file_is_valid_json_that_its_reader_takes_without_a_warning(string path)
    {
        var log = Log.ForTests();
        string? text = GameContent.ReadText(path, log);
        Assert.NotNull(text);
        // Parsed just for the exception that malformed JSON throws; the document is disposed at
        // once.
        using (JsonDocument.Parse(text))
        {
        }
        var read = ReaderFor(path);
        Assert.True(read != null, $"No reader checks '{path}'; add its reader to {nameof(ContentFilesTests)}.");

        read(path, text, log);

        // Compares messages rather than counting entries, so a failure prints what the reader
        // complained about.
        Assert.Empty(log.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.Message));
    }

    private static Action<string, string, Log>? ReaderFor(string path)
    {
        // Exact paths are tried before the folder prefixes, and a path that matches neither gives
        // null, which the caller turns into a failure naming the file.
        if (path == EvolutionTable.PATH) return ReadEvolution;
        if (path == BlockCatalogue.PATH) return static (_, _, log) => Assert.NotEmpty(BlockCatalogue.Read(log).allBlocks);
        if (path == FishingCatalogue.FISH_PATH) return static (_, _, log) => Assert.NotEmpty(FishingCatalogue.ReadFish(log));
        if (path == FishingCatalogue.RODS_PATH) return static (_, _, log) => Assert.NotEmpty(FishingCatalogue.ReadRods(log));
        if (path == FishingCatalogue.BOBBERS_PATH) return static (_, _, log) => Assert.NotEmpty(FishingCatalogue.ReadBobbers(log));
        if (path == LightingPresetContent.PATH) return static (_, _, log) => Assert.NotNull(LightingPresetContent.Read(log));
        if (path.StartsWith(NamesFolder, StringComparison.Ordinal)) return static (file, _, log) => Assert.NotEmpty(RivalNames.Load(file, log));
        if (path.StartsWith(StringsFolder, StringComparison.Ordinal)) return ReadStringTable;
        return null;
    }

    private static void ReadEvolution(string path, string text, Log log)
    {
        var content = EvolutionTable.ReadContent(log);
        Assert.NotEmpty(EvolutionTable.BuildRows(content, log));
        // Gates are numbered from 1. The thresholds are not compared here; the calls let a bad
        // gate write its warning to the log.
        for (int gate = 1; gate <= content.gates.Count; gate++) EvolutionTable.GateThreshold(content, gate, log);
    }

    // "Content/Strings/HUD.ru.json": table "HUD" of the locale "ru", read as the game reads its tables.
    private static void ReadStringTable(string path, string text, Log log)
    {
        // Drops the 16 characters of the folder and the 5 of the extension, leaving "HUD.ru"; the
        // last dot, at 3, then splits it into "HUD" and "ru".
        string name = path[StringsFolder.Length..^".json".Length];
        int dot = name.LastIndexOf('.');
        // Rejects a name with no dot (-1) as well as one with nothing before the dot (0).
        Assert.True(dot > 0, $"'{path}' is not named <table>.<locale>.json");
        string table = name[..dot];
        string code = name[(dot + 1)..];
        // The scene writes to the case's log, so a warning while the table is added fails the case
        // too.
        var scene = new Scene(1, log);
        SceneContent.Register(scene);
        var localization = scene.Localization;
        Assert.True(localization.AddTable(table, code, text));
        Assert.NotNull(localization.GetTable(table, localization.GetLocale(code)!));
    }
}
