namespace Nestbound.Engine;

public sealed partial class Scene
{
    private InputSystem? input;

    /// <summary>Keyboard, mouse and touch state of this frame, and the input actions.</summary>
    public InputSystem Input => input ??= new InputSystem(this);
}
