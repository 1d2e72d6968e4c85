namespace Nestbound.Engine;

/// <summary>Where the game keeps its store and logs: NESTBOUND_DATA_DIR, else the user's data folder.</summary>
public static class DataPaths
{
    public const string OverrideVariable = "NESTBOUND_DATA_DIR";
    public const string AppFolder = "Nestbound";

    /// <summary>The data folder for these environment variables (see <see cref="HostEnvironment.FromProcess"/>).</summary>
    public static string DataDirectory(Func<string, string?> variable) => DataDirectory(variable, out _);

    /// <summary>
    /// The data folder for these environment variables. The override set to nothing but blanks names no folder: the
    /// user's own folder is used, and <paramref name="warning"/> says so, since the player most likely meant another.
    /// </summary>
    public static string DataDirectory(Func<string, string?> variable, out string? warning)
    {
        warning = null;
        var overridden = variable(OverrideVariable);
        if (!string.IsNullOrWhiteSpace(overridden)) return Path.GetFullPath(overridden);
        if (overridden != null)
        {
            string fallback = UserDataDirectory(variable);
            warning = $"{OverrideVariable} is set but blank; using the default data folder {fallback}.";
            return fallback;
        }
        return UserDataDirectory(variable);
    }

    private static string UserDataDirectory(Func<string, string?> variable)
    {
        if (OperatingSystem.IsLinux())
        {
            var xdg = variable("XDG_DATA_HOME");
            var root = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            return Path.Combine(root, AppFolder);
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), AppFolder);
    }

    public static string StoreFile(string directory) => Path.Combine(directory, "store.json");

    public static string LogFile(string directory) => Path.Combine(directory, "nestbound.log");
}
