using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// The scene's canvases and their draw order: world-space ones far to near (left out when too far or behind
/// their camera), then screen ones by sort order. Turns the camera-facing world canvases, and finds the
/// topmost element under a screen point, which is the last one drawn there.
/// </summary>
internal sealed class CanvasOrder
{
    private readonly Scene scene;
    // Each canvas in the draw order holds a slot; what the order and the out-of-sight test read sits in compact
    // arrays by slot, so the thousands of still labels far away or behind the camera are passed over without
    // their canvas or transform.
    private CanvasKey[] keys = new CanvasKey[64];
    private CanvasPlace[] places = new CanvasPlace[64];
    private Canvas?[] owners = new Canvas?[64];
    private readonly Stack<int> freeSlots = new();
    private int slotCount;
    // Every slot in last frame's draw order. The camera moves little between frames, so the list is nearly
    // sorted and an insertion sort puts it right in about one pass.
    private readonly List<int> sorted = new();
    // The canvases a pointer may reach (screen canvases and world canvases whose last layout held a target), in
    // their own last order: the pass before the pointers are routed walks these few instead of every label.
    private readonly List<int> pointerSorted = new();
    private readonly List<Canvas> ordered = new();
    private readonly CameraView views = new();
    private readonly SlotOrder slotOrder;
    private Camera? mainCamera;
    private Camera? lastWorldCamera;
    private bool lastWorldCameraActive;

    public CanvasOrder(Scene scene)
    {
        this.scene = scene;
        slotOrder = new SlotOrder(this);
    }

    /// <summary>Root canvases in draw order, as of the last <see cref="Order"/>.</summary>
    public List<Canvas> Ordered => ordered;

    /// <summary>World canvases farther than this from their camera are neither laid out nor drawn.</summary>
    public float CullDistance { get; set; } = 60f;

    public void Register(Canvas canvas)
    {
        if (canvas.Registered) return;
        canvas.Registered = true;
        if (canvas.Slot < 0)
        {
            TakeSlot(canvas);
        }
        else if ((keys[canvas.Slot].Flags & CanvasFlags.LeftDrawOrder) != 0)
        {
            keys[canvas.Slot].Flags &= ~CanvasFlags.LeftDrawOrder;
            sorted.Add(canvas.Slot);
        }
        // Moves while it was away went untold.
        keys[canvas.Slot].Flags |= CanvasFlags.Registered | CanvasFlags.Moved;
        canvas.Transform.AddCanvas(canvas);
        MayTakePointers(canvas);
    }

    /// <summary>A registered canvas became a screen canvas or found a target in its layout: pointers may reach it.</summary>
    public void MayTakePointers(Canvas canvas)
    {
        if (!canvas.Registered || (keys[canvas.Slot].Flags & CanvasFlags.InPointerOrder) != 0 || !TakesPointers(canvas)) return;
        keys[canvas.Slot].Flags |= CanvasFlags.InPointerOrder;
        pointerSorted.Add(canvas.Slot);
    }

    private static bool TakesPointers(Canvas canvas) => !canvas.IsWorldSpace || canvas.HasPointerTargets;

    public void Unregister(Canvas canvas)
    {
        // It leaves the sorted list at the next ordering, which walks that list anyway.
        if (!canvas.Registered) return;
        canvas.Registered = false;
        keys[canvas.Slot].Flags &= ~CanvasFlags.Registered;
        canvas.Transform.RemoveCanvas(canvas);
        ordered.Remove(canvas);
    }

    /// <summary>The canvas's transform or an ancestor changed.</summary>
    public void Moved(int slot)
    {
        if ((uint)slot < (uint)slotCount) keys[slot].Flags |= CanvasFlags.Moved;
    }

    /// <summary>A canvas changed what it is ordered or measured by.</summary>
    public void Changed(Canvas canvas)
    {
        int slot = canvas.Slot;
        if ((uint)slot >= (uint)slotCount) return;
        ref var key = ref keys[slot];
        key.SortOrder = canvas.SortOrder;
        key.Flags = canvas.IsWorldSpace ? key.Flags | CanvasFlags.WorldSpace : key.Flags & ~CanvasFlags.WorldSpace;
        key.Flags = canvas.FacesCamera ? key.Flags | CanvasFlags.FacesCamera : key.Flags & ~CanvasFlags.FacesCamera;
        key.Flags = canvas.HasPointerTargets ? key.Flags | CanvasFlags.HasPointerTargets : key.Flags & ~CanvasFlags.HasPointerTargets;
        places[slot].WorldCamera = canvas.WorldCamera;
    }

    public bool IsIncluded(int slot) => (uint)slot < (uint)slotCount && (keys[slot].Flags & CanvasFlags.Included) != 0;

