using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// Bodies out of the main camera's view are not posed: their animators run every rule, clock and event but
/// leave the parts' transforms alone, which is most of their cost. After the cameras have taken this frame's
/// place, each such body that has come into view is given the pose it worked out this frame, so what is drawn
/// is what it would have been had the body been posed all along.
/// </summary>
internal sealed class AnimatorCulling : IFrameSystem
{
    private readonly Scene scene;
    private readonly List<Animator> skipped = new();

    public AnimatorCulling(Scene scene)
    {
        this.scene = scene;
        scene.RegisterSystem(FramePhase.Camera, SystemOrder.AnimatorCulling, this);
    }

    /// <summary>Whether a body at <paramref name="center"/> of <paramref name="radius"/> metres may be seen this frame.</summary>
    public bool MaySee(Vector3 center, float radius)
    {
        var camera = scene.Rendering.MainCamera;
        return camera == null || !camera.IsActiveAndEnabled || camera.SphereInView(center, radius);
    }

    /// <summary>An animator that left its pose unwritten this frame.</summary>
    public void Skipped(Animator animator) => skipped.Add(animator);

    public void RunPhase(FramePhase phase)
    {
        for (int i = 0; i < skipped.Count; i++) skipped[i].PoseIfSeen();
        skipped.Clear();
    }
}
