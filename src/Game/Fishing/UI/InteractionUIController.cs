/// <summary>A prompt near a place that shows while the character is within reach of it.</summary>
public sealed class InteractionUIController : Component
{
    public GameObject? objectToActivate;
    public float showDistance = 3f;
    public Transform? player;

    protected override void Start()
    {
        if (player == null && PlayerOneController.instance != null) player = PlayerOneController.instance.Transform;
    }

    protected override void Update()
    {
        if (player == null || objectToActivate == null) return;
        bool near = Vector3.Distance(Transform.Position, player.Position) <= showDistance;
        if (near && !objectToActivate.ActiveSelf) objectToActivate.SetActive(true);
        else if (!near && objectToActivate.ActiveSelf) objectToActivate.SetActive(false);
    }
}
