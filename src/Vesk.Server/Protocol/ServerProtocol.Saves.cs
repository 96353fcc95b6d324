using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Vesk.Server.Store;

namespace Vesk.Server.Protocol;

public sealed partial class ServerProtocol
{
    /// <summary>
    /// The body is the save file itself: its "auth" proves the sender, its "guid" must be the path's
    /// user and its "save" is the index. Only a whole, readable document is ever stored, so an empty
    /// or damaged upload never replaces the server's copy.
    /// </summary>
    private async Task<Dictionary<string, object?>> Upload(HttpContext context)
    {
        var userId = UserId(context);
        var body = await RequestBodies.ReadBytes(context.Request, _options.MaxBodyBytes);
        var save = RequestBodies.ParseDocument(body);
        RequireAuth(userId, DocumentFields.Text(save, ProtocolKeys.Auth));
        if (!string.Equals(DocumentFields.Text(save, ProtocolKeys.Guid), userId, StringComparison.Ordinal))
        {
            throw ProtocolRefusal.BadRequest(ProtocolRefusal.Reasons.WrongUser);
        }

        var index = DocumentFields.Integer(save, ProtocolKeys.Save) ?? 0;
        var outcome = _store.StoreSave(userId, index, body);
        _log.LogInformation("Save {Index} of {User}: {Outcome}", index, userId, outcome);
        return new Dictionary<string, object?>
        {
            [ProtocolKeys.Status] = outcome == UploadOutcome.Obsolete ? ProtocolKeys.Obsolete : ProtocolKeys.Ok,
        };
    }
}
