/// <summary>
/// The handles of the built default scene that other setups and tests use: the biomes with their areas, the
/// water, the build platform, the cameras, the managers and building.
/// </summary>
public sealed class GameWorld
{
    public List<BiomeArea> Biomes { get; } = new();

    /// <summary>Water trigger volumes (water layer): the sea off the meadow's shore.</summary>
    public List<GameObject> Water { get; } = new();

    public GameObject BuildPlatform { get; set; } = null!;

    /// <summary>The rock walls, gate arches and doors around and between the biomes.</summary>
    public GameObject Borders { get; set; } = null!;

    public Light Sun { get; set; } = null!;

    public Light Moon { get; set; } = null!;

    /// <summary>The day-night clock; other components read the hour through its TimeOfDay.</summary>
    public Veskar.LightingManager Lighting { get; set; } = null!;

    public Camera MainCamera { get; set; } = null!;

    public FollowCamera FollowCamera { get; set; } = null!;

    public CameraController CameraController { get; set; } = null!;

    /// <summary>What the follow camera looks at until the character's own camera target takes over.</summary>
    public Transform CameraTarget { get; set; } = null!;

    public LevelManager LevelManager { get; set; } = null!;

    public GameManager GameManager { get; set; } = null!;

    public SettingsManager SettingsManager { get; set; } = null!;

    public AudioManager AudioManager { get; set; } = null!;

    public GraphicsSettingsManager GraphicsSettingsManager { get; set; } = null!;

    public LoadingPanelController LoadingPanel { get; set; } = null!;

    /// <summary>The player's character.</summary>
    public PlayerOneController Player { get; set; } = null!;

    /// <summary>The character's keyboard, mouse and touch controls and its pointer arrows.</summary>
    public PlayerControls? Controls { get; set; }

    /// <summary>The rivals' spawner, their spawn points and the rivals placed at launch.</summary>
    public RivalWorld? Rivals { get; set; }

    /// <summary>The HUD manager and the buttons a player presses.</summary>
    public Hud? Hud { get; set; }

    /// <summary>The inventory, the build grid, the placement cursor and the palette.</summary>
    public BuildWorld? Build { get; set; }

    /// <summary>The fishing loop; its fields lead to the catalogues, the tap game and the fishing HUD.</summary>
    public FishingController? Fishing { get; set; }
}
