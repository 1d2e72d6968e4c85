/// <summary>
/// The attack disc as a body its owner keeps and runs again at every strike: shows the disc for
/// <see cref="VisualPatterns.DiscSeconds"/>, fading its alpha from 0.9 to 0.2, then hides it and gives its
/// colour back. The owner's attack flag is set at once and cleared at the end.
/// </summary>
public sealed class AttackDiscBody : RoutineBody
{
    private SceneTime? time;
    private GameObject? disc;
    private MeshRenderer? renderer;
    private Color saved;
    private Action<bool>? setFlag;
    private float elapsed;

    public AttackDiscBody Begin(SceneTime time, GameObject disc, Action<bool> setFlag)
    {
        this.time = time;
        this.disc = disc;
        this.setFlag = setFlag;
        Arm();
        return this;
    }

    protected override int Advance(int at, ref object? yielded)
    {
        if (at == 0)
        {
            setFlag!(true);
            disc!.SetActive(true);
            renderer = disc.GetComponent<MeshRenderer>();
            saved = renderer?.Color ?? Color.White;
            elapsed = 0f;
        }
        if (elapsed < VisualPatterns.DiscSeconds)
        {
            if (renderer != null) renderer.Color = VisualPatterns.DiscColor(saved, elapsed);
            elapsed += time!.DeltaTime;
            return 1;
        }
        VisualPatterns.EndAttackDisc(disc!, renderer, saved, setFlag!);
        return -1;
    }
}
