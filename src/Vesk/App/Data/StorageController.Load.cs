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
            _core.Load(_dataStorage);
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

    public async Task LoadRefs()
    {
        _refsStorage.Load();
        var builtIn = await VeskRefsParser.LoadRefsFromAssets() ?? throw new InternalErrorException();
        if (_refsStorage.Version < builtIn.GetInt("version", 0))
        {
            _refsStorage.Save(builtIn);
        }

        var stat = await Attempt(LoadStat);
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
                _refsStorage.Save(await Get(refsRobin, query));
                if (_refsStorage.Version == 0)
                {
                    throw new ConnectionLostException();
                }

                break;
            default:
                throw new InternalErrorException();
        }

        _lastStatTime = _timer.Now;
        _refs.Load(_refsStorage.RefsData);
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
