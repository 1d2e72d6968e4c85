using System.Text;

namespace Nestbound.Engine;

/// <summary>The file operations a store's flush is made of; tests put in one that fails at a chosen step.</summary>
internal interface IStoreFiles
{
    /// <summary>Creates a new file with the text and makes sure it is on the disk before returning.</summary>
    void WriteDurably(string path, string text);

    /// <summary>Renames a file over another in one step.</summary>
    void Replace(string source, string destination);

    /// <summary>Removes a file if it is there.</summary>
    void Delete(string path);
}

/// <summary>The store's files on the real disk.</summary>
internal sealed class DiskStoreFiles : IStoreFiles
{
    public static readonly DiskStoreFiles Instance = new();

    private static readonly UTF8Encoding Utf8 = new(false);

    public void WriteDurably(string path, string text)
    {
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        stream.Write(Utf8.GetBytes(text));
        stream.Flush(flushToDisk: true);
    }

    public void Replace(string source, string destination) => File.Move(source, destination, overwrite: true);

    public void Delete(string path)
    {
        if (File.Exists(path)) File.Delete(path);
    }
}
