namespace Nestbound.Engine;

/// <summary>
/// Claims the data folder for one running copy of the game: a lock file held open, unshared, for the life of
/// the process. The system lets it go when the process ends however it ends, a kill included, so a crash never
/// leaves the folder claimed. A second copy finds the lock taken and runs without writing into the folder.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "nestbound.lock";

    private FileStream? stream;

    private DataFolderLock(FileStream? stream, string? problem, bool heldElsewhere)
    {
        this.stream = stream;
        Problem = problem;
        HeldElsewhere = heldElsewhere;
    }

    /// <summary>Whether this copy owns the folder.</summary>
    public bool Held => stream != null;

    /// <summary>Whether another running copy owns the folder.</summary>
    public bool HeldElsewhere { get; }

    /// <summary>Why the folder is not owned; null when it is.</summary>
    public string? Problem { get; }

    public static DataFolderLock Acquire(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            // Unshared: on Linux and macOS this takes an exclusive lock on the file, refused while another holds it.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(stream, null, false);
        }
        catch (UnauthorizedAccessException e)
        {
            return new DataFolderLock(null, $"the lock file {path} cannot be created ({e.Message})", false);
        }
        catch (IOException e) when (File.Exists(path))
        {
            return new DataFolderLock(null, $"another copy of the game is using {folder} ({e.Message})", true);
        }
        catch (IOException e)
        {
            return new DataFolderLock(null, $"the lock file {path} cannot be created ({e.Message})", false);
        }
    }

    public void Dispose()
    {
        stream?.Dispose();
        stream = null;
    }
}
