/*
 * Checks what the server tells a game client before play: status answers, the mirror files behind
 * them, the data server list and the health paths. Each test starts its own LoopbackServer, asks
 * through its client, and compares the answer with the options, clock or data folder given to that
 * server. Reference data and patch notes come from files in the data folder: the status answer
 * lists their addresses, and a second request downloads the content.
 */
using System.Net;
using Vesk.App.Data;
using Vesk.Server.Protocol;
using Vesk.Documents;

namespace Vesk.Server.Tests.Protocol;

public sealed class StatusTests
{
    [Fact]
    public async Task Status_is_ok_with_the_server_time_and_the_default_switches()
    {
        await using var server = await LoopbackServer.StartAsync();

        // The client names reference data 3, yet the "refs" list below must be empty, as this test
        // has put no mirror file in the data folder.
        var answer = await server.Client.Status(refs: 3, code: 100000000);

        Assert.Equal(HttpStatusCode.OK, answer.Code);
        var doc = answer.Document;
        Assert.Equal("ok", doc["status"]);
        // IsType accepts only a boxed double, so a time sent as a whole-number type fails before
        // its value is compared.
        Assert.Equal(server.Time.UnixSeconds, Assert.IsType<double>(doc["time"]));
        Assert.Equal(1, doc["report"]);
        Assert.Equal(0, doc["ads"]);
        Assert.Empty(Assert.IsType<List<object?>>(doc["refs"]));
        Assert.Empty(Assert.IsType<List<object?>>(doc["notes"]));
    }

    [Fact]
    public async Task The_status_time_follows_the_server_clock()
    {
        await using var server = await LoopbackServer.StartAsync();
        // The clock is moved after the start, so a time captured once at start-up would be five
        // hours behind here.
        server.Time.Now = server.Time.Now.AddHours(5);

        var answer = await server.Client.Status(0, 1);

        Assert.Equal(server.Time.UnixSeconds, answer.Document["time"]);
    }

    /// <summary>
    /// The minimum is inclusive: with 100 configured, 99 must upgrade while 100 and 101 pass. Both
    /// switches are set opposite to the values the default test expects, so they must come from the
    /// options, and they are sent along with "upgrade" too.
    /// </summary>
    [Theory]
    [InlineData(99, "upgrade")]
    [InlineData(100, "ok")]
    [InlineData(101, "ok")]
    public async Task A_version_code_below_the_minimum_is_told_to_upgrade(int code, string status)
    {
        await using var server = await LoopbackServer.StartAsync(o =>
        {
            o.MinVersionCode = 100;
            o.ReportSwitch = 0;
            o.AdsSwitch = 1;
        });

        var doc = (await server.Client.Status(0, code)).Document;

        Assert.Equal(status, doc["status"]);
        Assert.Equal(0, doc["report"]);
        Assert.Equal(1, doc["ads"]);
    }

    [Fact]
    public async Task Newer_reference_data_and_patch_notes_in_the_data_folder_are_offered_and_served()
    {
        using var folder = new TempFolder();
        // The file carries version 7. A client at 6 is behind and gets "update" with one address;
        // a client at 7 gets "ok" and an empty list.
        var refs = VeskBinaryFormat.Write(GameClient.Doc(("version", 7), ("items", new List<object?> { "axe" })));
        File.WriteAllBytes(Path.Combine(folder.Path, ServerMirrors.RefsFileName), refs);
        const string notes = """{"en":{"title":"New","text":"Boats","link":"https://example.org"}}""";
        File.WriteAllText(Path.Combine(folder.Path, ServerMirrors.NotesFileName), notes);
        await using var server = await LoopbackServer.StartAsync(dataFolder: folder.Path);

        var older = (await server.Client.Status(refs: 6, code: 1)).Document;
        var same = (await server.Client.Status(refs: 7, code: 1)).Document;

        Assert.Equal("update", older["status"]);
        var refsUrl = Assert.IsType<string>(Assert.Single(Assert.IsType<List<object?>>(older["refs"])));
        Assert.Equal("ok", same["status"]);
        Assert.Empty(Assert.IsType<List<object?>>(same["refs"]));

        // The game adds "?" and its clock's time to every mirror address.
        var downloaded = await server.Client.Get(refsUrl + "?1766600000");
        Assert.Equal(HttpStatusCode.OK, downloaded.Code);
        Assert.Equal(refs, downloaded.Bytes);

        // Patch notes do not depend on the reference data version: they are offered in the answer
        // to the client that is already up to date.
        var notesUrl = Assert.IsType<string>(Assert.Single(Assert.IsType<List<object?>>(same["notes"])));
        Assert.Equal(notes, System.Text.Encoding.UTF8.GetString((await server.Client.Get(notesUrl)).Bytes));
    }

    [Fact]
    public async Task Without_mirror_files_their_addresses_answer_not_found()
    {
        await using var server = await LoopbackServer.StartAsync();

        Assert.Equal(HttpStatusCode.NotFound, (await server.Client.Get(server.Client.StatusBase + "/refs")).Code);
        Assert.Equal(HttpStatusCode.NotFound, (await server.Client.Get(server.Client.StatusBase + "/notes")).Code);
    }

    [Fact]
    public async Task The_data_server_list_points_at_this_server_on_loopback()
    {
        await using var server = await LoopbackServer.StartAsync();

        // The id is fresh and was never registered, so the list must be available before a user
        // has an account.
        var doc = (await server.Client.Urls(Guid.NewGuid().ToString("D"))).Document;

        var url = Assert.IsType<string>(Assert.Single(Assert.IsType<List<object?>>(doc["urls"])));
        Assert.Equal(server.Host.DataServerUrl, url);
        Assert.StartsWith("http://127.0.0.1:", url, StringComparison.Ordinal);
        Assert.EndsWith("/data", url, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_configured_public_address_is_handed_out_instead_of_the_bound_one()
    {
        // The configured address ends in a slash and the expected one has a single slash before
        // "data", so plain joining, which gives "//data", would fail.
        await using var server = await LoopbackServer.StartAsync(o => o.PublicUrl = "https://vesk.invalid/");

        var doc = (await server.Client.Urls(Guid.NewGuid().ToString("D"))).Document;

        Assert.Equal("https://vesk.invalid/data", Assert.Single(Assert.IsType<List<object?>>(doc["urls"])));
    }

    [Fact]
    public async Task Health_and_readiness_answer_ok_for_a_load_balancer_while_the_store_answers()
    {
        await using var server = await LoopbackServer.StartAsync();
        using var http = new HttpClient();

        foreach (var path in new[] { "/health", "/ready" })
        {
            // A plain HttpClient reads the body as text: these two paths answer the bare word
            // "ok", not a document like the game's calls.
            using var answer = await http.GetAsync(new Uri(server.Host.Address + path));
            Assert.Equal((HttpStatusCode.OK, "ok"), (answer.StatusCode, await answer.Content.ReadAsStringAsync()));
        }
    }
}
