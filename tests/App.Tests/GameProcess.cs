using System.Diagnostics;
using System.Text;

namespace Nestbound.App.Tests;

/// <summary>
/// The game (or the harness) run as a child process on a data folder of its own, with its output kept, so a test
/// can signal it, take its display away or start a second copy beside it.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder output = new();
    private readonly StringBuilder errors = new();

    private GameProcess(Process process)
    {
        this.process = process;
        process.OutputDataReceived += (_, e) => Append(output, e.Data);
        process.ErrorDataReceived += (_, e) => Append(errors, e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "Nestbound.dll");

    public static string HarnessDll => Path.Combine(AppContext.BaseDirectory, "Nestbound.Harness.dll");

    public int Id => process.Id;

    public string Output
    {
        get
        {
            lock (output) return output.ToString();
        }
    }

    public string Errors
    {
        get
        {
            lock (errors) return errors.ToString();
        }
    }

    /// <summary>Starts the game on the data folder; no display unless one is given, and no advert variables.</summary>
    public static GameProcess Start(string? dataFolder, string arguments, IReadOnlyDictionary<string, string?>? environment = null, string? dll = null)
    {
        var start = new ProcessStartInfo("dotnet", $"exec \"{dll ?? GameDll}\" {arguments}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        foreach (string name in new[] { "DISPLAY", "WAYLAND_DISPLAY", "XAUTHORITY", "NESTBOUND_ADS_FILL_RATE", "NESTBOUND_ADS_LOAD_DELAY", "NESTBOUND_ADS_FAIL" })
        {
            start.Environment.Remove(name);
        }
        if (dataFolder != null) start.Environment["NESTBOUND_DATA_DIR"] = dataFolder;
        if (environment != null)
        {
            foreach (var (name, value) in environment) start.Environment[name] = value;
        }
        return new GameProcess(Process.Start(start)!);
    }

    /// <summary>Waits until the log file holds the text; false when the time ran out or the process ended first.</summary>
    public bool WaitForLog(string logFile, string fragment, TimeSpan timeout)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < timeout)
        {
            if (File.Exists(logFile) && ReadShared(logFile).Contains(fragment, StringComparison.Ordinal)) return true;
            if (process.HasExited) return false;
            Thread.Sleep(50);
        }
        return false;
    }

    public void Signal(string name)
    {
        using var kill = Process.Start(new ProcessStartInfo("kill", $"-s {name} {process.Id}") { UseShellExecute = false })!;
        kill.WaitForExit();
    }

    /// <summary>The exit status, or null when it did not end in time (it is then killed).</summary>
    public int? WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            return null;
        }
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Kill()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
    }

    public void Dispose()
    {
        try
        {
            Kill();
            process.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
        }
        process.Dispose();
    }

    public static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream, Encoding.UTF8);
        return reader.ReadToEnd();
    }

    private static void Append(StringBuilder builder, string? line)
    {
        if (line == null) return;
        lock (builder) builder.AppendLine(line);
    }
}
