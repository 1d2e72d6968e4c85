// Stub: the nests are built on their own branch; only the members the character calls are here.
public class NestController : Component
{
    public void AttackByPlayer() { }

    public bool IsPlayerEggAlive() => false;

    public void ClearNestByPlayerDie() { }
}
