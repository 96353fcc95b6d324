using Vesk.Content.Raw;
using Vesk.Engine.Core;

namespace Vesk.App.Data;

public sealed partial class StorageController
{
    /// <summary>
    /// Brings the device and the server into line before play; completes only when the game is ready.
    /// A failure that escapes any step stops the game through the internal-failure message.
    /// </summary>
    public async Task Load()
    {
        try
        {
            await _platform.Load();
            await LoadRefs();
            _dataStorage.Load();
            if (string.IsNullOrEmpty(_dataStorage.Guid))
            {
                _dataStorage.Guid = Guid.NewGuid().ToString();
                _pendingSave = true;
            }

            var urls = await Attempt(LoadUrls);
            _dataRobin = new UrlRobin(urls.GetStringList("urls"));
            if (string.IsNullOrEmpty(_dataStorage.Auth))
            {
                var answer = await Attempt(LoadAuth);
                _dataStorage.Auth = answer.GetString("auth");
                _pendingSave = true;
            }

            await Sync();
            _prompts.SetReportUser(_dataStorage.Guid);
            if (!await TakeBackSetAside(RefsToTry()))
            {
                BindGameState();
            }
            if (_pendingGrants is { Count: > 0 } && _core.Grants!.ApplyGrants(_pendingGrants))
            {
                _pendingSave = true;
            }

            if (_pendingSave)
            {
                await Save(VeskSaveMode.Immediate);
            }

            await ShowPatchNote();
            Run();
            _isMidgame = true;
        }
        catch (Exception e)
        {
            await DieInternalError("Load failed", e);
        }
    }

    /// <summary>
    /// Binds the game state to the save. Where the save does not fit the newest reference data, the
    /// older data is tried before the save is blamed: a downloaded tree is kept only once the save
    /// binds to it, and a cache it does not fit is dropped. A save that fits none gives way to its
    /// previous version, as a damaged file does. Without one the start stops, and the save stays as it was.
    /// </summary>
    private void BindGameState()
    {
        var refs = RefsToTry();
        if (TryBind(refs, out var failure))
        {
            return;
        }

        if (!_dataStorage.LoadPrevious())
        {
            failure!.Throw();
        }

        _pendingSave = true;
        if (!TryBind(refs, out failure))
        {
            failure!.Throw();
        }
    }

    public async Task LoadRefs()
    {
        _refsStorage.Load();
        var builtIn = await VeskRefsParser.LoadRefsFromAssets() ?? throw new InternalErrorException();
        _builtInRefs = builtIn;
        _downloadedRefs = null;
        if (_refsStorage.Version < builtIn.GetInt("version", 0))
        {
            _refsStorage.Save(builtIn);
        }

        // The status request goes out first, and the reference data the game already has is loaded while
        // it is under way; it gives way below only to newer data that the server hands out and that loads.
        var statAnswer = Attempt(LoadStat);
        LoadCachedRegistry(builtIn);
        var stat = await statAnswer;
        UpdateConfig(stat);
        switch (stat.GetString("status"))
        {
            case Status.Upgrade:
                await DieUpgrade();
                break;
            case Status.Ok:
                _timer.SyncTime(stat.GetDouble("time", 0));
                break;
            case Status.Update:
                _timer.SyncTime(stat.GetDouble("time", 0));
                var refsRobin = new UrlRobin(stat.GetStringList("refs"));
                var query = "?" + _timer.Now.ToString("R", System.Globalization.CultureInfo.InvariantCulture);
                var downloaded = await Get(refsRobin, query);
                if (downloaded.GetInt("version", 0) == 0)
                {
                    throw new ConnectionLostException();
                }

                // Cached only once the save binds to it: a tree that does not load, or that the save does
                // not fit, would fail every later start.
                if (TryLoadRegistry(downloaded, "downloaded"))
                {
                    _downloadedRefs = downloaded;
                }
                else
                {
                    // The failed load left a part of its records behind.
                    LoadCachedRegistry(builtIn);
                }

                break;
            default:
                throw new InternalErrorException();
        }

        _lastStatTime = _timer.Now;

        _notesRobin = new UrlRobin(stat.GetStringList("notes"));
    }

    public Task<Dictionary<string, object?>> LoadUrls() => Get(_statRobin, "/urls/" + _dataStorage.Guid);

    public Task<Dictionary<string, object?>> LoadAuth() => Get(_dataRobin!, "/users/" + _dataStorage.Guid + "/auth");

    // The player may only go on with a newer build: every press opens the store and quits.
    private async Task DieUpgrade()
    {
        Log.Warning("The server asks for a newer version");
        while (true)
        {
            await _prompts.ShowServerMessage("ui.server.upgrade", "ui.popup.upgrade");
            UrlOpener.OpenURL(StoreUrl);
            _prompts.Quit();
        }
    }
}
