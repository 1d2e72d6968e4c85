namespace Nestbound.App.Tests;

/// <summary>A fresh data folder for one run of the game, removed afterwards.</summary>
internal sealed class DataFolder : IDisposable
{
    public DataFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "nestbound-app-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string Store => System.IO.Path.Combine(Path, "store.json");

    public string Log => System.IO.Path.Combine(Path, "nestbound.log");

    /// <summary>A store as an earlier launch could have left it, written compactly on one line with one damaged entry:
    /// the game's own flush writes it out indented and without that entry, so a flush is easy to tell.</summary>
    public void WriteEarlierStore()
    {
        File.WriteAllText(Store,
            "{\"SLM_coins\":{\"type\":\"int\",\"value\":77},\"VolumeMusic\":{\"type\":\"float\",\"value\":\"0.125\"},\"Damaged\":{\"type\":\"float\",\"value\":true}}");
    }

    /// <summary>Whether the store file is one the game's flush wrote after the earlier one.</summary>
    public bool StoreWasSaved()
    {
        string text = File.ReadAllText(Store);
        return text.Contains('\n') && !text.Contains("Damaged", StringComparison.Ordinal) &&
               new KeyValueStore(Store, Engine.Log.ForTests()).GetInt("SLM_coins") == 77;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
