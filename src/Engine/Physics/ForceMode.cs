namespace Nestbound.Engine;

/// <summary>How <see cref="Rigidbody.AddForce"/> changes a body's velocity.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, spread over the next physics step (mass-dependent).</summary>
    Force,

    /// <summary>An instant change of momentum in newton-seconds (mass-dependent).</summary>
    Impulse,

    /// <summary>An instant change of velocity in m/s (ignores mass).</summary>
    VelocityChange,
}
