namespace Nestbound.Engine;

public abstract partial class Component
{
    /// <summary>
    /// A body (character controller or rigid body) began to overlap a trigger. Both objects' components
    /// hear it, each with the other side's collider; disabled components hear it too, so they can react by
    /// enabling themselves.
    /// </summary>
    public virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>The overlap ended: one side moved away, or was disabled, deactivated or destroyed.</summary>
    public virtual void OnTriggerExit(Collider other)
    {
    }
}
