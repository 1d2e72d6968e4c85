/*
 * Checks what KeyValueStore writes, what it leaves alone, and how it behaves once it is kept from
 * writing. The first class covers saves beside stale temporary files, the clean-up of such files,
 * and KeepFromWriting called on an open store. The second class passes the reason to the
 * constructor, so the load itself must already leave the folder untouched. Both work in a
 * temporary folder of their own and judge the result by the files in it, the log and a newly
 * opened store.
 */
using System.Runtime.Versioning;

namespace Nestbound.Engine.Tests.Storage;

/// <summary>What a flush leaves behind, and a store kept from writing.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class StoreWritingTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "nestbound-write-" + Guid.NewGuid().ToString("N"));

    public StoreWritingTests() => Directory.CreateDirectory(folder);

    private string StorePath => Path.Combine(folder, "store.json");

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void A_stale_temporary_file_nobody_can_write_into_does_not_block_a_save()
    {
        // Left by an older run under the fixed name, owned by someone else: here a folder, which no one can write into.
        Directory.CreateDirectory(StorePath + ".tmp");
        // Has the same form as the leftovers that RemoveLeftoverTemporaries deletes. Flush is not
        // that clean-up and must leave the file as it is.
        string foreign = Path.Combine(folder, "store.json." + Guid.NewGuid().ToString("N") + ".tmp");
        File.WriteAllText(foreign, "half a store");
        File.SetUnixFileMode(foreign, UnixFileMode.UserRead);

        var log = Log.ForTests();
        var store = new KeyValueStore(StorePath, log);
        store.SetInt("coins", 12);
        Assert.True(store.Flush());
        // The first flush creates store.json and the second replaces it, so both ways of saving
        // are tried beside the stale names.
        store.SetInt("coins", 13);
        Assert.True(store.Flush());
        Assert.Equal(0, log.WarningCount);
        Assert.Equal(13, new KeyValueStore(StorePath, Log.ForTests()).GetInt("coins"));
        Assert.Equal("half a store", File.ReadAllText(foreign));
    }

    [Fact]
    public void The_owner_of_the_folder_removes_the_temporary_files_a_killed_run_left_and_nothing_else()
    {
        string leftover = Path.Combine(folder, "store.json." + Guid.NewGuid().ToString("N") + ".tmp");
        File.WriteAllText(leftover, "{");
        // Shares the prefix and the ending with a leftover but has no GUID in the middle. A
        // clean-up that matched only "store.json.*.tmp" would delete it.
        string other = Path.Combine(folder, "store.json.backup.tmp");
        File.WriteAllText(other, "mine");
        var store = new KeyValueStore(StorePath, Log.ForTests());
        // The return value is the number of files removed: one of the two that end in ".tmp".
        Assert.Equal(1, store.RemoveLeftoverTemporaries());
        Assert.False(File.Exists(leftover));
        Assert.True(File.Exists(other));
    }

    [Fact]
    public void A_store_kept_from_writing_leaves_the_file_as_it_is_and_says_so_once()
    {
        var first = new KeyValueStore(StorePath, Log.ForTests());
        first.SetInt("coins", 5);
        Assert.True(first.Flush());
        string before = File.ReadAllText(StorePath);

        var log = Log.ForTests();
        var second = new KeyValueStore(StorePath, log);
        // The text given here has to turn up in the warning, so the log says why nothing is saved.
        second.KeepFromWriting("another copy of the game uses this folder");
        second.SetInt("coins", 9);
        Assert.False(second.Flush());
        Assert.False(second.Flush());
        Assert.Equal(0, second.RemoveLeftoverTemporaries());
        // One warning covers the call, two refused flushes and the refused clean-up.
        Assert.Equal(1, log.WarningCount);
        Assert.True(log.Contains(LogLevel.Warning, "another copy"));
        // A refused flush does not count as a save, so the change to 9 stays pending in memory
        // while the file still holds 5.
        Assert.True(second.IsDirty);
        Assert.Equal(before, File.ReadAllText(StorePath));
    }
}

/// <summary>
/// Covers a store that is told at construction that it may not write. A writable store would set a
/// damaged file aside while loading, so calling KeepFromWriting afterwards would come too late to
/// prevent that.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class ReadOnlyStoreLoadingTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "nestbound-readonly-" + Guid.NewGuid().ToString("N"));

    public ReadOnlyStoreLoadingTests() => Directory.CreateDirectory(folder);

    private string StorePath => Path.Combine(folder, "store.json");

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// The first case parses and has one good entry and one damaged one, so one entry is read. The
    /// second is not JSON and yields none.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":{\"type\":\"int\",\"value\":1},\"b\":5}")]
    [InlineData("{not json")]
    public void A_store_that_may_not_write_reads_what_it_can_and_leaves_the_file_and_its_folder_as_they_are(string content)
    {
        File.WriteAllText(StorePath, content);
        var log = Log.ForTests();
        var store = new KeyValueStore(StorePath, log, "another copy of the game is using this data folder");
        Assert.Equal(content.StartsWith("{\"a\"", StringComparison.Ordinal) ? 1 : 0, store.Count);
        Assert.True(log.WarningCount > 0);
        // The damage is still warned about, but no copy is set aside, as the folder belongs to the
        // other user of the data.
        Assert.Equal(new[] { "store.json" }, Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));
        Assert.Equal(content, File.ReadAllText(StorePath));
    }
}
