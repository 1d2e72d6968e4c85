/*
 * Puts awkward things where ads.json should be and checks that the reader warns, returns promptly
 * and falls back to defaults for whatever it could not read. Each test makes its own temporary
 * folder and calls AdServiceSettingsReader with a lookup that finds no variables, so only the file
 * matters. ReadOnlyHostTests covers the neighbouring case of a host that may read its data folder
 * but not write to it.
 */
using System.Diagnostics;

namespace Nestbound.Game.Tests.Ads;

/// <summary>What stands in the place of "ads.json" is always reported: a misspelt member, a folder, a pipe.</summary>
public sealed class AdSettingsFileTests
{
    [Fact]
    public void An_unknown_member_is_named_in_a_warning_and_the_known_ones_still_apply()
    {
        using var folder = new TempFolder();
        // "fillrate" differs from the real member only in case and still counts as unknown, so the
        // fill rate stays at its default of 1.
        File.WriteAllText(Path.Combine(folder.Path, AdServiceSettings.FileName), "{\"fillrate\":0.1,\"loadDelaySeconds\":2,\"colour\":\"red\"}");
        var log = Log.ForTests();
        var settings = AdServiceSettingsReader.Read(folder.Path, log, _ => null);
        Assert.Equal(2f, settings.LoadDelaySeconds);
        Assert.Equal(1f, settings.FillRate);
        Assert.Equal(2, log.WarningCount);
        Assert.True(log.Contains(LogLevel.Warning, "'fillrate'"));
        Assert.True(log.Contains(LogLevel.Warning, "'colour'"));
    }

    [Fact]
    public void A_folder_in_place_of_the_file_is_reported_and_the_defaults_apply()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(Path.Combine(folder.Path, AdServiceSettings.FileName));
        var log = Log.ForTests();
        Assert.Equal(new AdServiceSettings(), AdServiceSettingsReader.Read(folder.Path, log, _ => null));
        Assert.True(log.Contains(LogLevel.Warning, "folder"));
    }

    [Fact]
    public async Task A_pipe_in_place_of_the_file_is_reported_and_not_waited_on()
    {
        // On other systems the test returns at once and passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        using var folder = new TempFolder();
        // The pipe must exist before the read starts; otherwise the reader would find no file and
        // have nothing to report.
        using (var mkfifo = Process.Start("mkfifo", Path.Combine(folder.Path, AdServiceSettings.FileName))) await mkfifo.WaitForExitAsync();
        var log = Log.ForTests();
        // Opening a pipe that has no writer can block for good. The read runs as a task and races
        // a 10 s delay, so a blocked reader fails the assertion instead of hanging the test run.
        var read = Task.Run(() => AdServiceSettingsReader.Read(folder.Path, log, _ => null));
        Assert.Same(read, await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(10))));
        Assert.Equal(new AdServiceSettings(), await read);
        Assert.True(log.Contains(LogLevel.Warning, "pipe"));
    }
}

public sealed class ReadOnlyHostTests
{
    [Fact]
    public void A_copy_that_may_not_write_its_data_folder_keeps_its_analytics_in_memory_but_still_reads_the_advert_settings()
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, AdServiceSettings.FileName), "{\"loadDelaySeconds\":2}");
        var scene = new Scene(1, Log.ForTests()) { Host = new HostEnvironment(folder.Path).WithoutWriting() };
        var analytics = Assert.IsType<LocalAnalyticsService>(PlatformServices.Of(scene).Analytics);
        // No file path means the events are held in memory only, while the settings file in the
        // same folder is still read.
        Assert.Null(analytics.FilePath);
        Assert.Equal(2f, PlatformServices.Of(scene).AdSettings.LoadDelaySeconds);
    }
}
