namespace Nestbound.Engine;

/// <summary>
/// A component of a pooled template instance that has state of its own to reset when the instance is taken
/// again (<see cref="TemplatePool"/>). The pool has put the objects' poses, switches and colours back as built;
/// <see cref="Reuse"/> runs after the instance is active again, where a fresh one would have started.
/// </summary>
public interface IReusable
{
    void Reuse();
}
