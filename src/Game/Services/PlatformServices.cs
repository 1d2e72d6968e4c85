using System.Runtime.CompilerServices;

/// <summary>
/// The platform services of one scene: advertising, its overlay view, analytics and the advert settings.
/// Each is created on first use from the scene's host (its data folder and environment variables) unless the
/// host or a test set it before.
/// </summary>
public sealed class PlatformServices
{
    private static readonly ConditionalWeakTable<Scene, PlatformServices> ByScene = new();

    private readonly Scene scene;
    private string? dataDirectory;
    private AdServiceSettings? adSettings;
    private IAdOverlayView? overlayView;
    private IAdvertisingService? advertising;
    private IAnalyticsService? analytics;

    private PlatformServices(Scene scene) => this.scene = scene;

    public static PlatformServices Of(Scene scene) => ByScene.GetValue(scene, static s => new PlatformServices(s));

    /// <summary>The folder of "ads.json" and the analytics file: the host's unless set; null keeps nothing on disk.</summary>
    public string? DataDirectory
    {
        get => dataDirectory ?? scene.Host.DataDirectory;
        set => dataDirectory = value;
    }

    public AdServiceSettings AdSettings
    {
        get => adSettings ??= AdServiceSettingsReader.Read(DataDirectory, scene.Log, scene.Host.Variable);
        set => adSettings = value;
    }

    public IAdOverlayView OverlayView
    {
        get => overlayView ??= new AdOverlayView(scene);
        set => overlayView = value;
    }

    public IAdvertisingService Advertising
    {
        get => advertising ??= new LocalAdService(scene, AdSettings, OverlayView);
        set => advertising = value;
    }

    public IAnalyticsService Analytics
    {
        // A copy that finds another using the data folder keeps its events to itself rather than mix them in.
        get => analytics ??= new LocalAnalyticsService(
            DataDirectory == null || !scene.Host.WritesFiles ? null : Path.Combine(DataDirectory, LocalAnalyticsService.FileName), scene.Log);
        set => analytics = value;
    }
}
