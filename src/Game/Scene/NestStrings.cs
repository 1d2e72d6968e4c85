/// <summary>The string table of the nests' state labels and its keys, one per label.</summary>
public static class NestStrings
{
    public const string Table = "Nests";
    public const string Empty = "nest.empty";
    public const string Capture = "nest.capture";
    public const string EggGrowth = "nest.egg.growth";
    public const string EggAlive = "nest.egg.alive";
    public const string BotCapture = "nest.bot.capture";
    public const string BotEggGrowth = "nest.bot.egg.growth";
    public const string BotEggAlive = "nest.bot.egg.alive";

    /// <summary>Every key, for checks that each language has them all.</summary>
    public static readonly string[] Keys = { Empty, Capture, EggGrowth, EggAlive, BotCapture, BotEggGrowth, BotEggAlive };

    /// <summary>Reads the game's string tables into the scene unless this table is there already.</summary>
    public static void Load(Scene scene)
    {
        var localization = scene.Localization;
        var english = localization.GetLocale("en");
        if (english != null && localization.GetTable(Table, english) != null) return;
        localization.LoadEmbeddedTables(typeof(NestStrings).Assembly);
        if (english == null || localization.GetTable(Table, english) == null)
        {
            scene.Log.Warning($"[NestStrings] String table '{Table}' is missing; the nests show their keys.");
        }
    }

    /// <summary>Fills the seven label texts of a nest.</summary>
    public static void Assign(Scene scene, NestController nest)
    {
        var l = scene.Localization;
        nest.stringEmptyNest = new LocalizedString(l, Table, Empty);
        nest.stringNestCapture = new LocalizedString(l, Table, Capture);
        nest.stringEggGrowth = new LocalizedString(l, Table, EggGrowth);
        nest.stringEggAlive = new LocalizedString(l, Table, EggAlive);
        nest.stringNestBotCapture = new LocalizedString(l, Table, BotCapture);
        nest.stringEggBotGrowth = new LocalizedString(l, Table, BotEggGrowth);
        nest.stringEggBotAlive = new LocalizedString(l, Table, BotEggAlive);
    }
}
