/*
 * Checks what a start does with a save that decodes but has a value of the wrong type. Each test
 * takes the tree of a good first start, spoils one field with Refused, writes it as the current
 * save and runs Storage.Load. If a previous copy exists, the start plays on from that and sets the
 * refused save aside. If there is none, the start does not reach the game and the refused file is
 * left untouched.
 */
using Vesk.App.Data;

namespace Vesk.Tests.App.Net;

/// <summary>Saves that read as documents but that the game's models cannot take.</summary>
[Collection(NetCollection.Name)]
public sealed class RefusedSaveTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly FakeServer _server = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("map")]
    [InlineData("character")]
    [InlineData("grants")]
    public void A_save_the_game_refuses_gives_way_to_the_previous_one(string kind)
    {
        var local = SavedGames.FirstStart(_folder.Path, _server);
        var earlier = WithName(local, "Earlier");
        // An index of 0 makes the two copies tell apart: counting on from this one would give a
        // low number, not one above the index of the refused save.
        earlier["save"] = 0;
        SavedGames.Write(SavedGames.SavePath + ".old", earlier);
        SavedGames.Write(SavedGames.SavePath, Refused(local, kind));

        using var rig = Rig();
        Assert.True(rig.Run(rig.Storage.Load).IsCompletedSuccessfully);
        Assert.Empty(rig.ServerDialogs);
        Assert.Equal("Earlier", rig.Core.Player!.Name);
        Assert.Equal(local["guid"], rig.Storage.DataStorage.Guid);
        Assert.Equal(local["auth"], rig.Storage.DataStorage.Auth);
        // The index runs on from the newest the device had, not back from the older copy.
        Assert.True(rig.Storage.DataStorage.SaveIndex > (int)local["save"]!);
        // The refused save is set aside, not deleted.
        Assert.True(File.Exists(SavedGames.SavePath + ".bad"));
        // The previous copy has also become the current save on disk, so the next start does not
        // meet the refused one again.
        Assert.Equal("Earlier", SavedGames.PlayerName(SavedGames.Read()));
    }

    [Fact]
    public void Without_a_previous_save_the_start_stops_and_the_refused_save_stays()
    {
        var local = SavedGames.FirstStart(_folder.Path, _server);
        var refused = Refused(local, "map");
        SavedGames.Write(SavedGames.SavePath, refused);
        // The raw bytes are kept, not the tree, so even a rewrite with the same content in another
        // layout would be noticed.
        var bytes = File.ReadAllBytes(SavedGames.SavePath);

        using var rig = Rig();
        rig.Run(rig.Storage.Load);
        Assert.False(rig.Storage.IsMidgame);
        Assert.Equal(bytes, File.ReadAllBytes(SavedGames.SavePath));
    }

    /// <summary>
    /// Puts a number where the map or character belongs, or a list where the grants belong. Another
    /// kind would return a good copy, so a new case is needed here as well as in the theory.
    /// </summary>
    private static Dictionary<string, object?> Refused(Dictionary<string, object?> local, string kind)
    {
        var refused = new Dictionary<string, object?>(local);
        switch (kind)
        {
            case "map": refused["map"] = 7; break;
            case "character": refused["player"] = new Dictionary<string, object?>((Dictionary<string, object?>)local["player"]!) { ["character"] = 5 }; break;
            case "grants": refused["grants"] = new List<object?> { 1 }; break;
        }

        return refused;
    }

    /// <summary>
    /// Copies both levels, because the outer copy alone would share the player dictionary and the
    /// new name would show up in "local".
    /// </summary>
    private static Dictionary<string, object?> WithName(Dictionary<string, object?> local, string name) =>
        new(local) { ["player"] = new Dictionary<string, object?>((Dictionary<string, object?>)local["player"]!) { ["name"] = name } };

    private ClientRig Rig() => new(_folder.Path, _server, [FakeServer.Stat]);
}
