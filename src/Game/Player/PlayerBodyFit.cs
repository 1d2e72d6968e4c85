/// <summary>The character's capsule, camera root, canvas and camera distance fitted to its body.</summary>
public sealed class PlayerBodyFit : BodyFit
{
    public PlayerOneController? player;
    public CharacterController? body;
    public Transform? cameraRoot;
    public FollowCamera? follow;
    public ModelTint tint = ModelTint.Player;

    protected override GameObject? Body => player?.objectAnimalModel;

    protected override int Level => player?.currentLevel ?? 0;

    protected override ModelTint Tint => tint;

    public override void Fit(ModelSize size)
    {
        float height = MathF.Max(0.4f, size.Height);
        if (body != null)
        {
            float before = body.Radius;
            // The capsule stays a little narrower than the body so the animal can squeeze between trees.
            body.Radius = Mathf.Clamp(size.Radius * 0.8f, 0.2f, 1.6f);
            body.Height = MathF.Max(height, body.Radius * 2f + 0.1f);
            body.Center = new Vector3(0f, body.Height * 0.5f, 0f);
            if (body.Radius > before) MakeRoom(body);
        }
        if (cameraRoot != null) cameraRoot.LocalPosition = new Vector3(0f, MathF.Max(1f, height * 0.9f), 0f);
        base.Fit(size with { Height = height });
        if (follow != null)
        {
            // A new body brings a distance that frames it; the distance the player chose is kept relative to it.
            CameraController.FrameBody(follow, Mathf.Clamp(3.5f + 2.2f * height, 3f, 15f));
        }
    }

    private void MakeRoom(CharacterController body)
    {
        var at = Transform.Position;
        var room = BodyRoom.Find(Scene.Physics, at, body.Radius, body.Height);
        if (room == null)
        {
            Log.Warning($"[PlayerBodyFit] Новому телу нет места рядом с {at}; персонаж остаётся на месте.");
            return;
        }
        if (room.Value == at) return;
        // A move, not a sweep: the controller is off while the body is set down.
        body.Enabled = false;
        Transform.Position = room.Value;
        body.Enabled = true;
        Log.Info($"[PlayerBodyFit] Новое тело не помещалось у {at}; персонаж передвинут на {room.Value}.");
    }
}
