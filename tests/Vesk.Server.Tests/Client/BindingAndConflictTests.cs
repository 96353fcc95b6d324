/*
 * Runs game clients against a real loopback server and checks what happens when a device's
 * progress and a signed-in account disagree. Each test gets its own server through the fixture
 * field, starts clients on device folders, signs in before calling Load, and then reads both
 * sides: the dialogs and counters on the client, and the records in the server's store. The tests
 * that need an account already tied to someone's progress get that state from StartBound.
 */
using Vesk.App.Data;

namespace Vesk.Server.Tests.Client;

[Collection(ClientCollection.Name)]
public sealed class BindingAndConflictTests : IDisposable
{
    private readonly ClientServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_new_device_signed_in_to_a_bound_account_can_take_over_that_progress()
    {
        // The phone is already disposed when this returns, so the tablet can only get its progress
        // from the server.
        var (phoneGuid, _) = StartBound(Accounts.Of("hollow@games"));

        using var tablet = _server.Start(_server.NewDevice());
        tablet.Platform.SignInAs(Accounts.Of("hollow@games"));
        Assert.True(tablet.Run(tablet.Storage.Load).IsCompletedSuccessfully);

        // Single also fails on a second dialog, so the player must be asked exactly once.
        // ConfirmAnswer is left alone here, and the request to "/over" shows that the question was
        // accepted.
        Assert.Equal("ui.confirm.overwrite", tablet.ServerDialogs.Single().TextTerm);
        Assert.Contains(_server.Paths, p => p.EndsWith("/over", StringComparison.Ordinal));
        // The tablet takes the phone's progress as its own user, with its own auth string, and can
        // go on saving it.
        var storage = tablet.Storage.DataStorage;
        Assert.NotEqual(phoneGuid, storage.Guid);
        Assert.Equal(Vesk.Server.Store.AuthCheck.Ok, _server.Host.Store.CheckAuth(storage.Guid, storage.Auth));
        Assert.Equal(storage.Guid, _server.Host.Store.BoundUser(Accounts.Of("hollow@games")));
        tablet.Run(tablet.Storage.SaveImmediate);
        // After a save the device's index is one ahead of the stored one: if the server holds 7,
        // the device must read 8.
        Assert.Equal(storage.SaveIndex - 1, _server.Host.Store.GetSaveIndex(storage.Guid));
    }

    [Fact]
    public void Turning_the_take_over_down_keeps_the_devices_own_progress_and_drops_the_sign_in()
    {
        var (phoneGuid, phoneIndex) = StartBound(Accounts.Of("hollow@games"));

        using var tablet = _server.Start(_server.NewDevice());
        tablet.Platform.SignInAs(Accounts.Of("hollow@games"));
        // Must be set before Load, because the question is asked and answered while Load runs.
        tablet.ConfirmAnswer = false;
        Assert.True(tablet.Run(tablet.Storage.Load).IsCompletedSuccessfully);

        Assert.NotEqual(phoneGuid, tablet.Storage.DataStorage.Guid);
        Assert.Equal(1, tablet.Platform.IgnoredLogins);
        // The index was read before the tablet existed, so an equal value shows that the refusal
        // stored no newer save over the phone's.
        Assert.Equal(phoneIndex, _server.Host.Store.GetSaveIndex(phoneGuid));
    }

    [Fact]
    public void A_device_bound_to_one_account_signing_in_to_another_is_told_of_the_conflict()
    {
        var device = _server.NewDevice();
        // The block disposes the first client before the second starts on the same folder. The
        // folder itself belongs to the server fixture and outlives the client, so the second start
        // finds the progress bound to the first account.
        using (var first = _server.Start(device))
        {
            first.Platform.SignInAs(Accounts.Of("first@games"));
            Assert.True(first.Run(first.Storage.Load).IsCompletedSuccessfully);
        }

        using var again = _server.Start(device);
        again.Platform.SignInAs(Accounts.Of("second@games"));
        Assert.True(again.Run(again.Storage.Load).IsCompletedSuccessfully);

        Assert.Equal("ui.server.bind_conflict", again.ServerDialogs.Single().TextTerm);
        Assert.Equal(1, again.Platform.IgnoredLogins);
    }

    [Fact]
    public void Unbinding_removes_the_binding_on_the_server()
    {
        using var phone = _server.Start(_server.NewDevice());
        phone.Platform.SignInAs(Accounts.Of("hollow@games"));
        Assert.True(phone.Run(phone.Storage.Load).IsCompletedSuccessfully);

        Assert.True(Finished.Value(phone.Run(phone.Storage.Tear)));

        using var tablet = _server.Start(_server.NewDevice());
        tablet.Platform.SignInAs(Accounts.Of("hollow@games"));
        Assert.True(tablet.Run(tablet.Storage.Load).IsCompletedSuccessfully);
        // Proves the unbinding indirectly: with the binding still in place, this sign-in would
        // raise the overwrite question, as in the take-over test.
        Assert.Empty(tablet.ServerDialogs);
    }

    [Fact]
    public void An_upload_from_a_stale_copy_is_obsolete_and_the_servers_copy_stays()
    {
        using var tablet = _server.Start(_server.NewDevice());
        Assert.True(tablet.Run(tablet.Storage.Load).IsCompletedSuccessfully);
        var guid = tablet.Storage.DataStorage.Guid;

        // Meanwhile the same progress goes on on a phone, which uploads a later save.
        using var phone = new GameClient(_server.Host.StatusServerUrl, _server.Host.DataServerUrl);
        // Uses the tablet's own guid and auth string, so the server sees the same user, but with
        // an index five ahead: a tablet at 3 makes this save 8, and the tablet's next upload is
        // then behind.
        var phoneSave = GameClient.SaveFile(guid, tablet.Storage.DataStorage.Auth, tablet.Storage.DataStorage.SaveIndex + 5, "phone");
        var upload = Task.Run(() => phone.Upload(guid, phoneSave));
        Assert.Equal("ok", Finished.Value(tablet.AwaitIo(upload, "the phone's upload")).Text("status"));

        tablet.Storage.DataStorage.DataNode["mark"] = "tablet";
        tablet.Run(tablet.Storage.SaveImmediate);

        Assert.Equal(("ui.server.progress_conflict", "ui.popup.quit"), tablet.ServerDialogs.Select(d => (d.TextTerm, d.OkTerm)).Single());
        Assert.Equal(1, tablet.Quits);
        Assert.Equal(GameClient.Stored(phoneSave), _server.Host.Store.GetSave(guid)!.Body);
    }

    // A phone that has played and uploaded while signed in, so the account is bound to its progress.
    private (string Guid, int? Index) StartBound(string account)
    {
        using var phone = _server.Start(_server.NewDevice());
        phone.Platform.SignInAs(account);
        Assert.True(phone.Run(phone.Storage.Load).IsCompletedSuccessfully);
        var guid = phone.Storage.DataStorage.Guid;
        // The index comes from the server's store, not the device, so callers can later compare it
        // with the same source.
        return (guid, _server.Host.Store.GetSaveIndex(guid));
    }
}
