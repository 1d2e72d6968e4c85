using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// The rectangle of a UI object inside its parent's rectangle, in canvas units with Y up. The anchors
/// (fractions of the parent rectangle) give a reference area; <see cref="SizeDelta"/> is the size beyond that
/// area and <see cref="AnchoredPosition"/> moves the pivot away from its point in it. The object's
/// Transform.LocalScale scales the rectangle and its children about the pivot; rotation is not used.
/// The Transform's local position mirrors the pivot's place in the parent, so moving the Transform moves
/// the rectangle too (a local position given before the rectangle was added is kept). A canvas root's
/// Transform is left alone: it places a world canvas in the world. The screen-side fields (<see cref="ScreenRect"/> and the rest) are refreshed by the UI
/// system before pointer handling and before drawing.
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    private Vector2 anchorMin = Half;
    private Vector2 anchorMax = Half;
    private Vector2 pivot = Half;
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);
    private Vector2 syncedLocal;
    private bool synced;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => SetKeepingPosition(ref anchorMin, value, nameof(AnchorMin));
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => SetKeepingPosition(ref anchorMax, value, nameof(AnchorMax));
    }

    /// <summary>The point the rectangle is placed and scaled by, as a fraction of its own size (0.5, 0.5 is its centre).</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => SetKeepingPosition(ref pivot, value, nameof(Pivot));
    }

    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return anchoredPosition;
        }
        set
        {
            if (!Valid(value, nameof(AnchoredPosition))) return;
            Sync();
            anchoredPosition = value;
            WriteLocal(AnchorReference());
        }
    }

    /// <summary>Size beyond the anchors' area: the plain size when both anchors are at one point.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            if (Valid(value, nameof(SizeDelta))) sizeDelta = value;
        }
    }

    /// <summary>The rectangle's size in its own units; setting it changes <see cref="SizeDelta"/> with the anchors kept.</summary>
    public Vector2 Size
    {
        get => ComputeSize();
        set
        {
            if (!Valid(value, nameof(Size))) return;
            sizeDelta = value - AnchorSpan(ParentSize());
        }
    }

    public float Width => Size.X;

    public float Height => Size.Y;

    /// <summary>The rectangle in its own units relative to its pivot (Y up).</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The rectangle of the parent object, or null at a canvas root or outside any UI.</summary>
    public RectTransform? ParentRect => IsCanvasRoot ? null : Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>The root canvas this rectangle is drawn on, or null.</summary>
    public Canvas? Canvas
    {
        get
        {
            Canvas? found = null;
            for (var t = Transform; t != null; t = t.Parent)
            {
                var canvas = t.GameObject.GetComponent<Canvas>();
                if (canvas != null) found = canvas;
            }
            return found;
        }
    }

    /// <summary>Whether the children are drawn and hit only inside this rectangle (a scroll view's viewport).</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>Screen pixels (origin top-left) of the rectangle as last laid out.</summary>
    public Rect ScreenRect { get; internal set; }

    /// <summary>Screen pixels per canvas unit (vertically) including the scales of this object and its parents.</summary>
    public float ScreenScale { get; internal set; } = 1f;

    /// <summary>False when not laid out on a visible canvas (inactive, no canvas, or behind the camera).</summary>
    public bool IsVisible { get; internal set; }

    /// <summary>Product of the alphas of the canvas groups above and on this object.</summary>
    public float Alpha { get; internal set; } = 1f;

    public bool InteractableInHierarchy { get; internal set; } = true;

    public bool BlocksRaycastsInHierarchy { get; internal set; } = true;

    public bool HasClip { get; internal set; }

    /// <summary>The screen area that clips this rectangle when <see cref="HasClip"/> is set.</summary>
    public Rect ClipRect { get; internal set; }

    internal int LayoutStamp { get; set; }

    /// <summary>
    /// Marks a floating text of a world canvas (a number that rises and hides): where it appears over another
    /// label it starts clear of it, and it stays under the screen areas world labels keep clear of (see
    /// <see cref="WorldLabelSpacing"/>).
    /// </summary>
    public bool FloatsOverWorld { get; set; }

    // Kept by WorldLabelSpacing: the float's own lift since it appeared, this frame's shift, where it was laid
    // out last frame, the frames it was seen.
    internal float FloatLift { get; set; }
    internal float FloatShift { get; set; }
    internal float FloatBaseY { get; set; }
    internal int FloatFrame { get; set; } = int.MinValue;
    internal int ShiftFrame { get; set; } = int.MinValue;

    private bool IsCanvasRoot
    {
        get
        {
            var canvas = GameObject.GetComponent<Canvas>();
            return canvas != null && canvas.IsRootCanvas;
        }
    }

    /// <summary>Stretches over the parent: anchors 0..1, no offset, no extra size, scale one.</summary>
    public void FillParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        Transform.LocalScale = Vector3.One;
    }

    /// <summary>Sets the width or the height, keeping the anchors and the other axis.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        if (!float.IsFinite(size))
        {
            Log.Warning($"Non-finite size refused on '{Name}'.");
            return;
        }
        var span = AnchorSpan(ParentSize());
        if (axis == RectAxis.Horizontal) sizeDelta.X = size - span.X;
        else sizeDelta.Y = size - span.Y;
    }

    /// <summary>Places the pivot at a screen pixel (for a screen element following a world point).</summary>
    public void SetScreenPosition(Vector2 screen)
    {
        var parent = ParentRect;
        if (parent == null || !parent.ScreenPointToLocalPoint(screen, null, out var local)) return;
        AnchoredPosition = local - AnchorReference();
    }

    /// <summary>The rectangle on the screen computed now (the same as <see cref="ScreenRect"/> once laid out).</summary>
    public Rect GetScreenRect()
    {
        var canvas = Canvas;
        if (canvas == null) return Rect.Empty;
        GetCanvasPlacement(out var origin, out var scale);
        var size = Size;
        var min = origin - scale * pivot * size;
        return canvas.CanvasRectToScreen(min, scale * size, out var screen) ? screen : Rect.Empty;
    }

    /// <summary>Converts a screen pixel into this rectangle's own coordinates (relative to its pivot, Y up).</summary>
    public bool ScreenPointToLocalPoint(Vector2 screen, Camera? camera, out Vector2 local)
    {
        local = default;
        var canvas = Canvas;
        if (canvas == null || !canvas.ScreenToCanvas(screen, camera, out var canvasPoint)) return false;
        GetCanvasPlacement(out var origin, out var scale);
        if (scale.X == 0f || scale.Y == 0f) return false;
        local = (canvasPoint - origin) / scale;
        return true;
    }

    public bool ContainsScreenPoint(Vector2 screen) =>
        ScreenPointToLocalPoint(screen, null, out var local) && Rect.Contains(local);

    /// <summary>The pivot's place in canvas-root units and the accumulated scale down to this rectangle.</summary>
    internal void GetCanvasPlacement(out Vector2 origin, out Vector2 scale)
    {
        var parent = ParentRect;
        if (parent == null)
        {
            origin = Vector2.Zero;
            scale = Vector2.One;
            return;
        }
        parent.GetCanvasPlacement(out var parentOrigin, out var parentScale);
        origin = parentOrigin + parentScale * PivotInParent();
        var s = Transform.LocalScale;
        scale = parentScale * new Vector2(s.X, s.Y);
    }

    /// <summary>Where the pivot sits in the parent's coordinates (relative to the parent's pivot).</summary>
    internal Vector2 PivotInParent()
    {
        Sync();
        return AnchorReference() + anchoredPosition;
    }

    /// <summary>Layout pass: adopts a moved Transform, then mirrors the pivot's place back into it.</summary>
    internal Vector2 SyncForLayout(Vector2 parentMin, Vector2 parentSize)
    {
        var reference = AnchorReference(parentMin, parentSize);
        var local = Transform.LocalPosition;
        if (!synced ? local.X != 0f || local.Y != 0f : local.X != syncedLocal.X || local.Y != syncedLocal.Y)
        {
            Adopt(local, reference);
        }
        WriteLocal(reference);
        return reference + anchoredPosition;
    }

    internal Vector2 ComputeSize(Vector2 parentSize)
    {
        var canvas = GameObject.GetComponent<Canvas>();
        if (canvas != null && canvas.IsRootCanvas) return canvas.Size;
        return AnchorSpan(parentSize) + sizeDelta;
    }

    /// <summary>Layout groups place children with equal anchors at the parent's top-left corner.</summary>
    internal void PlaceTopLeft(Vector2 topLeftOffset, Vector2 size)
    {
        anchorMin = new Vector2(0f, 1f);
        anchorMax = new Vector2(0f, 1f);
        sizeDelta = size;
        Sync();
        anchoredPosition = new Vector2(topLeftOffset.X + pivot.X * size.X, -topLeftOffset.Y - (1f - pivot.Y) * size.Y);
        WriteLocal(AnchorReference());
    }

    private Vector2 ComputeSize() => ComputeSize(ParentSize());

    private Vector2 ParentSize() => ParentRect?.Size ?? Vector2.Zero;

    private Vector2 AnchorSpan(Vector2 parentSize) => (anchorMax - anchorMin) * parentSize;

    private Vector2 AnchorReference()
    {
        var parent = ParentRect;
        if (parent == null) return Vector2.Zero;
        var size = parent.Size;
        return AnchorReference(-parent.pivot * size, size);
    }

    private Vector2 AnchorReference(Vector2 parentMin, Vector2 parentSize)
    {
        var lo = parentMin + anchorMin * parentSize;
        var hi = parentMin + anchorMax * parentSize;
        return lo + (hi - lo) * pivot;
    }

    private void Sync()
    {
        if (GameObject == null || IsCanvasRoot) return;
        var local = Transform.LocalPosition;
        if (!synced)
        {
            // A fresh rectangle takes a place the Transform was given before it existed; otherwise it
            // starts from its anchored position.
            if (local.X != 0f || local.Y != 0f) Adopt(local, AnchorReference());
            else WriteLocal(AnchorReference());
            return;
        }
        if (local.X == syncedLocal.X && local.Y == syncedLocal.Y) return;
        Adopt(local, AnchorReference());
    }

    private void Adopt(Vector3 local, Vector2 reference)
    {
        anchoredPosition = new Vector2(local.X, local.Y) - reference;
        syncedLocal = new Vector2(local.X, local.Y);
        synced = true;
    }

    private void WriteLocal(Vector2 reference)
    {
        // A canvas root is placed by its own Transform (in the world, or ignored on screen), never by anchors.
        if (GameObject == null || IsCanvasRoot) return;
        var target = reference + anchoredPosition;
        var local = Transform.LocalPosition;
        if (local.X != target.X || local.Y != target.Y) Transform.LocalPosition = new Vector3(target.X, target.Y, local.Z);
        syncedLocal = target;
        synced = true;
    }

    private void SetKeepingPosition(ref Vector2 field, Vector2 value, string what)
    {
        if (!Valid(value, what)) return;
        Sync();
        field = value;
        WriteLocal(AnchorReference());
    }

    private bool Valid(Vector2 value, string what)
    {
        if (float.IsFinite(value.X) && float.IsFinite(value.Y)) return true;
        if (GameObject != null) Log.Warning($"Non-finite {what} refused on '{Name}'.");
        return false;
    }
}
