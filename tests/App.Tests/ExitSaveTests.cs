/*
 * Starts the real game as a child process, takes it down from outside and checks what it left on
 * disk. The signal and lost-display tests first write an earlier store, wait for a log fragment
 * that shows the game is running, and only then strike. They pass when the store has been
 * rewritten and the log names the cause. The last test covers a display that is unusable from the
 * start, where the game has to carry on headless.
 */
namespace Nestbound.App.Tests;

/// <summary>Every way out the process can notice saves the store first: the signals, and a display that goes away.</summary>
public sealed class ExitSaveTests
{
    private static readonly TimeSpan Startup = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan Shutdown = TimeSpan.FromSeconds(30);

    // The first frame has run once the game manager has looked for the stored inventory.
    private const string Running = "InventoryItems";

    /// <summary>
    /// The statuses follow the shell convention of 128 plus the signal number: TERM is 15, so 143;
    /// INT is 2, so 130; HUP is 1, so 129.
    /// </summary>
    [Theory]
    [InlineData("TERM", 143)]
    [InlineData("INT", 130)]
    [InlineData("HUP", 129)]
    public void A_signal_during_a_headless_run_saves_the_store_before_the_process_ends(string signal, int status)
    {
        using var data = new DataFolder();
        data.WriteEarlierStore();
        // The huge frame count keeps the run going until the signal arrives. The game is declared
        // after the folder, so it is disposed, and killed if need be, before its folder is
        // deleted.
        using var game = GameProcess.Start(data.Path, "--headless --frames 2000000 --seed 1");
        Assert.True(game.WaitForLog(data.Log, Running, Startup), game.Errors);

        game.Signal(signal);

        Assert.Equal(status, game.WaitForExit(Shutdown));
        Assert.True(data.StoreWasSaved(), File.ReadAllText(data.Store));
        Assert.Contains($"Stopping on SIG{signal}; the store is saved.", GameProcess.ReadShared(data.Log));
        Assert.Contains("frames=", game.Output);
    }

    [Fact]
    public void A_display_that_goes_away_under_the_window_saves_the_store_before_the_process_ends()
    {
        using var screen = VirtualScreen.Start();
        if (screen == null) return; // no Xvfb on this machine
        using var data = new DataFolder();
        data.WriteEarlierStore();
        using var game = GameProcess.Start(data.Path, "--seed 1", new Dictionary<string, string?> { ["DISPLAY"] = screen.Display });
        Assert.True(game.WaitForLog(data.Log, Running, Startup), game.Errors);
        Thread.Sleep(500);

        // Kills Xvfb under the running game. The using disposes it again at the end, which the
        // disposed flag turns into a no-op.
        screen.Dispose();

        // WaitForExit gives null on a timeout, so this asks only that the game ended by itself,
        // whatever its status.
        Assert.NotNull(game.WaitForExit(Shutdown));
        Assert.True(data.StoreWasSaved(), File.ReadAllText(data.Store));
        Assert.Contains("Stopping on a lost display; the store is saved.", GameProcess.ReadShared(data.Log));
    }

    [Fact]
    public void A_display_that_refuses_the_connection_leads_to_a_headless_run_and_not_a_crash()
    {
        using var screen = VirtualScreen.Start(withAuthority: true);
        if (screen == null) return;
        using var data = new DataFolder();
        // The server wants a cookie, and /dev/null as the authority file offers none, so the
        // connection is refused.
        using var game = GameProcess.Start(data.Path, "--frames 60 --seed 1",
            new Dictionary<string, string?> { ["DISPLAY"] = screen.Display, ["XAUTHORITY"] = "/dev/null" });
        Assert.Equal(0, game.WaitForExit(Startup));
        Assert.Contains("refused the connection; running headless", game.Errors);
        Assert.Contains("frames=60", game.Output);
    }
}
