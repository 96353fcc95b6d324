using Vesk.Documents;
using Vesk.Engine.Core;

namespace Vesk.App.Data;

/// <summary>
/// Writes the save file off the main thread. The main thread writes the document into a buffer of
/// the writer's (the buffers are kept, so a save in play allocates nothing) and goes on; one worker
/// at a time puts it on the disk through the file rotation, with the same temporary copy and flush to
/// disk as a write on the main thread. Saves are numbered in the order they were taken: a save that is
/// still waiting when a newer one comes is replaced by it (the newer holds all it held), and an older
/// save never lands after a newer one, so nothing is lost and nothing goes back in time.
/// </summary>
internal sealed class SaveFileWriter : IThreadPoolWorkItem
{
    private readonly SaveFileRotation _files;

    // The queue's state: the save waiting for the worker, the spare buffers, who waits for what.
    private readonly Lock _gate = new();
    private readonly Stack<DocumentBuffer> _free = new();
    private readonly List<(long Number, TaskCompletionSource<bool> Done)> _waiters = [];
    private DocumentBuffer? _pending;
    private long _pendingNumber;
    private DocumentBuffer? _taken;
    private long _takenNumber;
    private long _lastNumber;
    private bool _isWorking;
    private long _doneNumber;
    private bool _doneOk = true;
    private long _reportedNumber;

    // The files: one write at a time, and the number of the newest save that reached them.
    private readonly Lock _fileGate = new();
    private long _fileNumber;
    private bool _fileOk = true;

    public SaveFileWriter(SaveFileRotation files)
    {
        _files = files;
    }

    /// <summary>
    /// Writes the document into a buffer and hands it to the worker; the save's number, for
    /// <see cref="Written"/>, and a copy of its bytes when asked for one (to upload). Throws (and
    /// queues nothing) when the document cannot be written.
    /// </summary>
    public long WriteLater(IDictionary<string, object?> root, bool copy, out byte[] bytes)
    {
        DocumentBuffer buffer;
        lock (_gate)
        {
            buffer = _free.Count > 0 ? _free.Pop() : new DocumentBuffer();
        }

        try
        {
            VeskBinaryFormat.Write(root, buffer);
        }
        catch
        {
            lock (_gate)
            {
                _free.Push(buffer);
            }

            throw;
        }

        bytes = copy ? buffer.ToArray() : [];
        bool start;
        long number;
        lock (_gate)
        {
            if (_pending != null)
            {
                _free.Push(_pending);
            }

            _pending = buffer;
            number = _pendingNumber = ++_lastNumber;
            start = !_isWorking;
            _isWorking = true;
        }

        if (start)
        {
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }

        return number;
    }

    /// <summary>
    /// Writes the given bytes now, on the calling thread, after a write under way; a save still waiting is
    /// dropped, since these bytes are newer. False when the file could not be written.
    /// </summary>
    public bool WriteNow(ReadOnlySpan<byte> bytes)
    {
        long number;
        lock (_gate)
        {
            if (_pending != null)
            {
                _free.Push(_pending);
                _pending = null;
            }

            number = ++_lastNumber;
        }

        var ok = WriteFile(number, bytes);
        Finish(number, ok);
        return ok;
    }

    /// <summary>
    /// Puts every save handed over so far on the disk before it returns, on the calling thread: the one
    /// waiting, or the one the worker has taken (whichever of the two gets to the files first writes it).
    /// Called on the main thread, which alone hands saves over.
    /// </summary>
    public void Flush()
    {
        DocumentBuffer? buffer;
        DocumentBuffer? owned = null;
        long number;
        lock (_gate)
        {
            if (_pending != null)
            {
                buffer = owned = _pending;
                number = _pendingNumber;
                _pending = null;
            }
            else
            {
                buffer = _taken;
                number = _takenNumber;
            }
        }

        if (buffer == null)
        {
            return;
        }

        var ok = WriteFile(number, buffer.Written);
        Finish(number, ok, owned);
    }

    /// <summary>Completes (on the worker's thread) once the save of that number or a newer one is on the disk: true, or false when that write failed.</summary>
    public Task<bool> Written(long number)
    {
        lock (_gate)
        {
            if (_doneNumber >= number)
            {
                return Task.FromResult(_doneOk);
            }

            var done = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
            _waiters.Add((number, done));
            return done.Task;
        }
    }

    /// <summary>Whether a write ended since the last call, and how the newest of them went.</summary>
    public bool TakeOutcome(out bool ok)
    {
        lock (_gate)
        {
            ok = _doneOk;
            if (_reportedNumber == _doneNumber)
            {
                return false;
            }

            _reportedNumber = _doneNumber;
            return true;
        }
    }

    void IThreadPoolWorkItem.Execute()
    {
        while (true)
        {
            DocumentBuffer buffer;
            long number;
            lock (_gate)
            {
                if (_pending == null)
                {
                    _isWorking = false;
                    return;
                }

                buffer = _taken = _pending;
                number = _takenNumber = _pendingNumber;
                _pending = null;
            }

            var ok = WriteFile(number, buffer.Written);
            Finish(number, ok, buffer, taken: true);
        }
    }

    // The outcome of the newest save on the disk; an older save than that is not written at all.
    private bool WriteFile(long number, ReadOnlySpan<byte> bytes)
    {
        lock (_fileGate)
        {
            if (number <= _fileNumber)
            {
                return _fileOk;
            }

            try
            {
                _files.Write(bytes);
                _fileOk = true;
            }
            catch (Exception e)
            {
                Log.Warning("Failed to save file: " + e.Message);
                _fileOk = false;
            }

            _fileNumber = number;
            return _fileOk;
        }
    }

    private void Finish(long number, bool ok, DocumentBuffer? buffer = null, bool taken = false)
    {
        List<TaskCompletionSource<bool>>? done = null;
        lock (_gate)
        {
            if (buffer != null)
            {
                _free.Push(buffer);
            }

            if (taken)
            {
                _taken = null;
            }

            if (number > _doneNumber)
            {
                _doneNumber = number;
                _doneOk = ok;
            }

            for (var i = _waiters.Count - 1; i >= 0; i--)
            {
                if (_waiters[i].Number <= number)
                {
                    (done ??= []).Add(_waiters[i].Done);
                    _waiters.RemoveAt(i);
                }
            }
        }

        if (done != null)
        {
            foreach (var waiter in done)
            {
                waiter.TrySetResult(ok);
            }
        }
    }
}
