/*
 * Turns the lighting JSON into a LightingPreset, or null when that cannot be done. Read fetches
 * and parses the text, then passes the record to Build, which has Fill check and copy the keys of
 * each gradient. Absent text, failed parsing or one gradient without a usable key ends in null.
 */
using System.Globalization;
using Veskar;

/// <summary>
/// Reads the day's lighting colours from the content file. A bad key is skipped with a warning; a gradient left
/// without keys gives no preset at all, so the world keeps the light it was built with.
/// </summary>
public static class LightingPresetContent
{
    public const string PATH = "Content/lighting.json";

    public static LightingPreset? Read(Log log)
    {
        string? text = GameContent.ReadText(PATH, log);
        if (text == null) return null;
        if (!JsonRecord.TryFromJson(text, out LightingPresetData data, out string error))
        {
            log.Warning($"[LightingPreset] Cannot read '{PATH}': {error}");
            return null;
        }
        return Build(data, log);
    }

    public static LightingPreset? Build(LightingPresetData data, Log log)
    {
        var preset = new LightingPreset();
        bool complete = Fill(preset.AmbientColor, data.ambientColor, nameof(data.ambientColor), log);
        // The &= does not short-circuit, so the remaining gradients are still checked and their
        // bad keys logged after one has failed.
        complete &= Fill(preset.DirectionalColor, data.directionalColor, nameof(data.directionalColor), log);
        complete &= Fill(preset.FogColor, data.fogColor, nameof(data.fogColor), log);
        return complete ? preset : null;
    }

    private static bool Fill(Gradient gradient, List<GradientKeyData> keys, string name, Log log)
    {
        int added = 0;
        for (int i = 0; i < keys.Count; i++)
        {
            var key = keys[i];
            // A null entry is dropped without a warning, yet still counts in the index later
            // warnings print.
            if (key == null) continue;
            // NaN passes both range comparisons, so the finiteness test is what stops it; exactly
            // 0 and 1 are accepted.
            if (!float.IsFinite(key.time) || key.time < 0f || key.time > 1f)
            {
                log.Warning($"[LightingPreset] {name}[{i}]: time {key.time.ToString(CultureInfo.InvariantCulture)} is outside 0..1; the key is skipped.");
                continue;
            }
            if (!TryParseColor(key.color, out var color))
            {
                log.Warning($"[LightingPreset] {name}[{i}]: '{key.color}' is not a #RRGGBB colour; the key is skipped.");
                continue;
            }
            gradient.AddColorKey(key.time, color);
            added++;
        }
        if (added > 0) return true;
        log.Warning($"[LightingPreset] {name} has no colour keys; the day-night lighting is off.");
        return false;
    }

    private static bool TryParseColor(string? text, out Color color)
    {
        color = Color.White;
        if (text == null || !text.StartsWith('#')) return false;
        var digits = text.AsSpan(1);
        // The parse only validates and its number is discarded: "#FF8000" has six hex digits and
        // passes, "#FFF" has three and fails. AllowHexSpecifier alone also rejects signs and
        // spaces.
        if ((digits.Length != 6 && digits.Length != 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out _)) return false;
        color = Color.FromHex(text);
        return true;
    }
}
