using Vesk.Content.Raw;
using Vesk.Engine.Core;

namespace Vesk.App.Data;

public sealed partial class StorageController
{
    /// <summary>
    /// Writes the save file and, when the mode says it is due, uploads it. The file is written off the
    /// main thread: an autosave goes on at once, every other save (and any that uploads) waits until
    /// its file is on the disk, holding a fixed-step host's frames meanwhile.
    /// </summary>
    public async Task Save(VeskSaveMode saveMode)
    {
        await EnterSaving();
        try
        {
            var currentTime = _realtime();
            if (currentTime - _lastFileTime < FileCooldown && saveMode == VeskSaveMode.Lazy)
            {
                return;
            }

            var isDue = saveMode == VeskSaveMode.Immediate
                || (saveMode == VeskSaveMode.Strong && currentTime - _lastSendTime > MinSendCooldown)
                || (saveMode == VeskSaveMode.Lazy && currentTime - _lastSendTime > MaxSendCooldown);
            var save = _dataStorage.SaveLater(copy: isDue, out var bytes);
            _lastFileTime = currentTime;
            if (save < 0)
            {
                NoteSaveWritten(false);
            }
            else if (saveMode != VeskSaveMode.Lazy || isDue)
            {
                bool written;
                using (IoWait.Begin())
                {
                    written = await _dataStorage.Written(save);
                }

                NoteWriteOutcomes();
                if (!written)
                {
                    bytes = [];
                }
            }

            if (!isDue)
            {
                return;
            }

            if (bytes.Length == 0)
            {
                // The file could not be written: an empty body must never stand in for the server's copy.
                Log.Warning("Save upload skipped: the save file was not written");
                return;
            }

            var answer = await UploadSave(bytes);
            _lastSendTime = _lastFileTime;
            switch (answer.GetString("status"))
            {
                case "ok":
                    _dataStorage.SaveIndex += 1;
                    break;
                case "obsolete":
                    await _prompts.ShowServerMessage("ui.server.progress_conflict", "ui.popup.quit");
                    _prompts.Quit();
                    break;
                default:
                    await DieInternalError("Invalid save response", new InvalidDataException("Invalid save response"));
                    break;
            }
        }
        finally
        {
            LeaveSaving();
        }
    }

    /// <summary>Writes the save file now, on this thread (progress taken from elsewhere); the bytes written, or none.</summary>
    private byte[] WriteSaveFile()
    {
        var bytes = _dataStorage.Save();
        NoteWriteOutcomes();
        return bytes;
    }

    /// <summary>How the saves written since the last look went, told to the player as <see cref="NoteSaveWritten"/> says.</summary>
    private void NoteWriteOutcomes()
    {
        if (_dataStorage.TakeWriteOutcome(out var written))
        {
            NoteSaveWritten(written);
        }
    }

    /// <summary>
    /// The player is told once that progress is not being kept, and again only after it was kept again.
    /// </summary>
    private void NoteSaveWritten(bool written)
    {
        if (written)
        {
            _isSaveFailureTold = false;
        }
        else if (!_isSaveFailureTold)
        {
            _isSaveFailureTold = true;
            _ = TellSaveFailed();
        }
    }

    // Not awaited: the saves go on (and may succeed again) while the message is open.
    private async Task TellSaveFailed()
    {
        try
        {
            await _prompts.ShowServerMessage(SaveFailedTerm, "ui.popup.close");
        }
        catch (Exception e)
        {
            Log.Exception(e, "Failed to tell the player that progress is not saved");
        }
    }

    public async Task SaveImmediate() => await Save(VeskSaveMode.Immediate);

    /// <summary>A lazy save nobody waits for; its failures stay with it.</summary>
    public void SaveInternal() => _ = SaveQuietly();

    public async Task EnterSaving()
    {
        while (_isSaving)
        {
            await _system.NextTick;
        }

        _isSaving = true;
    }

    public void LeaveSaving() => _isSaving = false;

    // Apart from the save, so that the closure over the bytes is made only for a save that uploads.
    private Task<Dictionary<string, object?>> UploadSave(byte[] bytes) => Attempt(() => PostSave(bytes));

    public Task<Dictionary<string, object?>> PostSave(byte[] bytes) =>
        Post(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/v2/users/{1}/data", _dataRobin!.Url, _dataStorage.Guid), bytes);

    /// <summary>Starts autosave; called once, at the end of the start-up load.</summary>
    public void Run()
    {
        _core.DataChangedSignal.Bind(OnDataChanged);
        _lastFileTime = _realtime();
        _lastSendTime = _lastFileTime;
        _isDataChanged = false;
        _system.TickSignal.Bind(OnTick);
    }

    public void OnDataChanged() => _isDataChanged = true;

    public void OnTick()
    {
        NoteWriteOutcomes();
        if (_isDataChanged && _realtime() - _lastFileTime > FileCooldown)
        {
            _isDataChanged = false;
            SaveInternal();
        }
    }

    /// <summary>The status call during play, at scene switches, at most once per ten minutes of game time.</summary>
    public async Task Stat()
    {
        if (_timer.Now < _lastStatTime + StatCooldown)
        {
            return;
        }

        _lastStatTime = _timer.Now;
        var answer = await Attempt(LoadStat);
        UpdateConfig(answer);
        if (answer.GetString("status") == Status.Upgrade)
        {
            await DieUpgrade();
        }
    }

    private async Task SaveQuietly()
    {
        try
        {
            await Save(VeskSaveMode.Lazy);
        }
        catch (Exception e)
        {
            Log.Exception(e, "Autosave failed");
        }
    }
}
