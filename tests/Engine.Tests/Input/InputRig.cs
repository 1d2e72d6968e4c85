namespace Nestbound.Engine.Tests.Input;

/// <summary>A scene wired to a scripted backend, stepping at 60 frames per second.</summary>
internal sealed class InputRig
{
    public const float Dt = 1f / 60f;

    public InputRig()
    {
        Log = Engine.Log.ForTests();
        Scene = new Scene(1, Log);
        Scene.Input.Backend = Devices;
    }

    public Log Log { get; }

    public Scene Scene { get; }

    public ScriptedInputBackend Devices { get; } = new();

    public InputSystem Input => Scene.Input;

    public void Step(int frames = 1) => Scene.Run(frames, Dt);
}
