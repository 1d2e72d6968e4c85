namespace Nestbound.Engine;

/// <summary>Where in the frame a scene system runs. Components run between Physics and PostLateUpdate.</summary>
public enum FramePhase
{
    /// <summary>Reads the input devices before anything moves.</summary>
    Input,

    /// <summary>Physics step and trigger events.</summary>
    Physics,

    /// <summary>After every late update: cameras take their pose for this frame.</summary>
    Camera,

    /// <summary>After the cameras: layout, camera-facing canvases, render preparation.</summary>
    PostLateUpdate,
}

/// <summary>An engine service owned by a scene that takes part in the frame loop.</summary>
public interface IFrameSystem
{
    void RunPhase(FramePhase phase);
}
