// Stub: the rival spawner is built on its own branch; only the member the game core calls is here.
public class BotsSpawnerController : Component
{
    public void GenerateBots() { }
}
