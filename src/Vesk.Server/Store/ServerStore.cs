using System.Security.Cryptography;
using Vesk.Server.Hosting;

namespace Vesk.Server.Store;

/// <summary>
/// Users, their authentication hashes, saves with their index, game-service bindings and grants.
/// Two stores keep them: SQLite in one file in the data folder (the default, and the embedded
/// server's), and PostgreSQL for several server processes on one database. Both decide by the same
/// rules; every value from a request travels as a parameter, no SQL text is ever built from one.
/// Uploads, the one write made all the time, go to a single writer per process that commits all
/// those waiting together (<see cref="SaveWriter"/>).
/// </summary>
public abstract class ServerStore : IDisposable
{
    private readonly TimeProvider _time;
    private SaveWriter? _saveWriter;
    private bool _disposed;

    /// <param name="bindingKey">The key of the hash that account ids are kept under.</param>
    protected ServerStore(TimeProvider time, BindingKey bindingKey)
    {
        _time = time;
        BindingKey = bindingKey;
    }

    protected BindingKey BindingKey { get; }

    /// <summary>What the store is, for the log: never with a password.</summary>
    public abstract string Description { get; }

    /// <summary>Whether the store answers a query now: the readiness of the server for a load balancer.</summary>
    public abstract bool IsReachable();

    /// <summary>Bindings this start retired because their account id was not a secret of one install.</summary>
    public int RetiredBindings { get; protected set; }

    /// <summary>Whether the data's bindings were made under another binding key (and so retired).</summary>
    public bool KeyChanged { get; protected set; }

    protected double Now => _time.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0;

    /// <summary>
    /// Registers a user id the server has never seen and returns its new authentication string; for a
    /// known id returns null and changes nothing, so nobody can take over an id by asking again.
    /// </summary>
    public string? RegisterUser(string userId)
    {
        var auth = Protocol.AuthStrings.Create();
        return AdoptUser(userId, auth) ? auth : null;
    }

    /// <summary>
    /// Registers an id the server has never seen under the authentication string its device already
    /// holds; false, changing nothing, when the id is known.
    /// </summary>
    public abstract bool AdoptUser(string userId, string auth);

    public abstract bool HasUser(string userId);

    public AuthCheck CheckAuth(string userId, string? auth) =>
        AuthHash(userId) is not { } hash ? AuthCheck.UnknownUser
        : Protocol.AuthStrings.Matches(auth, hash) ? AuthCheck.Ok
        : AuthCheck.Wrong;

    /// <summary>The hash of the user's authentication string, or null for an id the server does not know.</summary>
    public abstract byte[]? AuthHash(string userId);

    /// <summary>
    /// Binds a game-service account to a user when nothing stands in the way. An account bound to a
    /// user that never uploaded progress has nothing to offer, so it moves to this user.
    /// </summary>
    public BindingOutcome SyncBinding(string userId, string bind) => SyncAccount(userId, BindingKey.Hash(bind));

    /// <summary>
    /// Moves an account's progress to the user taking it over: the save becomes that user's copy,
    /// whatever index it held, and the binding moves with it. False, changing nothing, when the
    /// user is bound to a different account or the binding moved meanwhile.
    /// </summary>
    public bool TakeOver(string userId, string owner, string bind, int index, byte[] body) =>
        TakeOverAccount(userId, owner, BindingKey.Hash(bind), index, body);

    /// <summary>The user a game-service account is bound to, or null.</summary>
    public string? BoundUser(string bind) => UserOfAccount(BindingKey.Hash(bind));

    /// <summary>Removes the binding of the account to this user; false when there was none.</summary>
    public bool Unbind(string userId, string bind) => UnbindAccount(userId, BindingKey.Hash(bind));

    /// <summary>
    /// Adds a grant for a known user. A key already given to that user is left as it is and false
    /// returned: the game applies each key once, so new content under an old key would never arrive.
    /// </summary>
    public abstract bool AddGrant(string userId, string grantKey, double created, byte[] data);

    /// <summary>Every grant of a user, in the order they were given.</summary>
    public abstract IReadOnlyList<StoredGrant> GetGrants(string userId);

    public abstract StoredSave? GetSave(string userId);

    /// <summary>The index of the server's copy, or null when the player never uploaded one.</summary>
    public abstract int? GetSaveIndex(string userId);

    /// <summary>
    /// Takes an upload when its index is later than the server's copy. The same index again is taken
    /// only as the very same bytes, so a device that raced another one onto the same index is told
    /// it is obsolete instead of overwriting the other's progress. Uploads are decided in the order
    /// they are queued, as if each had been stored alone.
    /// </summary>
    /// <returns>
    /// Once the upload is queued (which waits while the queue is full), the task of its outcome, which
    /// completes only when the upload's transaction has committed.
    /// </returns>
    public async ValueTask<Task<UploadOutcome>> QueueSave(string userId, int index, byte[] body)
    {
        if (body.Length == 0)
        {
            throw new ArgumentException("An empty save is never stored.", nameof(body));
        }

        var save = new PendingSave(userId, index, body, SHA256.HashData(body));
        if (_saveWriter is null)
        {
            // Committed already; a failure travels in the answer's task, as the writer's do.
            try
            {
                return Task.FromResult(StoreAlone(save));
            }
            catch (Exception e) when (e is System.Data.Common.DbException or IOException)
            {
                return Task.FromException<UploadOutcome>(e);
            }
        }

        return await _saveWriter.Enqueue(save).ConfigureAwait(false);
    }

    /// <summary><see cref="QueueSave"/> and its commit, for callers with no await at hand.</summary>
    public UploadOutcome StoreSave(string userId, int index, byte[] body)
    {
        if (body.Length == 0)
        {
            throw new ArgumentException("An empty save is never stored.", nameof(body));
        }

        return Blocking.Run(async () => await await QueueSave(userId, index, body).ConfigureAwait(false), "Storing a save");
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        // Uploads already queued are committed and answered before the writer lets go.
        _saveWriter?.Dispose();
        Close();
    }

    /// <summary><see cref="SyncBinding"/> with the account's keyed hash, as every binding method below takes it.</summary>
    protected abstract BindingOutcome SyncAccount(string userId, string account);

    protected abstract bool TakeOverAccount(string userId, string owner, string account, int index, byte[] body);

    protected abstract string? UserOfAccount(string account);

    protected abstract bool UnbindAccount(string userId, string account);

    /// <summary>Starts the writer that commits queued uploads together; without it each is stored alone.</summary>
    private protected void StartWriter(ISaveCommits commits) => _saveWriter = new SaveWriter(commits);

    /// <summary>One upload in a transaction of its own, committed before it returns.</summary>
    private protected abstract UploadOutcome StoreAlone(PendingSave save);

    /// <summary>Lets go of connections and files once the writer has stopped.</summary>
    protected abstract void Close();
}
