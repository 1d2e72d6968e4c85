using System.Globalization;
using System.Text;
using System.Text.Json;

/// <summary>
/// The game's own analytics service: events are appended as JSON lines (name, parameters, time) to a file in
/// the data folder. A file that cannot be written is reported once; the game goes on without it. Without a file
/// (a scene that keeps nothing on disk) events are dropped.
/// </summary>
public sealed class LocalAnalyticsService : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly Log log;
    private readonly Func<DateTimeOffset> clock;
    private bool warned;

    public LocalAnalyticsService(string? filePath, Log log, Func<DateTimeOffset>? clock = null)
    {
        FilePath = filePath;
        this.log = log;
        this.clock = clock ?? (() => DateTimeOffset.UtcNow);
    }

    public string? FilePath { get; }

    /// <summary>Off until the game switches it on; events sent meanwhile are dropped.</summary>
    public bool CollectionEnabled { get; private set; }

    public int WrittenCount { get; private set; }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() =>
        // Nothing to repair locally; the answer still arrives asynchronously, as a platform's would.
        Task.Run(static () => DependencyStatus.Available);

    public void SetAnalyticsCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    public void LogEvent(string name) => LogEvent(name, Array.Empty<AnalyticsParameter>());

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        if (!CollectionEnabled) return;
        if (string.IsNullOrWhiteSpace(name))
        {
            log.Warning("[Analytics] An event without a name was dropped.");
            return;
        }
        Append(Line(name, parameters ?? Array.Empty<AnalyticsParameter>()));
    }

    private string Line(string name, AnalyticsParameter[] parameters)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteString("name", name);
            writer.WriteStartObject("parameters");
            foreach (var parameter in parameters)
            {
                string key = parameter.Name ?? string.Empty;
                switch (parameter.Kind)
                {
                    case AnalyticsParameterKind.Double when double.IsFinite(parameter.DoubleValue):
                        writer.WriteNumber(key, parameter.DoubleValue);
                        break;
                    case AnalyticsParameterKind.Double:
                        // JSON has no NaN or infinity.
                        writer.WriteNull(key);
                        break;
                    case AnalyticsParameterKind.Integer:
                        writer.WriteNumber(key, parameter.IntegerValue);
                        break;
                    default:
                        writer.WriteString(key, parameter.TextValue ?? string.Empty);
                        break;
                }
            }
            writer.WriteEndObject();
            writer.WriteString("time", clock().ToUniversalTime().ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture));
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length) + "\n";
    }

    private void Append(string line)
    {
        if (FilePath == null) return;
        try
        {
            var directory = Path.GetDirectoryName(Path.GetFullPath(FilePath));
            if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
            File.AppendAllText(FilePath, line, new UTF8Encoding(false));
            WrittenCount++;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            if (warned) return;
            warned = true;
            log.Warning($"[Analytics] {FilePath} cannot be written ({e.Message}); analytics events are not kept.");
        }
    }
}
