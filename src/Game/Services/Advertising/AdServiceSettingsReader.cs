/*
 * Builds the advert settings in layers, each starting from the result of the one before: the
 * record's defaults, then the file, then the environment variables, so a valid variable wins over
 * the file. Every value is checked on its own; an accepted one makes a changed copy of the record,
 * and a refused one logs a warning and leaves the value of the earlier layer. Only the fill rate,
 * load delay and fail mode have variables; the unit ids and the reward countdown come from the
 * file or the defaults.
 */
using System.Globalization;

/// <summary>Reads <see cref="AdServiceSettings"/>: defaults, then "ads.json", then the environment.</summary>
public static class AdServiceSettingsReader
{
    /// <summary>
    /// Upper limit in seconds for both the load delay and the reward countdown; 600 itself is
    /// accepted.
    /// </summary>
    private const float LongestDelay = 600f;

    /// <summary>Reads the settings from the folder's file (none when the folder is null) and the given variables.</summary>
    public static AdServiceSettings Read(string? directory, Log log, Func<string, string?> environment)
    {
        var settings = directory == null
            ? new AdServiceSettings()
            : ApplyFile(new AdServiceSettings(), Path.Combine(directory, AdServiceSettings.FileName), log);
        return ApplyEnvironment(settings, environment, log);
    }

    private static AdServiceSettings ApplyFile(AdServiceSettings settings, string path, Log log)
    {
        // A pipe or a folder in the file's place is reported, never waited on nor passed over in silence.
        var result = StoredText.Read(path, LargestFile, out string text, out string problem);
        // A missing file is normal and gives no warning; any other failure to read does.
        if (result == StoredTextResult.Missing) return settings;
        if (result != StoredTextResult.Read)
        {
            log.Warning($"[Ads] {path} cannot be read ({problem}); using the default advert settings.");
            return settings;
        }
        // Text that does not parse costs the whole file, whereas a single bad value further down
        // costs only that setting.
        if (!JsonRecord.TryFromJson(text, out AdSettingsFile file, out string error))
        {
            log.Warning($"[Ads] {path} is not valid ({error}); using the default advert settings.");
            return settings;
        }
        string source = AdServiceSettings.FileName;
        WarnUnknownMembers(text, source, log);
        // The pattern does not match null, so a member left out of the file keeps the earlier
        // value without a warning.
        if (file.fillRate is float fill)
        {
            if (IsFraction(fill)) settings = settings with { FillRate = fill };
            else log.Warning($"[Ads] {source}: fillRate {fill} is not between 0 and 1; kept {Show(settings.FillRate)}.");
        }
        if (file.loadDelaySeconds is float delay)
        {
            if (IsDelay(delay)) settings = settings with { LoadDelaySeconds = delay };
            else log.Warning($"[Ads] {source}: loadDelaySeconds {delay} is not between 0 and {LongestDelay}; kept {Show(settings.LoadDelaySeconds)}.");
        }
        if (file.rewardCountdownSeconds is float countdown)
        {
            if (IsDelay(countdown)) settings = settings with { RewardCountdownSeconds = countdown };
            else log.Warning($"[Ads] {source}: rewardCountdownSeconds {countdown} is not between 0 and {LongestDelay}; kept {Show(settings.RewardCountdownSeconds)}.");
        }
        if (file.failMode != null)
        {
            if (TryParseFailMode(file.failMode, out var mode)) settings = settings with { FailMode = mode };
            else log.Warning($"[Ads] {source}: failMode '{file.failMode}' is not none, load or show; kept {settings.FailMode}.");
        }
        if (file.interstitialUnitId != null)
        {
            // Stored trimmed, so " my-unit " becomes "my-unit"; an id of blanks alone is refused.
            if (file.interstitialUnitId.Trim().Length > 0) settings = settings with { InterstitialUnitId = file.interstitialUnitId.Trim() };
            else log.Warning($"[Ads] {source}: interstitialUnitId is empty; kept '{settings.InterstitialUnitId}'.");
        }
        if (file.rewardedUnitId != null)
        {
            if (file.rewardedUnitId.Trim().Length > 0) settings = settings with { RewardedUnitId = file.rewardedUnitId.Trim() };
            else log.Warning($"[Ads] {source}: rewardedUnitId is empty; kept '{settings.RewardedUnitId}'.");
        }
        return settings;
    }

