using System.Collections;

namespace Nestbound.Engine;

/// <summary>
/// The localisation start-up, which finishes a few frames after the scene starts. Poll <see cref="IsDone"/>,
/// or yield the operation from a routine to wait for it (it waits a frame at a time until done).
/// </summary>
public sealed class InitializationOperation : IEnumerator
{
    internal InitializationOperation(int frames) => FramesLeft = Math.Max(0, frames);

    public bool IsDone => FramesLeft == 0;

    /// <summary>Runs once, in the frame the initialisation finishes.</summary>
    public SceneEvent Completed { get; } = new();

    internal int FramesLeft { get; private set; }

    object? IEnumerator.Current => null;

    bool IEnumerator.MoveNext() => !IsDone;

    void IEnumerator.Reset() { }

    /// <summary>Counts one frame; true in the frame the operation finishes.</summary>
    internal bool Tick()
    {
        if (FramesLeft == 0) return false;
        FramesLeft--;
        if (FramesLeft > 0) return false;
        Completed.Invoke();
        return true;
    }
}
