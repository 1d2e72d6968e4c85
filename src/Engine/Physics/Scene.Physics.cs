namespace Nestbound.Engine;

public sealed partial class Scene
{
    private PhysicsWorld? physics;

    /// <summary>Colliders, queries, character controllers, rigid bodies and trigger events of this scene.</summary>
    public PhysicsWorld Physics => physics ??= new PhysicsWorld(this);
}
