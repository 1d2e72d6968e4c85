/// <summary>A trigger volume that records the biome the character has reached, for the next restart.</summary>
public sealed class CheckPointBiomeController : Component
{
    public const string PlayerTag = "Player";

    public int indexBiome;

    public override void OnTriggerEnter(Collider other) => OnEntered(other.GameObject);

    /// <summary>Called when something enters the volume; only the character counts.</summary>
    public void OnEntered(GameObject other)
    {
        if (other.Tag != PlayerTag) return;
        var levels = LevelManager.instance;
        if (levels == null)
        {
            Log.Warning($"[CheckPointBiomeController] Нет LevelManager; контрольная точка '{Name}' не сработала.");
            return;
        }
        if (indexBiome < 0 || indexBiome >= levels.BiomeCount)
        {
            Log.Warning($"[CheckPointBiomeController] Биом {indexBiome} точки '{Name}' вне таблицы биомов; биом не изменён.");
            return;
        }
        levels.CurrentBiome = indexBiome;
    }
}
