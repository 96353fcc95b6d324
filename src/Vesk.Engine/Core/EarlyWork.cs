namespace Vesk.Engine.Core;

/// <summary>
/// Work started on a worker ahead of its need, as a start-up does beside the window's opening: the
/// main thread takes the result when it gets there, waiting for it if it must. Whatever goes wrong
/// on the worker gives no result, and the taker then does the work itself, the usual way, which says
/// what was wrong; so the work must touch nothing the main thread uses meanwhile. The work is for
/// one key (the resources folder or file it reads): a taker asking for another gets nothing.
/// </summary>
public sealed class EarlyWork<T>
    where T : class
{
    // Past this the taker stops waiting and does the work itself.
    private static readonly TimeSpan _patience = TimeSpan.FromSeconds(10);
    private readonly string _key;
    private readonly Func<T?> _work;
    private readonly ManualResetEventSlim _done = new();
    private T? _result;

    private EarlyWork(string key, Func<T?> work)
    {
        _key = key;
        _work = work;
    }

    public static EarlyWork<T> Start(string key, Func<T?> work)
    {
        var early = new EarlyWork<T>(key, work);
        ThreadPool.UnsafeQueueUserWorkItem(static e => e.Run(), early, preferLocal: false);
        return early;
    }

    /// <summary>The result for the key, or null when it was for another, failed or did not finish in time.</summary>
    public T? TakeFor(string key) => key == _key && _done.Wait(_patience) ? _result : null;

    private void Run()
    {
        try
        {
            _result = _work();
        }
        catch (Exception)
        {
            // The taker does the work again on its own thread, where the failure is reported.
        }
        finally
        {
            _done.Set();
        }
    }
}
