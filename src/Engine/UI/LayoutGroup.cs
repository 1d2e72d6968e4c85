using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// Places the active children of its object (those with a rectangle) in the UI layout pass, before drawing
/// and pointer handling. Children are re-anchored to the top-left corner. Nested layouts run inner first, so
/// an inner layout that fits its contents is measured before the outer one places it.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<RectTransform> children = new();
    private RectTransform? rect;

    public RectOffset Padding { get; set; }

    /// <summary>Where the block of children sits when it is smaller than the rectangle.</summary>
    public UIAlignment ChildAlignment { get; set; } = UIAlignment.UpperLeft;

    /// <summary>Resizes this rectangle along the layout direction (the height for grids) to fit the children.</summary>
    public bool FitToContents { get; set; }

    public RectTransform RectTransform => rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    internal LayoutPlacement Placement { get; } = new();

    /// <summary>Lays the children out now.</summary>
    public void Apply()
    {
        children.Clear();
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (!child.ActiveSelf) continue;
            var childRect = child.GetComponent<RectTransform>();
            if (childRect != null) children.Add(childRect);
        }
        Arrange(children);
    }

    protected abstract void Arrange(List<RectTransform> items);

    protected override void OnEnable() => Scene.UI.Register(this);

    protected override void OnDisable() => Scene.UI.Unregister(this);

    /// <summary>The block's offset inside the free space along one axis: 0 (start), half (middle) or all (end).</summary>
    protected static float Align(int position, float free) => position switch
    {
        1 => free * 0.5f,
        2 => free,
        _ => 0f,
    };

    protected int HorizontalAlignment => (int)ChildAlignment % 3;

    protected int VerticalAlignment => (int)ChildAlignment / 3;

    protected static Vector2 SizeOf(RectTransform item) => item.Size;
}
