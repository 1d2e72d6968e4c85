// Stub: the hostile creatures are built on their own branch; only the member a rival's strike calls is here.
public class EnemyController : Component
{
    public void AddDamageByBot(int pAttackPower, BotController pBotController) { }
}
