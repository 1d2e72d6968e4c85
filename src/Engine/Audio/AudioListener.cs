namespace Nestbound.Engine;

/// <summary>The ears of the scene, usually on the main camera: placed sounds fade and pan around it.</summary>
public sealed class AudioListener : Component
{
    protected override void OnEnable() => Scene.Audio.Register(this);

    protected override void OnDisable() => Scene.Audio.Unregister(this);
}
