using System.Reflection;

/// <summary>Reads the game's content files, shipped inside the game assembly under "Content/".</summary>
public static class GameContent
{
    /// <summary>The text of a content file, or null (with a warning) when it is not there.</summary>
    public static string? ReadText(string path, Log log)
    {
        var assembly = typeof(GameContent).GetTypeInfo().Assembly;
        using var stream = assembly.GetManifestResourceStream(path);
        if (stream == null)
        {
            log.Warning($"[GameContent] Файл содержимого '{path}' не найден.");
            return null;
        }
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
