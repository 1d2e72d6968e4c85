/// <summary>One colour key of a gradient: where in the day (0..1) and the colour there ("#RRGGBB").</summary>
public sealed class GradientKeyData
{
    public float time;
    public string color = string.Empty;
}
