namespace Vesk.Server.Store;

/// <summary>
/// The one writer of uploads of a process. It has a thread of its own (and its store's
/// connection for commits); every upload
/// that arrives while a commit is under way waits in the queue, and the next commit takes all of
/// them in one transaction, so a single sync of the log pays for many saves. Each upload's answer is
/// completed only after the transaction holding it committed: an "ok" is never given for a save
/// that a crash could still take back.
/// </summary>
internal sealed partial class SaveWriter : IDisposable
{
    /// <summary>
    /// Bodies taken into the queue and not yet committed, at most. A body is always taken into an
    /// empty queue, so the largest one allowed still fits; beyond the budget a sender waits for
    /// room before its request lets the next body be read, so memory stays bounded.
    /// </summary>
    public const long QueueBudgetBytes = 16L * 1024 * 1024;

    private static readonly TimeSpan _idleWait = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan _stopWait = TimeSpan.FromSeconds(30);

    private readonly ISaveCommits _commits;
    private readonly Lock _queueGate = new();
    private readonly SemaphoreSlim _work = new(0);
    private readonly Thread _thread;
    private List<PendingSave> _queue = [];
    private List<PendingSave> _batch = [];
    private long _queuedBytes;
    private TaskCompletionSource _room = NewSignal();
    private bool _closing;

    /// <param name="commits">The store's commit of a batch; the writer owns it from here on.</param>
    public SaveWriter(ISaveCommits commits)
    {
        _commits = commits;
        _thread = new Thread(Run) { IsBackground = true, Name = "Vesk save writer" };
        _thread.Start();
    }

    /// <summary>
    /// Takes an upload into the queue, waiting while the queue is over its budget. The returned task
    /// is the upload's answer: it completes once its transaction committed.
    /// </summary>
    public async ValueTask<Task<UploadOutcome>> Enqueue(PendingSave save)
    {
        while (true)
        {
            Task room;
            lock (_queueGate)
            {
                ObjectDisposedException.ThrowIf(_closing, this);
                if (_queuedBytes == 0 || _queuedBytes + save.Body.Length <= QueueBudgetBytes)
                {
                    _queuedBytes += save.Body.Length;
                    _queue.Add(save);
                    break;
                }

                room = _room.Task;
            }

            await room.ConfigureAwait(false);
        }

        _work.Release();
        return save.Done.Task;
    }

    /// <summary>Commits what is queued, then stops the writer and closes its connection.</summary>
    public void Dispose()
    {
        lock (_queueGate)
        {
            if (_closing)
            {
                return;
            }

            _closing = true;
        }

        _work.Release();
        if (!_thread.Join(_stopWait))
        {
            throw new TimeoutException($"The save writer did not stop within {_stopWait.TotalSeconds} s.");
        }

        _commits.Dispose();
        _work.Dispose();
    }

    private static TaskCompletionSource NewSignal() => new(TaskCreationOptions.RunContinuationsAsynchronously);
}
