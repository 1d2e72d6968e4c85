/// <summary>
/// The texts of the advert card, from the game's string table "Adverts" in the selected language. A scene
/// without the table (or a language without the key) shows the English text, so the card never shows a key.
/// </summary>
public static class AdvertStrings
{
    public const string Table = "Adverts";
    public const string Badge = "ad.badge";
    public const string KindRewarded = "ad.kind.rewarded";
    public const string KindInterstitial = "ad.kind.interstitial";
    public const string RewardIn = "ad.reward.in";
    public const string RewardReady = "ad.reward.ready";
    public const string Close = "ad.close";
    public const string CloseWithReward = "ad.close.reward";
    public const string CloseWithoutReward = "ad.close.noreward";
    public const string Unit = "ad.unit";

    private static readonly Dictionary<string, string> English = new(StringComparer.Ordinal)
    {
        [Badge] = "ADVERT",
        [KindRewarded] = "Rewarded advert: watch it to the end to get your reward",
        [KindInterstitial] = "Advert",
        [RewardIn] = "Reward in {0} s",
        [RewardReady] = "Reward ready",
        [Close] = "Close",
        [CloseWithReward] = "Close and get reward",
        [CloseWithoutReward] = "Close (no reward)",
        [Unit] = "unit {0}",
    };

    /// <summary>Every key, for checks that each language has them all.</summary>
    public static IReadOnlyCollection<string> Keys => English.Keys;

    /// <summary>Reads the game's string tables into the scene unless this table is there already.</summary>
    public static void Load(Localization localization)
    {
        var english = localization.GetLocale(GameLocales.EnglishCode);
        if (english == null || localization.GetTable(Table, english) != null) return;
        localization.LoadEmbeddedTables(typeof(AdvertStrings).Assembly);
    }

    /// <summary>The text of <paramref name="key"/> in the selected language, its placeholders filled.</summary>
    public static string Get(Localization localization, string key, params object?[] arguments)
    {
        var table = localization.GetTable(Table);
        if (table != null && table.TryGetEntry(key, out _)) return localization.GetString(Table, key, arguments);
        string text = English.TryGetValue(key, out var fallback) ? fallback : key;
        return arguments.Length == 0 ? text : string.Format(System.Globalization.CultureInfo.InvariantCulture, text, arguments);
    }
}
