// Stub: the nests are built on their own branch; only the members the rivals call are here.
public class NestController : Component
{
    public void AttackByBot(BotController pBotController) { }

    public bool IsBotEggAlive() => false;

    public bool IsThisBotNestAlreadyCapturing(BotController pBotController) => false;

    public void ClearNestByBotDie() { }
}
