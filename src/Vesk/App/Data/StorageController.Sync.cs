/*
 * Settles with the server whose progress stands, and handles the binding to the platform account.
 * Sync handles the answer's status first, where an agreed takeover swaps in a second answer from
 * PostOver, then carries out the action and keeps the grants last. It needs _dataRobin and the
 * device's guid, which Load sets beforehand. During start-up it leaves saving and grants to Load
 * through _pendingSave and _pendingGrants; with _isMidgame set it saves at once, or makes the
 * player quit after a load.
 */
using Vesk.Content.Raw;

namespace Vesk.App.Data;

public sealed partial class StorageController
{
    /// <summary>Asks the server which progress stands and carries out its decision.</summary>
    public async Task Sync()
    {
        var answer = await Attempt(PostSync);
        var isTakeover = false;
        switch (answer.GetString("status"))
        {
            case "ok":
                break;
            case "binding_discovered":
                if (await _prompts.ShowServerConfirm("ui.confirm.overwrite"))
                {
                    answer = await Attempt(PostOver);
                    // Whatever action the server named, the takeover goes through the load branch
                    // below; isTakeover then lets LoadAnswer accept a guid other than the
                    // device's.
                    answer["action"] = "load";
                    isTakeover = true;
                }
                else
                {
                    _platform.IgnoreLogin();
                }

                break;
            case "binding_conflicted":
                await _prompts.ShowServerMessage("ui.server.bind_conflict", "ui.popup.close");
                // Only the binding is given up here: the action in the same answer is still
                // carried out below.
                _platform.IgnoreLogin();
                break;
            default:
                await DieInternalError("Invalid sync response", new InvalidDataException("Invalid sync response"));
                return;
        }

        switch (answer.GetString("action"))
        {
            case "keep":
                // Counts like an accepted upload in Save: an index of 4 becomes 5, and the next
                // sync sends 5.
                _dataStorage.SaveIndex += 1;
                break;
            case "load":
                LoadAnswer(answer, isTakeover);
                if (_isMidgame)
                {
                    // The running game stays bound to the old document: the player must start again.
                    while (true)
                    {
                        await _prompts.ShowServerMessage("ui.server.progress_conflict", "ui.popup.quit");
                        _prompts.Quit();
                    }
                }

                break;
            case "save":
                if (_isMidgame)
                {
                    await SaveImmediate();
                }
                else
                {
                    // The game state is not bound yet, so Load makes this save near its end, after
                    // binding.
                    _pendingSave = true;
                }

                break;
            default:
                await DieInternalError("Invalid Sync action", new InvalidDataException("Invalid Sync action"));
                return;
        }

        // A missing key gives an empty document and an explicit null gives null, and Load applies
        // neither. Any other value that is not a document throws, though by then the action above
        // has been carried out.
        _pendingGrants = answer.TryGetValue("grants", out var grants)
            ? grants as Dictionary<string, object?> ?? (grants == null ? null : throw new InvalidDataException("The sync answer's grants are not a document"))
            : new Dictionary<string, object?>();
    }

    /// <summary>Removes the game-service binding; true when the server did.</summary>
    public async Task<bool> Tear()
    {
        var answer = await Attempt(PostTear);
        return answer.GetString("status") == "ok";
    }

    public Task<Dictionary<string, object?>> PostSync()
    {
        var request = new Dictionary<string, object?>
        {
            ["auth"] = _dataStorage.Auth,
            ["save"] = _dataStorage.SaveIndex,
        };
        if (_platform.IsLoggedIn)
        {
            request["bind"] = _platform.UserID;
            request["token"] = _platform.UserToken;
        }

        return Post(_dataRobin!, "/v2/users/" + _dataStorage.Guid + "/sync", request);
    }

    public Task<Dictionary<string, object?>> PostOver() => Post(_dataRobin!, "/v2/users/" + _dataStorage.Guid + "/over", BindingRequest());

    public Task<Dictionary<string, object?>> PostTear() => Post(_dataRobin!, "/v2/users/" + _dataStorage.Guid + "/tear", BindingRequest());

    private Dictionary<string, object?> BindingRequest() => new()
    {
        ["auth"] = _dataStorage.Auth,
        ["bind"] = _platform.UserID,
        ["token"] = _platform.UserToken,
    };
}
