using System.Text;
using System.Text.Json;

namespace Nestbound.Harness;

/// <summary>What the mutated stores did to the game.</summary>
public sealed record FuzzReport(int Stores, int Crashes, int Errors, int LostEntries, int BadValues, int UncleanRewrites, int DamagedEntriesDropped, int FilesSetAside, int FilesReadInPart, int FilesStartedEmpty)
{
    public bool Clean => Crashes == 0 && Errors == 0 && LostEntries == 0 && BadValues == 0 && UncleanRewrites == 0;

    public string Line() =>
        $"fuzz stores={Stores} crashes={Crashes} errors={Errors} lost_entries={LostEntries} bad_values={BadValues} unclean_rewrites={UncleanRewrites} damaged_entries_dropped={DamagedEntriesDropped} files_kept_aside={FilesSetAside} files_no_longer_json_read_in_part={FilesReadInPart} files_started_empty={FilesStartedEmpty}";
}

/// <summary>
/// Starts the default world on store files mutated at random from one the game wrote (bytes flipped, cut,
/// doubled, values of the wrong kind, huge or non-finite numbers, nulls in the inventory) and plays a moment. The
/// game must not crash nor log an error; every entry the mutation left whole must still be there; the coins,
/// settings and inventory it runs with must be sound; and what it writes back must read with no warning.
/// </summary>
public static class StoreFuzz
{
    private const float Dt = 1f / 60f;

    public static FuzzReport Run(int count, int seed, string folder, TextWriter progress)
    {
        Directory.CreateDirectory(folder);
        var random = new Random(seed);
        string original = OriginalStore(folder);
        var originalEntries = Entries(original)!;
        int crashes = 0, errors = 0, lost = 0, bad = 0, unclean = 0, dropped = 0, setAside = 0, inPart = 0, empty = 0;
        for (int i = 0; i < count; i++)
        {
            string trialFolder = Path.Combine(folder, "store-" + i.ToString(CultureInfo.InvariantCulture));
            Directory.CreateDirectory(trialFolder);
            string path = DataPaths.StoreFile(trialFolder);
            string mutated = Mutate(original, random);
            File.WriteAllText(path, mutated, new UTF8Encoding(false));
            var log = Log.ForTests();
            try
            {
                GameStatics.Reset();
                var scene = new Scene(seed + i, log) { Host = new HostEnvironment(trialFolder) };
                scene.Store = new KeyValueStore(path, log);
                SceneContent.Register(scene);
                var world = DefaultScene.Build(scene);
                lost += LostEntries(originalEntries, original, mutated, scene.Store);
                scene.Run(40, Dt);
                string? unsound = UnsoundValue(world);
                if (unsound != null)
                {
                    bad++;
                    progress.WriteLine($"fuzz store={i} runs with {unsound}; the store was: {mutated.ReplaceLineEndings(" ")}");
                }
                world.GameManager.SaveData();
                scene.Store.Flush();
            }
            catch (Exception e)
            {
                crashes++;
                progress.WriteLine($"fuzz store={i} crashed: {e.GetType().Name}: {e.Message}");
            }
            errors += log.ErrorCount;
            foreach (var entry in log.Entries)
            {
                if (entry.Level == LogLevel.Error) progress.WriteLine($"fuzz store={i} logged an error: {entry.Message}");
            }
            dropped += Count(log, "The store entry");
            inPart += Count(log, "entries of it and dropped");
            empty += Count(log, "started empty") + Count(log, "starts with an empty store");
            setAside += Directory.GetFiles(trialFolder, "store.json.unreadable-*").Length;
            var reread = Log.ForTests();
            _ = new KeyValueStore(path, reread);
            if (reread.WarningCount > 0)
            {
                unclean++;
                progress.WriteLine($"fuzz store={i} wrote back a store that reads with {reread.WarningCount} warnings");
            }
            Directory.Delete(trialFolder, true);
            if ((i + 1) % 100 == 0) progress.WriteLine($"fuzz stores={i + 1} crashes={crashes} errors={errors} lost={lost} bad={bad} unclean={unclean}");
        }
        return new FuzzReport(count, crashes, errors, lost, bad, unclean, dropped, setAside, inPart, empty);
    }

