using System.Runtime.CompilerServices;

/// <summary>
/// Awaits a task and resumes on the game thread through the scene's dispatcher, at the start of a later frame,
/// whichever thread the task completed on and whether or not a frame was running when the wait began.
/// </summary>
public readonly struct GameThreadAwaitable<T> : ICriticalNotifyCompletion
{
    private readonly Task<T> task;
    private readonly MainThreadDispatcher dispatcher;

    public GameThreadAwaitable(Task<T> task, MainThreadDispatcher dispatcher)
    {
        this.task = task;
        this.dispatcher = dispatcher;
    }

    public bool IsCompleted => false;

    public GameThreadAwaitable<T> GetAwaiter() => this;

    public T GetResult() => task.GetAwaiter().GetResult();

    public void OnCompleted(Action continuation) => UnsafeOnCompleted(continuation);

    public void UnsafeOnCompleted(Action continuation)
    {
        var target = dispatcher;
        task.ConfigureAwait(false).GetAwaiter().UnsafeOnCompleted(() => target.Post(continuation));
    }
}
