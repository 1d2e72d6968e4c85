// Stub: the food is built on its own branch; only the member a rival's strike calls is here.
public class ResourceObject : Component
{
    public void GatherResourceByBot(int pAttackPower, BotController pBotController) { }
}