    // A store as a player's game leaves it: coins, an inventory of a few entries, all five settings.
    private static string OriginalStore(string folder)
    {
        string path = Path.Combine(folder, "original.json");
        var store = new KeyValueStore(path, Log.ForTests());
        store.SetInt("SLM_coins", 1234);
        var container = new OwnedItemsContainer();
        container.ownedItems.Add(new OwnedItem { uid = "0a1b2c3d-0000-4e5f-8a9b-0123456789ab", itemType = ItemType.Fish, id = "carp", quantity = 2, weight = 2.75f });
        container.ownedItems.Add(new OwnedItem { uid = "ffffffff-1111-2222-3333-444444444444", itemType = ItemType.BuildBlock, id = "stone", quantity = 9, weight = 1f });
        container.ownedItems.Add(new OwnedItem { uid = "12345678-aaaa-bbbb-cccc-0123456789ab", itemType = ItemType.FishingRod, id = "rod_basic", quantity = 1, weight = 1f, attributeIndex = 2 });
        store.SetString("SLM_InventoryItems", JsonRecord.ToJson(container));
        store.SetFloat(SettingsManager.KEY_VOLUME_SOUND_EFFECTS, 0.8f);
        store.SetFloat(SettingsManager.KEY_VOLUME_MUSIC, 0.3f);
        store.SetFloat(SettingsManager.KEY_SWIPE_FREE_LOOK, 1.5f);
        store.SetFloat(SettingsManager.KEY_QUALITY_GRAPHIC, 7f);
        store.SetString(SettingsManager.KEY_LANGUAGE, "English (en)");
        store.Flush();
        string text = File.ReadAllText(path);
        File.Delete(path);
        return text;
    }

    private static readonly string[] Replacements =
    {
        "true", "false", "null", "[]", "{}", "\"\"", "\"abc\"", "0", "-1", "1e40", "99999999999", "-99999999999", "1.5",
        "\"NaN\"", "\"Infinity\"", "\"-Infinity\"", "\"1e39\"", "[null]", "{\"type\":\"int\"}", "\"\\u0000\"", "\"int\"", "\"float\"",
        "\"string\"", "\"blob\"", "[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]",
    };

    /// <summary>One to three random edits of the text.</summary>
    public static string Mutate(string text, Random random)
    {
        int edits = random.Next(1, 4);
        for (int e = 0; e < edits; e++) text = MutateOnce(text, random);
        return text;
    }

    private static string MutateOnce(string text, Random random)
    {
        int at = text.Length == 0 ? 0 : random.Next(text.Length);
        switch (random.Next(12))
        {
            case 0: // a flipped byte
                if (text.Length == 0) return text;
                var chars = text.ToCharArray();
                chars[at] = (char)(chars[at] ^ (1 << random.Next(7)));
                return new string(chars);
            case 1: // cut short, as a torn write would leave it
                return text[..at];
            case 2: // a span removed
                return text.Remove(at, Math.Min(random.Next(1, 40), text.Length - at));
            case 3: // a span doubled
                int length = Math.Min(random.Next(1, 80), text.Length - at);
                return text.Insert(at, text.Substring(at, length));
            case 4: // random characters
                var noise = new StringBuilder();
                for (int i = random.Next(1, 12); i > 0; i--) noise.Append((char)random.Next(1, 0x3000));
                return text.Insert(at, noise.ToString());
            case 5: // a value of another kind
            case 6:
                return ReplaceValue(text, random);
            case 7: // a type name swapped
                string[] types = { "\"int\"", "\"float\"", "\"string\"" };
                string from = types[random.Next(types.Length)];
                int found = text.IndexOf(from, at, StringComparison.Ordinal);
                if (found < 0) found = text.IndexOf(from, StringComparison.Ordinal);
                return found < 0 ? text : text.Remove(found, from.Length).Insert(found, types[random.Next(types.Length)]);
            case 8: // a null or a broken entry in the inventory list
                int list = text.IndexOf("[{", StringComparison.Ordinal);
                return list < 0 ? text : text.Insert(list + 1, random.Next(2) == 0 ? "null," : "7,");
            case 9: // an entry of the inventory's own JSON with a wrong value
                return ReplaceInner(text, random);
            case 10: // nothing at all, or only white space
                return random.Next(2) == 0 ? string.Empty : "   \n";
            default: // a byte order mark or a stray character at the start
                return (random.Next(2) == 0 ? "\uFEFF" : "x") + text;
        }
    }

    // A "value": member of the store given something else.
    private static string ReplaceValue(string text, Random random)
    {
        var starts = new List<int>();
        for (int i = text.IndexOf("\"value\": ", StringComparison.Ordinal); i >= 0; i = text.IndexOf("\"value\": ", i + 1, StringComparison.Ordinal)) starts.Add(i + 9);
        if (starts.Count == 0) return text;
        int start = starts[random.Next(starts.Count)];
        int end = ValueEnd(text, start);
        return text[..start] + Replacements[random.Next(Replacements.Length)] + text[end..];
    }

