namespace Nestbound.Game.Tests.Animation;

/// <summary>Takes footsteps as plain objects and keeps them, as a loosely typed receiver may.</summary>
internal sealed class FootstepKeeper : Component
{
    public readonly List<object> Kept = new();

    public void OnFootstep(object clipWeight) => Kept.Add(clipWeight);
}
