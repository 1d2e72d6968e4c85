namespace Nestbound.Engine;

/// <summary>The engine's order of colliders in query results: object creation order, then collider order.</summary>
internal sealed class ColliderOrder : IComparer<Collider>
{
    public static readonly ColliderOrder Instance = new();

    public static int Compare(Collider a, Collider b)
    {
        int byObject = a.GameObject.Id.CompareTo(b.GameObject.Id);
        return byObject != 0 ? byObject : a.Serial.CompareTo(b.Serial);
    }

    int IComparer<Collider>.Compare(Collider? a, Collider? b) => Compare(a!, b!);
}
