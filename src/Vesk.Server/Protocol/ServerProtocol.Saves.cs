using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Vesk.Server.Store;
using Vesk.Documents;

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
        RequireKnownUser(userId);
        var save = await ReadDocument(context);
        RequireAuth(userId, DocumentFields.Text(save, ProtocolKeys.Auth));
        if (!string.Equals(DocumentFields.Text(save, ProtocolKeys.Guid), userId, StringComparison.Ordinal))
        {
            throw ProtocolRefusal.BadRequest(ProtocolRefusal.Reasons.WrongUser);
        }

        var index = DocumentFields.Integer(save, ProtocolKeys.Save) ?? 0;
        var outcome = _store.StoreSave(userId, index, StorableSave(save));
        _log.LogInformation("Save {Index} of {User}: {Outcome}", index, userId, outcome);
        return new Dictionary<string, object?>
        {
            [ProtocolKeys.Status] = outcome == UploadOutcome.Obsolete ? ProtocolKeys.Obsolete : ProtocolKeys.Ok,
        };
    }

    /// <summary>
    /// The bytes kept of a save: without its authentication string, which the server holds only as
    /// a hash and the device keeps itself; and only when it can still be handed back inside a sync
    /// answer, one level deeper than it came, so an accepted save never makes every later sync fail.
    /// </summary>
    private static byte[] StorableSave(Dictionary<string, object?> save)
    {
        save.Remove(ProtocolKeys.Auth);
        try
        {
            _ = VeskBinaryFormat.Write(new Dictionary<string, object?> { [ProtocolKeys.Data] = save });
            return VeskBinaryFormat.Write(save);
        }
        catch (InvalidOperationException)
        {
            throw ProtocolRefusal.BadRequest(ProtocolRefusal.Reasons.TooDeep);
        }
    }
}
