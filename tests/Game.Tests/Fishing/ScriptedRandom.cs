/// <summary>
/// A random source that answers from scripts, one queue per kind of draw, and falls back to fixed values
/// (the low end of a range, 0.5 for a value, the origin for a point) when its script runs out.
/// </summary>
internal sealed class ScriptedRandom : IRandomSource
{
    public Queue<float> Values { get; } = new();
    public Queue<float> Floats { get; } = new();
    public Queue<int> Ints { get; } = new();
    public Queue<Vector3> Points { get; } = new();

    /// <summary>Every float draw asked for, as (a, b), in order.</summary>
    public List<(float A, float B)> FloatRanges { get; } = new();

    /// <summary>Every integer draw asked for, as (a, b), in order.</summary>
    public List<(int A, int B)> IntRanges { get; } = new();

    public float Value => Values.Count > 0 ? Values.Dequeue() : 0.5f;

    public float Range(float a, float b)
    {
        FloatRanges.Add((a, b));
        return Floats.Count > 0 ? Floats.Dequeue() : a;
    }

    public int Range(int a, int b)
    {
        IntRanges.Add((a, b));
        return Ints.Count > 0 ? Ints.Dequeue() : a;
    }

    public Vector3 InsideUnitSphere => Points.Count > 0 ? Points.Dequeue() : Vector3.Zero;
}
