/*
 * Appends an entry to Calls, stamped with scene time, whenever the animator invokes one of its
 * methods by name; tests clear the list between phases, and Count compares names exactly.
 */
namespace Nestbound.Game.Tests.Animation;

/// <summary>Receives animation events the way game components do: operations by name.</summary>
internal sealed class EventRecorder : Component
{
    public readonly List<(string Operation, object? Argument, float Time)> Calls = new();

    public int Count(string operation) => Calls.FindAll(c => c.Operation == operation).Count;

    public void OnFootstep(float clipWeight) => Calls.Add((nameof(OnFootstep), clipWeight, Scene.Time.Time));

    public void OnAttackHit() => Calls.Add((nameof(OnAttackHit), null, Scene.Time.Time));

    public void Sigh(string text) => Calls.Add((nameof(Sigh), text, Scene.Time.Time));

    public void PlaySoundFootstep() => Calls.Add((nameof(PlaySoundFootstep), null, Scene.Time.Time));
}