    private void TakeSlot(Canvas canvas)
    {
        int slot;
        if (freeSlots.Count > 0)
        {
            slot = freeSlots.Pop();
        }
        else
        {
            slot = slotCount++;
            if (slot == keys.Length)
            {
                Array.Resize(ref keys, slot * 2);
                Array.Resize(ref places, slot * 2);
                Array.Resize(ref owners, slot * 2);
            }
        }
        owners[slot] = canvas;
        keys[slot] = new CanvasKey { Distance = canvas.CameraDistance, Id = canvas.GameObject.Id };
        places[slot] = default;
        canvas.Slot = slot;
        canvas.Order = this;
        Changed(canvas);
        sorted.Add(slot);
    }

    private void FreeSlot(int slot)
    {
        var canvas = owners[slot]!;
        canvas.IncludedWhenFreed = (keys[slot].Flags & CanvasFlags.Included) != 0;
        canvas.Slot = -1;
        canvas.Order = null;
        owners[slot] = null;
        keys[slot] = default;
        places[slot] = default;
        freeSlots.Push(slot);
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
        mainCamera = scene.Rendering.MainCamera;
        lastWorldCamera = null;
        views.Begin(mainCamera);
        if (forPointers) OrderForPointers();
        else OrderAll(face);
    }

    private void OrderAll(bool face)
    {
        int kept = 0;
        for (int i = 0; i < sorted.Count; i++)
        {
            int slot = sorted[i];
            ref var key = ref keys[slot];
            if ((key.Flags & CanvasFlags.Registered) == 0)
            {
                // The pointers' list lets go of the slot when it drops the canvas too.
                if ((key.Flags & CanvasFlags.InPointerOrder) != 0) key.Flags |= CanvasFlags.LeftDrawOrder;
                else FreeSlot(slot);
                continue;
            }
            sorted[kept++] = slot;
            // A still label last found far enough away, or behind a still camera, is left out from its slot alone.
            bool included = !StillOut(slot, face) && Include(owners[slot]!, false, face);
            key.Flags = included ? key.Flags | CanvasFlags.Included : key.Flags & ~CanvasFlags.Included;
        }
        sorted.RemoveRange(kept, sorted.Count - kept);
        SortNearlySorted(sorted, slotOrder);
        for (int i = 0; i < sorted.Count; i++)
        {
            int slot = sorted[i];
            if ((keys[slot].Flags & CanvasFlags.Included) != 0) ordered.Add(owners[slot]!);
        }
    }

