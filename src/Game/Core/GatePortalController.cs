/// <summary>A trigger volume that teleports the character into another biome, every time it is entered.</summary>
public sealed class GatePortalController : Component
{
    public int indexAreaToTeleport;
    public Transform? pointForTeleport;

    public override void OnTriggerEnter(Collider other) => OnEntered(other.GameObject);

    /// <summary>Called when something enters the volume; only the character is teleported.</summary>
    public void OnEntered(GameObject other)
    {
        if (other.Tag != CheckPointBiomeController.PlayerTag) return;
        var levels = LevelManager.instance;
        if (levels == null)
        {
            Log.Warning($"[GatePortalController] Нет LevelManager; портал '{Name}' не сработал.");
            return;
        }
        levels.TeleportPlayerToBiome(indexAreaToTeleport, pointForTeleport);
    }
}
