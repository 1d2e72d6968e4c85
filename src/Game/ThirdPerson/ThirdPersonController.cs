/// <summary>
/// Moves the character relative to the camera's heading (walk, sprint, jump, gravity, ground test), turns the
/// camera target by the look input after every update of the frame, and plays footsteps. Each frame, in order:
/// <see cref="JumpAndGravity"/> (or <see cref="Float"/> while swimming), <see cref="GroundedCheck"/>,
/// <see cref="Move"/>; then, late,
/// <see cref="CameraRotation"/>. The speed reaches the character through
/// <see cref="PlayerOneController.OnThirdPersonControllerMove"/>.
/// </summary>
public sealed partial class ThirdPersonController : Component
{
    /// <summary>The character's child taken as the camera target when the scene sets none.</summary>
    public const string CameraRootName = "PlayerCameraRoot";

    /// <summary>What the character stands on unless the scene says otherwise: terrain, the build platform, placed blocks, plain objects.</summary>
    public static readonly int DefaultGroundLayers =
        GameLayers.Mask(GameLayers.Default, GameLayers.Ground, GameLayers.BuildPlatform, GameLayers.Blocks);

    public float MoveSpeed = 2.0f;
    public float SprintSpeed = 5.335f;
    public float RotationSmoothTime = 0.12f;
    public float SpeedChangeRate = 10.0f;
    public AudioClip? LandingAudioClip;
    public AudioClip[] FootstepAudioClips = Array.Empty<AudioClip>();
    public float FootstepAudioVolume = 0.5f;
    public float JumpHeight = 1.2f;
    public float Gravity = -15.0f;
    public float JumpTimeout = 0.5f;
    public float FallTimeout = 0.15f;
    public bool Grounded = true;
    public float GroundedOffset = -0.14f;
    public float GroundedRadius = 0.28f;
    public LayerMask GroundLayers = DefaultGroundLayers;
    public GameObject? CameraTarget;
    public float TopClamp = 70.0f;
    public float BottomClamp = -30.0f;
    public float CameraAngleOverride = 0.0f;
    public bool LockCameraPosition = false;
    public float lookSensitivity = 1.0f;

    private float _cameraTargetYaw;
    private float _cameraTargetPitch = 35.0f;
    private float _speed;
    private float _animationBlend;
    private float _targetRotation;
    private float _rotationVelocity;
    private float _verticalVelocity;
    private readonly float _terminalVelocity = 53.0f;
    private float _jumpTimeoutDelta;
    private float _fallTimeoutDelta;
    private int _animIDSpeed;
    private int _animIDGrounded;
    private int _animIDJump;
    private int _animIDFreeFall;
    private int _animIDMotionSpeed;
    private PlayerInput? _playerInput;
    private Animator? _animator;
    private CharacterController? _controller;
    private TrailkitInputs? _input;
    private GameObject? _mainCamera;
    private const float _threshold = 0.01f;
    private bool _hasAnimator;
    private PlayerOneController? _playerOneController;
    private bool warnedJump;

    /// <summary>The horizontal speed of the last move step, m/s: what the body animates with.</summary>
    public float Speed => _speed;

    public float VerticalVelocity => _verticalVelocity;

    public float AnimationBlend => _animationBlend;

    /// <summary>Heading of the last move, degrees.</summary>
    public float TargetRotation => _targetRotation;

    public float CameraTargetYaw => _cameraTargetYaw;

    public float CameraTargetPitch => _cameraTargetPitch;

    public float JumpTimeoutDelta => _jumpTimeoutDelta;

    public float FallTimeoutDelta => _fallTimeoutDelta;

    /// <summary>The fastest fall (and rise), m/s.</summary>
    public float TerminalVelocity => _terminalVelocity;

    public bool HasAnimator => _hasAnimator;

    /// <summary>The animator hashes of "Speed", "Grounded", "Jump", "FreeFall" and "MotionSpeed", in that order.</summary>
    public (int Speed, int Grounded, int Jump, int FreeFall, int MotionSpeed) AnimationIDs =>
        (_animIDSpeed, _animIDGrounded, _animIDJump, _animIDFreeFall, _animIDMotionSpeed);

    protected override void Awake()
    {
        if (_mainCamera == null) _mainCamera = Scene.FindWithTag(Camera.MainCameraTag);
    }

