/*
 * Runs the client through start-up and saving while chosen requests go wrong, and checks the
 * dialogs, the quits and the save left in the server's store. Each test queues faults for a path
 * with Fail, runs a storage operation through client.Run and looks at the task it returns. Faults
 * for start-up are queued before Load; those for "/data" are queued after it, since a first start
 * uploads too and would meet them.
 */
using Vesk.App.Data;
using Vesk.Documents;

namespace Vesk.Server.Tests.Client;

/// <summary>The retry policy with faults put in front of the real server.</summary>
[Collection(ClientCollection.Name)]
public sealed class FaultTests : IDisposable
{
    private readonly ClientServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Maintenance_twice_at_start_up_asks_once_to_retry_and_the_game_starts()
    {
        // Two failures make one dialog: one of them is repeated without asking the player.
        _server.Fail("/status", ClientServer.Maintenance, ClientServer.Maintenance);
        using var client = _server.Start(_server.NewDevice());
        Assert.True(client.Run(client.Storage.Load).IsCompletedSuccessfully);

        Assert.Equal([("ui.server.maintenance", "ui.popup.retry")], client.ServerDialogs.Select(d => (d.TextTerm, d.OkTerm)));
        Assert.Equal(0, client.Quits);
    }

    [Fact]
    public void A_silent_server_times_out_and_the_retries_carry_the_start_up_through()
    {
        _server.Fail("/sync", ClientServer.Silent, ClientServer.Dropped);
        // A silent server is noticed only when the client's time runs out, so a short limit keeps
        // the test quick.
        using var client = _server.Start(_server.NewDevice(), timeoutSeconds: 0.3);
        Assert.True(client.Run(client.Storage.Load).IsCompletedSuccessfully);

        Assert.Equal([("ui.server.restart_first", "ui.popup.retry")], client.ServerDialogs.Select(d => (d.TextTerm, d.OkTerm)));
        // A save in the store shows that start-up got past the failed sync as far as its upload.
        Assert.NotNull(_server.Host.Store.GetSave(client.Storage.DataStorage.Guid));
    }

    [Fact]
    public void An_upload_whose_answer_is_lost_is_sent_again_and_nothing_is_lost()
    {
        using var client = _server.Start(_server.NewDevice());
        Assert.True(client.Run(client.Storage.Load).IsCompletedSuccessfully);
        var guid = client.Storage.DataStorage.Guid;
        client.Storage.DataStorage.DataNode["mark"] = "after the lost answer";
        // Read before saving, because a save that is taken moves it on: after a first start it is
        // 1, the upload carries 1, and the client then stands at 2.
        var index = client.Storage.DataStorage.SaveIndex;

        _server.Fail("/data", ClientServer.LostAnswer);
        Assert.True(client.Run(client.Storage.SaveImmediate).IsCompletedSuccessfully);

        Assert.Empty(client.ServerDialogs);
        Assert.Equal(index + 1, client.Storage.DataStorage.SaveIndex);
        var stored = _server.Host.Store.GetSave(guid)!;
        Assert.Equal("after the lost answer", VeskBinaryFormat.Read(stored.Body)!["mark"]);
        // The repeated upload carries the same index as the one whose answer was lost, so the two
        // count as one save.
        Assert.Equal(index, stored.Index);
    }

    [Fact]
    public void Three_dropped_uploads_quit_and_the_servers_copy_is_untouched()
    {
        using var client = _server.Start(_server.NewDevice());
        Assert.True(client.Run(client.Storage.Load).IsCompletedSuccessfully);
        var guid = client.Storage.DataStorage.Guid;
        var before = _server.Host.Store.GetSave(guid)!;

        // The first failure is repeated silently, the second asks to retry and the third ends in
        // the quit dialog.
        _server.Fail("/data", ClientServer.Dropped, ClientServer.Dropped, ClientServer.Dropped);
        client.Run(client.Storage.SaveImmediate);

        Assert.Equal(
            [("ui.server.restart_first", "ui.popup.retry"), ("ui.server.restart", "ui.popup.quit")],
            client.ServerDialogs.Select(d => (d.TextTerm, d.OkTerm)));
        Assert.Equal(1, client.Quits);
        Assert.Equal(before.Body, _server.Host.Store.GetSave(guid)!.Body);
    }

    [Fact]
    public void A_broken_answer_stops_the_game_without_a_retry()
    {
        _server.Fail("/auth", ClientServer.Broken);
        using var client = _server.Start(_server.NewDevice());
        var load = client.Run(client.Storage.Load);

        // The load is left pending, neither finished nor failed, so nothing that waits for it goes
        // on.
        Assert.False(load.IsCompleted);
        Assert.Equal("ui.server.internal", client.ServerDialogs.First().TextTerm);
        Assert.Single(_server.Paths, p => p.EndsWith("/auth", StringComparison.Ordinal));
    }
}
