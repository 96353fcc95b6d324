using System.Globalization;
using System.Runtime.ExceptionServices;

namespace Vesk.Server.Hosting;

/// <summary>
/// The server's blocking start and stop, for hosts that have no await at hand: the work runs on
/// the thread pool (never on the caller's context) and a wait that outlasts its limit fails.
/// </summary>
public static class Blocking
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    public static void Run(Func<Task> work, string what) => Wait(Task.Run(work), what);

    public static T Run<T>(Func<Task<T>> work, string what) => Result(Task.Run(work), what);

    /// <summary>The result of work already under way, waited for at most <see cref="Limit"/>; its own failure is rethrown as it was.</summary>
    public static T Result<T>(Task<T> task, string what)
    {
        Wait(task, what);
        return task.IsCompletedSuccessfully ? AwaitedResult(task) : throw new InvalidOperationException(what + " failed");
    }

    private static void Wait(Task task, string what)
    {
        try
        {
            if (!task.Wait(Limit))
            {
                throw new TimeoutException(string.Create(CultureInfo.InvariantCulture, $"{what} did not finish within {Limit.TotalSeconds:0} s"));
            }
        }
        catch (AggregateException e) when (e.InnerExceptions.Count == 1)
        {
            ExceptionDispatchInfo.Capture(e.InnerException!).Throw();
        }
    }

#pragma warning disable RS0030 // the task has completed: reading its result cannot block
    private static T AwaitedResult<T>(Task<T> task) => task.Result;
#pragma warning restore RS0030
}
