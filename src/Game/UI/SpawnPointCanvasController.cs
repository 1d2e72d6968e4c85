// Stub: the world canvases are built on their own branch; only the members the creatures and food call are here.
public class SpawnPointCanvasController : Component
{
    public ElementXPTextController? xpTextController;

    public void GatherXP(int pXP) { }
}
