namespace Nestbound.Engine;

/// <summary>Which colliders a query reports: a layer mask and whether triggers count.</summary>
internal readonly record struct QueryFilter(int Mask, bool Triggers)
{
    public bool Accepts(Collider collider) =>
        (Triggers || !collider.IsTrigger) && (Mask == ~0 || (Mask & (1 << collider.GameObject.Layer)) != 0);
}
