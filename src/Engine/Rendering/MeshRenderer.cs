namespace Nestbound.Engine;

/// <summary>Draws a mesh at its object's transform with its own material instance.</summary>
public sealed class MeshRenderer : Component, ILinkedOnTransform<MeshRenderer>
{
    private Material material = new(Color.White);
    private Mesh mesh = Mesh.Primitive(PrimitiveShape.Cube);
    private bool castsBlobShadow;

    public Mesh Mesh
    {
        get => mesh;
        set
        {
            if (ReferenceEquals(value, mesh)) return;
            mesh = value;
            World?.Invalidate(RenderIndex);
        }
    }

    /// <summary>This renderer's own material; assigning one takes a copy so templates never share it.</summary>
    public Material Material
    {
        get => material;
        set => material = value.Clone();
    }

    /// <summary>
    /// What the drawing platform worked out for this renderer and keeps while nothing changes (its uploaded
    /// mesh and bounding sphere). The engine only clears <see cref="DrawCache.Valid"/>, whenever its transform
    /// or an ancestor changes, so a still renderer is culled without its transform being read.
    /// </summary>
    public DrawCache Drawing;

    // The next enabled renderer on the same transform.
    internal MeshRenderer? NextOnTransform { get; set; }

    MeshRenderer? ILinkedOnTransform<MeshRenderer>.NextOnTransform { get => NextOnTransform; set => NextOnTransform = value; }

    // Its place in the render world while it is enabled, else -1.
    internal int RenderIndex { get; set; } = -1;

    internal RenderWorld? World { get; set; }

    /// <summary>Its transform or an ancestor changed: what was kept for drawing no longer holds.</summary>
    internal void Moved()
    {
        Drawing.Valid = false;
        World?.Invalidate(RenderIndex);
    }

    /// <summary>Whether a soft blob shadow is drawn under it at high quality levels.</summary>
    public bool CastsBlobShadow
    {
        get => castsBlobShadow;
        set
        {
            if (value == castsBlobShadow) return;
            castsBlobShadow = value;
            World?.Invalidate(RenderIndex);
        }
    }

    /// <summary>Shortcut for the material colour (the hit flash and previews change it).</summary>
    public Color Color
    {
        get => material.Color;
        set => material.Color = value;
    }

    public static MeshRenderer Add(GameObject obj, PrimitiveShape shape, Color color)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Primitive(shape);
        renderer.material = new Material(color, renderer.mesh.Name);
        return renderer;
    }

    protected override void OnEnable()
    {
        // Moves made while it was off were not told to it.
        Drawing.Valid = false;
        Transform.AddRenderer(this);
        Scene.Rendering.Register(this);
    }

    protected override void OnDisable()
    {
        Transform.RemoveRenderer(this);
        Scene.Rendering.Unregister(this);
    }
}

/// <summary>A renderer's drawing data kept between frames, valid until its transform changes and while its mesh version holds.</summary>
public struct DrawCache
{
    public bool Valid;
    public int TransformVersion;
    public Mesh? Mesh;
    public int MeshVersion;
    public object? Uploaded;
    public System.Numerics.Vector3 Center;
    public float Radius;
}
