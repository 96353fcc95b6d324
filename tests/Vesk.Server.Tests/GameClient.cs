using System.Net;
using System.Net.Http.Headers;
using Vesk.App.Data;
using Vesk.Server.Protocol;
using Vesk.Documents;

namespace Vesk.Server.Tests;

/// <summary>
/// The calls as the game makes them: binary documents, "?session=" on every POST, the save upload's
/// body the save file's bytes.
/// </summary>
public sealed class GameClient : IDisposable
{
    private readonly HttpClient _http;
    private readonly string _session = Guid.NewGuid().ToString("D");

    /// <param name="from">
    /// The loopback address the client's connections come from (any of 127.0.0.0/8), so that a test
    /// can tell the server's senders apart by address; the system's choice when null.
    /// </param>
    public GameClient(string statusBase, string dataBase, IPAddress? from = null)
    {
        StatusBase = statusBase;
        DataBase = dataBase;
        _http = new HttpClient(LoopbackFrom.Handler(from)) { Timeout = TimeSpan.FromSeconds(15) };
    }

    public string StatusBase { get; }

    public string DataBase { get; }

    public Task<Answer> Status(int refs, int code, string platform = "fake") =>
        Post(StatusBase + "/status", Doc(("refs", refs), ("code", code), ("base", platform)));

    public Task<Answer> Urls(string userId) => Get(StatusBase + "/urls/" + userId);

    public Task<Answer> Auth(string userId) => Get(DataBase + "/users/" + userId + "/auth");

    public Task<Answer> Sync(string userId, string? auth, int save, string? bind = null, string? token = null)
    {
        var request = Doc(("auth", auth), ("save", save));
        if (bind is not null)
        {
            request["bind"] = bind;
            request["token"] = token ?? SignInTokens.For(bind);
        }

        return Post(DataBase + $"/v2/users/{userId}/sync", request);
    }

    public Task<Answer> Over(string userId, string? auth, string bind, string? token = null) =>
        Post(DataBase + $"/v2/users/{userId}/over", Doc(("auth", auth), ("bind", bind), ("token", token ?? SignInTokens.For(bind))));

    public Task<Answer> Tear(string userId, string? auth, string bind, string? token = null) =>
        Post(DataBase + $"/v2/users/{userId}/tear", Doc(("auth", auth), ("bind", bind), ("token", token ?? SignInTokens.For(bind))));

    public Task<Answer> Upload(string userId, byte[] saveFile) =>
        Send(HttpMethod.Post, DataBase + $"/v2/users/{userId}/data", saveFile);

    public Task<Answer> Post(string url, Dictionary<string, object?> request) =>
        Send(HttpMethod.Post, url, VeskBinaryFormat.Write(request));

    /// <summary>A POST whose body is whatever bytes are given, document or not.</summary>
    public Task<Answer> PostBytes(string url, byte[] body) => Send(HttpMethod.Post, url, body);

    public Task<Answer> Get(string url) => Send(HttpMethod.Get, url, null);

    /// <summary>A save file as the game writes it: its root keys and whatever progress it holds.</summary>
    public static byte[] SaveFile(string guid, string? auth, int save, string progress = "day one") =>
        VeskBinaryFormat.Write(Doc(("guid", guid), ("auth", auth), ("save", save), ("player", Doc(("name", progress)))));

    /// <summary>What the server keeps of an uploaded save file: the document without its "auth".</summary>
    public static byte[] Stored(byte[] saveFile)
    {
        var document = VeskBinaryFormat.Read(saveFile)!;
        document.Remove("auth");
        return VeskBinaryFormat.Write(document);
    }

    public static Dictionary<string, object?> Doc(params (string Key, object? Value)[] entries)
    {
        var doc = new Dictionary<string, object?>();
        foreach (var (key, value) in entries)
        {
            doc[key] = value;
        }

        return doc;
    }

    /// <summary>Registers a new user and returns its id and authentication string.</summary>
    public async Task<(string Id, string Auth)> NewUser()
    {
        var id = Guid.NewGuid().ToString("D");
        var answer = await Auth(id);
        Assert.Equal(HttpStatusCode.OK, answer.Code);
        return (id, answer.Text("auth")!);
    }

    public void Dispose() => _http.Dispose();

    private async Task<Answer> Send(HttpMethod method, string url, byte[]? body)
    {
        if (method == HttpMethod.Post)
        {
            url += "?session=" + _session;
        }

        using var request = new HttpRequestMessage(method, url);
        if (body is not null)
        {
            request.Content = new ByteArrayContent(body);
            request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
        }

        using var response = await _http.SendAsync(request);
        var bytes = await response.Content.ReadAsByteArrayAsync();
        return new Answer(response.StatusCode, bytes);
    }

    public sealed record Answer(HttpStatusCode Code, byte[] Bytes)
    {
        public Dictionary<string, object?> Document => VeskBinaryFormat.Read(Bytes)!;

        public string? Text(string key) => Document.GetValueOrDefault(key) as string;

        public string? Status => Text("status");
    }
}
