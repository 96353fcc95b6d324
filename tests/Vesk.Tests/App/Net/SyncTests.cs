/*
 * Drives the client's storage against a fake server and checks how each answer to a sync changes
 * the sign-in, the stored progress and the later requests. A test sets up the answers by path,
 * runs Load or Sync through the rig, then inspects the recorded requests, the server dialogs, the
 * quit count and the storage itself. Answers are delegates, so they can be replaced between two
 * calls and can read state that exists only once a request is made. Tests about behaviour during
 * play must run Load first, because it brings the rig into the game.
 */
using Vesk.App.Data;
using Vesk.Tests.App.Data;
using Vesk.Documents;

namespace Vesk.Tests.App.Net;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other. That matters because a
/// test below finds its save file through Application.PersistentDataPath, which is static and so
/// shared by the whole process.
/// </summary>
[Collection(NetCollection.Name)]
public sealed class SyncTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly FakeServer _server = new();
    /// <summary>
    /// Built in the constructor because it needs the folder's path and the server, which the field
    /// initialisers have made by then. xUnit creates a new instance for each test case, so no
    /// answers or saves carry over.
    /// </summary>
    private readonly ClientRig _rig;

    public SyncTests()
    {
        _rig = new ClientRig(_folder.Path, _server, [FakeServer.Stat]);
    }

    public void Dispose()
    {
        // The rig was built over the folder's path, so it is disposed before the folder is.
        _rig.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_signed_in_sync_carries_the_account_and_its_token()
    {
        _rig.Platform.SignInAs("desk-player");
        Assert.True(_rig.Run(_rig.Storage.Load).IsCompletedSuccessfully);

        // Single also checks that the load sent exactly one sync request.
        var sync = VeskBinaryFormat.Read(_server.To("/sync").Single().Body)!;
        Assert.Equal("desk-player", sync["bind"]);
        Assert.Equal(Vesk.App.Flow.PlatformController.TokenOf("desk-player"), sync["token"]);
    }

    [Fact]
    public void A_discovered_binding_turned_down_drops_the_sign_in_and_keeps_the_device_progress()
    {
        _rig.Platform.SignInAs("desk-player");
        // The answer the rig gives to a confirm dialog, here a refusal to overwrite.
        _rig.ConfirmAnswer = false;
        _server.Answers["/sync"] = () => new() { ["status"] = "binding_discovered", ["action"] = "keep" };
        Assert.True(_rig.Run(_rig.Storage.Load).IsCompletedSuccessfully);

        Assert.Equal("ui.confirm.overwrite", _rig.ServerDialogs.Single().TextTerm);
        Assert.Equal(1, _rig.Platform.IgnoredLogins);
        // A refusal must stop before the takeover request, otherwise the device would be bound to
        // the other progress anyway.
        Assert.Empty(_server.To("/over"));
    }

    [Fact]
    public void A_discovered_binding_taken_over_loads_the_accounts_progress_whatever_its_action()
    {
        _rig.Platform.SignInAs("desk-player");
        var theirs = new Dictionary<string, object?>
        {
            ["guid"] = "7a1e2f3c-0000-4000-8000-000000000001",
            ["auth"] = "their-auth",
            ["save"] = 8,
            ["created"] = 5.0,
            ["player"] = new Dictionary<string, object?> { ["name"] = "Theirs" },
        };
        _server.Answers["/sync"] = () => new() { ["status"] = "binding_discovered", ["action"] = "keep" };
        // The action says keep although data is present. The assertions below expect the data to
        // be taken all the same, so a takeover does not depend on the action.
        _server.Answers["/over"] = () => new() { ["action"] = "keep", ["data"] = theirs, ["grants"] = new Dictionary<string, object?>() };
        Assert.True(_rig.Run(_rig.Storage.Load).IsCompletedSuccessfully);

        var storage = _rig.Storage.DataStorage;
        Assert.Equal("7a1e2f3c-0000-4000-8000-000000000001", storage.Guid);
        Assert.Equal("their-auth", storage.Auth);
        // Progress that comes from the account already has a history, so the game must not treat
        // this start as a first session.
        Assert.False(_rig.Core.IsFirstSession);
        Assert.Equal("Theirs", _rig.Core.Player!.Name);
        // One more than the server's after the load; the start-up's immediate upload makes it one more again.
        Assert.Equal(9, VeskBinaryFormat.Read(_server.To("/data").Single().Body)!["save"]);
        Assert.Contains("/users/7a1e2f3c-0000-4000-8000-000000000001/data", _server.To("/data").Single().Url, StringComparison.Ordinal);
    }

    [Fact]
    public void A_takeover_moved_to_the_devices_own_user_keeps_its_id_and_its_own_auth()
    {
        _rig.Platform.SignInAs("desk-player");
        string? ownAuth = null;
        _server.Answers["/sync"] = () => new() { ["status"] = "binding_discovered", ["action"] = "keep" };
        // The answer is built inside the delegate because the device's guid and auth are read from
        // the storage at the moment of the request, when the load is already under way.
        _server.Answers["/over"] = () =>
        {
            // Our server hands the account's progress moved to this device's own user; an auth
            // string in it is never taken.
            ownAuth = _rig.Storage.DataStorage.Auth;
            var theirs = new Dictionary<string, object?>
            {
                ["guid"] = _rig.Storage.DataStorage.Guid,
                ["auth"] = "their-auth",
                ["save"] = 8,
                ["created"] = 5.0,
                ["player"] = new Dictionary<string, object?> { ["name"] = "Theirs" },
            };
            return new() { ["action"] = "keep", ["data"] = theirs, ["grants"] = new Dictionary<string, object?>() };
        };
        Assert.True(_rig.Run(_rig.Storage.Load).IsCompletedSuccessfully);

        var storage = _rig.Storage.DataStorage;
        // Without this check, the comparison below could pass with both values null or empty.
        Assert.False(string.IsNullOrEmpty(ownAuth));
        Assert.Equal(ownAuth, storage.Auth);
        Assert.Equal("Theirs", _rig.Core.Player!.Name);
        var upload = _server.To("/data").Single();
        // The upload must carry the device's auth as well. Checking only the storage would miss a
        // request still sent with the one from the answer.
        Assert.Equal(ownAuth, VeskBinaryFormat.Read(upload.Body)!["auth"]);
        Assert.Contains("/users/" + storage.Guid + "/data", upload.Url, StringComparison.Ordinal);
    }

    [Fact]
    public void A_conflicting_binding_is_told_and_the_sign_in_dropped()
    {
        _rig.Platform.SignInAs("desk-player");
        _server.Answers["/sync"] = () => new() { ["status"] = "binding_conflicted", ["action"] = "keep" };
        Assert.True(_rig.Run(_rig.Storage.Load).IsCompletedSuccessfully);

        // Single checks that one dialog appeared and no other; a conflict is only told, with a
        // close button and no choice to make.
        Assert.Equal(("ui.server.bind_conflict", "ui.popup.close"), _rig.ServerDialogs.Select(d => (d.TextTerm, d.OkTerm)).Single());
        Assert.Equal(1, _rig.Platform.IgnoredLogins);
    }

    [Theory]
    [InlineData("weird", "keep")]
    [InlineData(null, "keep")]
    [InlineData("ok", "drop")]
    [InlineData("ok", null)]
    public void An_invalid_sync_answer_stops_the_game(string? status, string? action)
    {
        // A null here is sent as a key with a null value, not left out. Either field being invalid
        // is enough: "ok" with "drop" fails just as "weird" with "keep" does.
        _server.Answers["/sync"] = () => new() { ["status"] = status, ["action"] = action };
        // The outcome of the load is not asserted; what counts is the dialog, the single quit and
        // that nothing was uploaded.
        _rig.Run(_rig.Storage.Load);

        Assert.Equal("ui.server.internal", _rig.ServerDialogs.First().TextTerm);
        Assert.Equal(1, _rig.Quits);
        Assert.Empty(_server.To("/data"));
    }

    [Fact]
    public void A_load_without_data_fails_the_start_up()
    {
        // The answer asks for a load but has no data key, so there is nothing to start the game
        // from.
        _server.Answers["/sync"] = () => new() { ["status"] = "ok", ["action"] = "load" };
        _rig.Run(_rig.Storage.Load);

        Assert.Equal("ui.server.internal", _rig.ServerDialogs.First().TextTerm);
        Assert.False(_rig.Storage.IsMidgame);
    }

    [Fact]
    public void A_stored_index_grows_by_one_on_keep_before_the_game_state_binds()
    {
        // An explicit null for grants leaves PendingGrants null, while the answer further down
        // omits the key and yields an empty collection. The two cases must stay distinct.
        _server.Answers["/sync"] = () => new() { ["status"] = "ok", ["action"] = "keep", ["grants"] = null };
        Assert.True(_rig.Run(_rig.Storage.Load).IsCompletedSuccessfully);
        Assert.Null(_rig.Storage.PendingGrants);

        _server.Answers["/sync"] = () => new() { ["status"] = "ok", ["action"] = "keep" };
        // Read after the load and just before the sync, so the test measures only the growth
        // caused by this one keep answer.
        var index = _rig.Storage.DataStorage.SaveIndex;
        _rig.Run(_rig.Storage.Sync);
        Assert.Equal(index + 1, _rig.Storage.DataStorage.SaveIndex);
        Assert.Empty(_rig.Storage.PendingGrants!);
    }

    [Fact]
    public void A_load_during_play_writes_the_servers_progress_and_makes_the_player_start_again()
    {
        Assert.True(_rig.Run(_rig.Storage.Load).IsCompletedSuccessfully);
        var ours = _rig.Storage.DataStorage.Guid;
        // Same guid as the device but no auth key, so the auth found in the file afterwards cannot
        // have come from this data.
        var theirs = new Dictionary<string, object?>
        {
            ["guid"] = ours,
            ["save"] = 3,
            ["created"] = 5.0,
            ["player"] = new Dictionary<string, object?> { ["name"] = "Elsewhere" },
        };
        _server.Answers["/sync"] = () => new() { ["status"] = "ok", ["action"] = "load", ["data"] = theirs };
        var sync = _rig.Run(_rig.Storage.Sync);

        // The sync stays pending, so code waiting on it does not carry on with progress that has
        // been replaced on disk.
        Assert.False(sync.IsCompleted);
        Assert.Equal(("ui.server.progress_conflict", "ui.popup.quit"), _rig.ServerDialogs.Select(d => (d.TextTerm, d.OkTerm)).Last());
        Assert.Equal(1, _rig.Quits);
        // A second storage object reads the file afresh, which proves the progress reached the
        // disk and not just the memory of the running client.
        var file = new VeskFileStorage(Vesk.Engine.Core.Application.PersistentDataPath, "orrin");
        file.Load();
        Assert.Equal(ours, file.Guid);
        Assert.Equal("secret-auth", file.Auth);
        // The server's index 3 is stored as 4, one more than was received.
        Assert.Equal(4, file.SaveIndex);
        Assert.Equal("Elsewhere", SavedGames.PlayerName(file.DataNode));
        // The running game keeps its old player; the new progress is only in the file and takes
        // effect at the next start.
        Assert.NotEqual("Elsewhere", _rig.Core.Player!.Name);
    }

    [Fact]
    public void A_save_answer_during_play_uploads_at_once()
    {
        Assert.True(_rig.Run(_rig.Storage.Load).IsCompletedSuccessfully);
        _server.Answers["/sync"] = () => new() { ["status"] = "ok", ["action"] = "save" };
        // Counted before the sync so that uploads made during start-up do not affect the result.
        var uploads = _server.To("/data").Count();

        Assert.True(_rig.Run(_rig.Storage.Sync).IsCompletedSuccessfully);
        Assert.Equal(uploads + 1, _server.To("/data").Count());
    }

    [Theory]
    [InlineData("ok", true)]
    [InlineData("nope", false)]
    [InlineData(null, false)]
    public void Unbinding_is_true_only_for_ok(string? status, bool expected)
    {
        Assert.True(_rig.Run(_rig.Storage.Load).IsCompletedSuccessfully);
        // For null the status key is left out altogether, so the third case covers a missing
        // status and not a null one.
        _server.Answers["/tear"] = () => status == null ? new() : new() { ["status"] = status };

        Assert.Equal(expected, Finished.Value(_rig.Run(_rig.Storage.Tear)));
        // The keys are sorted before comparing, so the order in the body does not matter, but an
        // extra or missing key fails the test.
        Assert.Equal(["auth", "bind", "token"], VeskBinaryFormat.Read(_server.To("/tear").Single().Body)!.Keys.Order());
    }
}
