using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// The root of a UI tree. A screen-space canvas is scaled from <see cref="ReferenceResolution"/> to the screen
/// (matching width and height by <see cref="MatchWidthOrHeight"/>) and drawn over the world by
/// <see cref="SortOrder"/>. A world-space canvas is a plane of <see cref="WorldSize"/> canvas units in its
/// object's local XY plane (X right, Y up; its transform's scale turns units into metres), read from the side
/// its +Z points away from, projected through the camera and drawn before the screen canvases, far ones
/// first. Canvas coordinates have their origin at the canvas centre and Y up.
/// </summary>
public sealed class Canvas : Component, ILinkedOnTransform<Canvas>
{
    private readonly List<UIElement> drawList = new();
    private CanvasRenderMode renderMode = CanvasRenderMode.ScreenSpace;
    private bool hasPointerTargets = true;
    private Vector2 referenceResolution = new(1920f, 1080f);
    private float matchWidthOrHeight = 0.5f;
    private Vector2 worldSize = new(100f, 100f);
    private int sortOrder;
    private bool facesCamera;
    private Camera? worldCamera;
    private RectTransform? rect;
    private Matrix4x4 layoutMatrix;
    private bool layoutMatrixValid;
    private Camera? layoutCamera;
    private PlaneView layoutView;
    private bool rootKnown;
    private bool isRoot;
    private int rootHierarchyVersion;
    private float scaleFactor = 1f;
    private Vector4 scaleKey = new(-1f);
    private float scaleMatch = -1f;

    public CanvasRenderMode RenderMode
    {
        get => renderMode;
        set
        {
            if (value == renderMode) return;
            renderMode = value;
            Order?.Changed(this);
            if (Registered) Scene.UI.CanvasMayTakePointers(this);
        }
    }

