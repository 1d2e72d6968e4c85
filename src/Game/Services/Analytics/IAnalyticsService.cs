/// <summary>The analytics platform as the game sees it: a dependency check, a collection switch and named events.</summary>
public interface IAnalyticsService
{
    /// <summary>Checks and repairs what the service needs; the task may complete on any thread.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    void SetAnalyticsCollectionEnabled(bool enabled);

    void LogEvent(string name);

    void LogEvent(string name, params AnalyticsParameter[] parameters);
}
