namespace Vesk.Server.Store;

internal sealed partial class SaveWriter
{
    private void Run()
    {
        while (true)
        {
            // The timeout only bounds the wait; a release comes with every upload queued.
            _work.Wait(_idleWait);
            long bytes = 0;
            lock (_queueGate)
            {
                if (_queue.Count == 0)
                {
                    if (_closing)
                    {
                        return;
                    }

                    continue;
                }

                (_queue, _batch) = (_batch, _queue);
            }

            foreach (var save in _batch)
            {
                bytes += save.Body.Length;
            }

            Commit(_batch);
            _batch.Clear();
            TaskCompletionSource room;
            lock (_queueGate)
            {
                _queuedBytes -= bytes;
                room = _room;
                _room = NewSignal();
            }

            room.TrySetResult();
        }
    }

    /// <summary>
    /// All of the batch in one transaction, answered after its commit. When anything in it fails,
    /// nothing of it is kept and each upload is tried again alone, so one faulty upload costs only
    /// its own request an answer.
    /// </summary>
    private void Commit(List<PendingSave> batch)
    {
        var outcomes = new UploadOutcome[batch.Count];
        try
        {
            CommitTogether(batch, outcomes);
        }
        catch (Exception) when (batch.Count > 1)
        {
            foreach (var save in batch)
            {
                CommitAlone(save);
            }

            return;
        }
        catch (Exception e)
        {
            batch[0].Done.TrySetException(e);
            return;
        }

        for (var i = 0; i < batch.Count; i++)
        {
            batch[i].Done.TrySetResult(outcomes[i]);
        }
    }

    private void CommitTogether(List<PendingSave> batch, UploadOutcome[] outcomes) => _commits.Commit(batch, outcomes);

    private void CommitAlone(PendingSave save)
    {
        var outcome = new UploadOutcome[1];
        try
        {
            CommitTogether([save], outcome);
        }
        catch (Exception e)
        {
            save.Done.TrySetException(e);
            return;
        }

        save.Done.TrySetResult(outcome[0]);
    }
}
