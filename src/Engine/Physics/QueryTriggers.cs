namespace Nestbound.Engine;

/// <summary>Whether a physics query reports trigger colliders.</summary>
public enum QueryTriggers
{
    /// <summary>Follow <see cref="PhysicsWorld.QueriesHitTriggers"/>.</summary>
    UseGlobal,

    /// <summary>Leave triggers out.</summary>
    Ignore,

    /// <summary>Report triggers like any other collider.</summary>
    Collide,
}
