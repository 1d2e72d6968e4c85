// Stub: the world canvases are built on their own branch; only the members the nests and eggs call are here.
public class ElementCanvasController : Component
{
    public void SetEnergyBarPositionInPercent(int pMaxCount, int pCount) { }

    public void SetEnergyBarPositionSilentInPercent(int pMaxCount, int pCount) { }

    public void SetEnergyBarPositionInTime(int pMaxCount, int pCount) { }

    public void GatherXP(int pXP) { }
}
