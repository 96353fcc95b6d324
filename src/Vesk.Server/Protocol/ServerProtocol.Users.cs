using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Vesk.Server.Store;
using Vesk.Documents;

namespace Vesk.Server.Protocol;

public sealed partial class ServerProtocol
{
    /// <summary>An authentication string only for an id never seen before; asking again for a known id is refused.</summary>
    private Task<Dictionary<string, object?>> Auth(HttpContext context)
    {
        var userId = UserId(context);
        if (_store.HasUser(userId))
        {
            throw ProtocolRefusal.Conflict(ProtocolRefusal.Reasons.KnownUser);
        }

        TakeAccount(context);
        var auth = _store.RegisterUser(userId) ?? throw ProtocolRefusal.Conflict(ProtocolRefusal.Reasons.KnownUser);
        _log.LogInformation("New user {User}", userId);
        return Task.FromResult(new Dictionary<string, object?> { [ProtocolKeys.Auth] = auth });
    }

    /// <summary>
    /// Decides which progress stands. The save index counts up on the device after every accepted
    /// upload and every sync that keeps or loads, so a device whose index is above the server's copy
    /// holds the later progress; at or below it, another device got there first and the server's
    /// copy is loaded.
    /// </summary>
    private async Task<Dictionary<string, object?>> Sync(HttpContext context)
    {
        var userId = UserId(context);
        var request = await ReadDocument(context);
        var auth = DocumentFields.Text(request, ProtocolKeys.Auth);
        var bind = DocumentFields.Text(request, ProtocolKeys.Bind);
        AdoptReturningDevice(context, userId, auth, bind, request);

        RequireAuth(userId, auth);
        var saveIndex = DocumentFields.Integer(request, ProtocolKeys.Save) ?? 0;

        var status = ProtocolKeys.Ok;
        if (!string.IsNullOrEmpty(bind))
        {
            RequireToken(bind, request);
        }

        // An account id that is not a secret of one install binds nothing: the sync goes on unbound.
        if (AccountIds.IsPerInstall(bind))
        {
            status = _store.SyncBinding(userId, bind!) switch
            {
                BindingOutcome.Discovered => ProtocolKeys.BindingDiscovered,
                BindingOutcome.Conflicted => ProtocolKeys.BindingConflicted,
                _ => ProtocolKeys.Ok,
            };
        }

        var answer = new Dictionary<string, object?> { [ProtocolKeys.Status] = status };
        var stored = _store.GetSaveIndex(userId);
        if (stored is null)
        {
            answer[ProtocolKeys.Action] = ProtocolKeys.Save;
        }
        else if (saveIndex > stored)
        {
            answer[ProtocolKeys.Action] = ProtocolKeys.Keep;
        }
        else
        {
            answer[ProtocolKeys.Action] = ProtocolKeys.Load;
            answer[ProtocolKeys.Data] = StoredDocument(userId);
        }

        answer[ProtocolKeys.Grants] = GrantDocuments.Answer(_store.GetGrants(userId));
        _log.LogInformation("Sync of {User}: {Status}, {Action}", userId, status, answer[ProtocolKeys.Action]);
        return answer;
    }

    /// <summary>
    /// A device that holds an id and its authentication string but finds the id unknown here (the
    /// server's data was lost, or the game was pointed at another server) never fetches a new
    /// string, so without this its progress could never be synced or uploaded again. An id nobody
    /// registered belongs to no one, so taking the device's own string for it takes nothing from anyone;
    /// a known id is never touched.
    /// </summary>
    private void AdoptReturningDevice(HttpContext context, string userId, string? auth, string? bind, Dictionary<string, object?> request)
    {
        if (!AuthStrings.IsWellFormed(auth) || _store.HasUser(userId))
        {
            return;
        }

        // Everything the sync would refuse later is checked first, so a refused sync registers nobody.
        DocumentFields.Integer(request, ProtocolKeys.Save);
        if (!string.IsNullOrEmpty(bind) && !SignInTokens.Matches(bind, DocumentFields.Text(request, ProtocolKeys.Token)))
        {
            return;
        }

        TakeAccount(context);
        if (_store.AdoptUser(userId, auth!))
        {
            _log.LogInformation("Returning user {User} registered again", userId);
        }
    }

