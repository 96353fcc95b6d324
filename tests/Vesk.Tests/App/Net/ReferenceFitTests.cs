/*
 * Checks that reference data which reads well but does not match the save is rejected without harm
 * to the save, and that a save set aside earlier can come back. Each test begins with
 * SavedGames.FirstStart for a good save. It then offers data through the server, plants a cached
 * copy, or plants a ".bad" file, and runs Storage.Load in a new rig. The results are read from the
 * player's name, the dialogs and the files on disk: ".bad", ".bad.kept" and ".replaced" beside the
 * save, and refs.bin for the cache.
 */
using Vesk.App.Data;
using Vesk.Documents;
using Vesk.Engine.Core;
using Vesk.Tests.App.Data;

namespace Vesk.Tests.App.Net;

/// <summary>
/// Reference data that loads but that the save does not fit: the data is blamed, not the save, and a
/// save an earlier start blamed wrongly is offered back.
/// </summary>
[Collection(NetCollection.Name)]
public sealed class ReferenceFitTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly FakeServer _server = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// These labels are matched by the switch in Unfit. A label without a case there would return
    /// the shipped data unchanged, which does fit the save.
    /// </summary>
    public static TheoryData<string> UnfitTrees => ["scene view name is a list", "a resource is a number", "a tome of 2147483647 pages"];

    [Theory]
    [MemberData(nameof(UnfitTrees))]
    public void A_download_the_save_does_not_fit_is_not_cached_and_the_save_stays(string fault)
    {
        var local = SavedGames.FirstStart(_folder.Path, _server);
        var name = SavedGames.PlayerName(local);
        // A previous save under another name acts as a detector: had the start blamed the current
        // save and fallen back, the player would be called "Earlier".
        var earlier = new Dictionary<string, object?>(local) { ["player"] = new Dictionary<string, object?>((Dictionary<string, object?>)local["player"]!) { ["name"] = "Earlier" } };
        SavedGames.Write(SavedGames.SavePath + ".old", earlier);
        OfferUpdate(Unfit(fault));

        using (var rig = Rig())
        {
            Assert.True(rig.Run(rig.Storage.Load).IsCompletedSuccessfully);
            Assert.Empty(rig.ServerDialogs);
            Assert.Equal(name, rig.Core.Player!.Name);
            // The offered data is version 12, so 1 shows that the start went on with the data it
            // had before the download.
            Assert.Equal(1, rig.Storage.RefsStorage.Version);
        }

        // No ".bad" file means the save was not the one blamed.
        Assert.False(File.Exists(SavedGames.SavePath + ".bad"));
        Assert.Equal(name, SavedGames.PlayerName(SavedGames.Read()));
        // Having no cache, or one of another version, is fine; only a cached version 12 fails. The
        // existence check comes first because ReadCache throws when there is no file.
        Assert.False(File.Exists(Path.Combine(Application.PersistentDataPath, "refs.bin")) && ReadCache()["version"] is 12);

        // With the server back to plain answers the next start plays on, with nothing to undo.
        _server.Answers["/status"] = () => new() { ["status"] = "ok", ["time"] = 1_900_000_000.0 };
        // A fresh start shows that the rejected download left nothing behind on disk that gets in
        // the way.
        using var next = Rig();
        Assert.True(next.Run(next.Storage.Load).IsCompletedSuccessfully);
        Assert.Equal(name, next.Core.Player!.Name);
    }

    [Fact]
    public void A_download_the_save_fits_is_cached_once_it_is_bound()
    {
        SavedGames.FirstStart(_folder.Path, _server);
        // The same version 12 as in the unfit cases but unaltered, so the only difference between
        // being cached and being rejected is whether the save fits.
        OfferUpdate(VeskBinaryFormat.Read(ClientRig.ShippedRefs(12))!);

        using var rig = Rig();
        Assert.True(rig.Run(rig.Storage.Load).IsCompletedSuccessfully);
        Assert.Equal(12, ReadCache()["version"]);
    }

    [Fact]
    public void A_cache_the_save_does_not_fit_is_dropped_and_the_save_stays()
    {
        var local = SavedGames.FirstStart(_folder.Path, _server);
        var cache = Path.Combine(Application.PersistentDataPath, "refs.bin");
        // Planted straight into the cache, so here the bad data comes from disk and no update is
        // offered.
        File.WriteAllBytes(cache, VeskBinaryFormat.Write(Unfit("scene view name is a list")));

        using var rig = Rig();
        Assert.True(rig.Run(rig.Storage.Load).IsCompletedSuccessfully);
        Assert.Equal(SavedGames.PlayerName(local), rig.Core.Player!.Name);
        // The cache must go, or the next start would meet the same mismatch again.
        Assert.False(File.Exists(cache));
        Assert.False(File.Exists(SavedGames.SavePath + ".bad"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_set_aside_that_the_game_can_use_is_offered_back(bool taken)
    {
        var local = SavedGames.FirstStart(_folder.Path, _server);
        // The player dictionary is copied as well; renaming it in place would rename "local" too
        // and make the two saves look alike.
        var newest = new Dictionary<string, object?>(local) { ["player"] = new Dictionary<string, object?>((Dictionary<string, object?>)local["player"]!) { ["name"] = "Newest" } };
        var aside = SavedGames.SavePath + ".bad";
        SavedGames.Write(aside, newest);
        // A damaged copy beside it is no progress to offer.
        File.WriteAllBytes(SavedGames.SavePath + ".bad2", [1, 2, 3]);

        using (var rig = Rig())
        {
            // Has to be set before the load, because the question is asked while the load runs.
            rig.ConfirmAnswer = taken;
            Assert.True(rig.Run(rig.Storage.Load).IsCompletedSuccessfully);
            // Exactly one question: the damaged ".bad2" beside the good file adds none.
            Assert.Equal(["ui.confirm.restore_save"], rig.ServerDialogs.Select(d => d.TextTerm));
            Assert.Equal(taken ? "Newest" : SavedGames.PlayerName(local), rig.Core.Player!.Name);
        }

        Assert.Equal(taken ? "Newest" : SavedGames.PlayerName(local), SavedGames.PlayerName(SavedGames.Read()));
        // Whichever way the player answers, the file leaves its ".bad" name, and so the next start
        // has nothing to offer.
        Assert.False(File.Exists(aside));
        // A declined save is kept under another name and not deleted.
        Assert.Equal(!taken, File.Exists(aside + ".kept"));
        if (taken)
        {
            // Taking the offer puts aside the progress it displaces, so neither of the two saves
            // is lost.
            Assert.Equal(SavedGames.PlayerName(local), SavedGames.PlayerName(VeskBinaryFormat.Read(File.ReadAllBytes(SavedGames.SavePath + ".replaced"))!));
        }

        // Offered once: the next start asks nothing.
        using var next = Rig();
        Assert.True(next.Run(next.Storage.Load).IsCompletedSuccessfully);
        Assert.Empty(next.ServerDialogs);
    }

    [Fact]
    public void A_save_set_aside_that_still_does_not_fit_is_not_offered()
    {
        var local = SavedGames.FirstStart(_folder.Path, _server);
        // The map is a number, so the file still reads as a document but the game cannot use it.
        SavedGames.Write(SavedGames.SavePath + ".bad", new Dictionary<string, object?>(local) { ["map"] = 7 });

        using var log = new LogCapture();
        using var rig = Rig();
        Assert.True(rig.Run(rig.Storage.Load).IsCompletedSuccessfully);
        Assert.Empty(rig.ServerDialogs);
        Assert.Equal(SavedGames.PlayerName(local), rig.Core.Player!.Name);
        // Left where it is and not deleted, although it was not offered.
        Assert.True(File.Exists(SavedGames.SavePath + ".bad"));
        // Finding that a set-aside save does not fit is an expected outcome and must not be logged
        // as an exception.
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Exception);
    }

    /// <summary>
    /// Reads the shipped data anew on each call, so editing the tree in place cannot affect another
    /// test. One entry is spoilt per case, and the result can still be written and read as a
    /// document.
    /// </summary>
    private static Dictionary<string, object?> Unfit(string fault)
    {
        var tree = VeskBinaryFormat.Read(ClientRig.ShippedRefs(12))!;
        var views = (Dictionary<string, object?>)tree["scene_views"]!;
        switch (fault)
        {
            case "scene view name is a list":
                views["battle"] = new Dictionary<string, object?>((Dictionary<string, object?>)views["battle"]!) { ["name"] = new List<object?> { "battle" } };
                break;
            case "a tome of 2147483647 pages":
                var tomes = (Dictionary<string, object?>)tree["tomes"]!;
                // Which tome or resource comes first does not matter, as one entry that cannot be
                // bound is enough. The size used is the largest int.
                tomes[tomes.Keys.First()] = new Dictionary<string, object?>((Dictionary<string, object?>)tomes[tomes.Keys.First()]!) { ["size"] = 2147483647 };
                break;
            case "a resource is a number":
                var resources = (Dictionary<string, object?>)tree["resources"]!;
                resources[resources.Keys.First()] = 5;
                break;
        }

        return tree;
    }

    /// <summary>
    /// A status of "update" with an address sends the client to "/refs" for the tree. Call it after
    /// the first start, which is meant to run on the data it has.
    /// </summary>
    private void OfferUpdate(Dictionary<string, object?> tree)
    {
        _server.Answers["/status"] = () => new()
        {
            ["status"] = "update",
            ["time"] = 1_900_000_000.0,
            ["refs"] = new List<object?> { "http://127.0.0.1:9/stat/refs" },
        };
        _server.Answers["/refs"] = () => tree;
    }

    private static Dictionary<string, object?> ReadCache() =>
        VeskBinaryFormat.Read(File.ReadAllBytes(Path.Combine(Application.PersistentDataPath, "refs.bin")))!;

    private ClientRig Rig() => new(_folder.Path, _server, [FakeServer.Stat]);
}
