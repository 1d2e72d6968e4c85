namespace Nestbound.Engine;

/// <summary>
/// Where a layout group or scroll view sits: the root canvas above it and how deep it is, kept until its chain
/// of ancestors changes. The layout pass runs the ones of the canvases it lays out, deepest first.
/// </summary>
internal sealed class LayoutPlacement
{
    private int version;
    private bool known;

    public Canvas? Root { get; private set; }

    public int Depth { get; private set; }

    public void Resolve(Transform transform)
    {
        int now = transform.HierarchyVersion;
        if (known && now == version) return;
        Root = null;
        Depth = 0;
        for (var t = transform; t != null; t = t.Parent)
        {
            var canvas = t.GameObject.GetComponent<Canvas>();
            if (canvas != null) Root = canvas;
            if (t.Parent != null) Depth++;
        }
        version = now;
        known = true;
    }
}
