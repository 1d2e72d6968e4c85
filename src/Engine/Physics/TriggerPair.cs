namespace Nestbound.Engine;

/// <summary>One body collider inside one trigger, last seen at physics step <see cref="Seen"/>.</summary>
internal readonly record struct TriggerPair(Collider Body, Collider Trigger, int Seen);
