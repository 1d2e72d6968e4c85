namespace Nestbound.Game.Tests.Animation;

/// <summary>Counts footsteps without keeping anything, so a frame's own allocations show.</summary>
internal sealed class FootstepTally : Component
{
    public int Steps;
    public float WeightSum;

    public void OnFootstep(float clipWeight)
    {
        Steps++;
        WeightSum += clipWeight;
    }
}
