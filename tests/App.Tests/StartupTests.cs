/*
 * Launches the game as a child process to check how it treats its arguments and its data folder at
 * startup. The tests read the exit status, the captured output and the files left behind. Where
 * two copies matter, the first is given far more frames than it can finish, and its log is polled
 * before the next step, so the order of events is fixed. Temporary folders keep the runs away from
 * a real user's data.
 */
namespace Nestbound.App.Tests;

public sealed class StartupTests
{
    private static readonly TimeSpan Startup = TimeSpan.FromSeconds(60);

    /// <summary>
    /// The escaped quotes make the child receive a real argument, empty in one case and three
    /// spaces in the other, rather than no argument.
    /// </summary>
    [Theory]
    [InlineData("--screenshot \"\"")]
    [InlineData("--screenshot \"   \"")]
    public void A_screenshot_without_a_path_is_a_clear_usage_error_and_no_stack_trace(string arguments)
    {
        using var data = new DataFolder();
        using var game = GameProcess.Start(data.Path, arguments);
        Assert.Equal(64, game.WaitForExit(Startup));
        Assert.Contains("--screenshot needs the path", game.Errors);
        // .NET starts each stack trace frame with this indented "at", so its absence shows that
        // the error was reported without a trace.
        Assert.DoesNotContain("   at ", game.Errors);
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_says_so_plays_and_writes_nothing_there()
    {
        using var data = new DataFolder();
        data.WriteEarlierStore();
        using var first = GameProcess.Start(data.Path, "--headless --frames 2000000 --seed 1");
        Assert.True(first.WaitForLog(data.Log, "InventoryItems", Startup), first.Errors);
        // Both snapshots are taken after the first copy has started up, so a later difference
        // points to the second copy. The names are sorted because GetFiles promises no order.
        string storeBefore = File.ReadAllText(data.Store);
        var files = Directory.GetFiles(data.Path).Select(Path.GetFileName).Order().ToArray();

        // The block disposes the second copy before the folder is compared, so it can write
        // nothing afterwards.
        using (var second = GameProcess.Start(data.Path, "--headless --frames 300 --seed 2"))
        {
            Assert.Equal(0, second.WaitForExit(Startup));
            Assert.Contains("Another copy of Nestbound is running", second.Errors);
            Assert.Contains("frames=300", second.Output);
        }
        // Not the store, not the log (the first copy's stays whole), not a file of its own.
        Assert.Equal(storeBefore, File.ReadAllText(data.Store));
        Assert.Equal(files, Directory.GetFiles(data.Path).Select(Path.GetFileName).Order().ToArray());
        Assert.DoesNotContain("Another copy", GameProcess.ReadShared(data.Log));

        // The first copy must still own the store: it saves on TERM, which rewrites the compact
        // text that was unchanged until now.
        first.Signal("TERM");
        Assert.Equal(143, first.WaitForExit(TimeSpan.FromSeconds(30)));
        Assert.True(data.StoreWasSaved());
        // The first copy's log is whole: its first lines are still there.
        Assert.StartsWith("[warn] The store entry 'Damaged'", GameProcess.ReadShared(data.Log));
    }

    [Fact]
    public void Once_the_first_copy_is_gone_the_next_one_owns_the_folder_again_even_after_a_kill()
    {
        using var data = new DataFolder();
        using (var first = GameProcess.Start(data.Path, "--headless --frames 2000000 --seed 1"))
        {
            Assert.True(first.WaitForLog(data.Log, "InventoryItems", Startup), first.Errors);
            // A kill gives the process no chance to clean up, so whatever marks the folder as
            // taken must not outlive it. Waiting for the exit keeps the next copy from overlapping
            // with this one.
            first.Kill();
            first.WaitForExit(TimeSpan.FromSeconds(30));
        }
        using var next = GameProcess.Start(data.Path, "--headless --frames 60 --seed 2");
        Assert.Equal(0, next.WaitForExit(Startup));
        Assert.DoesNotContain("Another copy", next.Errors);
        Assert.True(File.Exists(data.Store));
    }

    [Fact]
    public void A_blank_data_folder_variable_warns_and_the_default_folder_is_used()
    {
        using var home = new DataFolder();
        // Two spaces are not null, so Start does set the variable, to a blank value. HOME points
        // into the temporary folder and XDG_DATA_HOME gets no value, so the default folder falls
        // under home.Path and is deleted with it.
        using var game = GameProcess.Start("  ", "--headless --frames 30 --seed 1",
            new Dictionary<string, string?> { ["HOME"] = home.Path, ["XDG_DATA_HOME"] = null });
        Assert.Equal(0, game.WaitForExit(Startup));
        string expected = Path.Combine(home.Path, ".local", "share", "Nestbound");
        Assert.Contains($"NESTBOUND_DATA_DIR is set but blank; using the default data folder {expected}", game.Errors);
        Assert.True(File.Exists(Path.Combine(expected, "store.json")));
    }
}
