/*
 * Runs whole client starts against a fake server whose sync answer carries grants, and checks
 * which are applied, recorded and left alone the next time. Each test sets the "/sync" answer,
 * runs Storage.Load in one rig, closes it, and then starts a second rig over the same folder and
 * server. The second start gets the same answer again, so what differs is only what the first one
 * remembered. The first rig has to be disposed before the second is built, because the client
 * binds process-wide state.
 */
using Vesk.App.Data;
using Vesk.App.Flow;
using Vesk.Tests.App.Data;
using Vesk.Documents;

namespace Vesk.Tests.App.Net;

[Collection(NetCollection.Name)]
public sealed class GrantTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so folder and server are fresh per
    /// test but shared by the two starts inside it.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly FakeServer _server = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Grants_are_applied_once_each_and_remembered_across_starts()
    {
        // "plain" carries neither a time nor a script: it must still count as applied, with its
        // creation time read as 0.
        _server.Answers["/sync"] = () => new()
        {
            ["status"] = "ok",
            ["action"] = "keep",
            ["grants"] = new Dictionary<string, object?>
            {
                ["welcome"] = new Dictionary<string, object?> { ["created"] = 1_750_000_000.0, ["script"] = 1 },
                ["plain"] = new Dictionary<string, object?>(),
            },
        };
        using (var rig = Rig())
        {
            Assert.True(rig.Run(rig.Storage.Load).IsCompletedSuccessfully);
            var grants = (GrantCollection)rig.Core.Grants!;
            Assert.Equal(1_750_000_000.0, grants["welcome"]!.CreatedTs);
            Assert.Equal(0, grants["plain"]!.CreatedTs);
            Assert.True(grants["plain"]!.IsApplied);
            // Precision 0 rounds both times to whole seconds, so a start that takes a fraction of
            // a second still matches: 1,800,000,000.3 would pass, 1,800,000,001 would not.
            Assert.Equal(1_800_000_000.0, grants["plain"]!.AppliedTs, 0);
            // Handing over the same pending grants again returns false, since both names are
            // already recorded.
            Assert.False(rig.Core.Grants!.ApplyGrants(rig.Storage.PendingGrants!));
        }

        // A second start: the same answer applies nothing, so nothing forces an upload.
        _server.Requests.Clear();
        using var second = Rig();
        Assert.True(second.Run(second.Storage.Load).IsCompletedSuccessfully);
        Assert.Empty(_server.To("/data"));
        // Grants are keyed by name, so the repeated answer leaves two entries and not four.
        Assert.Equal(2, ((GrantCollection)second.Core.Grants!).EntryCount);
    }

    [Fact]
    public void A_grant_whose_script_fails_is_recorded_and_does_not_stop_the_start_up()
    {
        using var log = new LogCapture();
        // The failing grant is put ahead of the good one, so "after" being applied shows that the
        // failure did not end the run.
        _server.Answers["/sync"] = () => new()
        {
            ["status"] = "ok",
            ["action"] = "keep",
            ["grants"] = new Dictionary<string, object?>
            {
                ["broken"] = new Dictionary<string, object?> { ["script"] = new Dictionary<string, object?> { ["no.such.keyword"] = 1 } },
                ["after"] = new Dictionary<string, object?> { ["script"] = 1 },
            },
        };
        using (var rig = Rig())
        {
            Assert.True(rig.Run(rig.Storage.Load).IsCompletedSuccessfully);
            // The failure goes to the log only; the player is shown no dialog.
            Assert.Empty(rig.ServerDialogs);
            Assert.True(((GrantCollection)rig.Core.Grants!)["after"]!.IsApplied);
            Assert.Contains(log.Entries, e => e.Message.Contains("Grant 'broken' failed", StringComparison.Ordinal));
        }

        // The record reached the file and the server, so the next start does not run it again.
        var uploaded = VeskBinaryFormat.Read(_server.To("/data").Last().Body)!;
        // The last upload is read because an earlier one could predate the record. The name being
        // present is what counts, whatever the entry holds.
        Assert.True(((Dictionary<string, object?>)uploaded["grants"]!).ContainsKey("broken"));
        using var second = Rig();
        Assert.True(second.Run(second.Storage.Load).IsCompletedSuccessfully);
        Assert.Empty(second.ServerDialogs);
    }

    [Fact]
    public void A_grant_that_is_not_an_object_is_logged_recorded_and_the_rest_applied()
    {
        using var log = new LogCapture();
        // A number and a null are two ways of not being an object. Both must end up recorded as
        // applied, while the log is checked for "odd" alone.
        _server.Answers["/sync"] = () => new()
        {
            ["status"] = "ok",
            ["action"] = "keep",
            ["grants"] = new Dictionary<string, object?>
            {
                ["odd"] = 3,
                ["empty"] = null,
                ["after"] = new Dictionary<string, object?> { ["script"] = 1 },
            },
        };
        using (var rig = Rig())
        {
            Assert.True(rig.Run(rig.Storage.Load).IsCompletedSuccessfully);
            Assert.Empty(rig.ServerDialogs);
            var grants = (GrantCollection)rig.Core.Grants!;
            Assert.True(grants["after"]!.IsApplied);
            Assert.True(grants["odd"]!.IsApplied);
            Assert.True(grants["empty"]!.IsApplied);
            Assert.Contains(log.Entries, e => e.Message.Contains("Grant 'odd' failed", StringComparison.Ordinal));
        }

        // Drops the first start's requests, so the check on "/data" sees only what the second
        // start sends.
        _server.Requests.Clear();
        using var second = Rig();
        Assert.True(second.Run(second.Storage.Load).IsCompletedSuccessfully);
        Assert.Empty(_server.To("/data"));
    }

    /// <summary>
    /// Builds a new client on the same folder and server, so a second call is a restart that finds
    /// the files of the first.
    /// </summary>
    private ClientRig Rig() => new(_folder.Path, _server, [FakeServer.Stat]);
}
