using Vesk.Content.Raw;
using Vesk.Engine.Core;
using Vesk.Documents;

namespace Vesk.App.Data;

public sealed partial class StorageController
{
    /// <summary>A GET over every address of the list in turn; only the last attempt's failure counts.</summary>
    public async Task<Dictionary<string, object?>> Get(UrlRobin urlRobin, string postfix)
    {
        DownloadHandler response;
        try
        {
            response = await DownloadHandlerExtensions.Get(_network, urlRobin, postfix, -1);
        }
        catch (VeskNetwork.Exception e)
        {
            throw MapFailure(e);
        }

        return Decode(response);
    }

    /// <summary>A POST of the encoded document to the list's current address only.</summary>
    public Task<Dictionary<string, object?>> Post(UrlRobin urlRobin, string postfix, Dictionary<string, object?> dict) =>
        Post(urlRobin.Url + postfix, VeskBinaryFormat.Write(dict));

    public async Task<Dictionary<string, object?>> Post(string uri, byte[] bytes)
    {
        DownloadHandler response;
        try
        {
            response = await _network.Post(uri, bytes, _session);
        }
        catch (VeskNetwork.Exception e)
        {
            throw MapFailure(e);
        }

        return Decode(response);
    }

    /// <summary>
    /// The three-attempt policy: the first server failure is retried at once, the second is shown with
    /// a retry button, the third with a quit button and the application quits. Any other failure stops
    /// the game through the internal-failure message.
    /// </summary>
    public async Task<T> Attempt<T>(Func<Task<T>> callback)
    {
        var attempt = 1;
        while (true)
        {
            try
            {
                return await callback();
            }
            catch (ServerException de)
            {
                var final = attempt > 2;
                var firstPopup = attempt == 2;
                Log.Warning(de.GetType().Name + ": " + de.Message);
                if (attempt > 1)
                {
                    var text = de is ConnectionLostException && firstPopup ? "ui.server.restart_first" : de.Message;
                    await _prompts.ShowServerMessage(text, final ? "ui.popup.quit" : "ui.popup.retry");
                }

                if (final)
                {
                    Application.ReportFailure("the server could not be reached");
                    _prompts.Quit();

                    // The game is closing: nothing more goes to the server, and the task never completes.
                    await new TaskCompletionSource<T>().Task;
                }
                else
                {
                    attempt++;
                }
            }
            catch (Exception e)
            {
                await DieInternalError("Server attempt failed", e);
            }
        }
    }

    /// <summary>Tells the player the game cannot go on and quits; the task never completes.</summary>
    public async Task DieInternalError(string message, Exception e)
    {
        Log.Exception(e, message);
        Application.ReportFailure("internal error: " + message);
        while (true)
        {
            await _prompts.ShowServerMessage("ui.server.internal", "ui.popup.quit");
            _prompts.Quit();
        }
    }

    public Task<Dictionary<string, object?>> LoadStat() => Post(_statRobin, "/status", new Dictionary<string, object?>
    {
        ["refs"] = _refsStorage.Version,
        ["code"] = _platform.BundleVersion,
        ["base"] = _platform.PlatformName.ToLowerInvariant(),
    });

    public void UpdateConfig(Dictionary<string, object?> statResponse)
    {
        _prompts.SetReportsEnabled(statResponse.GetInt("report", 1) > 0);
        _prompts.SetAdsEnabled(statResponse.GetInt("ads", 0) > 0);
    }

    private static ServerException MapFailure(VeskNetwork.Exception e) =>
        e.ResponseCode == 503 ? new MaintenanceException() : new ConnectionLostException();

    // An answer that is no document at all is a broken answer, not an empty one.
    private static Dictionary<string, object?> Decode(DownloadHandler response) =>
        response.ParseVeskBinary() ?? throw new InvalidDataException("The answer holds no document");
}
