using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// Lays the canvases out: runs the layout groups (deepest first), keeps scroll contents in range, then walks
/// every canvas's rectangles down from the root, giving each its screen rectangle, alpha, clip and raycast
/// flags and building the canvas's draw list.
/// </summary>
internal sealed class CanvasLayout
{
    private readonly Scene scene;
    private readonly UISystem ui;
    private readonly CanvasOrder canvases;
    private static readonly Comparison<LayoutGroup> ShallowFirst = static (a, b) =>
    {
        int c = a.Placement.Depth.CompareTo(b.Placement.Depth);
        return c != 0 ? c : a.GameObject.Id.CompareTo(b.GameObject.Id);
    };

    // The enabled layout groups and scroll views, so a pass need not walk every canvas tree to find them.
    private readonly SwapList<LayoutGroup> groups = new();
    private readonly SwapList<ScrollView> scrolls = new();
    private readonly List<LayoutGroup> layouts = new();
    private readonly List<ScrollView> scrollViews = new();
    private int layoutStamp;

    public CanvasLayout(Scene scene, UISystem ui, CanvasOrder canvases)
    {
        this.scene = scene;
        this.ui = ui;
        this.canvases = canvases;
    }

    /// <summary>
    /// Orders and lays out the canvases; for pointers, the world labels nobody can press wait. With
    /// <paramref name="face"/> the camera-facing canvases turn first.
    /// </summary>
    public void Refresh(bool forPointers, bool face = false)
    {
        canvases.Order(forPointers, face);
        var ordered = canvases.Ordered;
        CollectLayouts(forPointers);
        for (int i = layouts.Count - 1; i >= 0; i--)
        {
            var layout = layouts[i];
            try
            {
                layout.Apply();
            }
            catch (Exception e)
            {
                scene.Log.Error($"Layout on '{layout.Name}' failed: {e}");
            }
        }
        for (int i = 0; i < scrollViews.Count; i++) scrollViews[i].ClampContent();
        layoutStamp++;
        for (int i = 0; i < ordered.Count; i++)
        {
            if (forPointers && SkipsPointerLayout(ordered[i])) continue;
            LayOut(ordered[i]);
        }
    }

    // Pass-through world labels (bars, names, rising numbers) are laid out once a frame, after all movement.
    private static bool SkipsPointerLayout(Canvas canvas) => canvas.IsWorldSpace && !canvas.HasPointerTargets;

    public void Register(LayoutGroup group) => groups.Add(group);

    public void Unregister(LayoutGroup group) => groups.Remove(group);

    public void Register(ScrollView view) => scrolls.Add(view);

    public void Unregister(ScrollView view) => scrolls.Remove(view);

    /// <summary>The layout groups and scroll views on the canvases this pass lays out, groups shallow to deep.</summary>
    private void CollectLayouts(bool forPointers)
    {
        layouts.Clear();
        scrollViews.Clear();
        for (int i = 0; i < groups.Count; i++)
        {
            var group = groups[i];
            if (LaidOut(group.Placement, group.Transform, forPointers)) layouts.Add(group);
        }
        if (layouts.Count > 1) layouts.Sort(ShallowFirst);
        for (int i = 0; i < scrolls.Count; i++)
        {
            var view = scrolls[i];
            if (LaidOut(view.Placement, view.Transform, forPointers)) scrollViews.Add(view);
        }
    }

    private static bool LaidOut(LayoutPlacement placement, Transform transform, bool forPointers)
    {
        placement.Resolve(transform);
        var root = placement.Root;
        return root != null && root.Included && !(forPointers && SkipsPointerLayout(root));
    }

    private void LayOut(Canvas canvas)
    {
        var list = canvas.MutableDrawList;
        list.Clear();
        var root = canvas.RectTransform;
        var size = canvas.Size;
        canvas.BeginLayout();
        try
        {
            Visit(canvas, root, Vector2.Zero, Vector2.One, size, canvas.PixelsPerUnit(), 1f, true, true, false, default, list);
        }
        finally
        {
            canvas.EndLayout();
        }
        bool targets = false;
        for (int i = 0; i < list.Count && !targets; i++)
        {
            var element = list[i];
            targets = element.RaycastTarget && element.RectTransform.BlocksRaycastsInHierarchy;
        }
        canvas.HasPointerTargets = targets;
    }

    private void Visit(Canvas canvas, RectTransform rect, Vector2 origin, Vector2 scale, Vector2 size, float pixelsPerUnit,
        float alpha, bool interactable, bool blocks, bool hasClip, Rect clip, List<UIElement> list)
    {
        var obj = rect.GameObject;
        var group = obj.GetComponent<CanvasGroup>();
        if (group != null && group.Enabled)
        {
            alpha *= group.Alpha;
            interactable &= group.Interactable;
            blocks &= group.BlocksRaycasts;
        }
        var min = origin - scale * rect.Pivot * size;
        bool visible = canvas.CanvasRectToScreen(min, scale * size, out var screen);
        rect.ScreenRect = screen;
        rect.ScreenScale = pixelsPerUnit * MathF.Abs(scale.Y);
        rect.IsVisible = visible;
        rect.Alpha = alpha;
        rect.InteractableInHierarchy = interactable;
        rect.BlocksRaycastsInHierarchy = blocks;
        rect.HasClip = hasClip;
        rect.ClipRect = clip;
        rect.LayoutStamp = layoutStamp;

        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not UIElement element || !element.IsActiveAndEnabled) continue;
            element.OnLayout(ui);
            list.Add(element);
        }

        if (rect.ClipsChildren)
        {
            clip = hasClip ? clip.Intersect(screen) : screen;
            hasClip = true;
        }
        var parentMin = -rect.Pivot * size;
        var t = rect.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (!child.ActiveSelf) continue;
            var childRect = child.GetComponent<RectTransform>();
            if (childRect == null) continue;
            var pivotInParent = childRect.SyncForLayout(parentMin, size);
            var childScale = child.Transform.LocalScale;
            Visit(canvas, childRect, origin + scale * pivotInParent, scale * new Vector2(childScale.X, childScale.Y),
                childRect.ComputeSize(size), pixelsPerUnit, alpha, interactable, blocks, hasClip, clip, list);
        }
    }
}
