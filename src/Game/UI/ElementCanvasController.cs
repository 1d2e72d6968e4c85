// Stub: the world canvases are built on their own branch; only the member the rivals call is here.
public class ElementCanvasController : Component
{
    public void GatherEnergy(int pEnergy) { }
}
