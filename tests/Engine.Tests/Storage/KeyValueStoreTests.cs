/*
 * Checks that KeyValueStore keeps typed values in memory, writes them to one JSON file on Flush,
 * and loads them again when a store is built on the same path. Tests usually write through one
 * store and read through a fresh one, so the values must have come from disk. FailingFiles
 * replaces the store's file access to make a flush fail at a chosen step. The cases also cover
 * files that cannot be parsed, which are set aside under another name.
 */
using System.Globalization;

namespace Nestbound.Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "nestbound-store-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// The folder does not exist at first. Tests that flush without creating it rely on the store
    /// to do so.
    /// </summary>
    private string StorePath => Path.Combine(folder, "store.json");

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    [Fact]
    public void Values_survive_a_fresh_store_on_the_same_file_under_a_russian_culture()
    {
        var previous = CultureInfo.CurrentCulture;
        // With a decimal comma in force, 0.35 would become 0,35 if numbers were formatted by the
        // current culture.
        CultureInfo.CurrentCulture = new CultureInfo("ru-RU");
        try
        {
            var log = Log.ForTests();
            var store = new KeyValueStore(StorePath, log);
            store.SetInt("SLM_coins", 1234);
            store.SetFloat("VolumeMusic", 0.35f);
            // The float right after 1: text cut to seven significant digits would read back as
            // plain 1.
            store.SetFloat("tiny", 1.0000001f);
            store.SetString("LanguageID", "Russian (ru)");
            store.SetString("json", "{\"a\":[1,2],\"b\":\"ё\"}");
            Assert.True(store.Flush());

            var reread = new KeyValueStore(StorePath, log);
            Assert.Equal(1234, reread.GetInt("SLM_coins"));
            Assert.Equal(0.35f, reread.GetFloat("VolumeMusic"));
            Assert.Equal(1.0000001f, reread.GetFloat("tiny"));
            Assert.Equal("Russian (ru)", reread.GetString("LanguageID"));
            Assert.Equal("{\"a\":[1,2],\"b\":\"ё\"}", reread.GetString("json"));
            Assert.DoesNotContain("0,35", File.ReadAllText(StorePath));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Keys_can_be_tested_listed_and_deleted_and_unflushed_changes_stay_in_memory()
    {
        var log = Log.ForTests();
        var store = new KeyValueStore(StorePath, log);
        store.SetInt("b", 1);
        store.SetString("a", "x");
        var keys = new List<string>();
        store.GetKeys(keys);
        // The keys were set as b, then a, so the listing does not follow insertion order.
        Assert.Equal(new[] { "a", "b" }, keys);
        store.DeleteKey("a");
        Assert.False(store.HasKey("a"));
        Assert.Equal(7, store.GetInt("missing", 7));
        // No flush has happened, so there is no file, and a second store on the path finds
        // nothing.
        Assert.False(File.Exists(StorePath));
        Assert.False(new KeyValueStore(StorePath, log).HasKey("b"));
    }

    [Fact]
    public void A_flush_replaces_the_file_whole_and_leaves_no_temporary_file()
    {
        var log = Log.ForTests();
        var store = new KeyValueStore(StorePath, log);
        store.SetInt("n", 1);
        store.Flush();
        store.SetInt("n", 2);
        store.Flush();
        // Lists the whole folder, so a temporary file left behind under whatever name would fail
        // the comparison.
        Assert.Equal(new[] { "store.json" }, Directory.GetFiles(folder).Select(Path.GetFileName));
        Assert.Equal(2, new KeyValueStore(StorePath, log).GetInt("n"));
    }

    [Theory]
    [InlineData(FailingFiles.Step.Write)]
    [InlineData(FailingFiles.Step.Rename)]
    public void A_flush_that_fails_keeps_the_old_file_whole_says_so_and_writes_the_change_once_it_can(FailingFiles.Step step)
    {
        var log = Log.ForTests();
        // A first store with working files puts a valid file on disk, which the failed flush must
        // then leave untouched.
        var earlier = new KeyValueStore(StorePath, log);
        earlier.SetInt("coins", 5);
        earlier.SetString("name", "Остров");
        Assert.True(earlier.Flush());
        string before = File.ReadAllText(StorePath);

        var files = new FailingFiles(step);
        var store = new KeyValueStore(StorePath, log, files);
        // Changes coins from 5 to 9 in memory; name is left alone, so its later survival shows
        // that loaded values are written back too.
        store.SetInt("coins", 9);

        Assert.False(store.Flush());
        Assert.True(log.Contains(LogLevel.Warning, "could not be written"));
        // The store must stay dirty after the failure, or the later flush would have no sign that
        // the change is still unsaved.
        Assert.True(store.IsDirty);
        Assert.Equal(before, File.ReadAllText(StorePath));
        // Holds for both steps: a half-written temporary file and a complete one that was never
        // renamed must each be removed.
        Assert.Equal(new[] { "store.json" }, Directory.GetFiles(folder).Select(Path.GetFileName));
        Assert.Equal(5, new KeyValueStore(StorePath, Log.ForTests()).GetInt("coins"));

        files.Failing = false;
        // Flushes again without another SetInt, so the value 9 has to come from the change kept
        // since the failure.
        Assert.True(store.Flush());
        Assert.False(store.IsDirty);
        var reread = new KeyValueStore(StorePath, Log.ForTests());
        Assert.Equal(9, reread.GetInt("coins"));
        Assert.Equal("Остров", reread.GetString("name"));
    }

    [Theory]
    [InlineData("{not json")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"k\":{\"type\":\"blob\",\"value\":1}}")]
    [InlineData("{\"k\":{\"type\":\"float\",\"value\":\"abc\"}}")]
    public void An_unreadable_file_is_kept_aside_and_the_store_starts_empty(string content)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(StorePath, content);
        var log = Log.ForTests();
        // Loading happens in the constructor. Broken syntax, a root that is not an object, an
        // unknown type and a float that is no number lead to the same outcome: an empty store, one
        // warning and the old file under a new name.
        var store = new KeyValueStore(StorePath, log);
        Assert.Equal(0, store.Count);
        Assert.Equal(1, log.WarningCount);
        var aside = Directory.GetFiles(folder, "store.json.unreadable-*");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllText(aside[0]));
        store.SetInt("fresh", 1);
        Assert.True(store.Flush());
        // Checked again after a flush, since writing the new store file must not touch the copy
        // set aside.
        Assert.Equal(content, File.ReadAllText(aside[0]));
    }

    [Fact]
    public void The_data_folder_follows_the_override_variable()
    {
        Assert.Equal(Path.GetFullPath(folder), DataPaths.DataDirectory(name => name == DataPaths.OverrideVariable ? folder : null));
    }

    /// <summary>The disk, except that one step of a flush fails while <see cref="Failing"/> is set.</summary>
    public sealed class FailingFiles(FailingFiles.Step step) : IStoreFiles
    {
        public enum Step
        {
            Write,
            Rename,
        }

        /// <summary>
        /// Starts as true, so a store given this object fails until the test clears the flag.
        /// </summary>
        public bool Failing { get; set; } = true;

        public void WriteDurably(string path, string text)
        {
            // Leaves half the text at the path before throwing, for example 20 of 41 characters,
            // so the store has a real partial file to clean up.
            if (Failing && step == Step.Write)
            {
                // The disk fills up halfway through the write.
                File.WriteAllText(path, text[..(text.Length / 2)]);
                throw new IOException("No space left on device");
            }
            DiskStoreFiles.Instance.WriteDurably(path, text);
        }

        public void Replace(string source, string destination)
        {
            // Throws before either file is touched: the source stays complete and the destination
            // keeps its old content.
            if (Failing && step == Step.Rename) throw new IOException("Operation not permitted");
            DiskStoreFiles.Instance.Replace(source, destination);
        }

        /// <summary>
        /// Deleting keeps working even while Failing is set, which lets the store remove its
        /// temporary file after the error.
        /// </summary>
        public void Delete(string path) => DiskStoreFiles.Instance.Delete(path);
    }
}