    /// <summary>The layout size the screen canvas is designed for; non-positive sizes are refused.</summary>
    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            if (value.X > 0f && value.Y > 0f && float.IsFinite(value.X) && float.IsFinite(value.Y)) referenceResolution = value;
            else Log.Warning($"Reference resolution {value} refused on '{Name}'; kept {referenceResolution}.");
        }
    }

    /// <summary>0 scales by the width ratio, 1 by the height ratio, between them a geometric blend.</summary>
    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set => matchWidthOrHeight = float.IsFinite(value) ? Mathf.Clamp01(value) : matchWidthOrHeight;
    }

    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (value == sortOrder) return;
            sortOrder = value;
            Order?.Changed(this);
        }
    }

    /// <summary>Size of a world-space canvas in canvas units.</summary>
    public Vector2 WorldSize
    {
        get => worldSize;
        set
        {
            if (value.X >= 0f && value.Y >= 0f && float.IsFinite(value.X) && float.IsFinite(value.Y)) worldSize = value;
            else Log.Warning($"World size {value} refused on '{Name}'; kept {worldSize}.");
        }
    }

    /// <summary>Turns a world-space canvas, after all late updates, so its face looks the way the camera looks.</summary>
    public bool FacesCamera
    {
        get => facesCamera;
        set
        {
            if (value == facesCamera) return;
            facesCamera = value;
            Order?.Changed(this);
        }
    }

    /// <summary>The camera a world-space canvas is seen through; the main camera when null.</summary>
    public Camera? WorldCamera
    {
        get => worldCamera;
        set
        {
            if (value == worldCamera) return;
            worldCamera = value;
            Order?.Changed(this);
        }
    }

    /// <summary>The root rectangle; its pivot is the canvas centre.</summary>
    public RectTransform RectTransform
    {
        get
        {
            if (rect != null) return rect;
            rect = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
            rect.Pivot = new Vector2(0.5f, 0.5f);
            return rect;
        }
    }

    public bool IsWorldSpace => RenderMode == CanvasRenderMode.WorldSpace;

    /// <summary>Screen pixels per canvas unit of a screen-space canvas (1 for world canvases).</summary>
    public float ScaleFactor
    {
        get
        {
            if (IsWorldSpace) return 1f;
            float w = MathF.Max(1f, Scene.Rendering.ScreenWidth);
            float h = MathF.Max(1f, Scene.Rendering.ScreenHeight);
            // Asked for every corner laid out: worked out again only when the screen or the settings change.
            var key = new Vector4(w, h, referenceResolution.X, referenceResolution.Y);
            if (key == scaleKey && matchWidthOrHeight == scaleMatch) return scaleFactor;
            float logWidth = MathF.Log2(w / referenceResolution.X);
            float logHeight = MathF.Log2(h / referenceResolution.Y);
            scaleFactor = MathF.Pow(2f, logWidth + (logHeight - logWidth) * matchWidthOrHeight);
            scaleKey = key;
            scaleMatch = matchWidthOrHeight;
            return scaleFactor;
        }
    }

    /// <summary>The root rectangle's size in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            if (IsWorldSpace) return worldSize;
            float f = ScaleFactor;
            return new Vector2(Scene.Rendering.ScreenWidth / f, Scene.Rendering.ScreenHeight / f);
        }
    }

    /// <summary>False for a canvas inside another canvas: it is then laid out and drawn as part of the outer one.</summary>
    public bool IsRootCanvas
    {
        get
        {
            // Kept until this object or an ancestor changes parent, or a canvas comes or goes above it.
            int version = Transform.HierarchyVersion;
            if (rootKnown && version == rootHierarchyVersion) return isRoot;
            isRoot = true;
            for (var t = Transform.Parent; t != null && isRoot; t = t.Parent)
            {
                if (t.GameObject.GetComponent<Canvas>() != null) isRoot = false;
            }
            rootKnown = true;
            rootHierarchyVersion = version;
            return isRoot;
        }
    }

    /// <summary>
    /// The widgets of this canvas as last laid out, in draw order (later ones on top). Draw each by its type
    /// from its plain state at its <see cref="UIElement.ScreenRect"/>, inside <see cref="UIElement.ClipRect"/>
    /// when it has one, with sizes in canvas units times <see cref="UIElement.ScreenScale"/>; skip the ones
    /// that are no longer <see cref="UIElement.IsVisible"/> (destroyed at the end of the frame, for example).
    /// </summary>
    public IReadOnlyList<UIElement> DrawList => drawList;

    /// <summary>Distance from the camera at the last layout (world canvases); orders them far to near.</summary>
    public float CameraDistance { get; internal set; }

    /// <summary>Whether its last layout held anything a pointer can hit; a world canvas without such needs no
    /// layout before the pointers are routed, only after the frame's movement.</summary>
    internal bool HasPointerTargets
    {
        get => hasPointerTargets;
        set
        {
            if (value == hasPointerTargets) return;
            hasPointerTargets = value;
            Order?.Changed(this);
            if (value && Registered) Scene.UI.CanvasMayTakePointers(this);
        }
    }

    internal List<UIElement> MutableDrawList => drawList;

    /// <summary>Whether the UI system holds this canvas (enabled and active).</summary>
    internal bool Registered { get; set; }

    /// <summary>Its place in the canvas order's arrays while that order holds it, else -1.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary>The canvas order holding this canvas, while it holds a slot.</summary>
    internal CanvasOrder? Order { get; set; }

    /// <summary>The next registered canvas on the same transform.</summary>
    internal Canvas? NextOnTransform { get; set; }

    Canvas? ILinkedOnTransform<Canvas>.NextOnTransform { get => NextOnTransform; set => NextOnTransform = value; }

    /// <summary>Whether the last ordering put this canvas in the draw order.</summary>
    internal bool Included => Order != null ? Order.IsIncluded(Slot) : IncludedWhenFreed;

    // What the last ordering found, kept after the order let go of the canvas.
    internal bool IncludedWhenFreed { get; set; }

    /// <summary>Its transform or an ancestor changed: the order measures it again.</summary>
    internal void Moved() => Order?.Moved(Slot);

    // Kept by WorldLabelSpacing: how far the steady labels are lifted on screen, and the frame it last looked.
    internal float LabelLift { get; set; }
    internal int LabelFrame { get; set; } = int.MinValue;
    internal int LabelSlot { get; set; } = -1;

    internal Camera? ViewCamera => WorldCamera != null && WorldCamera.IsActiveAndEnabled ? WorldCamera : Scene.Rendering.MainCamera;

    /// <summary>Projects a canvas point to the screen; false when it is behind the camera or there is none.</summary>
    public bool CanvasToScreen(Vector2 canvasPoint, out Vector2 screen)
    {
        if (!IsWorldSpace)
        {
            float f = ScaleFactor;
            screen = new Vector2(Scene.Rendering.ScreenWidth * 0.5f + canvasPoint.X * f, Scene.Rendering.ScreenHeight * 0.5f - canvasPoint.Y * f);
            return true;
        }
        screen = default;
        if (layoutMatrixValid) return layoutCamera != null && layoutCamera.ProjectView(layoutView.At(canvasPoint), out screen);
        var camera = ViewCamera;
        return camera != null && camera.ProjectView(camera.ViewOf(Transform.LocalToWorldMatrix).At(canvasPoint), out screen);
    }

    public Vector3 CanvasToWorld(Vector2 canvasPoint)
    {
        var local = new Vector3(canvasPoint.X, canvasPoint.Y, 0f);
        return layoutMatrixValid ? Vector3.Transform(local, layoutMatrix) : Transform.TransformPoint(local);
    }

    /// <summary>Holds the canvas's world matrix while the UI system lays the canvas out (one matrix, many corners).</summary>
    internal void BeginLayout()
    {
        layoutMatrix = Transform.LocalToWorldMatrix;
        layoutMatrixValid = IsWorldSpace;
        layoutCamera = layoutMatrixValid ? ViewCamera : null;
        if (layoutCamera != null) layoutView = layoutCamera.ViewOf(layoutMatrix);
    }

    internal void EndLayout()
    {
        layoutMatrixValid = false;
        layoutCamera = null;
    }

    /// <summary>Converts a screen pixel to canvas coordinates; for a world canvas, where the camera ray meets its plane.</summary>
    public bool ScreenToCanvas(Vector2 screen, Camera? camera, out Vector2 canvasPoint)
    {
        canvasPoint = default;
        if (!IsWorldSpace)
        {
            float f = ScaleFactor;
            canvasPoint = new Vector2((screen.X - Scene.Rendering.ScreenWidth * 0.5f) / f, (Scene.Rendering.ScreenHeight * 0.5f - screen.Y) / f);
            return true;
        }
        camera ??= ViewCamera;
        if (camera == null) return false;
        var ray = camera.ScreenPointToRay(screen);
        var normal = Transform.Forward;
        float denominator = Vector3.Dot(ray.Direction, normal);
        if (MathF.Abs(denominator) < 1e-6f) return false;
        float distance = Vector3.Dot(Transform.Position - ray.Origin, normal) / denominator;
        if (distance < 0f) return false;
        var local = Transform.InverseTransformPoint(ray.GetPoint(distance));
        canvasPoint = new Vector2(local.X, local.Y);
        return true;
    }

    /// <summary>The screen rectangle covering a canvas rectangle (min corner and size in canvas units).</summary>
    internal bool CanvasRectToScreen(Vector2 min, Vector2 size, out Rect screen)
    {
        screen = Rect.Empty;
        var max = min + size;
        var lo = new Vector2(MathF.Min(min.X, max.X), MathF.Min(min.Y, max.Y));
        var hi = new Vector2(MathF.Max(min.X, max.X), MathF.Max(min.Y, max.Y));
        if (!IsWorldSpace)
        {
            CanvasToScreen(new Vector2(lo.X, hi.Y), out var topLeft);
            float f = ScaleFactor;
            screen = new Rect(topLeft.X, topLeft.Y, (hi.X - lo.X) * f, (hi.Y - lo.Y) * f);
            return true;
        }
        if (!CanvasToScreen(lo, out var a) || !CanvasToScreen(hi, out var b) ||
            !CanvasToScreen(new Vector2(lo.X, hi.Y), out var c) || !CanvasToScreen(new Vector2(hi.X, lo.Y), out var d))
        {
            return false;
        }
        var sMin = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var sMax = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        screen = Rect.FromMinMax(sMin, sMax);
        return true;
    }

    /// <summary>Screen pixels per canvas unit at the canvas centre (vertically).</summary>
    internal float PixelsPerUnit()
    {
        if (!IsWorldSpace) return ScaleFactor;
        if (!CanvasToScreen(Vector2.Zero, out var centre) || !CanvasToScreen(Vector2.UnitY, out var up)) return 0f;
        return Vector2.Distance(centre, up);
    }

    protected override void Awake() => _ = RectTransform;

    protected override void OnEnable() => Scene.UI.Register(this);

    protected override void OnDisable()
    {
        Scene.UI.Unregister(this);
        drawList.Clear();
    }
}
