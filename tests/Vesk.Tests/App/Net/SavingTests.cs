/*
 * Checks when a save reaches the disk, when it is uploaded, and what the player sees when either
 * goes wrong. The constructor runs a complete first start, whose upload begins the cooldowns, and
 * then clears the request list, so each test counts only its own traffic. Time moves only as far
 * as a test moves the rig's clock. Disk failures are staged by putting a directory where the
 * temporary save file should go, upload failures by queued faults or a replaced answer.
 */
using System.Net;
using Vesk.App.Data;
using Vesk.Engine.Core;
using Vesk.Tests.App.Data;
using Vesk.Documents;

namespace Vesk.Tests.App.Net;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters here because
/// Application.PersistentDataPath and Log are static.
/// </summary>
[Collection(NetCollection.Name)]
public sealed class SavingTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly FakeServer _server = new();
    private readonly ClientRig _rig;
    private int _mark = 100;

    public SavingTests()
    {
        _rig = new ClientRig(_folder.Path, _server, [FakeServer.Stat]);
        Assert.True(_rig.Run(_rig.Storage.Load).IsCompletedSuccessfully);
        _server.Requests.Clear();
    }

    public void Dispose()
    {
        _rig.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Read together, the Lazy rows show the steps: at 5 seconds nothing happens, at 250 the file
    /// is written, at 310 it is uploaded too. Strong already writes at 30 and uploads at 90, while
    /// Immediate does both even twice in the same second.
    /// </summary>
    public static TheoryData<VeskSaveMode[], double[], bool, bool> Policies => new()
    {
        // Modes run in turn, each at its time after the start-up's upload; what the last one did.
        { [VeskSaveMode.Lazy], [5], false, false },
        { [VeskSaveMode.Strong, VeskSaveMode.Strong], [25, 30], true, false },
        { [VeskSaveMode.Strong], [90], true, true },
        { [VeskSaveMode.Lazy, VeskSaveMode.Lazy], [290, 310], true, true },
        { [VeskSaveMode.Lazy], [250], true, false },
        { [VeskSaveMode.Immediate, VeskSaveMode.Immediate], [1, 1], true, true },
    };

    [Theory]
    [MemberData(nameof(Policies))]
    public void Each_mode_writes_and_uploads_by_its_cooldowns(VeskSaveMode[] modes, double[] times, bool written, bool sent)
    {
        var start = _rig.Clock.Now;
        for (var i = 0; i < modes.Length; i++)
        {
            // Times are offsets from the start, not gaps: 25 and 30 put the second save five
            // seconds after the first.
            _rig.Clock.Now = start + times[i];
            // A new mark for each save keeps an earlier write from passing for this one.
            var mark = Mark();
            var uploads = _server.To("/data").Count();
            Assert.True(_rig.Run(() => _rig.Storage.Save(modes[i])).IsCompletedSuccessfully);
            if (i == modes.Length - 1)
            {
                // StoredMark gives null when no marked save was written, so the lone Lazy save at
                // 5 seconds compares null with 101 and yields false.
                Assert.Equal(written, Equals(StoredMark(), mark));
                Assert.Equal(sent, _server.To("/data").Count() > uploads);
            }
        }
    }

    [Fact]
    public void A_second_save_waits_for_the_first_and_both_upload_one_after_the_other()
    {
        // Both saves are started directly, without running frames in between, so the second one
        // meets the first still under way.
        var first = _rig.Storage.Save(VeskSaveMode.Immediate);
        var second = _rig.Storage.Save(VeskSaveMode.Immediate);
        Assert.False(second.IsCompleted);
        _rig.RunUntil(() => first.IsCompleted && second.IsCompleted);

        var indexes = _server.To("/data").Select(r => VeskBinaryFormat.Read(r.Body)!["save"]).ToList();
        Assert.Equal(2, indexes.Count);
        // The second body must carry the index that the first upload's answer raised; equal
        // indexes would mean it was built too early.
        Assert.Equal((int)indexes[0]! + 1, indexes[1]);
    }

    [Fact]
    public void Autosave_writes_every_ten_seconds_and_uploads_after_five_minutes()
    {
        var uploadsAt = new List<double>();
        var start = _rig.Clock.Now;
        // 700 seconds leave room for two five-minute periods but not for a third, hence the two
        // uploads expected below.
        for (var second = 0; second < 700; second++)
        {
            _rig.Storage.OnDataChanged();
            _rig.Clock.Advance(1);
            var before = _server.To("/data").Count();
            _rig.RunFrames(1);
            if (_server.To("/data").Count() > before)
            {
                uploadsAt.Add(_rig.Clock.Now - start);
            }
        }

        Assert.Equal(2, uploadsAt.Count);
        Assert.True(uploadsAt[0] > 300, "the first upload waits five minutes after autosave starts");
    }

    [Fact]
    public void On_a_full_disk_the_log_drops_its_lines_and_the_save_failed_notice_shows()
    {
        // The log's file is on the same full disk as the save.
        Log.WriteTo(new FileStream("/dev/full", FileMode.Open, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0));
        try
        {
            // A directory under the temporary file's name makes the save fail as well.
            Directory.CreateDirectory(Path.Combine(Application.PersistentDataPath, "orrin.bin.tmp"));
            var dropped = Log.DroppedLineCount;
            var save = _rig.Run(() => _rig.Storage.Save(VeskSaveMode.Immediate));
            _rig.RunFrames(2);

            // A failed write does not fault the task; the player learns of it from the dialog
            // alone.
            Assert.True(save.IsCompletedSuccessfully);
            Assert.Single(_rig.ServerDialogs, d => d.TextTerm == StorageController.SaveFailedTerm);
            Assert.True(Log.DroppedLineCount > dropped);
        }
        finally
        {
            // Log is static, so without this later tests would go on writing to the full device.
            Log.CloseFile();
        }
    }

    [Fact]
    public void A_save_file_that_cannot_be_written_is_never_uploaded()
    {
        var blocker = Path.Combine(Application.PersistentDataPath, "orrin.bin.tmp");
        Directory.CreateDirectory(blocker);
        var save = _rig.Run(() => _rig.Storage.Save(VeskSaveMode.Immediate));

        Assert.True(save.IsCompletedSuccessfully);
        Assert.Empty(_server.To("/data"));

        // The player hears of it once, not at every save that fails after it; again once saving came back and failed anew.
        _rig.Run(() => _rig.Storage.Save(VeskSaveMode.Immediate));
        _rig.RunFrames(2);
        Assert.Single(_rig.ServerDialogs, d => d.TextTerm == StorageController.SaveFailedTerm);
        // With the way clear the next save succeeds, and that success is what allows a second
        // notice when the blocker returns.
        Directory.Delete(blocker);
        _rig.Run(() => _rig.Storage.Save(VeskSaveMode.Immediate));
        Directory.CreateDirectory(blocker);
        _rig.Run(() => _rig.Storage.Save(VeskSaveMode.Immediate));
        _rig.RunFrames(2);
        Assert.Equal(2, _rig.ServerDialogs.Count(d => d.TextTerm == StorageController.SaveFailedTerm));
    }

    [Fact]
    public void An_upload_retried_after_failures_sends_the_same_bytes_and_counts_once()
    {
        // The 503 is retried silently and the dropped connection brings the restart popup, so
        // three requests leave one dialog.
        _server.Fail("/data", FakeServer.Code(HttpStatusCode.ServiceUnavailable), FakeServer.Dropped);
        var index = _rig.Storage.DataStorage.SaveIndex;
        Assert.True(_rig.Run(() => _rig.Storage.Save(VeskSaveMode.Immediate)).IsCompletedSuccessfully);

        // Byte arrays compare by reference, so Distinct needs them as text.
        var bodies = _server.To("/data").Select(r => Convert.ToBase64String(r.Body)).ToList();
        Assert.Equal(3, bodies.Count);
        Assert.Single(bodies.Distinct());
        Assert.Equal(index + 1, _rig.Storage.DataStorage.SaveIndex);
        Assert.Equal("ui.server.restart_first", _rig.ServerDialogs.Single().TextTerm);
    }

    [Fact]
    public void An_obsolete_upload_tells_the_player_and_quits_but_frees_saving()
    {
        _server.Answers["/data"] = () => new() { ["status"] = "obsolete" };
        var index = _rig.Storage.DataStorage.SaveIndex;
        Assert.True(_rig.Run(() => _rig.Storage.Save(VeskSaveMode.Immediate)).IsCompletedSuccessfully);

        Assert.Equal(("ui.server.progress_conflict", "ui.popup.quit"), _rig.ServerDialogs.Select(d => (d.TextTerm, d.OkTerm)).Single());
        Assert.Equal(1, _rig.Quits);
        // The refused upload must not raise the index; only an accepted one does.
        Assert.Equal(index, _rig.Storage.DataStorage.SaveIndex);
        // Completing at once shows that the refused save gave up its turn; otherwise later saves
        // would wait forever.
        Assert.True(_rig.Storage.EnterSaving().IsCompleted);
    }

    [Fact]
    public void Any_other_upload_answer_stops_the_game()
    {
        _server.Answers["/data"] = () => new() { ["status"] = "maybe" };
        var save = _rig.Run(() => _rig.Storage.Save(VeskSaveMode.Immediate));

        // Unlike the obsolete answer, this one leaves the save pending for good.
        Assert.False(save.IsCompleted);
        Assert.Equal("ui.server.internal", _rig.ServerDialogs.First().TextTerm);
    }

    [Fact]
    public void The_status_is_asked_again_only_after_ten_minutes_of_game_time()
    {
        _rig.Clock.Advance(600);
        _rig.RunFrames(1);
        _rig.Run(_rig.Storage.Stat);
        // At 600 seconds the first call asks the server; 599 more fall one short of the limit, so
        // the second call sends nothing.
        _rig.Clock.Advance(599);
        _rig.RunFrames(1);
        _rig.Run(_rig.Storage.Stat);

        Assert.Single(_server.To("/status"));
    }

    [Fact]
    public void An_upgrade_during_play_keeps_the_player_in_the_upgrade_message()
    {
        _server.Answers["/status"] = () => new() { ["status"] = "upgrade" };
        // Just past ten minutes, so that Stat really asks and meets the upgrade answer.
        _rig.Clock.Advance(601);
        _rig.RunFrames(1);
        var stat = _rig.Run(_rig.Storage.Stat);

        Assert.False(stat.IsCompleted);
        Assert.Equal("ui.server.upgrade", _rig.ServerDialogs.First().TextTerm);
        Assert.Equal([StorageController.StoreUrl], _rig.Opened.Distinct());
    }

    // A value only this save carries, to tell whether the file was written.
    private int Mark()
    {
        // Changes only the document in memory; the mark reaches the disk if the save that follows
        // writes.
        _rig.Storage.DataStorage.DataNode["mark"] = ++_mark;
        return _mark;
    }

    private object? StoredMark()
    {
        // An autosave goes on while its file is written; what it wrote is on the disk once the writes are done.
        _rig.Storage.DataStorage.FinishWrites();
        // A separate storage reads the file itself, since the rig's own node holds the mark
        // whether or not it was written.
        var file = new VeskFileStorage(Application.PersistentDataPath, "orrin");
        file.Load();
        return file.DataNode.GetValueOrDefault("mark");
    }
}
