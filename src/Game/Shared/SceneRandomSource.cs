/// <summary>The scene's seeded random source behind <see cref="IRandomSource"/>.</summary>
public sealed class SceneRandomSource : IRandomSource
{
    private readonly SceneRandom random;

    public SceneRandomSource(SceneRandom random) => this.random = random;

    public float Value => random.Value;

    public float Range(float a, float b) => random.Range(a, b);

    /// <summary>
    /// Whole-number arguments pick this overload, which leaves out the top: Range(0, 3) gives 0, 1
    /// or 2, while Range(0f, 3f) may give 3.
    /// </summary>
    public int Range(int a, int b) => random.Range(a, b);

    public Vector3 InsideUnitSphere => random.InsideUnitSphere;
}
