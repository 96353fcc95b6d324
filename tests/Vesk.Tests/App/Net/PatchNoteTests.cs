/*
 * Checks when patch notes are fetched and shown, which text and link are chosen, and which links
 * may be opened. The constructor takes a client of version 120 through a full start and then
 * clears the traces of it. Most tests then queue a reply for "/notes", run ShowPatchNote and look
 * at the dialogs, the requests and the version stored under PatchNoteSetting. That stored number
 * is the gate: 110 means the notes are due, 120 means they are done with.
 */
using System.Net;
using Vesk.App.Data;
using Vesk.App.Flow;
using Vesk.Content.Localisation;
using Vesk.Engine.Settings;
using Vesk.Tests.App.Data;
using Vesk.App.View.Dialogs;

namespace Vesk.Tests.App.Net;

[Collection(NetCollection.Name)]
public sealed class PatchNoteTests : IDisposable
{
    /// <summary>
    /// "ru" has no link of its own, which forces the top-level one to be used, and there is no
    /// French entry, which forces English.
    /// </summary>
    private const string Notes = """
        {"link": "https://vesk.example.org/blog",
         "en": {"title": "New", "text": "Boats", "link": "https://vesk.example.org/en"},
         "ru": {"title": "Новое", "text": "Лодки"}}
        """;

    private readonly TempFolder _folder = new();
    private readonly FakeServer _server = new();
    private readonly ClientRig _rig;

    public PatchNoteTests()
    {
        // The address of the notes comes with the status answer, so it has to be in place before
        // the load below.
        _server.Answers["/status"] = () => new() { ["status"] = "ok", ["notes"] = new List<object?> { "http://127.0.0.1:9/stat/notes" } };
        _rig = new ClientRig(_folder.Path, _server, [FakeServer.Stat]);
        _rig.Platform.Version = 120;
        DeviceSettings.SetInt(StorageController.PatchNoteSetting, 110);
        _rig.Core.PlayerLevel = 3;
        Assert.True(_rig.Run(_rig.Storage.Load).IsCompletedSuccessfully);
        _server.Requests.Clear();
        _rig.Dialogs.Clear();
        // Set again after the load, so the tests begin with 110 stored whatever the start did to
        // the number.
        DeviceSettings.SetInt(StorageController.PatchNoteSetting, 110);
    }

    public void Dispose()
    {
        // The client goes before the folder it works in.
        _rig.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_returning_player_sees_the_notes_once_per_version()
    {
        // Despite its name, Fail queues a reply that is used once, and here that reply is a good
        // one.
        _server.Fail("/notes", FakeServer.Json(Notes));
        _rig.Run(_rig.Storage.ShowPatchNote);

        var shown = Assert.IsType<PatchNoteDialogPresenter>(Assert.Single(_rig.Dialogs));
        Assert.Equal(("New", "Boats", "https://vesk.example.org/en"), (shown.Header, shown.Text, shown.Link));
        Assert.Equal(120, DeviceSettings.GetInt(StorageController.PatchNoteSetting));

        // The stored version now equals the client's, so this call sends nothing and the request
        // count stays at one.
        _rig.Run(_rig.Storage.ShowPatchNote);
        Assert.Single(_server.To("/notes"));
    }

    /// <summary>
    /// With 0 stored, level 1 gets no notes and level 2 does. With 120 stored, the client's own
    /// version, even level 5 gets none.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(0, 2, true)]
    [InlineData(120, 5, false)]
    public void Who_gets_the_notes(int stored, int level, bool shown)
    {
        DeviceSettings.SetInt(StorageController.PatchNoteSetting, stored);
        _rig.Core.PlayerLevel = level;
        _server.Fail("/notes", FakeServer.Json(Notes));
        _rig.Run(_rig.Storage.ShowPatchNote);

        Assert.Equal(shown, _rig.Dialogs.Count == 1);
        // Notes that are not shown are not requested either.
        Assert.Equal(shown, _server.To("/notes").Any());
        // The number moves to 120 even when the level was too low, so a player who later reaches
        // level 2 is not shown this version's notes.
        Assert.Equal(120, DeviceSettings.GetInt(StorageController.PatchNoteSetting));
    }

    [Theory]
    [InlineData("French", "New", "https://vesk.example.org/en")]
    [InlineData("Russian", "Новое", "https://vesk.example.org/blog")]
    public void The_players_language_or_english_with_the_top_level_link_as_fallback(string language, string title, string link)
    {
        Localization.Instance.Load();
        Localization.Instance.ChangeLang(language);
        _server.Fail("/notes", FakeServer.Json(Notes));
        _rig.Run(_rig.Storage.ShowPatchNote);

        var shown = Assert.IsType<PatchNoteDialogPresenter>(Assert.Single(_rig.Dialogs));
        Assert.Equal((title, link), (shown.Header, shown.Link));
    }

    /// <summary>
    /// The bodies fail in different ways: valid JSON that is no object, an object without English,
    /// an English entry of the wrong type, and text that does not parse. The null case makes the
    /// server answer 404.
    /// </summary>
    [Theory]
    [InlineData("[1]")]
    [InlineData("null")]
    [InlineData("{\"ru\": {}}")]
    [InlineData("{\"en\": 4}")]
    [InlineData("not json")]
    [InlineData(null)]
    public void Notes_that_fail_are_skipped_and_tried_again_next_start(string? body)
    {
        _server.Fail("/notes", body == null ? FakeServer.Code(HttpStatusCode.NotFound) : FakeServer.Json(body));
        var check = _rig.Run(_rig.Storage.ShowPatchNote);

        // A failure over the notes must not fail the task or quit the game, since they are an
        // extra.
        Assert.True(check.IsCompletedSuccessfully);
        Assert.Empty(_rig.Dialogs);
        Assert.Equal(0, _rig.Quits);
        // Still 110, unlike after a showing, so the notes remain due.
        Assert.Equal(110, DeviceSettings.GetInt(StorageController.PatchNoteSetting));
    }

    [Theory]
    [InlineData("https://vesk.example.org/en", true)]
    [InlineData("http://vesk.example.org/en", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("vesk-update://install", false)]
    [InlineData("/relative/page", false)]
    [InlineData("", false)]
    public void Only_a_web_link_is_opened(string link, bool opened)
    {
        // Built directly from a tree, without the server. It has no text, only what the link test
        // needs.
        var presenter = new PatchNoteDialogPresenter(new Dictionary<string, object?>
        {
            ["en"] = new Dictionary<string, object?> { ["title"] = "t", ["link"] = link },
        });
        presenter.OnLinkClicked();

        // Only absolute http and https addresses reach the opener; for the other schemes, a
        // relative path or an empty link, the list stays empty.
        Assert.Equal(opened ? [link] : [], _rig.Opened);
    }
}
