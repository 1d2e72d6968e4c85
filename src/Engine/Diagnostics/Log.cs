using System.Text;

namespace Nestbound.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One line of the log, as tests capture it.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>
/// The game's log: information, warning and error lines, UTF-8, to the console and optionally to a file.
/// Failures are logged rather than thrown; the counters let a headless run fail on errors.
/// </summary>
public sealed class Log : IDisposable
{
    private readonly object gate = new();
    private StreamWriter? file;
    private List<LogEntry>? captured;

    /// <summary>Whether lines go to the console (off in tests to keep output readable).</summary>
    public bool WriteToConsole { get; set; } = true;

    /// <summary>Lowest level written to the console; the file and the capture always get every line.</summary>
    public LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    public int InfoCount { get; private set; }
    public int WarningCount { get; private set; }
    public int ErrorCount { get; private set; }

    /// <summary>A log for tests: nothing on the console, every line kept in <see cref="Entries"/>.</summary>
    public static Log ForTests()
    {
        var log = new Log { WriteToConsole = false };
        log.StartCapture();
        return log;
    }

    public IReadOnlyList<LogEntry> Entries => captured ?? (IReadOnlyList<LogEntry>)Array.Empty<LogEntry>();

    public void StartCapture() => captured ??= new List<LogEntry>();

    /// <summary>Appends every line to a UTF-8 file too; a file that cannot be opened is reported once.</summary>
    public void OpenFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            file = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warning($"Log file {path} cannot be written ({e.Message}); logging to the console only.");
        }
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>
    /// A line for the log file (and a test's capture) only, left off the console and out of the counters: what
    /// native libraries report about themselves, such as a missing sound card the game already handles.
    /// </summary>
    public void WriteQuiet(LogLevel level, string message)
    {
        lock (gate)
        {
            captured?.Add(new LogEntry(level, message));
            if (file == null) return;
            file.Write(level switch { LogLevel.Info => "[info] ", LogLevel.Warning => "[warn] ", _ => "[error] " });
            file.WriteLine(message);
        }
    }

    public bool Contains(LogLevel level, string fragment)
    {
        if (captured == null) return false;
        lock (gate)
        {
            foreach (var entry in captured)
            {
                if (entry.Level == level && entry.Message.Contains(fragment, StringComparison.Ordinal)) return true;
            }
        }
        return false;
    }

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            switch (level)
            {
                case LogLevel.Info: InfoCount++; break;
                case LogLevel.Warning: WarningCount++; break;
                default: ErrorCount++; break;
            }
            captured?.Add(new LogEntry(level, message));
            string prefix = level switch { LogLevel.Info => "[info] ", LogLevel.Warning => "[warn] ", _ => "[error] " };
            if (WriteToConsole && level >= ConsoleLevel)
            {
                var writer = level == LogLevel.Info ? Console.Out : Console.Error;
                writer.Write(prefix);
                writer.WriteLine(message);
            }
            file?.Write(prefix);
            file?.WriteLine(message);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }
}
