using System.Globalization;
using System.Text;

/// <summary>
/// Makes rival names: a base name from the list of the current language, a random suffix, and a random
/// treatment of letter case over the whole name.
/// </summary>
public sealed class BotNameGenerator : Component
{
    private const float KEEP_CASE = 0.3f;
    private const float MIXED_CASE = 0.5f;
    private const float UPPER_CASE = 0.8f;
    private const float MIXED_UPPER_CHANCE = 0.2f;

    private static readonly string[] Suffixes =
    {
        "", "_123", "@", "_777", "_00_", ":)", "_24", "_2024", "_33", "!_0_!", "", "_01", "_03", "):(",
    };

    public string[] russianNames = Array.Empty<string>();
    public string[] englishNames = Array.Empty<string>();

    /// <summary>The suffixes a name may end with, by index.</summary>
    public static IReadOnlyList<string> SuffixTable => Suffixes;

    /// <summary>A new name; an empty name (with a warning) when the language's list is empty.</summary>
    public string GenerateBotName()
    {
        bool english = SettingsManager.IsEnglish;
        var names = english ? englishNames : russianNames;
        if (names == null || names.Length == 0)
        {
            Log.Warning($"[BotNameGenerator] Список имён ({(english ? "английский" : "русский")}) на '{Name}' пуст; имя не задано.");
            return string.Empty;
        }
        string baseName = names[Random.Range(0, names.Length)] ?? string.Empty;
        string suffix = Suffixes[Random.Range(0, Suffixes.Length)];
        return ApplyCase(baseName + suffix, Random.Value, Random);
    }

    /// <summary>
    /// The letter case of a whole name by the draw <paramref name="v"/>: kept, mixed letter by letter, all upper
    /// or all lower; one text unit at a time by the current culture's rules, so digits and signs stay as they are.
    /// </summary>
    internal static string ApplyCase(string name, float v, SceneRandom random)
    {
        if (v < KEEP_CASE) return name;
        var culture = CultureInfo.CurrentCulture;
        var builder = new StringBuilder(name.Length);
        for (int i = 0; i < name.Length; i++)
        {
            char c = name[i];
            bool upper = v < MIXED_CASE ? random.Value < MIXED_UPPER_CHANCE : v < UPPER_CASE;
            builder.Append(upper ? char.ToUpper(c, culture) : char.ToLower(c, culture));
        }
        return builder.ToString();
    }
}
