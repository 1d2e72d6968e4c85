// Stub: the rivals are built on their own branch; only the member the character's attack calls is here.
public partial class BotController : Component
{
    public void TakeDamage(int pAttackPower, GameObject? pEnemyObject) { }
}
