/// <summary>
/// A safety net under the world: a character that has fallen below the lowest ground (through a gap the world
/// should not have) is put back at its biome's spawn point, and the log says where it fell.
/// </summary>
public sealed class PlayerFallGuard : Component
{
    /// <summary>Below this height nothing of the world is left to stand on.</summary>
    public float fallLimitY = -13f;

    private ThirdPersonController? movement;

    /// <summary>How many times the character was put back since the scene started.</summary>
    public int Rescues { get; private set; }

    protected override void Start() => movement = GetComponent<ThirdPersonController>();

    protected override void Update()
    {
        var position = Transform.Position;
        if (position.Y >= fallLimitY && float.IsFinite(position.Y)) return;
        var levels = LevelManager.instance;
        if (levels == null) return;
        Rescues++;
        levels.ReturnPlayerToSpawnPoint($"упал ниже мира в точке {position}");
        movement?.StopFalling();
    }
}
