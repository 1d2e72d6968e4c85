using System.Text;

namespace Nestbound.Engine;

/// <summary>What came of reading a file the game keeps or is given (the store, the advert settings).</summary>
public enum StoredTextResult
{
    /// <summary>Nothing is there.</summary>
    Missing,

    /// <summary>The text was read.</summary>
    Read,

    /// <summary>A folder stands where the file should be.</summary>
    Folder,

    /// <summary>Nothing to read: an empty file, or no regular file (a pipe or a device), which is never opened.</summary>
    Empty,

    /// <summary>Larger than any file the game writes; not read.</summary>
    TooLarge,

    /// <summary>There, but it cannot be read (permissions, a failing disk).</summary>
    Unreadable,
}

/// <summary>
/// Reads a small text file without ever waiting on it: the entry's kind and size are looked at first, and only a
/// regular file with something in it is opened. A pipe or a device in the file's place reports a size of 0 and so
/// is never opened, where opening a pipe would wait for a writer forever.
/// </summary>
public static class StoredText
{
    private static readonly UTF8Encoding Utf8 = new(false, throwOnInvalidBytes: false);

    public static StoredTextResult Read(string path, long maxBytes, out string text, out string problem)
    {
        text = string.Empty;
        problem = string.Empty;
        try
        {
            if (Directory.Exists(path))
            {
                problem = "it is a folder, not a file";
                return StoredTextResult.Folder;
            }
            var info = new FileInfo(path);
            if (!info.Exists) return StoredTextResult.Missing;
            if (info.Length == 0)
            {
                problem = "it holds nothing to read (an empty file, or a pipe or a device instead of a file)";
                return StoredTextResult.Empty;
            }
            if (info.Length > maxBytes)
            {
                problem = $"it is {info.Length} bytes, more than the {maxBytes} the game ever writes";
                return StoredTextResult.TooLarge;
            }
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            // Read at most one byte more than allowed, so a file that grew since the look is still bounded.
            var buffer = new byte[Math.Min(maxBytes + 1, info.Length + 4096)];
            int total = 0, read;
            while (total < buffer.Length && (read = stream.Read(buffer, total, buffer.Length - total)) > 0) total += read;
            if (total > maxBytes)
            {
                problem = $"it is more than the {maxBytes} bytes the game ever writes";
                return StoredTextResult.TooLarge;
            }
            text = Utf8.GetString(buffer, 0, total);
            // A file saved by a text editor may start with a byte order mark; the parsers do not expect one.
            if (text.Length > 0 && text[0] == '\uFEFF') text = text[1..];
            return StoredTextResult.Read;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException or NotSupportedException or ArgumentException)
        {
            problem = e.Message;
            return StoredTextResult.Unreadable;
        }
    }
}
