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
        var authHash = RequireKnownUser(userId);
        var save = await ReadDocument(context, BodyKind.Upload);
        RequireAuth(authHash, DocumentFields.Text(save, ProtocolKeys.Auth));
        if (!string.Equals(DocumentFields.Text(save, ProtocolKeys.Guid), userId, StringComparison.Ordinal))
        {
            throw ProtocolRefusal.BadRequest(ProtocolRefusal.Reasons.WrongUser);
        }

        var index = DocumentFields.Integer(save, ProtocolKeys.Save) ?? 0;
        var committed = await _store.QueueSave(userId, index, StorableSave(save));
        // What is left is the wait for the commit, which holds no more than the stored bytes: the
        // next body may be read meanwhile and join the same commit.
        BodyGate.Leave(context);
        var outcome = await committed;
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
        // Counted on the tree rather than by writing it inside a sync answer once more: the answer
        // adds exactly one level, and a read tree holds no more than the format's own limit.
        if (Levels(save) >= VeskBinaryFormat.MaxDepth)
        {
            throw ProtocolRefusal.BadRequest(ProtocolRefusal.Reasons.TooDeep);
        }

        return VeskBinaryFormat.Write(save);
    }

    /// <summary>Lists and dictionaries on the deepest path from the value down, as the format counts them.</summary>
    private static int Levels(object? value)
    {
        var deepest = 0;
        switch (value)
        {
            case Dictionary<string, object?> dictionary:
                foreach (var item in dictionary.Values)
                {
                    deepest = Math.Max(deepest, Levels(item));
                }

                return deepest + 1;
            case List<object?> list:
                foreach (var item in list)
                {
                    deepest = Math.Max(deepest, Levels(item));
                }

                return deepest + 1;
            default:
                return 0;
        }
    }
}
