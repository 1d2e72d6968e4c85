// Stub: the hostile creatures are built on their own branch; only the member the character's attack calls is here.
public class EnemyController : Component
{
    public void AddDamageByPlayer(int pAttackPower) { }
}
