/*
 * Pins down what a store promises its callers, one area per test: auth strings, saves, bindings,
 * grants and reopening. xUnit builds a new instance of the class for each test, so each one starts
 * with an empty folder and a fresh store. Some tests dispose the store early to look at what it
 * left behind, and Dispose then runs on it again, so a store has to accept being disposed twice.
 */
using Vesk.Server.Store;

namespace Vesk.Server.Tests.Store;

public sealed class ServerStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly ServerStore _store;

    public ServerStoreTests()
    {
        _store = TestStores.Open(_folder.Path, TimeProvider.System);
    }

    public void Dispose()
    {
        // The store goes first, because it may still hold files open in the folder that is deleted
        // next.
        _store.Dispose();
        _folder.Dispose();
    }

    private static string NewId() => Guid.NewGuid().ToString("D");

    [Fact]
    public void An_auth_string_is_handed_out_once_per_user_id_and_only_it_passes()
    {
        var id = NewId();
        var auth = _store.RegisterUser(id);

        Assert.False(string.IsNullOrEmpty(auth));
        // Null is the answer for an id already registered; the first auth string stays valid, as
        // the next check shows.
        Assert.Null(_store.RegisterUser(id));
        Assert.Equal(AuthCheck.Ok, _store.CheckAuth(id, auth));
        Assert.Equal(AuthCheck.Wrong, _store.CheckAuth(id, auth + "x"));
        Assert.Equal(AuthCheck.Wrong, _store.CheckAuth(id, ""));
        Assert.Equal(AuthCheck.Wrong, _store.CheckAuth(id, null));
        Assert.Equal(AuthCheck.UnknownUser, _store.CheckAuth(NewId(), auth));
        Assert.NotEqual(auth, _store.RegisterUser(NewId()));
    }

    [Fact]
    [Trait("Store", "Sqlite")]
    public void The_auth_string_itself_is_not_in_the_database_file()
    {
        var auth = _store.RegisterUser(NewId())!;
        _store.Dispose();

        // Latin-1 turns each byte into one character, so ASCII text inside binary pages stays
        // searchable.
        var text = string.Join("\n", Directory.GetFiles(_folder.Path).Select(f => System.Text.Encoding.Latin1.GetString(File.ReadAllBytes(f))));
        Assert.DoesNotContain(auth, text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Indexes may skip ahead (3 to 9), and only the stored index itself can count as repeated: the
    /// same bytes at index 2 are obsolete.
    /// </summary>
    [Theory]
    // stored index, upload index, same bytes, outcome
    [InlineData(3, 4, false, UploadOutcome.Stored)]
    [InlineData(3, 9, false, UploadOutcome.Stored)]
    [InlineData(3, 3, true, UploadOutcome.Repeated)]
    [InlineData(3, 3, false, UploadOutcome.Obsolete)]
    [InlineData(3, 2, false, UploadOutcome.Obsolete)]
    [InlineData(3, 2, true, UploadOutcome.Obsolete)]
    public void An_upload_replaces_the_copy_only_when_it_is_later(int stored, int index, bool sameBytes, UploadOutcome expected)
    {
        var id = NewId();
        _store.RegisterUser(id);
        byte[] first = [1, 2, 3];
        Assert.Equal(UploadOutcome.Stored, _store.StoreSave(id, stored, first));

        byte[] second = sameBytes ? [1, 2, 3] : [4, 5, 6];
        Assert.Equal(expected, _store.StoreSave(id, index, second));

        var copy = _store.GetSave(id)!;
        var taken = expected == UploadOutcome.Stored;
        // When the upload is not taken, both the index and the body must still be those of the
        // first save.
        Assert.Equal(taken ? index : stored, copy.Index);
        Assert.Equal(taken ? second : first, copy.Body);
    }

    [Fact]
    public void An_empty_save_is_never_stored()
    {
        var id = NewId();
        _store.RegisterUser(id);
        _store.StoreSave(id, 0, [7]);

        // Index 1 is later than the stored 0, so only the empty body can be the reason for the
        // refusal.
        Assert.Throws<ArgumentException>(() => _store.StoreSave(id, 1, []));
        Assert.Equal(new StoredSave(0, [7]).Body, _store.GetSave(id)!.Body);
        // A user without a save gives null, which keeps it distinct from a save at index 0.
        Assert.Null(_store.GetSaveIndex(NewId()));
    }

    [Fact]
    public void Bindings_bind_discover_conflict_and_tear()
    {
        var (u, v) = (NewId(), NewId());
        _store.RegisterUser(u);
        _store.RegisterUser(v);

        Assert.Equal(BindingOutcome.Bound, _store.SyncBinding(u, "acc-1"));
        Assert.Equal(BindingOutcome.Bound, _store.SyncBinding(u, "acc-1"));
        // A user bound to one account cannot take a second, while repeating the same binding above
        // is harmless.
        Assert.Equal(BindingOutcome.Conflicted, _store.SyncBinding(u, "acc-2"));

        // The account's user has no progress yet, so there is nothing to discover: it moves over.
        Assert.Equal(BindingOutcome.Bound, _store.SyncBinding(v, "acc-1"));
        Assert.Equal(v, _store.BoundUser("acc-1"));

        _store.StoreSave(v, 0, [1]);
        // Now v has a save, so u asking for the same account is told of v and the binding stays
        // where it is.
        Assert.Equal(BindingOutcome.Discovered, _store.SyncBinding(u, "acc-1"));
        Assert.Equal(v, _store.BoundUser("acc-1"));

        // Only the user that holds the binding can remove it. Once it is gone, u binds again even
        // though v still has its save.
        Assert.False(_store.Unbind(u, "acc-1"));
        Assert.True(_store.Unbind(v, "acc-1"));
        Assert.Null(_store.BoundUser("acc-1"));
        Assert.Equal(BindingOutcome.Bound, _store.SyncBinding(u, "acc-1"));
    }

    [Fact]
    public void Texts_from_requests_are_data_never_sql()
    {
        var id = NewId();
        _store.RegisterUser(id);
        // Put straight into a statement, the quote would end the literal and the rest would drop
        // the users table; HasUser at the end would then fail.
        const string hostile = "x'); DROP TABLE users; --";

        Assert.Equal(BindingOutcome.Bound, _store.SyncBinding(id, hostile));
        Assert.True(_store.AddGrant(id, hostile, 1, [1]));

        Assert.Equal(id, _store.BoundUser(hostile));
        Assert.Equal(hostile, Assert.Single(_store.GetGrants(id)).Key);
        Assert.True(_store.HasUser(id));
    }

    [Fact]
    public void Grants_keep_their_order_and_a_given_key_is_not_replaced()
    {
        var id = NewId();
        _store.RegisterUser(id);

        // Sorted by key or by the third argument, "a" would come first, so the expected b, a can
        // only be the order of adding.
        Assert.True(_store.AddGrant(id, "b", 20, [2]));
        Assert.True(_store.AddGrant(id, "a", 10, [1]));
        Assert.False(_store.AddGrant(id, "b", 30, [3]));

        var grants = _store.GetGrants(id);
        Assert.Equal(["b", "a"], grants.Select(g => g.Key));
        Assert.Equal([2], grants[0].Data);
        Assert.Empty(_store.GetGrants(NewId()));
        // For an unknown user, reading gives an empty list but adding throws.
        Assert.Throws<ArgumentException>(() => _store.AddGrant(NewId(), "c", 0, [1]));
    }

    [Fact]
    public void Everything_survives_a_new_store_on_the_same_folder()
    {
        var id = NewId();
        var auth = _store.RegisterUser(id);
        _store.StoreSave(id, 5, [9, 9]);
        _store.SyncBinding(id, "acc");
        _store.AddGrant(id, "gift", 1, [1]);
        // Closed before the second store opens, so what that one finds must come from storage and
        // not from shared memory.
        _store.Dispose();

        using var again = TestStores.Open(_folder.Path, TimeProvider.System);
        Assert.Equal(AuthCheck.Ok, again.CheckAuth(id, auth));
        Assert.Equal(5, again.GetSaveIndex(id));
        Assert.Equal(id, again.BoundUser("acc"));
        Assert.Single(again.GetGrants(id));
    }
}
