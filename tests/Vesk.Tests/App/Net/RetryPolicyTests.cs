/*
 * Drives StorageController.Attempt and Get against a fake server that fails "/status" in a set
 * order, and checks which dialogs, quits and requests follow. xUnit builds a new instance for each
 * case, so folder, server and rig start clean. Each test queues faults first and then runs the
 * call, and once the queued faults are used up the server answers normally. The first failure is
 * retried silently, the second shows a retry button and the third a quit button.
 */
using System.Net;
using Vesk.App.Data;
using Vesk.Tests.App.Data;

namespace Vesk.Tests.App.Net;

[Collection(NetCollection.Name)]
public sealed class RetryPolicyTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly FakeServer _server = new();
    private readonly ClientRig _rig;

    public RetryPolicyTests()
    {
        _rig = new ClientRig(_folder.Path, _server, [FakeServer.Stat], TimeSpan.FromMilliseconds(200));
    }

    /// <summary>
    /// "503" is left out because it leads to the maintenance text, not the restart one; the test of
    /// the silent first retry adds it by itself.
    /// </summary>
    public static TheoryData<string> LostConnections => ["500", "404", "timeout", "dropped"];

    public void Dispose()
    {
        _rig.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [MemberData(nameof(LostConnections))]
    [InlineData("503")]
    public void One_failure_is_retried_at_once_without_a_word(string fault)
    {
        _server.Fail("/status", Fault(fault));
        var answer = _rig.Run(() => _rig.Storage.Attempt(_rig.Storage.LoadStat));

        Assert.Equal("ok", Finished.Value(answer)["status"]);
        Assert.Empty(_rig.Dialogs);
        // One failed request plus one silent retry makes two.
        Assert.Equal(2, _server.Requests.Count);
    }

    [Theory]
    [MemberData(nameof(LostConnections))]
    public void A_second_lost_connection_asks_to_retry_with_the_first_restart_text(string fault)
    {
        _server.Fail("/status", Fault(fault), Fault(fault));
        var answer = _rig.Run(() => _rig.Storage.Attempt(_rig.Storage.LoadStat));

        Assert.Equal("ok", Finished.Value(answer)["status"]);
        Assert.Equal([("ui.server.restart_first", "ui.popup.retry")], Shown());
        Assert.Equal(0, _rig.Quits);
    }

    [Fact]
    public void Three_maintenance_answers_retry_then_quit()
    {
        _server.Fail("/status", Fault("503"), Fault("503"), Fault("503"));
        _rig.Run(() => _rig.Storage.Attempt(_rig.Storage.LoadStat));

        Assert.Equal([("ui.server.maintenance", "ui.popup.retry"), ("ui.server.maintenance", "ui.popup.quit")], Shown());
        Assert.Equal(1, _rig.Quits);
        Assert.Equal(3, _server.Requests.Count);
    }

    [Fact]
    public void Each_popup_follows_the_failure_that_caused_it()
    {
        _server.Fail("/status", Fault("dropped"), Fault("timeout"), Fault("503"));
        _rig.Run(() => _rig.Storage.Attempt(_rig.Storage.LoadStat));

        // The dropped first request shows nothing, so two popups stand for three failures: the
        // timeout gives the restart text, the 503 the maintenance text.
        Assert.Equal([("ui.server.restart_first", "ui.popup.retry"), ("ui.server.maintenance", "ui.popup.quit")], Shown());
        Assert.Equal(1, _rig.Quits);
    }

    [Fact]
    public void Three_lost_connections_end_with_the_restart_text_and_quit()
    {
        _server.Fail("/status", Fault("500"), Fault("dropped"), Fault("timeout"));
        _rig.Run(() => _rig.Storage.Attempt(_rig.Storage.LoadStat));

        Assert.Equal([("ui.server.restart_first", "ui.popup.retry"), ("ui.server.restart", "ui.popup.quit")], Shown());
        Assert.Equal(1, _rig.Quits);
    }

    [Fact]
    public void A_broken_answer_is_not_retried_and_stops_the_game()
    {
        _server.Fail("/status", FakeServer.Broken);
        var task = _rig.Run(() => _rig.Storage.Attempt(_rig.Storage.LoadStat));

        Assert.False(task.IsCompleted);
        // The stop shows its message again for as long as the application runs.
        Assert.Equal([("ui.server.internal", "ui.popup.quit")], Shown().Distinct());
        Assert.Equal(1, _rig.Quits);
        // A single request shows that an unreadable answer skips even the silent retry.
        Assert.Single(_server.Requests);
    }

    [Fact]
    public void A_list_get_whose_last_mirror_times_out_is_a_lost_connection_not_maintenance()
    {
        // Two entries give Get two tries, 503 and then a timeout. Without Attempt around it the
        // exception reaches the task, and its type shows that the last failure decides.
        var robin = new UrlRobin([FakeServer.Stat, FakeServer.Stat], 0);
        _server.Fail("/status", Fault("503"), Fault("timeout"));
        var task = _rig.Run(() => _rig.Storage.Get(robin, "/status"));

        Assert.IsType<StorageController.ConnectionLostException>(task.Exception!.InnerException);
    }

    [Fact]
    public void Retries_of_a_post_stay_at_the_current_status_server()
    {
        using var folder = new TempFolder();
        // The class's own Dispose disposes this rig again after the test, so ClientRig.Dispose has
        // to accept a second call.
        _rig.Dispose();
        var server = new FakeServer();
        // The mirrors differ only in host, so the host of each request tells which one was asked.
        using var rig = new ClientRig(folder.Path, server, ["http://127.0.0.1:9/stat", "http://127.0.0.2:9/stat"]);
        server.Fail("/status", Fault("dropped"), Fault("dropped"));
        rig.Run(() => rig.Storage.Attempt(rig.Storage.LoadStat));

        Assert.Single(server.Requests.Select(r => new Uri(r.Url).Host).Distinct());
    }

    private List<(string, string)> Shown() => _rig.ServerDialogs.Select(d => (d.TextTerm, d.OkTerm)).ToList();

    /// <summary>
    /// Anything but the two named kinds must be a number: "404" becomes that status code, and other
    /// text makes int.Parse throw.
    /// </summary>
    private static FakeServer.Fault Fault(string kind) => kind switch
    {
        "timeout" => FakeServer.TimesOut,
        "dropped" => FakeServer.Dropped,
        _ => FakeServer.Code((HttpStatusCode)int.Parse(kind, System.Globalization.CultureInfo.InvariantCulture)),
    };
}
