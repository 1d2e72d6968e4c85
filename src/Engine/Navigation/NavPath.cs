using System.Numerics;

namespace Nestbound.Engine;

/// <summary>A planned path: its corners from start to end, on the ground. Reused between plans.</summary>
public sealed class NavPath
{
    public List<Vector3> Corners { get; } = new();

    public NavPathStatus Status { get; internal set; } = NavPathStatus.Invalid;

    /// <summary>Length along the corners in metres.</summary>
    public float Length
    {
        get
        {
            float length = 0f;
            for (int i = 1; i < Corners.Count; i++) length += Vector3.Distance(Corners[i - 1], Corners[i]);
            return length;
        }
    }

    public void Clear()
    {
        Corners.Clear();
        Status = NavPathStatus.Invalid;
    }
}
