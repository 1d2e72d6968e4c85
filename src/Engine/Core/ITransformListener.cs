namespace Nestbound.Engine;

/// <summary>An engine cache that must hear when a transform (or one of its ancestors) changes.</summary>
internal interface ITransformListener
{
    void TransformChanged();
}
