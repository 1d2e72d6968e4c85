namespace Nestbound.Engine;

/// <summary>What a performed or cancelled callback receives: the action and the phase it entered.</summary>
public readonly struct InputActionContext
{
    internal InputActionContext(InputAction action, InputActionPhase phase)
    {
        Action = action;
        Phase = phase;
    }

    public InputAction Action { get; }

    public InputActionPhase Phase { get; }

    public bool Performed => Phase == InputActionPhase.Performed;

    public bool Canceled => Phase == InputActionPhase.Canceled;

    public T ReadValue<T>() where T : struct => Action.ReadValue<T>();
}
