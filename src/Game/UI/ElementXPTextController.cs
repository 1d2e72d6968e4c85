// Stub: the world canvases are built on their own branch; only the member the food calls is here.
public class ElementXPTextController : Component
{
    public void ShowXPText(int pXP) { }
}
