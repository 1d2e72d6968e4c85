/// <summary>
/// The default scene past its loading panel, with scripted input, and the fishing parts at hand: the character
/// can be put at the pier's end facing the sea or in the meadow facing away from it.
/// </summary>
internal sealed class FishingRig
{
    public const float Dt = 1f / 60f;

    public FishingRig(Action<KeyValueStore>? fillStore = null)
    {
        World = GameTestWorld.WithDefaultScene(fillStore);
        World.Scene.Input.Backend = Input;
        World.RunFor(1f);
        Controller = World.World!.Fishing!;
        // No pull of the fish unless a test asks for one, so taps add up exactly.
        MiniGame.minDrainDelay = 1000f;
        MiniGame.maxDrainDelay = 1000f;
    }

    public GameTestWorld World { get; }
    public ScriptedInputBackend Input { get; } = new();
    public Scene Scene => World.Scene;
    public FishingController Controller { get; }
    public FishingUI Ui => Controller.fishingUI!;
    public FishingRodManager Gear => Controller.fishingRodManager!;
    public FishingMiniGame MiniGame => Controller.fishingMiniGame!;
    public PlayerInventory Inventory => Controller.playerInventory!;
    public PlayerOneController Player => World.World!.Player;
    public GameObject Bobber => Controller.currentBobber!;
    public GameObject StartButton => Ui.buttonStartFishing!.GameObject;

    public void Step(int frames = 1) => World.Step(frames);

    public void RunFor(float seconds) => World.RunFor(seconds);

    /// <summary>At the pier's end, looking west over the sea.</summary>
    public void StandAtPierEnd() => Place(ShoreSetup.PierEnd + new Vector3(0f, 0.1f, 0f), -90f);

    /// <summary>In the meadow, far from any water, looking north.</summary>
    public void StandInMeadow() => Place(new Vector3(0f, 0.1f, -10f), 0f);

    public void Place(Vector3 position, float yaw)
    {
        Player.Transform.Position = position;
        Player.Transform.Rotation = Mathf.Euler(0f, yaw, 0f);
        Step(2);
    }

    /// <summary>Steps until the condition holds; the seconds it took, or NaN when it never did.</summary>
    public float RunUntil(Func<bool> condition, float maxSeconds)
    {
        float elapsed = 0f;
        while (elapsed < maxSeconds)
        {
            if (condition()) return elapsed;
            Step();
            elapsed += Dt;
        }
        return condition() ? elapsed : float.NaN;
    }

    /// <summary>Rod in the hand, cast, and steps until the bobber has landed in the sea.</summary>
    public void CastIntoTheSea()
    {
        StandAtPierEnd();
        if (!Gear.IsRodEquiped) Ui.PressButtonEquipRob();
        Ui.PressButtonStartFishing();
        Assert.False(float.IsNaN(RunUntil(() => Controller.IsBobberInWater, 8f)), "the bobber never landed in the sea");
    }

    /// <summary>Taps the game full; each tap a few frames apart, as a quick player taps.</summary>
    public void Taps(int count, int framesBetween = 3)
    {
        for (int i = 0; i < count; i++)
        {
            MiniGame.OnPlayerClick();
            Step(framesBetween);
        }
    }

    public float MoveSpeed => Player.GetComponent<ThirdPersonController>()!.MoveSpeed;

    public int Messages(string text) => Ui.showMessageController!.m_MessageText!.Value == text && Ui.showMessageController.IsShowing ? 1 : 0;
}
