// Stub: the world canvases are built on their own branch; only the texts the character shows are here.
public class ElementCanvasController : Component
{
    public void LoseEnergy(int pEnergy) { }

    public void LoseXP(int pXP) { }
}
