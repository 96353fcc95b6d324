/*
 * Checks starts in which the sync answer tells the client to load progress from the server.
 * SavedGames.FirstStart first leaves a save on disk and returns its tree, and the tests alter a
 * copy of that tree to make the server's data. Data that is not this device's must be refused with
 * the local save intact. Data that is must be played, with the device's own auth kept and the
 * replaced save put aside.
 */
using Vesk.App.Data;
using Vesk.Documents;
using Vesk.Engine.Core;
using Vesk.Tests.App.Data;

namespace Vesk.Tests.App.Net;

[Collection(NetCollection.Name)]
public sealed class LoadAnswerTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly FakeServer _server = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// These labels are matched by the switch in the theory below. A label without a case there
    /// would send the device's own progress unchanged, so a new one needs its case too.
    /// </summary>
    public static TheoryData<string> ForeignDocuments => ["empty", "another guid", "no guid", "no player", "empty player"];

    [Theory]
    [MemberData(nameof(ForeignDocuments))]
    public void A_load_of_progress_that_is_not_this_devices_is_refused_and_the_local_save_kept(string kind)
    {
        var local = SavedGames.FirstStart(_folder.Path, _server);
        // The copy is shallow: changing top-level keys leaves "local" as it was for the later
        // comparisons, but nested dictionaries are shared and so are replaced, not edited.
        var foreign = new Dictionary<string, object?>(local);
        switch (kind)
        {
            case "empty": foreign.Clear(); break;
            case "another guid": foreign["guid"] = "7a1e2f3c-0000-4000-8000-00000000000f"; break;
            case "no guid": foreign.Remove("guid"); break;
            case "no player": foreign.Remove("player"); break;
            case "empty player": foreign["player"] = new Dictionary<string, object?>(); break;
        }

        _server.Answers["/sync"] = () => new() { ["status"] = "ok", ["action"] = "load", ["data"] = foreign };
        using (var log = new LogCapture())
        using (var rig = Rig())
        {
            rig.Run(rig.Storage.Load);
            // The refusal shows in the game not being under way; the outcome of the load task
            // itself is not checked.
            Assert.False(rig.Storage.IsMidgame);

            // The refusal says why in the client's own words.
            var why = kind is "no player" or "empty player" ? "holds no player" : kind == "empty" ? "sync answer's data" : "belongs to another user";
            // An absent guid is reported like a foreign one, as belonging to another user. If the
            // expected words are not found, the assertion prints the logged errors instead.
            Assert.True(log.Has(LogLevel.Exception, why), string.Join("\n", log.Entries.Where(e => e.Level >= LogLevel.Error).Select(e => e.Message)));
        }

        // Read back from disk after the client has closed, so this is what the next start will
        // find.
        Assert.Equal(local["guid"], SavedGames.Read()["guid"]);
        Assert.Equal(SavedGames.PlayerName(local), SavedGames.PlayerName(SavedGames.Read()));
        Assert.Equal(local["auth"], SavedGames.Read()["auth"]);

        // Against a healthy server the next start plays on with the device's own progress.
        _server.Answers["/sync"] = () => new() { ["status"] = "ok", ["action"] = "keep" };
        using var next = Rig();
        Assert.True(next.Run(next.Storage.Load).IsCompletedSuccessfully);
        Assert.Equal(SavedGames.PlayerName(local), next.Core.Player!.Name);
    }

    [Fact]
    public void A_load_keeps_the_replaced_save_aside_and_the_devices_own_auth()
    {
        var local = SavedGames.FirstStart(_folder.Path, _server);
        // The guid stays the device's own, so this copy is accepted; the changed name tells it
        // from the local save.
        var servers = new Dictionary<string, object?>(local)
        {
            ["player"] = new Dictionary<string, object?>((Dictionary<string, object?>)local["player"]!) { ["name"] = "FromServer" },
            ["save"] = 20,
        };
        // With no auth in the server's data, the value checked after the load can only have come
        // from the device.
        servers.Remove("auth");
        _server.Answers["/sync"] = () => new() { ["status"] = "ok", ["action"] = "load", ["data"] = servers };
        using var rig = Rig();
        Assert.True(rig.Run(rig.Storage.Load).IsCompletedSuccessfully);
        Assert.Equal("FromServer", rig.Core.Player!.Name);
        Assert.Equal("secret-auth", rig.Storage.DataStorage.Auth);

        // However many saves follow, the progress the load replaced stays where it was put.
        for (var i = 0; i < 3; i++)
        {
            rig.Run(() => rig.Storage.Save(VeskSaveMode.Immediate));
        }

        // The replaced save is a whole document in the binary format, so the ordinary reader opens
        // it. It carries the local name while the current save carries the server's.
        var replaced = VeskBinaryFormat.Read(File.ReadAllBytes(rig.Storage.DataStorage.ReplacedPath))!;
        Assert.Equal(SavedGames.PlayerName(local), SavedGames.PlayerName(replaced));
        Assert.Equal("FromServer", SavedGames.PlayerName(SavedGames.Read()));
    }

    private ClientRig Rig() => new(_folder.Path, _server, [FakeServer.Stat]);
}