    protected override void Start()
    {
        // The camera may have been built after this object outside a build batch.
        if (_mainCamera == null) _mainCamera = Scene.FindWithTag(Camera.MainCameraTag);
        if (CameraTarget == null) CameraTarget = Transform.Find(CameraRootName)?.GameObject;
        if (CameraTarget != null) _cameraTargetYaw = CameraTarget.Transform.EulerAngles.Y;
        _controller = GetComponent<CharacterController>();
        _input = GetComponent<TrailkitInputs>();
        _playerOneController = GetComponent<PlayerOneController>();
        _playerInput = GetComponent<PlayerInput>();
        ReportMissing();
        AssignAnimationIDs();
        _jumpTimeoutDelta = JumpTimeout;
        _fallTimeoutDelta = FallTimeout;
    }

    protected override void Update()
    {
        if (_input == null || _controller == null) return;
        // While the input is switched off (pause, death) nothing steers: on-screen controls included, and
        // nothing they or the devices left behind acts once the input is back.
        if (_playerInput != null && !_playerInput.Enabled) _input.ClearInputs();
        if (IsFloating) Float();
        else JumpAndGravity();
        GroundedCheck();
        Move();
    }

    protected override void LateUpdate() => CameraRotation();

    /// <summary>
    /// Takes the animator of a new body (and readies the body to relay its footsteps here); without one the
    /// controller sets no animator parameter.
    /// </summary>
    public void SetAnimator(Animator? pAnimator)
    {
        _animator = pAnimator;
        _hasAnimator = pAnimator != null;
        AssignAnimationIDs();
        if (pAnimator != null && !pAnimator.IsDestroyed) PlayerModelAnimatorController.AddTo(pAnimator);
    }

    /// <summary>Drops the speed of a fall, for a character just put back on the ground.</summary>
    public void StopFalling()
    {
        if (_verticalVelocity < 0f) _verticalVelocity = 0f;
    }

    private void AssignAnimationIDs()
    {
        _animIDSpeed = Animator.StringToHash("Speed");
        _animIDGrounded = Animator.StringToHash("Grounded");
        _animIDJump = Animator.StringToHash("Jump");
        _animIDFreeFall = Animator.StringToHash("FreeFall");
        _animIDMotionSpeed = Animator.StringToHash("MotionSpeed");
    }

    /// <summary>Uses the ground state of the previous frame's test.</summary>
    private void JumpAndGravity()
    {
        var input = _input!;
        float dt = Time.DeltaTime;
        if (Grounded)
        {
            _fallTimeoutDelta = FallTimeout;
            if (AnimatorReady)
            {
                _animator!.SetBool(_animIDJump, false);
                // Landing ends the fall pose; left set, the body would fall for good after its first jump.
                _animator.SetBool(_animIDFreeFall, false);
            }
            // Keeps the capsule pressed to the ground.
            if (_verticalVelocity < 0f) _verticalVelocity = -2f;
            if (input.jump && _jumpTimeoutDelta <= 0f)
            {
                _verticalVelocity = JumpVelocity();
                if (AnimatorReady) _animator!.SetBool(_animIDJump, true);
            }
            if (_jumpTimeoutDelta >= 0f) _jumpTimeoutDelta -= dt;
        }
        else
        {
            _jumpTimeoutDelta = JumpTimeout;
            if (_fallTimeoutDelta >= 0f) _fallTimeoutDelta -= dt;
            else if (AnimatorReady) _animator!.SetBool(_animIDFreeFall, true);
            // A jump pressed in the air is dropped, so a held jump does not fire again on landing.
            input.jump = false;
        }
        if (_verticalVelocity < _terminalVelocity) _verticalVelocity += Gravity * dt;
        // Falls are bounded too, so a long drop cannot carry the capsule through the ground in one frame.
        if (_verticalVelocity < -_terminalVelocity) _verticalVelocity = -_terminalVelocity;
    }

    /// <summary>
    /// The sphere of the ground test, fitted to the body: never wider than nine tenths of the capsule, so a wall the
    /// capsule leans on is not ground (a wider sphere let a small body climb any wall by jumping again and again).
    /// A narrower sphere keeps the depth the test reaches below the feet.
    /// </summary>
    public float GroundCheckRadius(out float centerHeight)
    {
        float radius = GroundedRadius;
        if (_controller != null) radius = MathF.Min(radius, _controller.Radius * GroundCheckFit);
        centerHeight = -GroundedOffset - (GroundedRadius - radius);
        return radius;
    }