    /// <summary>
    /// The player agreed to take the progress bound to the signed-in account in place of the device's.
    /// The progress moves to the device's own user: the server keeps it as that user's copy, under
    /// its id, and the binding goes with it. The device never plays as the other user, so it is
    /// never handed that user's authentication string, and the account's progress stays with the
    /// device that took it last.
    /// </summary>
    private async Task<Dictionary<string, object?>> Over(HttpContext context)
    {
        var userId = UserId(context);
        var authHash = RequireKnownUser(userId);
        var request = await ReadDocument(context);
        RequireAuth(authHash, DocumentFields.Text(request, ProtocolKeys.Auth));
        var bind = RequireBind(request);

        var owner = (AccountIds.IsPerInstall(bind) ? _store.BoundUser(bind) : null) ?? throw ProtocolRefusal.Conflict(ProtocolRefusal.Reasons.NotBound);
        var data = StoredDocument(owner) ?? throw ProtocolRefusal.Conflict(ProtocolRefusal.Reasons.NoProgress);
        data[ProtocolKeys.Guid] = userId;
        var index = DocumentFields.Integer(data, ProtocolKeys.Save) ?? 0;
        if (!_store.TakeOver(userId, owner, bind, index, StorableSave(data)))
        {
            throw ProtocolRefusal.Conflict(ProtocolRefusal.Reasons.BindingConflicted);
        }

        _log.LogInformation("Over: {User} takes the progress of {Owner}", userId, owner);
        return new Dictionary<string, object?>
        {
            [ProtocolKeys.Status] = ProtocolKeys.Ok,
            [ProtocolKeys.Action] = ProtocolKeys.Load,
            [ProtocolKeys.Data] = data,
            [ProtocolKeys.Grants] = GrantDocuments.Answer(_store.GetGrants(owner)),
        };
    }

    private async Task<Dictionary<string, object?>> Tear(HttpContext context)
    {
        var userId = UserId(context);
        var authHash = RequireKnownUser(userId);
        var request = await ReadDocument(context);
        RequireAuth(authHash, DocumentFields.Text(request, ProtocolKeys.Auth));
        var bind = RequireBind(request);

        var removed = AccountIds.IsPerInstall(bind) && _store.Unbind(userId, bind);
        _log.LogInformation("Tear of {User}: {Removed}", userId, removed);
        return new Dictionary<string, object?>
        {
            [ProtocolKeys.Status] = removed ? ProtocolKeys.Ok : ProtocolKeys.NotBound,
        };
    }

    private static string RequireBind(Dictionary<string, object?> request)
    {
        var bind = DocumentFields.Text(request, ProtocolKeys.Bind);
        if (string.IsNullOrEmpty(bind))
        {
            throw ProtocolRefusal.BadRequest(ProtocolRefusal.Reasons.MissingBind);
        }

        RequireToken(bind, request);
        return bind;
    }

    private static void RequireToken(string bind, Dictionary<string, object?> request)
    {
        if (!SignInTokens.Matches(bind, DocumentFields.Text(request, ProtocolKeys.Token)))
        {
            throw ProtocolRefusal.Denied(ProtocolRefusal.Reasons.BadToken);
        }
    }

    /// <summary>The server's copy as a document, never with an authentication string (copies kept before they were stripped may hold one).</summary>
    private Dictionary<string, object?>? StoredDocument(string userId)
    {
        var save = _store.GetSave(userId);
        var document = save is null ? null : VeskBinaryFormat.Read(save.Body);
        document?.Remove(ProtocolKeys.Auth);
        return document;
    }
}
