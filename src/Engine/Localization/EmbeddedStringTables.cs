/*
 * Loads an assembly's embedded JSON texts into a Localization. Load walks the resource names,
 * TryParseName picks out those that name a table and a language code, Read fetches the text, and
 * AddTable parses and stores it. Locales must be registered beforehand, because AddTable refuses a
 * code it does not know.
 */
using System.Reflection;

namespace Nestbound.Engine;

/// <summary>
/// Finds the string tables an assembly embeds as "Content/Strings/&lt;table&gt;.&lt;code&gt;.json". The project must
/// embed them with WithCulture="false", or the build moves "*.ru.json" into a satellite assembly.
/// </summary>
internal static class EmbeddedStringTables
{
    private static readonly string[] Markers = { "Content.Strings.", "Content/Strings/" };

    public static int Load(Localization localization, Assembly assembly)
    {
        if (assembly == null) return 0;
        var names = assembly.GetManifestResourceNames();
        // Ordinal order fixes which resource wins: when two give the same table and code, the
        // later one replaces entries with equal keys.
        Array.Sort(names, StringComparer.Ordinal);
        int loaded = 0;
        foreach (var resource in names)
        {
            if (!TryParseName(resource, out string table, out string code)) continue;
            string? json = Read(localization.Log, assembly, resource);
            // A refused table is logged by AddTable and left out of the count; the loop goes on.
            if (json != null && localization.AddTable(table, code, json)) loaded++;
        }
        localization.Log.Info($"{loaded} string tables read from {assembly.GetName().Name}.");
        return loaded;
    }

    /// <summary>Splits "...Content.Strings.Menu.ru.json" into table "Menu" and code "ru".</summary>
    internal static bool TryParseName(string resource, out string table, out string code)
    {
        table = code = string.Empty;
        // Logical names built from folders may carry either slash.
        resource = resource.Replace('\\', '/');
        if (!resource.EndsWith(".json", StringComparison.OrdinalIgnoreCase)) return false;
        int start = -1;
        foreach (var marker in Markers)
        {
            int at = resource.LastIndexOf(marker, StringComparison.Ordinal);
            // The furthest marker end wins: "Game.Content.Strings.Menu.ru.json" gives start 21,
            // leaving "Menu.ru".
            if (at >= 0) start = Math.Max(start, at + marker.Length);
        }
        if (start < 0) return false;
        string rest = resource.Substring(start, resource.Length - start - ".json".Length);
        int dot = rest.LastIndexOf('.');
        // Splitting at the last dot lets table names contain dots: "UI.Menu.ru" gives "UI.Menu"
        // and "ru". "Menu" (-1) and ".ru" (0) are rejected.
        if (dot <= 0 || dot == rest.Length - 1) return false;
        table = rest[..dot];
        code = rest[(dot + 1)..];
        return true;
    }

    /// <summary>
    /// Null makes Load skip the resource; only an IOException is logged here.
    /// </summary>
    private static string? Read(Log log, Assembly assembly, string resource)
    {
        try
        {
            using var stream = assembly.GetManifestResourceStream(resource);
            if (stream == null) return null;
            using var reader = new StreamReader(stream, System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            return reader.ReadToEnd();
        }
        catch (IOException e)
        {
            log.Error($"String table resource '{resource}' cannot be read: {e.Message}");
            return null;
        }
    }
}
