/// <summary>
/// Shows the palette and switches the placement cursor on while the character stands at the build platform
/// (over it or within <see cref="margin"/> of its edge), and hides both when it walks away.
/// </summary>
public sealed class BuildZone : Component
{
    public Transform? player;

    /// <summary>The platform's extent on the ground: lower X and Z corner, then upper.</summary>
    public Vector2 min;
    public Vector2 max;

    /// <summary>Metres around the platform that still count as at it.</summary>
    public float margin = 3f;

    public GameObject? palette;
    public BuildPlacer? placer;

    private bool shown;
    private bool known;

    public bool IsPlayerAtPlatform => shown;

    protected override void Awake()
    {
        if (player == null) Log.Warning($"[BuildZone] На '{Name}' не задан персонаж; палитра не показывается.");
    }

    protected override void Update()
    {
        bool at = player != null && player.GameObject.ActiveInHierarchy && Contains(player.Position);
        if (known && at == shown) return;
        known = true;
        shown = at;
        if (palette != null) palette.SetActive(at);
        if (placer != null) placer.Enabled = at;
    }

    public bool Contains(Vector3 position) =>
        position.X >= min.X - margin && position.X <= max.X + margin && position.Z >= min.Y - margin && position.Z <= max.Y + margin;
}
