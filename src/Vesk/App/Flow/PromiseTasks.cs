using Vesk.Foundation;

namespace Vesk.App.Flow;

/// <summary>
/// Awaits a promise as a task. The task ends only when the promise is fulfilled; a rejected promise
/// leaves it pending, as every awaited step of the game expects.
/// </summary>
public static class PromiseTasks
{
    public static Task<T> AsTask<T>(this QoPromise<T> promise)
    {
        var source = new TaskCompletionSource<T>();
        promise.Then(value => source.TrySetResult(value));
        return source.Task;
    }

    public static Task AsTask(this QoPromise promise)
    {
        var source = new TaskCompletionSource();
        promise.Then(() => source.TrySetResult());
        return source.Task;
    }
}
