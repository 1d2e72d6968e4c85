/// <summary>
/// The grow-in as a body its owner keeps and runs again at every respawn: scales an object from zero up to its
/// target over <see cref="VisualPatterns.GrowSeconds"/> of game time, the first frame showing zero. The flag,
/// if given, is set as it starts and cleared as it ends.
/// </summary>
public sealed class GrowInBody : RoutineBody
{
    private SceneTime? time;
    private Transform? target;
    private Vector3 size;
    private Action<bool>? setFlag;
    private float elapsed;

    public GrowInBody Begin(SceneTime time, Transform obj, Vector3 size, Action<bool>? setFlag = null)
    {
        this.time = time;
        target = obj;
        this.size = size;
        this.setFlag = setFlag;
        Arm();
        return this;
    }

    protected override int Advance(int at, ref object? yielded)
    {
        if (at == 0)
        {
            setFlag?.Invoke(true);
            elapsed = 0f;
        }
        if (elapsed < VisualPatterns.GrowSeconds)
        {
            target!.LocalScale = size * Mathf.Clamp01(elapsed / VisualPatterns.GrowSeconds);
            elapsed += time!.DeltaTime;
            return 1;
        }
        target!.LocalScale = size;
        setFlag?.Invoke(false);
        return -1;
    }
}
