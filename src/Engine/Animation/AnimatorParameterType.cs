namespace Nestbound.Engine;

public enum AnimatorParameterType
{
    Float,
    Bool,

    /// <summary>A flag that stays set until a state change consumes it (or it is reset).</summary>
    Trigger,
}
