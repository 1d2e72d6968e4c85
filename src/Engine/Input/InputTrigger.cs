namespace Nestbound.Engine;

/// <summary>When a button action performs: on press (cancelled on release), or only on release.</summary>
public enum InputTrigger
{
    /// <summary>Performed on press, cancelled on release; the player input reports both.</summary>
    PressAndRelease,

    /// <summary>Performed on press; the player input reports only the press.</summary>
    Press,

    /// <summary>Performed on release; the player input reports only the release.</summary>
    Release,
}