    // Inside the stored inventory text, a number or a string of an entry given another.
    private static string ReplaceInner(string text, Random random)
    {
        string[] members = { "\\\"quantity\\\":", "\\\"weight\\\":", "\\\"itemType\\\":", "\\\"id\\\":", "\\\"ownedItems\\\":" };
        string member = members[random.Next(members.Length)];
        int at = text.IndexOf(member, StringComparison.Ordinal);
        if (at < 0) return text;
        int start = at + member.Length;
        int end = start;
        while (end < text.Length && text[end] != ',' && text[end] != '}') end++;
        string[] values = { "null", "-5", "1e40", "\\\"x\\\"", "2147483648", "NaN", "[]", "{}", "true" };
        return text[..start] + values[random.Next(values.Length)] + text[end..];
    }

    private static int ValueEnd(string text, int start)
    {
        if (start >= text.Length) return start;
        if (text[start] == '"')
        {
            int i = start + 1;
            while (i < text.Length && !(text[i] == '"' && text[i - 1] != '\\')) i++;
            return Math.Min(i + 1, text.Length);
        }
        int end = start;
        while (end < text.Length && text[end] != ',' && text[end] != '}' && text[end] != '\n') end++;
        return end;
    }

    // The entries of a store text by key with their raw JSON, or null when the text is no JSON object.
    private static Dictionary<string, string>? Entries(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object) return null;
            var entries = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (!entries.TryAdd(property.Name, property.Value.GetRawText())) entries[property.Name] = string.Empty;
            }
            return entries;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    // Entries the mutation left exactly as they were must be in the store with their values: in a file that is
    // still JSON, an entry whose JSON is unchanged; in one that is not, an entry whose lines are all unchanged.
    private static int LostEntries(Dictionary<string, string> original, string originalText, string mutated, KeyValueStore store)
    {
        var now = Entries(mutated);
        int lost = 0;
        foreach (var (key, raw) in original)
        {
            if (now != null)
            {
                if (!now.TryGetValue(key, out string? still) || still != raw) continue;
            }
            else if (!LinesKept(Block(originalText, key), mutated))
            {
                continue;
            }
            using var expected = JsonDocument.Parse(raw);
            string type = expected.RootElement.GetProperty("type").GetString()!;
            var value = expected.RootElement.GetProperty("value");
            bool kept = store.HasKey(key) && type switch
            {
                "int" => store.GetInt(key) == value.GetInt32(),
                "float" => store.GetFloat(key).ToString("R", CultureInfo.InvariantCulture) == value.GetString(),
                _ => store.GetString(key) == value.GetString(),
            };
            if (!kept) lost++;
        }
        return lost;
    }

    // The lines of one entry as the flush wrote them, from its key to its closing brace.
    private static string Block(string text, string key)
    {
        string head = "\n  " + JsonSerializer.Serialize(key) + ": {\n";
        int start = text.IndexOf(head, StringComparison.Ordinal);
        if (start < 0) return string.Empty;
        int end = text.IndexOf("\n  }", start + head.Length, StringComparison.Ordinal);
        return end < 0 ? string.Empty : text[start..(end + 4)];
    }

    // Whether the entry's lines stand whole in the text, each line still a line of its own.
    private static bool LinesKept(string block, string text)
    {
        if (block.Length == 0) return false;
        int at = text.IndexOf(block, StringComparison.Ordinal);
        if (at < 0) return false;
        int after = at + block.Length;
        return after < text.Length && (text[after] == ',' || text[after] == '\n' || text[after] == '\r') &&
               (after + 1 >= text.Length || text[after] != ',' || text[after + 1] == '\n' || text[after + 1] == '\r');
    }

    // What the game runs with after such a store: no negative coins, finite settings, no null entry.
    private static string? UnsoundValue(GameWorld world)
    {
        if (world.GameManager.coins < 0) return $"{world.GameManager.coins} coins";
        var settings = world.SettingsManager;
        if (!float.IsFinite(settings.volumeMusic) || !float.IsFinite(settings.volumeSoundEffects) || !float.IsFinite(settings.volumeQualityGraphic))
        {
            return $"settings {settings.volumeMusic}, {settings.volumeSoundEffects}, {settings.volumeQualityGraphic}";
        }
        var inventory = world.GameManager.savedInventory?.SavedItems;
        if (inventory != null && inventory.Contains(null!)) return "a null inventory entry";
        return null;
    }

    private static int Count(Log log, string fragment)
    {
        int count = 0;
        foreach (var entry in log.Entries)
        {
            if (entry.Message.Contains(fragment, StringComparison.Ordinal)) count++;
        }
        return count;
    }
}
