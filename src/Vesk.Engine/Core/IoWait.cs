namespace Vesk.Engine.Core;

/// <summary>
/// Input and output the game is waiting on: a server answer, a file. A fixed-step host holds its
/// frames while any is pending, running only the main thread's posted work, so simulated time never
/// runs ahead of the world outside; a real-time host ignores it.
/// </summary>
public static class IoWait
{
    private static int _pending;

    public static bool IsPending => Volatile.Read(ref _pending) > 0;

    /// <summary>
    /// Pending until the scope is disposed. Dispose it where the awaiting code resumes, so the
    /// game has taken the answer in before the frames go on.
    /// </summary>
    public static IDisposable Begin()
    {
        Interlocked.Increment(ref _pending);
        return new Scope();
    }

    private sealed class Scope : IDisposable
    {
        private int _disposed;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _disposed, 1) == 0)
            {
                Interlocked.Decrement(ref _pending);
            }
        }
    }
}
