/*
 * Opens a KeyValueStore on a file that is damaged, unreadable or not a regular file, and checks
 * what is kept, reported and left on disk. Each test puts something at StorePath, constructs a
 * store with a test log, then compares the entries read, the warnings counted and the contents of
 * the folder. Some tests go on to flush and open a second store, which shows what was really
 * written. Copies set aside are found by the name prefix "store.json.unreadable-". xUnit builds a
 * new instance for each test case, so no state passes between cases.
 */
using System.Diagnostics;
using System.Runtime.Versioning;

namespace Nestbound.Engine.Tests.Storage;

/// <summary>How the store reads its file: entry by entry, and never waiting on or overwriting what it cannot read.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class StoreLoadingTests : IDisposable
{
    /// <summary>
    /// The GUID gives each instance its own folder. Several tests count the files in it, so a
    /// shared folder would mix up their results.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "nestbound-load-" + Guid.NewGuid().ToString("N"));

    public StoreLoadingTests() => Directory.CreateDirectory(folder);

    private string StorePath => Path.Combine(folder, "store.json");

    public void Dispose()
    {
        // Puts access back before the delete, because one test strips the mode to None. Execute is
        // included because StorePath can also be a directory, which needs that bit to be entered.
        // The existence check is needed since some tests leave nothing at this path.
        if (File.Exists(StorePath) || Directory.Exists(StorePath)) File.SetUnixFileMode(StorePath, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(folder, true);
    }

    // Three good entries as the game writes them, then the damaged one.
    private const string Good =
        "\"SLM_coins\": { \"type\": \"int\", \"value\": 1234 }, " +
        "\"VolumeMusic\": { \"type\": \"float\", \"value\": \"0.35\" }, " +
        "\"LanguageID\": { \"type\": \"string\", \"value\": \"English (en)\" }";

    /// <summary>
    /// Each pair is a label for the failure message and the raw JSON placed as the value of
    /// "Broken". All of them are valid JSON, so the document as a whole still parses and only that
    /// entry is wrong. For example, -2147483649 is one below the smallest 32-bit integer, and 0.5
    /// is refused because floats are stored as text.
    /// </summary>
    public static TheoryData<string, string> DamagedEntries => new()
    {
        { "a setting written with the wrong type", "{ \"type\": \"float\", \"value\": true }" },
        { "a float that is no number", "{ \"type\": \"float\", \"value\": \"abc\" }" },
        { "a float written as a bare number", "{ \"type\": \"float\", \"value\": 0.5 }" },
        { "an integer beyond the integer range", "{ \"type\": \"int\", \"value\": 99999999999 }" },
        { "an integer below the integer range", "{ \"type\": \"int\", \"value\": -2147483649 }" },
        { "an integer with a fraction", "{ \"type\": \"int\", \"value\": 1.5 }" },
        { "an integer written as text", "{ \"type\": \"int\", \"value\": \"7\" }" },
        { "a string that is a number", "{ \"type\": \"string\", \"value\": 7 }" },
        { "a string that is null", "{ \"type\": \"string\", \"value\": null }" },
        { "an unknown type", "{ \"type\": \"blob\", \"value\": 1 }" },
        { "a type that is not text", "{ \"type\": 3, \"value\": 1 }" },
        { "no type", "{ \"value\": 1 }" },
        { "no value", "{ \"type\": \"int\" }" },
        { "a bare number", "5" },
        { "null", "null" },
        { "an array", "[1, 2]" },
    };

    /// <summary>
    /// Runs the whole life of a damaged file: load, copy aside, save, load again. The three good
    /// entries must survive each step, and the damaged one must be gone after the save.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedEntries))]
    public void A_damaged_entry_costs_only_itself_and_the_file_is_kept_aside(string damage, string entry)
    {
        string content = "{ " + Good + ", \"Broken\": " + entry + " }";
        File.WriteAllText(StorePath, content);
        var log = Log.ForTests();
        var store = new KeyValueStore(StorePath, log);

        Assert.Equal(3, store.Count);
        Assert.Equal(1234, store.GetInt("SLM_coins"));
        Assert.Equal(0.35f, store.GetFloat("VolumeMusic"));
        Assert.Equal("English (en)", store.GetString("LanguageID"));
        Assert.False(store.HasKey("Broken"));
        // Exactly one warning: keeping the copy must not add a second one to the warning that
        // names the entry.
        Assert.Equal(1, log.WarningCount);
        Assert.True(log.Contains(LogLevel.Warning, "'Broken'"), damage);
        // The file itself is untouched until the next save, and a copy of it stays beside it.
        Assert.Equal(content, File.ReadAllText(StorePath));
        // The suffix after the prefix varies, so the copy is found by pattern and then compared in
        // full with what was written.
        var aside = Directory.GetFiles(folder, "store.json.unreadable-*");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllText(aside[0]));

        // The flush rewrites the file from the three entries in memory. The second store then
        // loads without a warning, which shows that "Broken" was not carried over.
        Assert.True(store.Flush());
        var relog = Log.ForTests();
        var reread = new KeyValueStore(StorePath, relog);
        Assert.Equal(3, reread.Count);
        Assert.Equal(1234, reread.GetInt("SLM_coins"));
        Assert.Equal(0, relog.WarningCount);
    }

    [Fact]
    public void Several_damaged_entries_are_each_named_and_the_file_is_kept_aside_once()
    {
        // Three different faults in one file: a bare number, an integer far beyond the range, and
        // a well-formed entry whose key is empty. The empty key cannot be quoted in a warning, so
        // it is described in words instead.
        File.WriteAllText(StorePath, "{ " + Good + ", \"A\": 1, \"B\": { \"type\": \"int\", \"value\": 1e40 }, \"\": { \"type\": \"int\", \"value\": 1 } }");
        var log = Log.ForTests();
        var store = new KeyValueStore(StorePath, log);
        Assert.Equal(3, store.Count);
        Assert.Equal(3, log.WarningCount);
        Assert.True(log.Contains(LogLevel.Warning, "'A'"));
        Assert.True(log.Contains(LogLevel.Warning, "'B'"));
        Assert.True(log.Contains(LogLevel.Warning, "an empty key"));
        // The copy is made once per load, not once per damaged entry.
        Assert.Single(Directory.GetFiles(folder, "store.json.unreadable-*"));
    }

    /// <summary>
    /// Neither store is flushed, so the damaged file is still there for the second load. The two
    /// copies need different names even when the loads follow each other at once, or the second
    /// would replace the first or fail.
    /// </summary>
    [Fact]
    public void A_second_launch_on_a_still_damaged_file_keeps_a_second_copy_beside_the_first()
    {
        string content = "{ " + Good + ", \"Broken\": 5 }";
        File.WriteAllText(StorePath, content);
        _ = new KeyValueStore(StorePath, Log.ForTests());
        _ = new KeyValueStore(StorePath, Log.ForTests());
        var aside = Directory.GetFiles(folder, "store.json.unreadable-*");
        Assert.Equal(2, aside.Length);
        Assert.All(aside, path => Assert.Equal(content, File.ReadAllText(path)));
    }

    // A store as the game writes it, then damaged so that it is no longer JSON at all.
    public static TheoryData<string, string, string> BrokenFiles => new()
    {
        { "a quote lost inside one value", "\"value\": \"0.35\"", "\"value\": 0.35\"" },
        { "a brace lost after the last entry", "\"value\": \"0.35\"\n  }\n}", "\"value\": \"0.35\"\n\n}" },
        { "a stray character between entries", "\n  \"VolumeMusic\"", "\n#\n  \"VolumeMusic\"" },
        { "a byte turned to rubbish inside one value", "\"0.35\"", "\"0.\u0001\"" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_file_that_is_no_longer_json_keeps_every_entry_the_damage_did_not_touch(string damage, string find, string replace)
    {
        // The file comes from a real store, so the find strings of BrokenFiles have to match the
        // layout that Flush produces, including its line breaks and indentation.
        var writer = new KeyValueStore(StorePath, Log.ForTests());
        writer.SetInt("SLM_coins", 1234);
        writer.SetFloat("VolumeMusic", 0.35f);
        writer.SetString("LanguageID", "English (en)");
        // This value is itself JSON text. Its braces and escaped quotes must not be taken for the
        // structure of the file when entries are recovered one by one.
        writer.SetString("SLM_InventoryItems", "{\"ownedItems\":[]}");
        Assert.True(writer.Flush());
        string written = File.ReadAllText(StorePath);
        // Replace returns the text unchanged when nothing matches. This check makes a changed file
        // layout fail here, with a clear cause, and not further down.
        Assert.Contains(find, written);
        string broken = written.Replace(find, replace);
        File.WriteAllText(StorePath, broken);

        var log = Log.ForTests();
        var store = new KeyValueStore(StorePath, log);
        // VolumeMusic is not checked, because all four kinds of damage fall in or right beside
        // that entry. The other three must come back whole.
        Assert.Equal(1234, store.GetInt("SLM_coins"));
        Assert.Equal("English (en)", store.GetString("LanguageID"));
        Assert.Equal("{\"ownedItems\":[]}", store.GetString("SLM_InventoryItems"));
        // Damage to the file as a whole gives one warning, however many entries are recovered or
        // lost.
        Assert.Equal(1, log.WarningCount);
        Assert.True(log.Contains(LogLevel.Warning, "is damaged"), damage);
        Assert.Equal(broken, File.ReadAllText(Assert.Single(Directory.GetFiles(folder, "store.json.unreadable-*"))));
    }

    [Fact]
    public void A_byte_order_mark_from_a_text_editor_is_no_damage()
    {
        // UTF8Encoding(true) makes WriteAllText put the three-byte mark in front of the opening
        // brace. JSON text does not allow for it, so the loader has to skip it to read the entries
        // without a warning.
        File.WriteAllText(StorePath, "{ " + Good + " }", new System.Text.UTF8Encoding(true));
        var log = Log.ForTests();
        var store = new KeyValueStore(StorePath, log);
        Assert.Equal(3, store.Count);
        Assert.Equal(0, log.WarningCount);
    }

    /// <summary>
    /// A directory at StorePath can be neither read as a store nor replaced by one, so the load
    /// gives an empty store and each flush returns false.
    /// </summary>
    [Fact]
    public void A_folder_in_place_of_the_file_is_reported_once_and_the_store_keeps_from_writing()
    {
        Directory.CreateDirectory(StorePath);
        var log = Log.ForTests();
        var store = new KeyValueStore(StorePath, log);
        Assert.Equal(0, store.Count);
        Assert.True(log.Contains(LogLevel.Warning, "folder"));
        store.SetInt("coins", 3);
        Assert.False(store.Flush());
        Assert.False(store.Flush());
        // The load already accounts for at least one of the two warnings, so the two refused
        // flushes add one at most. A game that saves often does not fill its log.
        Assert.Equal(2, log.WarningCount);
        Assert.True(Directory.Exists(StorePath));
        // The folder still holds nothing but "store.json": no copy set aside and no temporary file
        // from the refused saves.
        Assert.Equal(new[] { "store.json" }, Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));
    }

    [Fact]
    public async Task A_pipe_in_place_of_the_file_is_not_waited_on_and_the_next_save_replaces_it()
    {
        // Opening a named pipe for reading normally blocks until someone opens it for writing.
        // Nobody does so here, so a plain open would hang for good.
        using (var mkfifo = Process.Start("mkfifo", StorePath)) await mkfifo.WaitForExitAsync();
        var log = Log.ForTests();
        // The load runs on a pool thread and races a ten-second delay. If it blocks, WhenAny
        // returns the delay and Assert.Same fails, where a direct call would stall the whole test
        // run.
        var load = Task.Run(() => new KeyValueStore(StorePath, log));
        Assert.Same(load, await Task.WhenAny(load, Task.Delay(TimeSpan.FromSeconds(10))));
        var store = await load;
        Assert.Equal(0, store.Count);
        Assert.True(log.Contains(LogLevel.Warning, "pipe"));
        store.SetInt("coins", 3);
        // Unlike a folder, a pipe does not stop the save. The value read back by a new store shows
        // that a regular file now stands in its place.
        Assert.True(store.Flush());
        Assert.Equal(3, new KeyValueStore(StorePath, Log.ForTests()).GetInt("coins"));
    }

    /// <summary>
    /// Zero bytes are not a JSON document, so this counts as damage and is warned about once, while
    /// a file that does not exist is an ordinary first start.
    /// </summary>
    [Fact]
    public void An_empty_file_starts_an_empty_store_with_a_warning()
    {
        File.WriteAllText(StorePath, string.Empty);
        var log = Log.ForTests();
        Assert.Equal(0, new KeyValueStore(StorePath, log).Count);
        Assert.Equal(1, log.WarningCount);
    }

    [Fact]
    public void A_file_the_game_may_not_read_is_not_overwritten_by_the_next_save()
    {
        File.WriteAllText(StorePath, "{ " + Good + " }");
        File.SetUnixFileMode(StorePath, UnixFileMode.None);
        // Permissions do not bind the superuser: there the file is simply read.
        if (CanStillRead(StorePath)) return;
        var log = Log.ForTests();
        var store = new KeyValueStore(StorePath, log);
        Assert.Equal(0, store.Count);
        Assert.True(log.Contains(LogLevel.Warning, "does not save"));
        // The value differs from the 1234 in the file, so an overwrite would show up in the last
        // check.
        store.SetInt("SLM_coins", 0);
        Assert.False(store.Flush());
        // Reading is allowed again so that a new store can open the file and prove its content
        // survived the refused save.
        File.SetUnixFileMode(StorePath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(1234, new KeyValueStore(StorePath, Log.ForTests()).GetInt("SLM_coins"));
    }

    [Fact]
    public void A_file_far_larger_than_any_store_is_set_aside_unread()
    {
        // SetLength gives the file its size without writing the content, so the test stays quick.
        // One byte above MaxFileBytes is the smallest size that must be refused.
        using (var stream = new FileStream(StorePath, FileMode.CreateNew)) stream.SetLength(KeyValueStore.MaxFileBytes + 1);
        var log = Log.ForTests();
        var store = new KeyValueStore(StorePath, log);
        Assert.Equal(0, store.Count);
        Assert.Single(Directory.GetFiles(folder, "store.json.unreadable-*"));
        // Here the original name is free afterwards, whereas a damaged file of normal size stays
        // in place and only a copy is set aside.
        Assert.False(File.Exists(StorePath));
    }

    /// <summary>
    /// Tries a real open, because the mode bits alone do not tell whether this user is bound by
    /// them. Only a refusal of access counts as "no"; any other error reaches the test.
    /// </summary>
    private static bool CanStillRead(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