    private const long LargestFile = 64 * 1024;

    // A misspelt member would otherwise be ignored without a word, and the setting it meant would silently not apply.
    private static void WarnUnknownMembers(string text, string source, Log log)
    {
        // The text is parsed a second time because the typed record has no place for names it does
        // not know. It runs after TryFromJson has succeeded, so malformed text has already been
        // turned away.
        using var document = System.Text.Json.JsonDocument.Parse(text);
        foreach (var member in document.RootElement.EnumerateObject())
        {
            // The lookup finds public fields by exact, case-sensitive name, so "FillRate" is
            // warned about. A field added to AdSettingsFile is recognised here at once, but the
            // list in the message must be extended by hand.
            if (typeof(AdSettingsFile).GetField(member.Name) != null) continue;
            log.Warning($"[Ads] {source}: unknown member '{member.Name}' ignored; the members are fillRate, loadDelaySeconds, failMode, interstitialUnitId, rewardedUnitId and rewardCountdownSeconds.");
        }
    }

    private static AdServiceSettings ApplyEnvironment(AdServiceSettings settings, Func<string, string?> environment, Log log)
    {
        string? fill = environment(AdServiceSettings.FillRateVariable);
        // An unset or blank variable counts as not given: it neither changes the setting nor
        // warns.
        if (!string.IsNullOrWhiteSpace(fill))
        {
            // With fillRate 0.5 in the file, a variable of "0.25" gives 0.25, while "2" parses but
            // fails the range check and leaves 0.5.
            if (TryParseFloat(fill, out float value) && IsFraction(value)) settings = settings with { FillRate = value };
            else log.Warning($"[Ads] {AdServiceSettings.FillRateVariable}='{fill}' is not a number between 0 and 1; kept {Show(settings.FillRate)}.");
        }
        string? delay = environment(AdServiceSettings.LoadDelayVariable);
        if (!string.IsNullOrWhiteSpace(delay))
        {
            if (TryParseFloat(delay, out float value) && IsDelay(value)) settings = settings with { LoadDelaySeconds = value };
            else log.Warning($"[Ads] {AdServiceSettings.LoadDelayVariable}='{delay}' is not a number of seconds between 0 and {LongestDelay}; kept {Show(settings.LoadDelaySeconds)}.");
        }
        string? fail = environment(AdServiceSettings.FailVariable);
        if (!string.IsNullOrWhiteSpace(fail))
        {
            if (TryParseFailMode(fail, out var mode)) settings = settings with { FailMode = mode };
            else log.Warning($"[Ads] {AdServiceSettings.FailVariable}='{fail}' is not none, load or show; kept {settings.FailMode}.");
        }
        return settings;
    }

    /// <summary>
    /// Both ends are allowed: 0 fills no request and 1 fills every one that is otherwise valid. NaN
    /// and the infinities are refused.
    /// </summary>
    private static bool IsFraction(float value) => float.IsFinite(value) && value >= 0f && value <= 1f;

    private static bool IsDelay(float value) => float.IsFinite(value) && value >= 0f && value <= LongestDelay;

    /// <summary>
    /// Invariant culture makes a variable mean the same on every machine: "0.5" and "5e-1" are read
    /// alike, while "0,5" is refused even where a comma is the decimal sign.
    /// </summary>
    private static bool TryParseFloat(string text, out float value) =>
        float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// Names are matched by hand after trimming and lowering, so " Load " is accepted but a number
    /// such as "1" is not, as Enum.TryParse would allow. On false the mode is only a filler and
    /// callers keep their own.
    /// </summary>
    private static bool TryParseFailMode(string text, out AdFailMode mode)
    {
        switch (text.Trim().ToLowerInvariant())
        {
            case "none": mode = AdFailMode.None; return true;
            case "load": mode = AdFailMode.Load; return true;
            case "show": mode = AdFailMode.Show; return true;
            default: mode = AdFailMode.None; return false;
        }
    }

    private static string Show(float value) => value.ToString(CultureInfo.InvariantCulture);
}
