/*
 * Sets up the advert wrapper and facade on a ScriptedAdService, whose requests and adverts the
 * tests complete, fail or raise events on by hand. Resetting the statics comes first, then the
 * services, then the components, which use both as they start.
 */
namespace Nestbound.Game.Tests.Ads;

/// <summary>A scene with the advertising wrapper and the facade on a scripted service, started.</summary>
internal sealed class AdsFixture
{
    public const float Dt = 1f / 30f;

    public AdsFixture(bool withDebugField = true, bool withFacade = true)
    {
        AdsStatics.Reset();
        Log = Log.ForTests();
        Scene = new Scene(7, Log);
        var services = PlatformServices.Of(Scene);
        services.AdSettings = new AdServiceSettings { InterstitialUnitId = "unit-i", RewardedUnitId = "unit-r" };
        services.Advertising = Service;
        // The batch holds back the components' start until the block ends, so the debug field is
        // assigned before the wrapper writes its first entry.
        using (Scene.Batch())
        {
            Debug = Scene.Create("Debug text").AddComponent<TextInput>();
            var obj = Scene.Create("Ads");
            Provider = obj.AddComponent<ProviderAdsManager>();
            if (withDebugField) Provider.debugInput = Debug;
            if (withFacade) Facade = obj.AddComponent<ADSManager>();
        }
        Scene.Step(Dt);
    }

    public Log Log { get; }
    public Scene Scene { get; }
    public ScriptedAdService Service { get; } = new();
    public TextInput Debug { get; }
    public ProviderAdsManager Provider { get; }
    public ADSManager? Facade { get; }

    /// <summary>The debug text's entries, newest first.</summary>
    public string[] Entries => Debug.Text.Split("\n--------\n");
}
