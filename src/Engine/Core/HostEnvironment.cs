namespace Nestbound.Engine;

/// <summary>
/// What a scene may know of the machine it runs on: its environment variables and its data folder. A scene
/// starts with <see cref="None"/> (no variables, nothing kept on disk), so what a shell exports never reaches a
/// test; the executable hands the scene the process's own through <see cref="FromProcess"/>, the one place
/// that reads them.
/// </summary>
public sealed class HostEnvironment
{
    private readonly Func<string, string?> variable;

    /// <summary>A made-up host: the given variables (none when null) and data folder (none when null).</summary>
    public HostEnvironment(string? dataDirectory = null, IReadOnlyDictionary<string, string>? variables = null)
    {
        DataDirectory = dataDirectory;
        variable = variables == null ? static _ => null : name => variables.TryGetValue(name, out var value) ? value : null;
    }

    private HostEnvironment(Func<string, string?> variable)
    {
        this.variable = variable;
        DataDirectory = DataPaths.DataDirectory(variable, out string? warning);
        DataDirectoryWarning = warning;
    }

    private HostEnvironment(HostEnvironment other, bool writesFiles)
    {
        variable = other.variable;
        DataDirectory = other.DataDirectory;
        DataDirectoryWarning = other.DataDirectoryWarning;
        WritesFiles = writesFiles;
    }

    /// <summary>What was odd about how the data folder was chosen, for the log; null when nothing was.</summary>
    public string? DataDirectoryWarning { get; }

    /// <summary>Whether the game may write into its data folder; false for a copy that finds another using it.</summary>
    public bool WritesFiles { get; } = true;

    /// <summary>The same host, whose data folder is only read.</summary>
    public HostEnvironment WithoutWriting() => new(this, writesFiles: false);

    /// <summary>No variables and no data folder.</summary>
    public static HostEnvironment None { get; } = new();

    /// <summary>The folder the store, the log and the game's files live in; null when nothing is kept on disk.</summary>
    public string? DataDirectory { get; }

    /// <summary>The process's own variables and data folder (NESTBOUND_DATA_DIR, else the user's data folder).</summary>
    public static HostEnvironment FromProcess() => new(Environment.GetEnvironmentVariable);

    /// <summary>The value of an environment variable, or null when it is not set.</summary>
    public string? Variable(string name) => string.IsNullOrEmpty(name) ? null : variable(name);
}
