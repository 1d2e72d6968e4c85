/// <summary>
/// The hit flash as a body its owner keeps and runs again at every hit: tints every renderer, waits
/// <see cref="VisualPatterns.FlashSeconds"/> of game time, then gives renderer i back colour i of the saved
/// colours. The flag is set as it starts and cleared as it ends.
/// </summary>
public sealed class HitFlashBody : RoutineBody
{
    private IReadOnlyList<MeshRenderer> renderers = Array.Empty<MeshRenderer>();
    private IReadOnlyList<Color> savedColors = Array.Empty<Color>();
    private Color tint;
    private Action<bool>? setFlag;

    public HitFlashBody Begin(IReadOnlyList<MeshRenderer> renderers, IReadOnlyList<Color> savedColors, Color tint, Action<bool>? setFlag)
    {
        this.renderers = renderers;
        this.savedColors = savedColors;
        this.tint = tint;
        this.setFlag = setFlag;
        Arm();
        return this;
    }

    protected override int Advance(int at, ref object? yielded)
    {
        if (at == 0)
        {
            setFlag?.Invoke(true);
            VisualPatterns.Tint(renderers, tint);
            yielded = VisualPatterns.FlashWait;
            return 1;
        }
        VisualPatterns.RestoreColors(renderers, savedColors);
        setFlag?.Invoke(false);
        return -1;
    }
}
