namespace Nestbound.Engine;

/// <summary>The code of a procedural clip: adds its pose at a progress, scaled by a weight.</summary>
public delegate void ClipPose(RigPose pose, float progress, float weight, Animator animator);
