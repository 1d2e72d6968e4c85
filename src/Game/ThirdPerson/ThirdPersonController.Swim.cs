/// <summary>
/// Swimming: while the character is in the water it floats with its feet a share of its height under the surface
/// instead of falling, moves at a share of its walk and sprint speeds, does not jump, and climbs out over a bank
/// up to a little above the water in one step.
/// </summary>
public sealed partial class ThirdPersonController
{
    /// <summary>Share of the walk and sprint speeds kept in the water.</summary>
    public float SwimSpeedRatio = 0.6f;

    /// <summary>Share of the capsule's height that floats under the surface.</summary>
    public float SwimFloatDepth = 0.5f;

    /// <summary>Vertical speed per metre off the floating height, per second: how quickly the body settles.</summary>
    public float SwimFloatRate = 4f;

    /// <summary>How fast the vertical speed may change in the water, m/s²: a jump in from the shore dips, then rises.</summary>
    public float SwimFloatAcceleration = 20f;

    /// <summary>How far above the water a swimmer can climb onto the shore, in metres.</summary>
    public float SwimClimbHeight = 0.4f;

    private bool _swimming;
    private float _waterSurfaceY = float.NaN;
    private float _landStepOffset;

    /// <summary>In the water (set by the swimming component).</summary>
    public bool IsSwimming => _swimming;

    /// <summary>The surface the body floats at; NaN while swimming without a known surface, or on land.</summary>
    public float WaterSurfaceY => _waterSurfaceY;

    /// <summary>The height the feet float at, metres.</summary>
    public float FloatHeight => _waterSurfaceY - FloatDepth;

    private bool IsFloating => _swimming && float.IsFinite(_waterSurfaceY);

    private float FloatDepth => (_controller != null ? _controller.Height : 1f) * SwimFloatDepth;

    /// <summary>Starts swimming, or moves the surface; NaN swims where the body is, with gravity as on land.</summary>
    public void StartSwimming(float surfaceY)
    {
        _controller ??= GetComponent<CharacterController>();
        if (!_swimming && _controller != null) _landStepOffset = _controller.StepOffset;
        _swimming = true;
        _waterSurfaceY = surfaceY;
        FitStepToWater();
    }

    public void StopSwimming()
    {
        if (!_swimming) return;
        _swimming = false;
        _waterSurfaceY = float.NaN;
        if (_controller != null) _controller.StepOffset = _landStepOffset;
    }

    /// <summary>In place of jump and gravity while afloat: the vertical speed eases toward the floating height.</summary>
    private void Float()
    {
        float dt = Time.DeltaTime;
        _input!.jump = false;
        _jumpTimeoutDelta = JumpTimeout;
        _fallTimeoutDelta = FallTimeout;
        if (AnimatorReady)
        {
            _animator!.SetBool(_animIDJump, false);
            _animator.SetBool(_animIDFreeFall, false);
        }
        FitStepToWater();
        float target = Mathf.Clamp((FloatHeight - Transform.Position.Y) * SwimFloatRate, -_terminalVelocity, _terminalVelocity);
        _verticalVelocity = Mathf.MoveTowards(_verticalVelocity, target, SwimFloatAcceleration * dt);
    }

    // A body that changes while swimming keeps a step that reaches from where it floats to the shore.
    private void FitStepToWater()
    {
        if (_controller == null || !IsFloating) return;
        _controller.StepOffset = MathF.Max(_landStepOffset, FloatDepth + SwimClimbHeight);
    }
}
