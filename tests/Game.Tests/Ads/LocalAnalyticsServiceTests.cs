/*
 * Checks the local analytics service, which appends events to a file as one JSON object per line.
 * The first test goes through AnalyticsManager and a scene, waiting for a real dependency check;
 * the others call the service directly with a fixed clock. Direct use needs collection switched on
 * first, or events are dropped. The remaining cases cover odd values, blank names, a path that
 * cannot be written and no path at all.
 */
using System.Text.Json;

namespace Nestbound.Game.Tests.Ads;

public sealed class LocalAnalyticsServiceTests
{
    /// <summary>
    /// A fixed clock reading, so the expected JSON can include the exact time text.
    /// </summary>
    private static readonly DateTimeOffset Noon = new(2024, 5, 6, 12, 0, 0, TimeSpan.Zero);

    [Fact]
    public void A_level_start_is_appended_as_json_lines_with_name_parameters_and_time()
    {
        using var folder = new TempFolder();
        AdsStatics.Reset();
        var log = Log.ForTests();
        var scene = new Scene(1, log);
        var services = PlatformServices.Of(scene);
        services.DataDirectory = folder.Path;
        var manager = scene.Create("Analytics").AddComponent<AnalyticsManager>();
        // The local check answers on a worker thread; its answer lands at the start of some later frame.
        // A deadline in real time, not a count of frames: tests side by side can keep the worker waiting.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!manager.IsAnalyticsInitialized && DateTime.UtcNow < deadline)
        {
            scene.Step(0.02f);
            Thread.Sleep(1);
        }
        // The loop also ends when the deadline passes, and this assertion turns that timeout into
        // a clear failure.
        Assert.True(manager.IsAnalyticsInitialized);

        manager.SendEventToAnalyticsStartLevel("Cave");
        manager.SendEventToAnalyticsGameOver(12.5f);

        var lines = File.ReadAllLines(Path.Combine(folder.Path, LocalAnalyticsService.FileName));
        // Two calls give three lines: the level start writes level_start and start_Lvl_Cave, the
        // game over writes one.
        Assert.Equal(3, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("level_start", first.RootElement.GetProperty("name").GetString());
        Assert.Equal("Cave", first.RootElement.GetProperty("parameters").GetProperty("level_name").GetString());
        Assert.True(DateTimeOffset.TryParse(first.RootElement.GetProperty("time").GetString(), out _));
        // An event without parameters still carries an empty object. Only the start of the line is
        // compared, because this scene uses the real clock.
        Assert.StartsWith("{\"name\":\"start_Lvl_Cave\",\"parameters\":{},\"time\":", lines[1], StringComparison.Ordinal);
        using var third = JsonDocument.Parse(lines[2]);
        Assert.Equal(12.5, third.RootElement.GetProperty("parameters").GetProperty("score").GetDouble());
        Assert.Equal(0, log.WarningCount);
    }

    [Fact]
    public void Parameters_keep_their_types_and_odd_values_stay_valid_json()
    {
        using var folder = new TempFolder();
        var service = new LocalAnalyticsService(Path.Combine(folder.Path, "a.jsonl"), Log.ForTests(), () => Noon);
        service.SetAnalyticsCollectionEnabled(true);

        // Covers the awkward cases: the lowest long must keep all its digits, Cyrillic text stays
        // readable, quotes and the line break are escaped so the event stays on one line, and NaN,
        // which JSON cannot express as a number, becomes null.
        service.LogEvent("mixed",
            new AnalyticsParameter("d", 0.1),
            new AnalyticsParameter("n", long.MinValue),
            new AnalyticsParameter("t", "Щука \"big\"\n"),
            new AnalyticsParameter("bad", double.NaN));

        Assert.Equal(
            "{\"name\":\"mixed\",\"parameters\":{\"d\":0.1,\"n\":-9223372036854775808,\"t\":\"Щука \\\"big\\\"\\n\",\"bad\":null},\"time\":\"2024-05-06T12:00:00.000Z\"}",
            File.ReadAllText(service.FilePath!).TrimEnd('\n'));
    }

    [Fact]
    public void Events_are_dropped_while_collection_is_off_and_a_nameless_event_is_refused()
    {
        using var folder = new TempFolder();
        var log = Log.ForTests();
        var service = new LocalAnalyticsService(Path.Combine(folder.Path, "a.jsonl"), log, () => Noon);

        // Collection has not been switched on yet, so this event vanishes without a warning; the
        // single warning counted below belongs to the blank name.
        service.LogEvent("ignored");
        service.SetAnalyticsCollectionEnabled(true);
        service.LogEvent(" ");

        Assert.False(File.Exists(service.FilePath));
        Assert.Equal(1, log.WarningCount);
    }

    [Fact]
    public void An_unwritable_file_logs_one_warning_and_the_game_goes_on()
    {
        using var folder = new TempFolder();
        // A folder where the file should be: no event can be appended.
        string path = Path.Combine(folder.Path, "blocked.jsonl");
        Directory.CreateDirectory(path);
        var log = Log.ForTests();
        var service = new LocalAnalyticsService(path, log, () => Noon);
        service.SetAnalyticsCollectionEnabled(true);

        service.LogEvent("one");
        service.LogEvent("two", new AnalyticsParameter("x", 1L));

        // Both events fail to be written, but only the first is reported, so a bad path does not
        // flood the log.
        Assert.Equal(1, log.WarningCount);
        Assert.True(log.Contains(LogLevel.Warning, "cannot be written"));
        Assert.Equal(0, service.WrittenCount);
    }

    [Fact]
    public void Without_a_data_folder_events_are_dropped_quietly()
    {
        var log = Log.ForTests();
        // A null path means there is nowhere to write, which is accepted silently, unlike the
        // blocked path above that earns a warning.
        var service = new LocalAnalyticsService(null, log, () => Noon);
        service.SetAnalyticsCollectionEnabled(true);

        service.LogEvent("level_start", new AnalyticsParameter("level_name", "Cave"));

        Assert.Equal(0, service.WrittenCount);
        Assert.Empty(log.Entries);
    }
}
