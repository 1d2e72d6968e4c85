/// <summary>
/// The default world with its character put somewhere and walked in a world direction, jumping now and then,
/// for a scripted time; it keeps the lowest point and the extremes of the walk and the character's energy up, so
/// no rival ends the walk early.
/// </summary>
internal sealed class WorldWalk
{
    public WorldWalk(int level = 0)
    {
        World = GameTestWorld.WithDefaultScene();
        Built = World.World!;
        Player = Built.Player;
        World.RunFor(1f);
        if (level > 0)
        {
            Player.currentLevel = level;
            Player.PreparePlayer();
        }
        World.Step(2);
        Body = Player.GetComponent<CharacterController>()!;
        Inputs = Player.GetComponent<TrailkitInputs>()!;
        Guard = Player.GetComponent<PlayerFallGuard>()!;
    }

    public GameTestWorld World { get; }

    public GameWorld Built { get; }

    public PlayerOneController Player { get; }

    public CharacterController Body { get; }

    public TrailkitInputs Inputs { get; }

    public PlayerFallGuard Guard { get; }

    public Vector3 Position => Player.Transform.Position;

    public float LowestY { get; private set; } = float.MaxValue;

    public Vector3 Min { get; private set; } = new(float.MaxValue);

    public Vector3 Max { get; private set; } = new(float.MinValue);

    public void PutAt(Vector3 position)
    {
        Body.Enabled = false;
        Player.Transform.Position = position;
        Body.Enabled = true;
    }

    /// <summary>Walks toward a world direction (x, z) for the time, pressing jump every <paramref name="jumpEvery"/> frames (0: never).</summary>
    public void Walk(Vector2 direction, float seconds, int jumpEvery = 0)
    {
        int frames = (int)(seconds / GameTestWorld.Dt);
        for (int frame = 0; frame < frames; frame++)
        {
            // The move input is taken relative to where the camera looks.
            float yaw = Built.MainCamera.Transform.EulerAngles.Y * Mathf.Deg2Rad;
            float c = MathF.Cos(yaw), s = MathF.Sin(yaw);
            Inputs.MoveInput(new Vector2(direction.X * c - direction.Y * s, direction.X * s + direction.Y * c));
            Inputs.JumpInput(jumpEvery > 0 && frame % jumpEvery == 0);
            Player.currentEnergy = Player.maxEnergy;
            World.Step();
            var p = Position;
            LowestY = MathF.Min(LowestY, p.Y);
            Min = Vector3.Min(Min, p);
            Max = Vector3.Max(Max, p);
        }
        Inputs.MoveInput(Vector2.Zero);
        Inputs.JumpInput(false);
    }
}
