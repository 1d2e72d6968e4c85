using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// The scene's canvases and their draw order: world-space ones far to near (left out when too far or behind
/// their camera), then screen ones by sort order. Turns the camera-facing world canvases, and finds the
/// topmost element under a screen point, which is the last one drawn there.
/// </summary>
internal sealed class CanvasOrder
{
    private static readonly Comparison<Canvas> DrawOrder = CompareCanvases;

    private readonly Scene scene;
    private readonly SwapList<Canvas> registered = new();
    // Every registered canvas in last frame's draw order. The camera moves little between frames, so the list
    // is nearly sorted and an insertion sort puts it right in about one pass.
    private readonly List<Canvas> sorted = new();
    // The canvases a pointer may reach (screen canvases and world canvases whose last layout held a target), in
    // their own last order: the pass before the pointers are routed walks these few instead of every label.
    private readonly List<Canvas> pointerSorted = new();
    private readonly List<Canvas> ordered = new();
    private readonly CameraView views = new();

    public CanvasOrder(Scene scene) => this.scene = scene;

    /// <summary>Root canvases in draw order, as of the last <see cref="Order"/>.</summary>
    public List<Canvas> Ordered => ordered;

    /// <summary>World canvases farther than this from their camera are neither laid out nor drawn.</summary>
    public float CullDistance { get; set; } = 60f;

    public void Register(Canvas canvas)
    {
        if (!registered.Add(canvas)) return;
        canvas.Registered = true;
        if (!canvas.InDrawOrder)
        {
            canvas.InDrawOrder = true;
            sorted.Add(canvas);
        }
        MayTakePointers(canvas);
    }

    /// <summary>A registered canvas became a screen canvas or found a target in its layout: pointers may reach it.</summary>
    public void MayTakePointers(Canvas canvas)
    {
        if (!canvas.Registered || canvas.InPointerOrder || !TakesPointers(canvas)) return;
        canvas.InPointerOrder = true;
        pointerSorted.Add(canvas);
    }

    private static bool TakesPointers(Canvas canvas) => !canvas.IsWorldSpace || canvas.HasPointerTargets;

    public void Unregister(Canvas canvas)
    {
        // It leaves the sorted list at the next ordering, which walks that list anyway.
        if (!registered.Remove(canvas)) return;
        canvas.Registered = false;
        ordered.Remove(canvas);
    }

