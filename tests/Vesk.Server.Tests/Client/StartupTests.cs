/*
 * Takes a device through its first and later starts and checks what the client keeps, what the
 * server stores and which requests were made. The device from NewDevice carries the account and
 * progress from one start to the next, and each client is disposed before another opens the same
 * device. The client's SaveIndex is the number its next upload will carry, while the store's index
 * is that of the last upload taken. Paths gathers the requests of every client of a server, so it
 * is cleared where only a later start counts.
 */
using Vesk.App.Data;
using Vesk.Documents;

namespace Vesk.Server.Tests.Client;

/// <summary>The game's client against the real server over loopback.</summary>
[Collection(ClientCollection.Name)]
public sealed class StartupTests : IDisposable
{
    private readonly ClientServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void First_start_on_an_empty_folder_registers_syncs_and_uploads()
    {
        var device = _server.NewDevice();
        var logged = new List<string>();
        void Capture(Vesk.Engine.Core.LogEntry entry)
        {
            // The list is not thread-safe, so the handler and the checks below take the same lock
            // in case messages come from other threads.
            lock (logged)
            {
                // The exception's text is kept as well, so that a secret inside it would be found
                // too.
                logged.Add(entry.Message + " " + entry.Exception);
            }
        }

        // Subscribed before the client starts, so that the lines of start-up are caught.
        Vesk.Engine.Core.Log.MessageLogged += Capture;
        using var client = _server.Start(device);
        Assert.True(client.Run(client.Storage.Load).IsCompletedSuccessfully);
        // The event is static: a handler left on it would keep receiving the messages of later
        // tests.
        Vesk.Engine.Core.Log.MessageLogged -= Capture;

        // A new user has no copy on the server: the answer is "save", and the upload carries index 0.
        var guid = client.Storage.DataStorage.Guid;
        Assert.Empty(client.Dialogs);
        Assert.True(client.Storage.IsMidgame);
        Assert.Equal(0, _server.Host.Store.GetSaveIndex(guid));
        Assert.Equal(1, client.Storage.DataStorage.SaveIndex);
        lock (logged)
        {
            // Without a line in the list, the check for the secret below would pass and prove
            // nothing.
            Assert.NotEmpty(logged);
            Assert.DoesNotContain(logged, line => line.Contains(client.Storage.DataStorage.Auth, StringComparison.Ordinal));
        }

        Assert.False(string.IsNullOrEmpty(client.Storage.DataStorage.Auth));
        // The whole list is compared, so order and number count. The guid is already in the urls
        // request, before "/auth": the client has its id before it registers.
        Assert.Equal(
            ["/stat/status", "/stat/urls/" + guid, "/data/users/" + guid + "/auth", "/data/v2/users/" + guid + "/sync", "/data/v2/users/" + guid + "/data"],
            _server.Paths);
    }

    [Fact]
    public void A_second_start_uses_the_stored_account_and_later_saves_are_taken()
    {
        var device = _server.NewDevice();
        string guid;
        using (var first = _server.Start(device))
        {
            Assert.True(first.Run(first.Storage.Load).IsCompletedSuccessfully);
            guid = first.Storage.DataStorage.Guid;
        }

        // Drops the first start's requests, whose "/auth" would fail the check below.
        _server.Paths.Clear();
        using var second = _server.Start(device);
        Assert.True(second.Run(second.Storage.Load).IsCompletedSuccessfully);
        Assert.DoesNotContain(_server.Paths, p => p.EndsWith("/auth", StringComparison.Ordinal));
        Assert.Equal(guid, second.Storage.DataStorage.Guid);
        Assert.Empty(second.Dialogs);

        Assert.True(second.Run(second.Storage.SaveImmediate).IsCompletedSuccessfully);
        var stored = _server.Host.Store.GetSave(guid)!;
        // The index is held twice, inside the saved document and beside it in the store, and the
        // two must agree.
        Assert.Equal(VeskBinaryFormat.Read(stored.Body)!["save"], stored.Index);
        // The device's file held index 0, as uploaded; the server's copy was loaded back at one more.
        Assert.Equal(1, stored.Index);
        Assert.Empty(second.Dialogs);
    }

    [Fact]
    public void A_device_whose_server_lost_its_account_starts_and_uploads_its_progress_again()
    {
        var device = _server.NewDevice();
        string guid;
        using (var first = _server.Start(device))
        {
            Assert.True(first.Run(first.Storage.Load).IsCompletedSuccessfully);
            // Load uploaded index 0 and this uploads index 1, so the device's progress can be told
            // from a new user's first save.
            Assert.True(first.Run(first.Storage.SaveImmediate).IsCompletedSuccessfully);
            guid = first.Storage.DataStorage.Guid;
        }

        // A server with none of this device's history, as after its data folder was lost.
        using var fresh = new ClientServer();
        using var second = fresh.Start(device);
        Assert.True(second.Run(second.Storage.Load).IsCompletedSuccessfully);

        Assert.Empty(second.Dialogs);
        Assert.Equal(guid, second.Storage.DataStorage.Guid);
        Assert.DoesNotContain(fresh.Paths, p => p.EndsWith("/auth", StringComparison.Ordinal));
        // Index 1 is the device's own last save; a start as a new user would have left 0 here.
        Assert.Equal(1, fresh.Host.Store.GetSaveIndex(guid));
    }

    [Fact]
    public void A_grant_given_on_the_server_is_applied_once()
    {
        var device = _server.NewDevice();
        string guid;
        using (var first = _server.Start(device))
        {
            Assert.True(first.Run(first.Storage.Load).IsCompletedSuccessfully);
            guid = first.Storage.DataStorage.Guid;
        }

        // Given while no client is running, so the second start is the first that can find it.
        Assert.True(_server.Host.AddGrant(guid, "welcome", 1));
        using (var second = _server.Start(device))
        {
            Assert.True(second.Run(second.Storage.Load).IsCompletedSuccessfully);
            Assert.True(((Vesk.App.Flow.GrantCollection)second.Core.Grants!)["welcome"]!.IsApplied);
        }

        var grants = (Dictionary<string, object?>)VeskBinaryFormat.Read(_server.Host.Store.GetSave(guid)!.Body)!["grants"]!;
        Assert.True(grants.ContainsKey("welcome"));

        _server.Paths.Clear();
        using var third = _server.Start(device);
        Assert.True(third.Run(third.Storage.Load).IsCompletedSuccessfully);
        // No upload on the third start is the sign that the grant was not applied again. The sync
        // path starts with "/data" but ends with "/sync", so it does not match.
        Assert.DoesNotContain(_server.Paths, p => p.EndsWith("/data", StringComparison.Ordinal));
    }
}
