/// <summary>
/// The uniform draws a component makes, behind a seam so a test can script them. The game passes the scene's
/// seeded source (<see cref="SceneRandomSource"/>).
/// </summary>
public interface IRandomSource
{
    /// <summary>A value in [0, 1).</summary>
    float Value { get; }

    /// <summary>A float in [a, b], both ends included.</summary>
    float Range(float a, float b);

    /// <summary>An integer in [a, b), the top excluded; a when the range is empty.</summary>
    int Range(int a, int b);

    /// <summary>A point inside the unit sphere.</summary>
    Vector3 InsideUnitSphere { get; }
}
