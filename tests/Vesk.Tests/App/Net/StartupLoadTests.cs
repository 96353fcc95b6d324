/*
 * Runs StorageController.Load from start to finish against the fake server and checks the
 * requests, the files left behind and the state of the game. Tests change the server's answers,
 * the cached reference data or the save file before the load, and several start a second rig on
 * the same folder to see what the first left there. A load that must stop is recognised by its
 * internal error or upgrade message, often together with a task that never completes or a lone
 * request.
 */
using Vesk.App.Data;
using Vesk.App.Flow;
using Vesk.Engine.Core;
using Vesk.Tests.App.Data;
using Vesk.Documents;

namespace Vesk.Tests.App.Net;

/// <summary>
/// Loading also sets static state, such as AnalyticsController.ReportEnabled and what QoInjector
/// hands out, so these classes must not run side by side.
/// </summary>
[Collection(NetCollection.Name)]
public sealed class StartupLoadTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly FakeServer _server = new();
    public void Dispose() => _folder.Dispose();

    [Fact]
    public void First_start_makes_an_id_fetches_an_account_and_uploads_at_once()
    {
        // Opened before the rig and read after its disposal, so the capture covers the whole run,
        // shutdown included.
        using var log = new LogCapture();
        using (var rig = Rig())
        {
            var load = rig.Run(rig.Storage.Load);

            Assert.True(load.IsCompletedSuccessfully);
            Assert.True(rig.Storage.IsMidgame);
            // The order matters to the checks below too, which pick the account request by its
            // position.
            Assert.Equal(["/status", "/urls", "/auth", "/sync", "/data"], _server.Requests.Select(r => Call(r.Url)));
            var guid = rig.Storage.DataStorage.Guid;
            // A GUID in its usual text form has 32 hex digits and 4 hyphens.
            Assert.Equal(36, guid.Length);
            Assert.Equal(36, rig.Storage.Session.Length);
            Assert.EndsWith("/users/" + guid + "/auth", _server.Requests[2].Url, StringComparison.Ordinal);
            Assert.Equal("secret-auth", rig.Storage.DataStorage.Auth);
            Assert.True(rig.Core.IsFirstSession);
            // Precision 0 rounds both sides to whole seconds, so the fraction that passes during
            // the load does not count.
            Assert.Equal(1_800_000_000.0, rig.Core.TsCreated, 0);

            // What a script gives the player beyond the bags' room waits in the inbox.
            Assert.IsType<Vesk.Models.Progression.InboxStackOverflow>(Vesk.Foundation.QoInjector.Inject<Vesk.Models.Inventories.IStackOverflow>(false));

            // A night stash placed in a location reads the game's own day.
            Assert.Same(rig.Core.Time, Vesk.Foundation.QoInjector.Inject<Vesk.Models.Chests.IDayClock>(false));

            // The upload carries what the file holds: index 1 after the "keep"; the answer "ok" makes it 2.
            var uploaded = VeskBinaryFormat.Read(_server.To("/data").Single().Body)!;
            Assert.Equal(1, uploaded["save"]);
            Assert.Equal(guid, uploaded["guid"]);
            Assert.Equal(2, rig.Storage.DataStorage.SaveIndex);
        }

        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("secret-auth", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_start_asks_no_account_and_syncs_with_the_stored_one()
    {
        using (var rig = Rig())
        {
            rig.Run(rig.Storage.Load);
        }

        // Leaves only the second start's requests, so that position 2 below is the sync call.
        _server.Requests.Clear();
        using var second = Rig();
        var load = second.Run(second.Storage.Load);

        Assert.True(load.IsCompletedSuccessfully);
        Assert.Equal(["/status", "/urls", "/sync"], _server.Requests.Select(r => Call(r.Url)));
        var sync = VeskBinaryFormat.Read(_server.Requests[2].Body)!;
        Assert.Equal("secret-auth", sync["auth"]);
        // The first start wrote its file with index 1, and the upload's answer raised it to 2 only
        // in memory, so the next start reports 1.
        Assert.Equal(1, sync["save"]);
        Assert.False(sync.ContainsKey("bind"));
        Assert.False(second.Core.IsFirstSession);
    }

    [Fact]
    public void The_built_in_reference_data_replaces_an_older_cache_before_the_status_call()
    {
        using var rig = Rig(refsVersion: 7);
        rig.Run(rig.Storage.Load);

        // The status body names the version in use when it was sent; 7 shows that the built-in
        // data was in place before the first request.
        Assert.Equal(7, VeskBinaryFormat.Read(_server.To("/status").First().Body)!["refs"]);
        Assert.True(File.Exists(Path.Combine(Application.PersistentDataPath, "refs.bin")));
    }

    [Fact]
    public void Upgrade_keeps_the_player_in_the_upgrade_message_and_opens_the_store()
    {
        _server.Answers["/status"] = () => new() { ["status"] = "upgrade" };
        using var rig = Rig();
        var load = rig.Run(rig.Storage.Load);

        // The task stays open so that the start cannot go on behind the message.
        Assert.False(load.IsCompleted);
        Assert.Equal(("ui.server.upgrade", "ui.popup.upgrade"), rig.ServerDialogs.Select(d => (d.TextTerm, d.OkTerm)).First());
        Assert.Equal([StorageController.StoreUrl], rig.Opened.Distinct());
        // Nothing after the status call may be sent by a client that has to be upgraded.
        Assert.Single(_server.Requests);
    }

    [Theory]
    [InlineData("sideways")]
    [InlineData("")]
    public void An_unknown_status_stops_the_load(string status)
    {
        _server.Answers["/status"] = () => new() { ["status"] = status };
        using var rig = Rig();
        rig.Run(rig.Storage.Load);

        Assert.Equal("ui.server.internal", rig.ServerDialogs.First().TextTerm);
        Assert.Equal(1, rig.Quits);
        Assert.False(rig.Storage.IsMidgame);
    }

    [Fact]
    public void An_update_without_mirrors_stops_the_load()
    {
        // The answer lacks the "refs" list of addresses, so there is nowhere to download from.
        _server.Answers["/status"] = () => new() { ["status"] = "update", ["time"] = 5.0 };
        using var rig = Rig();
        rig.Run(rig.Storage.Load);

        Assert.Equal("ui.server.internal", rig.ServerDialogs.First().TextTerm);
        Assert.Single(_server.Requests);
    }

    [Fact]
    public void An_update_downloads_the_new_reference_data_with_the_clock_as_query()
    {
        _server.Answers["/status"] = () => new()
        {
            ["status"] = "update",
            ["time"] = 1_900_000_000.0,
            ["refs"] = new List<object?> { "http://127.0.0.1:9/stat/refs" },
        };
        // The fixture comes as bytes and is read back, because the fake server takes a document as
        // its answer.
        _server.Answers["/refs"] = () => VeskBinaryFormat.Read(ClientRig.ShippedRefs(12))!;
        using var rig = Rig();
        var load = rig.Run(rig.Storage.Load);

        Assert.True(load.IsCompletedSuccessfully);
        Assert.Equal(12, rig.Storage.RefsStorage.Version);
        // The digits 19 come from the time in the same status answer, so the clock is set before
        // the download. The rest is not compared because the clock may have moved on.
        Assert.StartsWith("http://127.0.0.1:9/stat/refs?19", _server.To("/refs").Single().Url, StringComparison.Ordinal);
    }

    [Fact]
    public void Downloaded_reference_data_that_does_not_load_is_not_cached_and_the_start_goes_on()
    {
        var broken = VeskBinaryFormat.Read(ClientRig.ShippedRefs(12))!;
        // The document can still be read, but loading it as reference data fails.
        broken["actions"] = null;
        _server.Answers["/status"] = () => new()
        {
            ["status"] = "update",
            ["time"] = 1_900_000_000.0,
            ["refs"] = new List<object?> { "http://127.0.0.1:9/stat/refs" },
        };
        _server.Answers["/refs"] = () => broken;
        using (var rig = Rig())
        {
            Assert.True(rig.Run(rig.Storage.Load).IsCompletedSuccessfully);
            // The rig's built-in version 1 stays in use although 12 was offered.
            Assert.Equal(1, rig.Storage.RefsStorage.Version);
        }

        // With "ok" no download is asked for, so the second start depends on what the failed one
        // left on disk.
        _server.Answers["/status"] = () => new() { ["status"] = "ok", ["time"] = 1_900_000_000.0 };
        using var next = Rig();
        Assert.True(next.Run(next.Storage.Load).IsCompletedSuccessfully);
    }

    [Fact]
    public void A_cache_that_does_not_load_is_dropped_for_the_built_in_data()
    {
        var broken = VeskBinaryFormat.Read(ClientRig.ShippedRefs(12))!;
        // Version 12 is newer than the built-in 1, so the cache can lose only because it does not
        // load.
        broken.Remove("loots");
        using var rig = Rig();
        var cache = Path.Combine(Application.PersistentDataPath, "refs.bin");
        // No load has run on this folder yet, so the directory may not exist.
        Directory.CreateDirectory(Application.PersistentDataPath);
        File.WriteAllBytes(cache, VeskBinaryFormat.Write(broken));

        Assert.True(rig.Run(rig.Storage.Load).IsCompletedSuccessfully);
        Assert.Equal(1, rig.Storage.RefsStorage.Version);
        Assert.Empty(rig.ServerDialogs);
        // Deleting the file keeps the next start from trying it again.
        Assert.False(File.Exists(cache));
    }

    [Fact]
    public void The_status_answer_rebases_the_clock_and_sets_the_switches()
    {
        _server.Answers["/status"] = () => new() { ["status"] = "ok", ["time"] = 2_000_000_000.0, ["report"] = 0, ["ads"] = 1 };
        using var rig = Rig();
        rig.Run(rig.Storage.Load);

        Assert.Equal(2_000_000_000.0, rig.Timer.Now, 0);
        Assert.False(AnalyticsController.ReportEnabled);
        Assert.True(rig.Flow.Ads!.IsEnabled);

        _server.Answers["/status"] = () => new() { ["status"] = "ok" };
        // Missing keys fall back to defaults rather than keeping the last values: reporting goes
        // from off to on, ads from on to off.
        rig.Storage.UpdateConfig(new Dictionary<string, object?>());
        Assert.True(AnalyticsController.ReportEnabled);
        Assert.False(rig.Flow.Ads!.IsEnabled);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(null)]
    public void A_save_without_a_creation_time_keeps_its_player_and_starts_the_time_anew(double? created)
    {
        var saved = SavedGames.FirstStart(_folder.Path, _server);
        var name = SavedGames.PlayerName(saved);
        // Removing the key first makes null stand for a save with no creation time at all, while
        // 0.0 is written back as a zero.
        saved.Remove("created");
        if (created != null)
        {
            saved["created"] = created;
        }

        SavedGames.Write(SavedGames.SavePath, saved);
        using var rig = Rig();
        Assert.True(rig.Run(rig.Storage.Load).IsCompletedSuccessfully);

        Assert.Empty(rig.ServerDialogs);
        Assert.False(rig.Core.IsFirstSession);
        Assert.Equal(name, rig.Core.Player!.Name);
        // Both cases must end at the time a new start would get, even though the player is kept.
        Assert.Equal(1_800_000_000.0, rig.Core.TsCreated, 0);
    }

    [Fact]
    public void A_save_without_a_player_starts_a_new_game()
    {
        var saved = SavedGames.FirstStart(_folder.Path, _server);
        saved.Remove("player");
        // A valid creation time leaves the missing player as the only reason for a new game.
        saved["created"] = 1_700_000_000.0;
        SavedGames.Write(SavedGames.SavePath, saved);
        using var rig = Rig();
        Assert.True(rig.Run(rig.Storage.Load).IsCompletedSuccessfully);

        Assert.Empty(rig.ServerDialogs);
        Assert.True(rig.Core.IsFirstSession);
        // The account survives the new game: the id comes from the old save and is not made anew.
        Assert.Equal(saved["guid"], rig.Storage.DataStorage.Guid);
        Assert.NotEmpty(rig.Core.Player!.Name);
    }

    [Fact]
    public void A_first_scene_that_does_not_open_leaves_the_run_unloaded()
    {
        using var rig = Rig();
        Assert.True(rig.Run(rig.Storage.Load).IsCompletedSuccessfully);
        // Reported before the switch, so that the false at the end comes from the failed switch
        // and not from a run that never loaded.
        Application.ReportLoaded();

        // The rig registers no scene to build: the switch fails before anything shows.
        rig.Flow.Scene!.SwitchMap();
        rig.RunFrames(5);
        Assert.False(Application.HasLoaded);
    }

    private ClientRig Rig(int refsVersion = 1) => new(_folder.Path, _server, [FakeServer.Stat], refsVersion: refsVersion);

    /// <summary>
    /// Cuts an address to its last segment, so "/users/", an id and "/auth" become "/auth".
    /// Addresses under "/stat/urls/" end in a part that varies, so that case must come first.
    /// </summary>
    private static string Call(string url) => new Uri(url).AbsolutePath switch
    {
        var p when p.StartsWith("/stat/urls/", StringComparison.Ordinal) => "/urls",
        var p => p[p.LastIndexOf('/')..],
    };
}
