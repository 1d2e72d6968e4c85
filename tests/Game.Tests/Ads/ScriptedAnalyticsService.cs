namespace Nestbound.Game.Tests.Ads;

/// <summary>An analytics service whose dependency check the test answers, recording what reaches it.</summary>
internal sealed class ScriptedAnalyticsService : IAnalyticsService
{
    private readonly TaskCompletionSource<DependencyStatus> check = new();

    public int CheckCount { get; private set; }
    public bool CollectionEnabled { get; private set; }
    public List<string> Events { get; } = new();

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        CheckCount++;
        return check.Task;
    }

    /// <summary>Answers the check from a worker thread, as a platform would; returns once it has answered.</summary>
    public void Answer(DependencyStatus status) => OnWorker(() => check.SetResult(status));

    public void Fail() => OnWorker(() => check.SetException(new InvalidOperationException("no services")));

    // A thread of its own (no synchronisation context), so the answer's continuations run there before it ends.
    private static void OnWorker(Action answer)
    {
        var worker = new Thread(() => answer());
        worker.Start();
        worker.Join();
    }

    public void SetAnalyticsCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    public void LogEvent(string name) => Events.Add(name);

    public void LogEvent(string name, params AnalyticsParameter[] parameters) =>
        Events.Add(name + " " + string.Join(",", Array.ConvertAll(parameters, Describe)));

    private static string Describe(AnalyticsParameter p) => p.Kind switch
    {
        AnalyticsParameterKind.Double => $"{p.Name}=double:{p.DoubleValue.ToString(System.Globalization.CultureInfo.InvariantCulture)}",
        AnalyticsParameterKind.Integer => $"{p.Name}=long:{p.IntegerValue}",
        _ => $"{p.Name}=text:{p.TextValue}",
    };
}