    /// <summary>
    /// Puts the canvases in draw order. For pointers only the canvases a pointer can reach are ordered: screen
    /// canvases and world canvases whose last layout held a target; pass-through world labels wait for the
    /// drawing pass after the frame's movement. With <paramref name="face"/>, each camera-facing world canvas
    /// near enough to its camera is turned on the way so its face is parallel to the view plane; one too far
    /// is not drawn, and turns when it comes near.
    /// </summary>
    public void Order(bool forPointers = false, bool face = false)
    {
        ordered.Clear();
        views.Begin(scene.Rendering.MainCamera);
        // The others are left out of a pass for pointers anyway, and keep what the last full pass found.
        var list = forPointers ? pointerSorted : sorted;
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var canvas = list[i];
            if (forPointers ? !canvas.Registered || !TakesPointers(canvas) : !canvas.Registered)
            {
                if (forPointers) canvas.InPointerOrder = false;
                else canvas.InDrawOrder = false;
                continue;
            }
            list[kept++] = canvas;
            canvas.Included = Include(canvas, forPointers, face);
        }
        list.RemoveRange(kept, list.Count - kept);
        SortNearlySorted(list);
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].Included) ordered.Add(list[i]);
        }
    }

    /// <summary>The topmost element under a screen point that takes pointers, or null.</summary>
    public UIElement? Raycast(Vector2 screen)
    {
        for (int c = ordered.Count - 1; c >= 0; c--)
        {
            var list = ordered[c].DrawList;
            for (int i = list.Count - 1; i >= 0; i--)
            {
                var element = list[i];
                if (!element.RaycastTarget || !element.IsActiveAndEnabled) continue;
                var rect = element.RectTransform;
                if (!rect.IsVisible || !rect.BlocksRaycastsInHierarchy || !rect.ScreenRect.Contains(screen)) continue;
                if (rect.HasClip && !rect.ClipRect.Contains(screen)) continue;
                return element;
            }
        }
        return null;
    }

    private bool Include(Canvas canvas, bool forPointers, bool face)
    {
        // A registered canvas is enabled and active until its disable callback, which clears this first.
        if (!canvas.EnableCalled) return false;
        if (!canvas.IsWorldSpace) return canvas.IsRootCanvas;
        if (forPointers && !canvas.HasPointerTargets) return false;
        bool shown = Place(canvas, face && canvas.FacesCamera);
        return shown && canvas.IsRootCanvas;
    }

    /// <summary>
    /// Measures a world canvas from its camera and, when asked and near enough, turns it to face the camera;
    /// true when it is near enough and in front, so it can be read.
    /// </summary>
    private bool Place(Canvas canvas, bool face)
    {
        var camera = canvas.ViewCamera;
        ref readonly var view = ref views.Of(camera);
        var transform = canvas.Transform;
        // Most labels stand still far away: one that has not moved since it was last found beyond the cull
        // distance by more than the camera has moved since is still beyond it, and is neither turned nor drawn.
        if (canvas.FarVersion == transform.Version && camera == canvas.FarCamera && canvas.FarCull == CullDistance &&
            Vector3.DistanceSquared(view.Eye, canvas.FarEye) < canvas.FarSlack * canvas.FarSlack)
        {
            return false;
        }
        var offset = transform.Position - view.Eye;
        canvas.CameraDistance = offset.Length();
        // Far or behind the camera it cannot be read: leave it out of layout and drawing this frame.
        if (canvas.CameraDistance > CullDistance)
        {
            canvas.FarVersion = transform.Version;
            canvas.FarCamera = camera;
            canvas.FarEye = view.Eye;
            canvas.FarSlack = canvas.CameraDistance - CullDistance;
            canvas.FarCull = CullDistance;
            return false;
        }
        canvas.FarVersion = -1;
        if (camera == null) return true;
        // Every canvas of one camera takes the same world rotation; one already turned that way is untouched.
        // One just behind the camera turns too: it faces the camera the moment it comes into view.
        if (face) transform.Rotation = view.Facing;
        return Vector3.Dot(offset, view.Forward) > 0f;
    }

    /// <summary>Insertion sort, which costs one pass over a list that is already in order; a list far out of
    /// order (the first frame, a camera that jumped) is sorted whole instead.</summary>
    private static void SortNearlySorted(List<Canvas> list)
    {
        int budget = 4 * list.Count + 64;
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            if (CompareCanvases(list[j], item) <= 0) continue;
            while (j >= 0 && CompareCanvases(list[j], item) > 0)
            {
                list[j + 1] = list[j];
                j--;
                if (--budget < 0)
                {
                    list[j + 1] = item;
                    list.Sort(DrawOrder);
                    return;
                }
            }
            list[j + 1] = item;
        }
    }

    private static int CompareCanvases(Canvas a, Canvas b)
    {
        if (a.IsWorldSpace != b.IsWorldSpace) return a.IsWorldSpace ? -1 : 1;
        int c = a.IsWorldSpace ? b.CameraDistance.CompareTo(a.CameraDistance) : a.SortOrder.CompareTo(b.SortOrder);
        return c != 0 ? c : a.GameObject.Id.CompareTo(b.GameObject.Id);
    }

    /// <summary>Where each camera looks from during one pass, worked out once per camera instead of per canvas.</summary>
    private sealed class CameraView
    {
        private Camera? main;
        private View mainView;
        private Camera? other;
        private View otherView;

        public struct View
        {
            public Vector3 Eye;
            public Vector3 Forward;
            public Quaternion Facing;
        }

        public void Begin(Camera? mainCamera)
        {
            main = mainCamera;
            mainView = Read(mainCamera);
            other = null;
        }

        public ref readonly View Of(Camera? camera)
        {
            if (camera == main) return ref mainView;
            if (camera != other)
            {
                other = camera;
                otherView = Read(camera);
            }
            return ref otherView;
        }

        private static View Read(Camera? camera)
        {
            if (camera == null) return new View { Eye = Vector3.Zero, Forward = Vector3.UnitZ, Facing = Quaternion.Identity };
            var forward = camera.Transform.Forward;
            return new View { Eye = camera.Transform.Position, Forward = forward, Facing = Mathf.LookRotation(forward) };
        }
    }
}
