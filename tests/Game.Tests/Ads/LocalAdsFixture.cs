/*
 * Builds a scene where ProviderAdsManager and ADSManager share one object and write to one debug
 * text. Settings and overlay are handed to PlatformServices before the components are created, and
 * one step then runs. The constructor resets static state, so a second fixture also clears what
 * the first one left there.
 */
namespace Nestbound.Game.Tests.Ads;

/// <summary>The wrapper and facade on the game's own local advertising service, with a headless overlay.</summary>
internal sealed class LocalAdsFixture
{
    public const float Dt = 0.1f;

    public LocalAdsFixture(AdServiceSettings settings, int seed = 3)
    {
        AdsStatics.Reset();
        Log = Log.ForTests();
        Scene = new Scene(seed, Log);
        var services = PlatformServices.Of(Scene);
        services.AdSettings = settings;
        services.OverlayView = View;
        using (Scene.Batch())
        {
            Debug = Scene.Create("Debug text").AddComponent<TextInput>();
            var obj = Scene.Create("Ads");
            Provider = obj.AddComponent<ProviderAdsManager>();
            Provider.debugInput = Debug;
            Facade = obj.AddComponent<ADSManager>();
        }
        // The tests need the local service's own members, so another implementation fails here
        // with a cast exception.
        Service = (LocalAdService)services.Advertising;
        Scene.Step(Dt);
    }

    public Log Log { get; }
    public Scene Scene { get; }
    public HeadlessAdOverlayView View { get; } = new();
    public TextInput Debug { get; }
    public LocalAdService Service { get; }
    public ProviderAdsManager Provider { get; }
    public ADSManager Facade { get; }

    /// <summary>
    /// Compares whole entries between separators, so a fragment of a message does not match.
    /// </summary>
    public bool DebugHas(string entry) => Array.IndexOf(Debug.Text.Split("\n--------\n"), entry) >= 0;
}
