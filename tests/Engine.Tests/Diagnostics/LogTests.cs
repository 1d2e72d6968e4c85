/// <summary>
/// Tests that a quiet log line goes to the file alone, while an ordinary warning goes to the file,
/// the console and the warning counter.
/// </summary>
public sealed class LogTests
{
    [Fact]
    public void A_quiet_line_reaches_the_file_but_not_the_console_or_the_counters()
    {
        string folder = Path.Combine(Path.GetTempPath(), "nestbound-log-" + Guid.NewGuid().ToString("N"));
        string path = Path.Combine(folder, "game.log");
        var console = new StringWriter();
        var previous = Console.Error;
        // Console.Error belongs to the whole process, so it is swapped before the log is created
        // and put back in the finally block even if a check fails.
        Console.SetError(console);
        try
        {
            // The block disposes the log before the file is read back and its folder deleted.
            using (var log = new Log())
            {
                log.OpenFile(path);
                log.WriteQuiet(LogLevel.Warning, "sound library: cannot find card");
                log.Warning("No sound device; the game runs silent.");
                Assert.Equal(1, log.WarningCount);
                Assert.Equal(0, log.ErrorCount);
            }
            // Other tests may write to the console meanwhile: only this test's lines are looked for.
            Assert.Contains("[warn] No sound device; the game runs silent.", console.ToString());
            Assert.DoesNotContain("sound library", console.ToString());
            Assert.Equal(new[] { "[warn] sound library: cannot find card", "[warn] No sound device; the game runs silent." }, File.ReadAllLines(path));
        }
        finally
        {
            Console.SetError(previous);
            Directory.Delete(folder, true);
        }
    }
}
