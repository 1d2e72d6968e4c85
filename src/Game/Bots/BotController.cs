// Stub: the rivals are built on their own branch; only the members the creatures, food and the character call are here.
public partial class BotController : Component
{
    public bool IsDead { get; set; }

    public void AddEnergy(int pEnergy) { }

    public void AddExperience(int pExperience) { }

    public void TakeDamage(int pAttackPower, GameObject pEnemyObject) { }
}
