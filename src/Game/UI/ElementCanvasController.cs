// Stub: the world canvases are built on their own branch; only the members the creatures and food call are here.
public class ElementCanvasController : Component
{
    public void GatherEnergy(int pEnergy) { }

    public void SetEnergyBarPosition(int pMaxCount, int pCount) { }

    public void SetEnergyBarPositionSilent(int pMaxCount, int pCount) { }
}
