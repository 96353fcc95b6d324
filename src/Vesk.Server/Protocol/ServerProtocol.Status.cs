/*
 * Tells a caller whether it must upgrade or can fetch newer reference data, and where the data
 * server is. Status and Urls return dictionaries that Handle writes as binary documents, while
 * ServeRefs and ServeNotes are mapped without Handle and write the mirrored bytes themselves.
 * Status hands out the links that lead to those two.
 */
using Microsoft.AspNetCore.Http;

namespace Vesk.Server.Protocol;

public sealed partial class ServerProtocol
{
    private async Task<Dictionary<string, object?>> Status(HttpContext context)
    {
        var request = await ReadDocument(context);
        var refs = DocumentFields.Integer(request, ProtocolKeys.Refs) ?? 0;
        var code = DocumentFields.Integer(request, ProtocolKeys.Code) ?? 0;

        // A too-old code wins over newer reference data, so that caller gets no refs link. With
        // mirrored version 5, refs 4 gives Update and refs 5 gives Ok; a missing refs counts as 0.
        var status = code < _options.MinVersionCode ? ProtocolKeys.Upgrade
            : _mirrors.Refs is not null && _mirrors.RefsVersion > refs ? ProtocolKeys.Update
            : ProtocolKeys.Ok;

        var answer = new Dictionary<string, object?>
        {
            [ProtocolKeys.Status] = status,
            [ProtocolKeys.Time] = ServerTime,
            [ProtocolKeys.Report] = _options.ReportSwitch,
            [ProtocolKeys.Ads] = _options.AdsSwitch,
            [ProtocolKeys.Refs] = status == ProtocolKeys.Update
                ? new List<object?> { _addresses.StatusBase + "/refs" }
                : new List<object?>(),
            [ProtocolKeys.Notes] = _mirrors.Notes is not null
                ? new List<object?> { _addresses.StatusBase + "/notes" }
                : new List<object?>(),
        };
        return answer;
    }

    private Task<Dictionary<string, object?>> Urls(HttpContext context)
    {
        // Called only for its check: an invalid id throws a refusal, which Handle turns into the
        // answer.
        UserId(context);
        return Task.FromResult(new Dictionary<string, object?>
        {
            [ProtocolKeys.Urls] = new List<object?> { _addresses.DataBase },
        });
    }

    private Task ServeRefs(HttpContext context) => ServeFile(context, _mirrors.Refs, "application/octet-stream");

    private Task ServeNotes(HttpContext context) => ServeFile(context, _mirrors.Notes, "application/json");

    private static async Task ServeFile(HttpContext context, byte[]? bytes, string contentType)
    {
        // The mirrors are read once, at construction, so a file added later still gets 404 here.
        if (bytes is null)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        context.Response.ContentType = contentType;
        context.Response.ContentLength = bytes.Length;
        await context.Response.Body.WriteAsync(bytes, context.RequestAborted);
    }
}
