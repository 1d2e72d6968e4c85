/// <summary>
/// The HUD as the game builds it, with the managers it talks to: camera and zoom, audio, settings, game
/// manager, level manager with a character, the advert facade on a watched service, and on-screen controls.
/// </summary>
internal sealed class HudRig
{
    /// <summary>
    /// Seconds per simulated frame: 60 steps make one second of game time, whatever the speed of
    /// the machine.
    /// </summary>
    public const float Dt = 1f / 60f;

    /// <summary>
    /// The store is filled before the scene is built, so managers that read it on start-up find the
    /// given values. With settle false no frame has been run, and the caller must step the scene
    /// itself.
    /// </summary>
    public HudRig(Action<KeyValueStore>? fillStore = null, bool settle = true)
    {
        World = new GameTestWorld();
        var services = PlatformServices.Of(Scene);
        // The advert settings and the watched service go in before the build, so they are already
        // in place when AdsManagers.Build runs below.
        services.AdSettings = new AdServiceSettings { InterstitialUnitId = "unit-i", RewardedUnitId = "unit-r" };
        services.Advertising = Ads;
        fillStore?.Invoke(World.Store);
        World.Build(s =>
        {
            var world = new GameWorld();
            CameraSetup.Build(s, world);
            Camera = world.CameraController;
            Follow = world.FollowCamera;
            var managers = s.Create("Managers");
            Levels = managers.AddComponent<LevelManager>();
            // Two levels are enough for one evolution step: 10 energy and 15 experience on the
            // first, 20 and 40 on the second.
            Levels.EvolutionLevels.Add(new AnimalData { maxEnergy = 10, maxExperience = 15, title = "Мышь", title_en = "Mouse" });
            Levels.EvolutionLevels.Add(new AnimalData { maxEnergy = 20, maxExperience = 40, title = "Ёж", title_en = "Hedgehog" });
            // The world object is filled piece by piece; audio and settings must be in it before
            // HudSetup.Build receives it at the end.
            world.AudioManager = AudioSetup.Build(s, managers);
            Audio = world.AudioManager;
            Settings = managers.AddComponent<SettingsManager>();
            world.SettingsManager = Settings;
            Graphics = managers.AddComponent<GraphicsSettingsManager>();
            Graphics.virtualCamera = Follow;
            Game = managers.AddComponent<GameManager>();
            Game.settingsManager = Settings;
            Game.graphicsSettingsManager = Graphics;
            Game.objectLoadingPanel = s.Create("LoadingPanel");
            Game.objectLoadingPanel.SetActive(false);

            var player = s.Create("Player");
            // The tag is set by hand because this player is a bare object carrying just the
            // components added here.
            player.Tag = "Player";
            Look = player.AddComponent<ThirdPersonController>();
            Player = player.AddComponent<PlayerOneController>();
            Levels.playerOneController = Player;
            Game.playerOneController = Player;
            Settings.thirdPersonController = Look;

            AdsManagers.Build(s);
            TouchControls = s.CreateCanvas("TouchControls", -10).GameObject;
            // Built last, since it takes the finished world and the touch controls canvas that the
            // settings panel later hides and shows.
            Hud = HudSetup.Build(s, world, TouchControls);
            // Build's callback has to return a value; the results leave through the properties
            // instead.
            return 0;
        });
        // One frame more than Localization counts as its start-up, so a test begins after that
        // phase has ended.
        if (settle) Step(Localization.StartupFrames + 1);
    }

    public GameTestWorld World { get; }
    public Scene Scene => World.Scene;
    public Log Log => World.Log;
    public WatchedAdService Ads { get; } = new();
    /// <summary>
    /// The build callback assigns this and the properties below while the constructor runs, which
    /// is why null! is enough here.
    /// </summary>
    public CameraController Camera { get; private set; } = null!;
    public FollowCamera Follow { get; private set; } = null!;
    public LevelManager Levels { get; private set; } = null!;
    public AudioManager Audio { get; private set; } = null!;
    public SettingsManager Settings { get; private set; } = null!;
    public GraphicsSettingsManager Graphics { get; private set; } = null!;
    public GameManager Game { get; private set; } = null!;
    public PlayerOneController Player { get; private set; } = null!;
    public ThirdPersonController Look { get; private set; } = null!;
    public GameObject TouchControls { get; private set; } = null!;
    public Hud Hud { get; private set; } = null!;
    public UIManager Ui => Hud.Manager;

    public void Step(int frames = 1) => Scene.Run(frames, Dt);

    /// <summary>
    /// Takes game seconds and advances in frames of Dt, as Step does for a number of frames.
    /// </summary>
    public void RunFor(float seconds) => Scene.RunFor(seconds, Dt);

    /// <summary>Lays the canvases out for a 1920x1080 screen, as the window does before it draws.</summary>
    public void LayOut()
    {
        Scene.Rendering.ScreenWidth = 1920;
        Scene.Rendering.ScreenHeight = 1080;
        Scene.UI.Refresh();
    }

    /// <summary>What a press at the centre of <paramref name="element"/> would land on.</summary>
    public UIElement? HitAt(UIElement element)
    {
        // The layout comes first because the centre is taken from the element's screen rectangle.
        // It leaves the rig at 1920x1080 afterwards. A null result means that the press lands on
        // nothing.
        LayOut();
        return Scene.UI.Raycast(element.ScreenRect.Center);
    }

    /// <summary>How many times the game data was saved (each save logs one line per record).</summary>
    public int Saves() => Count("Данные сохранены по ключу: " + GameManager.INVENTORY_KEY);

    /// <summary>
    /// Counts log entries, not occurrences: a message holding the fragment twice adds one. Saves()
    /// relies on this, so rewording the save message in the game would make it return 0.
    /// </summary>
    public int Count(string fragment)
    {
        int count = 0;
        foreach (var entry in Log.Entries)
        {
            if (entry.Message.Contains(fragment, StringComparison.Ordinal)) count++;
        }
        return count;
    }

    public void Select(string languageId)
    {
        // An id other than the English one selects Russian; no id is rejected.
        if (languageId == UIManager.LOCALE_ENGLISH) Ui.ChangeLanguageToEnglish();
        else Ui.ChangeLanguageToRussian();
    }
}
