namespace Nestbound.Game.Tests.Ads;

/// <summary>A scene with the analytics wrapper on a scripted service, started but not yet answered.</summary>
internal sealed class AnalyticsFixture
{
    public AnalyticsFixture(bool useAnalytics = true)
    {
        AdsStatics.Reset();
        Log = Log.ForTests();
        Scene = new Scene(1, Log);
        PlatformServices.Of(Scene).Analytics = Service;
        using (Scene.Batch())
        {
            Manager = Scene.Create("Analytics").AddComponent<AnalyticsManager>();
            Manager.UseAnalytics = useAnalytics;
        }
        Scene.Step(0.02f);
    }

    public Log Log { get; }
    public Scene Scene { get; }
    public ScriptedAnalyticsService Service { get; } = new();
    public AnalyticsManager Manager { get; }

    /// <summary>Answers the check and steps the frame whose start applies the answer.</summary>
    public void AnswerCheck(DependencyStatus status = DependencyStatus.Available)
    {
        Service.Answer(status);
        Scene.Step(0.02f);
    }
}
