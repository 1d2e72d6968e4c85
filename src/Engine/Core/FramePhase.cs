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

/// <summary>
/// The place of each system inside its phase: lower runs first, whichever system a scene happened to create
/// first; systems of one value run in the order they registered.
/// <list type="bullet">
/// <item>Input: <see cref="Localization"/> (the start-up operation counts its frame), <see cref="Input"/>
/// (devices read, actions updated, player messages sent), <see cref="UI"/> (presses, drags and typing reach the
/// widgets), <see cref="Audio"/> (voices advance), then the game's own systems (<see cref="Game"/>).</item>
/// <item>Physics: <see cref="Physics"/>. Camera: <see cref="Cameras"/>, the cameras that follow a target, then
/// <see cref="AnimatorCulling"/> (bodies that came into view are posed).</item>
/// <item>PostLateUpdate: <see cref="UI"/> (canvases face their cameras and are laid out for drawing),
/// <see cref="WorldLabels"/> (world labels moved apart on screen, after their layout), then <see cref="Audio"/>
/// (sources follow their objects).</item>
/// </list>
/// </summary>
public static class SystemOrder
{
    public const int Localization = 100;
    public const int Input = 200;
    public const int UI = 300;
    public const int WorldLabels = 350;
    public const int Audio = 400;
    public const int Physics = 100;
    public const int Cameras = 100;

    /// <summary>Camera: after the cameras, bodies that came into view take the pose they skipped.</summary>
    public const int AnimatorCulling = 200;

    /// <summary>Systems of the game run after the engine's in every phase.</summary>
    public const int Game = 1000;
}
