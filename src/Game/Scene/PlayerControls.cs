/// <summary>What <see cref="ControlsSetup"/> built for the character: its camera target, the on-screen controls and the pointer arrows.</summary>
public sealed class PlayerControls
{
    /// <summary>The object the movement controller turns and the follow camera follows.</summary>
    public GameObject CameraTarget { get; set; } = null!;

    /// <summary>The on-screen controls' canvas: shown under touch controls, hidden under mouse and keyboard.</summary>
    public GameObject TouchControls { get; set; } = null!;

    public VirtualJoystick Joystick { get; set; } = null!;

    public LookTouchZone LookZone { get; set; } = null!;

    public TouchButton AttackButton { get; set; } = null!;

    public TouchButton JumpButton { get; set; } = null!;

    public TouchButton SprintButton { get; set; } = null!;

    /// <summary>One arrow per biome with a gate onward, each pointing to that gate while its biome is the current one.</summary>
    public List<PointerToTargetController> PointerArrows { get; } = new();
}
