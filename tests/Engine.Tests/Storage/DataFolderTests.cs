/*
 * Checks how the data directory is chosen, how one process claims it, and how a host is turned
 * into one that does not write. Environment lookups are passed in as functions, so the tests need
 * no real variables. Lock tests work in a temporary folder that Dispose removes afterwards.
 */
namespace Nestbound.Engine.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the random name gives every case its own
    /// folder.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "nestbound-folder-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Some tests never create the folder, and deleting a missing one would throw.
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("\t")]
    public void A_blank_override_names_no_folder_the_default_one_is_used_and_a_warning_says_which(string blank)
    {
        // A lookup that finds nothing yields the default folder, which serves as the expected
        // value on whichever machine this runs.
        string expected = DataPaths.DataDirectory(_ => null, out string? none);
        Assert.Null(none);
        string chosen = DataPaths.DataDirectory(name => name == DataPaths.OverrideVariable ? blank : null, out string? warning);
        Assert.Equal(expected, chosen);
        Assert.NotNull(warning);
        Assert.Contains(DataPaths.OverrideVariable, warning);
        Assert.Contains(expected, warning);
    }

    [Fact]
    public void A_set_override_is_used_without_a_word()
    {
        Assert.Equal(Path.GetFullPath(folder), DataPaths.DataDirectory(name => name == DataPaths.OverrideVariable ? folder : null, out string? warning));
        Assert.Null(warning);
    }

    [Fact]
    public void One_copy_holds_the_data_folder_a_second_finds_it_taken_and_it_is_free_again_once_let_go()
    {
        using (var first = DataFolderLock.Acquire(folder))
        {
            Assert.True(first.Held);
            // A refused claim comes back as an object with Held false and a reason, not as an
            // exception. It is disposed before the first claim, at the end of this block.
            using var second = DataFolderLock.Acquire(folder);
            Assert.False(second.Held);
            Assert.True(second.HeldElsewhere);
            Assert.Contains("another copy", second.Problem);
        }
        using var third = DataFolderLock.Acquire(folder);
        Assert.True(third.Held);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_not_mistaken_for_another_copy()
    {
        Directory.CreateDirectory(folder);
        // A plain file stands where a parent folder is needed, so creating "data" below it must
        // fail. That failure has to stay distinct from a folder that is in use.
        string blocked = Path.Combine(folder, "file");
        File.WriteAllText(blocked, "not a folder");
        using var claim = DataFolderLock.Acquire(Path.Combine(blocked, "data"));
        Assert.False(claim.Held);
        Assert.False(claim.HeldElsewhere);
        Assert.NotNull(claim.Problem);
    }

    [Fact]
    public void A_host_without_writing_keeps_its_folder_and_variables()
    {
        var host = new HostEnvironment(folder, new Dictionary<string, string> { ["X"] = "1" });
        // The result is a separate host: the one it came from must still report that it writes.
        var reader = host.WithoutWriting();
        Assert.True(host.WritesFiles);
        Assert.False(reader.WritesFiles);
        Assert.Equal(folder, reader.DataDirectory);
        Assert.Equal("1", reader.Variable("X"));
    }
}
