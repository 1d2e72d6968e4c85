// Stub: the food is built on its own branch; only the members the character's attack uses are here.
public class ResourceObject : Component
{
    public BotController? lastBotController;
    public bool isBotGather;

    public void GatherResource(int pAttackPower) { }
}
