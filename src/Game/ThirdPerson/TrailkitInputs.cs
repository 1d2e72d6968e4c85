/// <summary>
/// The character's input flags: written by the player-input messages (OnMove, OnLook, ...) and by the on-screen
/// controls through the setters, read by the movement controller every frame.
/// </summary>
public sealed class TrailkitInputs : Component
{
    public Vector2 move;
    public Vector2 look;
    public bool jump;
    public bool sprint;

    /// <summary>Only recorded: attacks are started by the scene's attack bindings, not by this flag.</summary>
    public bool attack;

    public bool analogMovement;
    public bool cursorLocked = true;

    private bool lookEnabled = true;
    private Action<bool>? onFocusChanged;

    /// <summary>
    /// Whether look messages are accepted. Switching it either way drops the look value, so a look that was
    /// under way when the look input was switched off cannot keep turning the camera.
    /// </summary>
    public bool cursorInputForLook
    {
        get => lookEnabled;
        set
        {
            if (value != lookEnabled) look = Vector2.Zero;
            lookEnabled = value;
        }
    }

    protected override void OnEnable()
    {
        onFocusChanged ??= OnApplicationFocus;
        Scene.Input.FocusChanged.AddListener(onFocusChanged);
    }

    protected override void OnDisable()
    {
        if (onFocusChanged != null) Scene.Input.FocusChanged.RemoveListener(onFocusChanged);
    }

    public void OnMove(InputValue value) => MoveInput(value.Get<Vector2>());

    public void OnLook(InputValue value)
    {
        // A look message while look is off still clears the value, so nothing left from before can spin the camera.
        if (!cursorInputForLook)
        {
            look = Vector2.Zero;
            return;
        }
        // Under the touch controls the mouse stands in for a finger, and a finger looks only while it drags: with
        // the right button held, or with the left on the look zone, which sets the look itself (so the value it
        // set is left alone here). Moving to a button must not turn the view.
        if (MouseStandsInForFinger && !Scene.Input.GetMouseButton(MouseButton.Right)) return;
        look = value.Get<Vector2>();
    }

    public void OnJump(InputValue value) => JumpInput(value.IsPressed);

    public void OnSprint(InputValue value) => SprintInput(value.IsPressed);

    public void OnAttack(InputValue value) => AttackInput(value.IsPressed);

    public void OnActivateLook(InputValue value) => ActivateLookInput(value.IsPressed);

    public void OnDeactivateLook(InputValue value) => DeactivateLookInput(value.IsPressed);

    public void MoveInput(Vector2 newMoveDirection) => move = Finite(newMoveDirection);

    public void LookInput(Vector2 newLookDirection) => look = Finite(newLookDirection);

    public void JumpInput(bool newJumpState) => jump = newJumpState;

    public void SprintInput(bool newSprintState) => sprint = newSprintState;

    public void AttackInput(bool newAttackState) => attack = newAttackState;

    public void ActivateLookInput(bool newActivateLookState)
    {
        lookEnabled = true;
        look = Vector2.Zero;
    }

    public void DeactivateLookInput(bool newActivateLookState)
    {
        lookEnabled = false;
        look = Vector2.Zero;
    }

    /// <summary>Puts every control at rest (move, look, jump, sprint, attack); the look switch stays as it is.</summary>
    public void ClearInputs()
    {
        move = Vector2.Zero;
        look = Vector2.Zero;
        jump = false;
        sprint = false;
        attack = false;
    }

    private static bool MouseStandsInForFinger => GameManager.instance is { isPCController: false };

    private void OnApplicationFocus(bool hasFocus) => Scene.Input.CursorLocked = cursorLocked;

    // A broken control reading must not turn into a position or an angle that can never be undone.
    private static Vector2 Finite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) ? v : Vector2.Zero;
}
