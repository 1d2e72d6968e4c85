using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// A polyline of world points drawn with a width and colour. A trail records its object's path over
/// <see cref="TrailSeconds"/> when that is above zero.
/// </summary>
public sealed class LineRenderer : Component
{
    private readonly List<Vector3> points = new();
    private readonly List<float> stamps = new();

    public float Width { get; set; } = 0.05f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Above zero: the line is a trail of the object's positions over this many seconds.</summary>
    public float TrailSeconds { get; set; }

    /// <summary>Minimum distance between recorded trail points.</summary>
    public float TrailMinDistance { get; set; } = 0.1f;

    /// <summary>
    /// True: the points are world positions. False: they are in this object's local space and move with it
    /// (a fishing line hung from a bobber). Trails always record world positions.
    /// </summary>
    public bool UseWorldSpace { get; set; } = true;

    public IReadOnlyList<Vector3> Points => points;

    /// <summary>Point <paramref name="index"/> in world space, whichever space the points are kept in.</summary>
    public Vector3 WorldPoint(int index)
    {
        var p = points[index];
        return UseWorldSpace || TrailSeconds > 0f ? p : Transform.TransformPoint(p);
    }

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        points.Clear();
        stamps.Clear();
        foreach (var p in positions)
        {
            points.Add(p);
            stamps.Add(0f);
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        while (points.Count <= index)
        {
            points.Add(position);
            stamps.Add(0f);
        }
        points[index] = position;
    }

    public int PositionCount
    {
        get => points.Count;
        set
        {
            value = Math.Max(0, value);
            while (points.Count > value)
            {
                points.RemoveAt(points.Count - 1);
                stamps.RemoveAt(stamps.Count - 1);
            }
            while (points.Count < value)
            {
                points.Add(Vector3.Zero);
                stamps.Add(0f);
            }
        }
    }

    /// <summary>Forgets a trail's recorded path (after a teleport).</summary>
    public void Clear()
    {
        points.Clear();
        stamps.Clear();
    }

    protected override void OnEnable() => Scene.Rendering.Register(this);

    protected override void OnDisable() => Scene.Rendering.Unregister(this);

    protected override void LateUpdate()
    {
        if (TrailSeconds <= 0f) return;
        float now = Time.Time;
        var here = Transform.Position;
        if (points.Count == 0 || Vector3.Distance(points[^1], here) >= TrailMinDistance)
        {
            points.Add(here);
            stamps.Add(now);
        }
        int drop = 0;
        while (drop < stamps.Count - 1 && now - stamps[drop] > TrailSeconds) drop++;
        if (drop > 0)
        {
            points.RemoveRange(0, drop);
            stamps.RemoveRange(0, drop);
        }
    }
}