    public const float GroundCheckFit = 0.9f;

    private void GroundedCheck()
    {
        var p = Transform.Position;
        float radius = GroundCheckRadius(out float height);
        var spherePosition = new Vector3(p.X, p.Y + height, p.Z);
        Grounded = Scene.Physics.CheckSphere(spherePosition, radius, GroundLayers, QueryTriggers.Ignore);
    }

    private void Move()
    {
        var input = _input!;
        var controller = _controller!;
        float dt = Time.DeltaTime;
        float targetSpeed = input.sprint ? SprintSpeed : MoveSpeed;
        if (input.move.LengthSquared() < 1e-10f) targetSpeed = 0f;
        if (_swimming) targetSpeed *= SwimSpeedRatio;

        var velocity = controller.Velocity;
        float currentHorizontalSpeed = new Vector2(velocity.X, velocity.Z).Length();
        const float speedOffset = 0.1f;
        float inputMagnitude = input.analogMovement ? input.move.Length() : 1f;
        float rate = Mathf.Clamp01(dt * SpeedChangeRate);
        if (currentHorizontalSpeed < targetSpeed - speedOffset || currentHorizontalSpeed > targetSpeed + speedOffset)
        {
            _speed = Mathf.Lerp(currentHorizontalSpeed, targetSpeed * inputMagnitude, rate);
            _speed = MathF.Round(_speed * 1000f) / 1000f;
        }
        else
        {
            _speed = targetSpeed;
        }

        _animationBlend = Mathf.Lerp(_animationBlend, targetSpeed, rate);
        if (_animationBlend < 0.01f) _animationBlend = 0f;

        var inputDirection = new Vector3(input.move.X, 0f, input.move.Y);
        float length = inputDirection.Length();
        inputDirection = length > 1e-5f ? inputDirection / length : Vector3.Zero;
        if (input.move != Vector2.Zero)
        {
            float cameraYaw = _mainCamera != null ? _mainCamera.Transform.EulerAngles.Y : 0f;
            _targetRotation = MathF.Atan2(inputDirection.X, inputDirection.Z) * Mathf.Rad2Deg + cameraYaw;
            float heading = Mathf.SmoothDampAngle(Transform.EulerAngles.Y, _targetRotation, ref _rotationVelocity, RotationSmoothTime, dt);
            Transform.Rotation = Mathf.Euler(0f, heading, 0f);
        }

        // Without move input the last heading stays while the speed runs down.
        var targetDirection = Vector3.Transform(Vector3.UnitZ, Mathf.Euler(0f, _targetRotation, 0f));
        controller.Move(targetDirection * (_speed * dt) + new Vector3(0f, _verticalVelocity * dt, 0f));

        if (AnimatorReady) _animator!.SetFloat(_animIDSpeed, _animationBlend);
        _playerOneController?.OnThirdPersonControllerMove(_speed);
    }

    /// <summary>√(h × -2 × g); a height and gravity that give no upward speed (a bad table row) give no jump.</summary>
    private float JumpVelocity()
    {
        float squared = JumpHeight * -2f * Gravity;
        if (float.IsFinite(squared) && squared >= 0f) return MathF.Sqrt(squared);
        if (!warnedJump) Log.Warning($"[ThirdPersonController] Прыжок невозможен: высота {JumpHeight} и гравитация {Gravity} не дают скорости вверх.");
        warnedJump = true;
        return 0f;
    }

    private bool AnimatorReady => _hasAnimator && !_animator!.IsDestroyed;

    private void ReportMissing()
    {
        if (_controller == null) Log.Warning($"[ThirdPersonController] На '{Name}' нет CharacterController; персонаж не двигается.");
        if (_input == null) Log.Warning($"[ThirdPersonController] На '{Name}' нет TrailkitInputs; персонаж не двигается.");
        if (_playerInput == null) Log.Warning($"[ThirdPersonController] На '{Name}' нет PlayerInput.");
        if (_mainCamera == null) Log.Warning($"[ThirdPersonController] Нет камеры с тегом \"{Camera.MainCameraTag}\"; движение идёт по осям мира.");
        if (CameraTarget == null) Log.Warning($"[ThirdPersonController] На '{Name}' не задана цель камеры; обзор не работает.");
    }
}