    private void OrderForPointers()
    {
        // The others are left out of a pass for pointers anyway, and keep what the last full pass found.
        var list = pointerSorted;
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            int slot = list[i];
            ref var key = ref keys[slot];
            // Registered, and a screen canvas or one whose last layout held a target.
            if ((key.Flags & CanvasFlags.Registered) == 0 ||
                (key.Flags & (CanvasFlags.WorldSpace | CanvasFlags.HasPointerTargets)) == CanvasFlags.WorldSpace)
            {
                key.Flags &= ~CanvasFlags.InPointerOrder;
                if ((key.Flags & CanvasFlags.LeftDrawOrder) != 0) FreeSlot(slot);
                continue;
            }
            list[kept++] = slot;
            bool included = !StillOut(slot, false) && Include(owners[slot]!, true, false);
            key.Flags = included ? key.Flags | CanvasFlags.Included : key.Flags & ~CanvasFlags.Included;
        }
        list.RemoveRange(kept, list.Count - kept);
        SortNearlySorted(list, slotOrder);
        for (int i = 0; i < list.Count; i++)
        {
            int slot = list[i];
            if ((keys[slot].Flags & CanvasFlags.Included) != 0) ordered.Add(owners[slot]!);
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

    /// <summary>The camera a world canvas with that camera of its own is seen through (its view camera).</summary>
    private Camera? ViewCamera(Camera? worldCamera)
    {
        if (worldCamera == null) return mainCamera;
        if (worldCamera != lastWorldCamera)
        {
            lastWorldCamera = worldCamera;
            lastWorldCameraActive = worldCamera.IsActiveAndEnabled;
        }
        return lastWorldCameraActive ? worldCamera : mainCamera;
    }

    /// <summary>
    /// Most labels stand still out of sight: one that has not moved since it was last found beyond the cull
    /// distance by more than the camera has moved since is still beyond it, and one found behind a camera that
    /// has not moved or turned since (and already faces it, if it should) is still behind; neither is drawn.
    /// </summary>
    private bool StillOut(int slot, bool face)
    {
        var flags = keys[slot].Flags;
        if ((flags & (CanvasFlags.WorldSpace | CanvasFlags.Moved)) != CanvasFlags.WorldSpace ||
            (flags & (CanvasFlags.Far | CanvasFlags.Behind)) == 0)
        {
            return false;
        }
        ref readonly var place = ref places[slot];
        var camera = ViewCamera(place.WorldCamera);
        if (camera != place.FarCamera || place.FarCull != CullDistance) return false;
        ref readonly var view = ref views.Of(camera);
        if ((flags & CanvasFlags.Far) != 0) return Vector3.DistanceSquared(view.Eye, place.FarEye) < place.FarSlack * place.FarSlack;
        if (view.Eye != place.FarEye || view.Forward != place.FarForward) return false;
        return !face || (flags & CanvasFlags.FacesCamera) == 0 || ((flags & CanvasFlags.Faced) != 0 && place.Faced == view.Facing);
    }

    /// <summary>
    /// Measures a world canvas from its camera and, when asked and near enough, turns it to face the camera;
    /// true when it is near enough and in front, so it can be read.
    /// </summary>
    private bool Place(Canvas canvas, bool face)
    {
        int slot = canvas.Slot;
        if (StillOut(slot, face)) return false;
        ref var key = ref keys[slot];
        ref var place = ref places[slot];
        var camera = ViewCamera(place.WorldCamera);
        ref readonly var view = ref views.Of(camera);
        var transform = canvas.Transform;
        if ((key.Flags & (CanvasFlags.Moved | CanvasFlags.PositionKnown)) != CanvasFlags.PositionKnown)
        {
            // Cleared before the transform is looked at, so a change from here on is told again.
            key.Flags = (key.Flags & ~(CanvasFlags.Moved | CanvasFlags.Faced)) | CanvasFlags.PositionKnown;
            _ = transform.Version;
            place.Position = transform.Position;
        }
        var offset = place.Position - view.Eye;
        float distance = offset.Length();
        key.Distance = distance;
        canvas.CameraDistance = distance;
        // Far or behind the camera it cannot be read: leave it out of layout and drawing this frame.
        if (distance > CullDistance)
        {
            key.Flags = (key.Flags & ~CanvasFlags.Behind) | CanvasFlags.Far;
            place.FarCamera = camera;
            place.FarEye = view.Eye;
            place.FarSlack = distance - CullDistance;
            place.FarCull = CullDistance;
            return false;
        }
        key.Flags &= ~(CanvasFlags.Far | CanvasFlags.Behind);
        if (camera == null) return true;
        // Every canvas of one camera takes the same world rotation; one already turned that way is untouched.
        // One just behind the camera turns too: it faces the camera the moment it comes into view.
        if (face && ((key.Flags & CanvasFlags.Faced) == 0 || place.Faced != view.Facing))
        {
            transform.Rotation = view.Facing;
            place.Faced = view.Facing;
            key.Flags |= CanvasFlags.Faced;
        }
        if (Vector3.Dot(offset, view.Forward) > 0f) return true;
        key.Flags |= CanvasFlags.Behind;
        place.FarCamera = camera;
        place.FarEye = view.Eye;
        place.FarForward = view.Forward;
        place.FarCull = CullDistance;
        return false;
    }

    /// <summary>Insertion sort, which costs one pass over a list that is already in order; a list far out of
    /// order (the first frame, a camera that jumped) is sorted whole instead.</summary>
    private static void SortNearlySorted<T>(List<T> list, IComparer<T> order)
    {
        int budget = 4 * list.Count + 64;
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            if (order.Compare(list[j], item) <= 0) continue;
            while (j >= 0 && order.Compare(list[j], item) > 0)
            {
                list[j + 1] = list[j];
                j--;
                if (--budget < 0)
                {
                    list[j + 1] = item;
                    list.Sort(order);
                    return;
                }
            }
            list[j + 1] = item;
        }
    }

    // World canvases far to near, then screen canvases by sort order; ties by object id.
    private int CompareSlots(int a, int b)
    {
        ref readonly var x = ref keys[a];
        ref readonly var y = ref keys[b];
        bool world = (x.Flags & CanvasFlags.WorldSpace) != 0;
        if (world != ((y.Flags & CanvasFlags.WorldSpace) != 0)) return world ? -1 : 1;
        int c = world ? y.Distance.CompareTo(x.Distance) : x.SortOrder.CompareTo(y.SortOrder);
        return c != 0 ? c : x.Id.CompareTo(y.Id);
    }

    private sealed class SlotOrder(CanvasOrder owner) : IComparer<int>
    {
        public int Compare(int a, int b) => owner.CompareSlots(a, b);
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
