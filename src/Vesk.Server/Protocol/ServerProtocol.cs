using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.Logging;
using Vesk.Server.Store;
using Vesk.Documents;

namespace Vesk.Server.Protocol;

/// <summary>
/// The game's server calls. Status calls live under the status server's base ("/stat"), the player's
/// calls under the data server's base ("/data"); the game appends "?session=" to every POST, which
/// the routes ignore. Every body is a binary document; refusals too carry one.
/// </summary>
public sealed partial class ServerProtocol
{
    private const string OctetStream = "application/octet-stream";

    /// <summary>Liveness: "ok" while the process serves requests at all.</summary>
    public const string HealthPath = "/health";

    /// <summary>Readiness: "ok" while the store answers and the server is not stopping; 503 otherwise.</summary>
    public const string ReadyPath = "/ready";

    private readonly ServerStore _store;
    private readonly VeskServerOptions _options;
    private readonly ServerAddresses _addresses;
    private readonly ServerMirrors _mirrors;
    private readonly ILogger _log;
    private readonly BodyGate _gate;
    private readonly SenderLimits _senders;

    public ServerProtocol(ServerStore store, VeskServerOptions options, ServerAddresses addresses, ServerMirrors mirrors, ILogger log, BodyGate gate, SenderLimits senders)
    {
        _store = store;
        _options = options;
        _addresses = addresses;
        _mirrors = mirrors;
        _log = log;
        _gate = gate;
        _senders = senders;
    }

    public void Map(IEndpointRouteBuilder routes)
    {
        const string stat = ServerAddresses.StatusPath;
        const string data = ServerAddresses.DataPath;
        routes.MapGet("/", context => context.Response.WriteAsync("vesk server"));
        routes.MapGet(HealthPath, context => context.Response.WriteAsync("ok"));
        routes.MapGet(ReadyPath, Ready);

        routes.MapPost(stat + "/status", Handle("status", Status));
        routes.MapGet(stat + "/urls/{id}", Handle("urls", Urls));
        routes.MapGet(stat + "/refs", ServeRefs);
        routes.MapGet(stat + "/notes", ServeNotes);

        routes.MapGet(data + "/users/{id}/auth", Handle("auth", Auth));
        routes.MapPost(data + "/v2/users/{id}/sync", Handle("sync", Sync));
        routes.MapPost(data + "/v2/users/{id}/over", Handle("over", Over));
        routes.MapPost(data + "/v2/users/{id}/tear", Handle("tear", Tear));
        routes.MapPost(data + "/v2/users/{id}/data", Handle("save", Upload));
    }

    private RequestDelegate Handle(string call, Func<HttpContext, Task<Dictionary<string, object?>>> handler) => async context =>
    {
        Dictionary<string, object?> answer;
        var address = BodyGate.Address(context);
        try
        {
            if (!_senders.MayCall(address))
            {
                await _senders.HoldBusy(address, context.RequestAborted);
                throw new ProtocolRefusal(StatusCodes.Status429TooManyRequests, ProtocolRefusal.Reasons.Busy);
            }

            answer = await handler(context);
            context.Response.StatusCode = StatusCodes.Status200OK;
        }
        catch (ProtocolRefusal refusal)
        {
            // The user id is named only once it is known to be a plain GUID; a raw path text could forge log lines.
            var id = context.Request.RouteValues["id"] as string;
            _senders.LogRefusal(_log, address, call, UserIds.IsValid(id) ? id! : "(no valid id)", refusal.Reason);
            _senders.Refused(address);
            answer = new Dictionary<string, object?> { [ProtocolKeys.Status] = refusal.Reason };
            context.Response.StatusCode = refusal.StatusCode;
            if (!BodyGate.WasRead(context))
            {
                RequestBodies.Forgo(context);
            }
        }

        // A slow reader of the answer holds no place.
        BodyGate.Leave(context);

        var bytes = VeskBinaryFormat.Write(answer);
        context.Response.ContentType = OctetStream;
        context.Response.ContentLength = bytes.Length;
        try
        {
            await context.Response.Body.WriteAsync(bytes, context.RequestAborted);
        }
        catch (Exception e) when (e is IOException or OperationCanceledException)
        {
            _log.LogDebug("The answer to {Call} was not delivered: the sender is gone", call);
        }
    };

    /// <summary>
    /// A load balancer sends players here only while this answers "ok": once the server begins to
    /// stop (it still answers what it has taken) or its store stops answering, it answers 503.
    /// </summary>
    private async Task Ready(HttpContext context)
    {
        var stopping = context.RequestServices.GetService(typeof(Microsoft.Extensions.Hosting.IHostApplicationLifetime))
            is Microsoft.Extensions.Hosting.IHostApplicationLifetime { ApplicationStopping.IsCancellationRequested: true };
        string? failure = stopping ? "stopping" : null;
        if (failure is null)
        {
            try
            {
                failure = _store.IsReachable() ? null : "store";
            }
            catch (Exception e) when (e is System.Data.Common.DbException or InvalidOperationException or TimeoutException or IOException)
            {
                failure = "store";
                _log.LogWarning("Not ready: the store does not answer ({Reason})", e.Message);
            }
        }

        context.Response.StatusCode = failure is null ? StatusCodes.Status200OK : StatusCodes.Status503ServiceUnavailable;
        await context.Response.WriteAsync(failure is null ? "ok" : "not ready: " + failure);
    }

    private static string UserId(HttpContext context)
    {
        var id = context.Request.RouteValues["id"] as string;
        return UserIds.IsValid(id) ? id! : throw ProtocolRefusal.BadRequest(ProtocolRefusal.Reasons.BadUserId);
    }

    private async Task<Dictionary<string, object?>> ReadDocument(HttpContext context, BodyKind kind = BodyKind.Call) =>
        RequestBodies.ParseDocument(await _gate.ReadBody(context, _options.MaxBodyBytes, kind));

    /// <summary>Takes one of the sender's new accounts, or refuses the call when its address used them up for now.</summary>
    private void TakeAccount(HttpContext context)
    {
        if (!_senders.TakeAccount(BodyGate.Address(context)))
        {
            throw new ProtocolRefusal(StatusCodes.Status429TooManyRequests, ProtocolRefusal.Reasons.TooManyAccounts);
        }
    }

    /// <summary>
    /// Calls that only a registered user may make are refused on the path alone, before their body
    /// is read, so a sender without an account costs no more than the request line.
    /// </summary>
    /// <returns>The hash of the user's authentication string, for <see cref="RequireAuth(byte[], string?)"/>.</returns>
    private byte[] RequireKnownUser(string userId) =>
        _store.AuthHash(userId) ?? throw ProtocolRefusal.Denied(ProtocolRefusal.Reasons.UnknownUser);

    /// <summary>The check of an authentication string against the hash the path's user was found with.</summary>
    private static void RequireAuth(byte[] hash, string? auth)
    {
        if (!AuthStrings.Matches(auth, hash))
        {
            throw ProtocolRefusal.Denied(ProtocolRefusal.Reasons.Denied);
        }
    }

    /// <summary>Every call for a known user must carry its authentication string; nothing happens before it is checked.</summary>
    private void RequireAuth(string userId, string? auth)
    {
        switch (_store.CheckAuth(userId, auth))
        {
            case AuthCheck.Ok:
                return;
            case AuthCheck.UnknownUser:
                throw ProtocolRefusal.Denied(ProtocolRefusal.Reasons.UnknownUser);
            default:
                throw ProtocolRefusal.Denied(ProtocolRefusal.Reasons.Denied);
        }
    }

    private double ServerTime => _options.Time.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0;
}
