/*
 * Checks how a store decides save uploads that reach it close together. Each test opens a store on
 * its own temp folder, registers users, queues uploads with QueueSave and then compares the
 * outcomes with what the store holds. QueueSave is awaited in two stages: the outer await ends
 * once the upload is queued, and the task it yields ends with the outcome. Tests that need uploads
 * to pile up therefore collect the inner tasks and await them later.
 */
using System.Data.Common;
using Vesk.Server.Store;

namespace Vesk.Server.Tests.Store;

/// <summary>Uploads committed together by the store's writer, and the same store committing each alone.</summary>
public sealed class SaveWriterTests
{
    private static string NewId() => Guid.NewGuid().ToString("D");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Uploads_queued_together_are_decided_in_order_as_if_each_were_stored_alone(bool commitSavesAlone)
    {
        using var folder = new TempFolder();
        using var store = TestStores.Open(folder.Path, TimeProvider.System, commitSavesAlone);
        var (u, v) = (NewId(), NewId());
        store.RegisterUser(u);
        store.RegisterUser(v);

        // Another connection holding the saves' write lock keeps the writer from committing, so
        // everything below lands in its queue and goes into the same transaction.
        var blocker = commitSavesAlone ? null : TestStores.BlockSaves(store, folder.Path);
        var queued = new List<Task<UploadOutcome>>();
        // For u, index 1 with body 1 is stored, the same again is repeated, and body 2 at index 1
        // or anything at index 0 is obsolete. The last entry, index 2, comes after the failing
        // one, so it shows that the failure does not undo later work.
        foreach (var (user, index, body) in new (string, int, byte[])[]
        {
            (u, 1, [1]), (u, 1, [1]), (u, 1, [2]), (u, 0, [3]), (v, 5, [5]), (NewId(), 0, [6]), (u, 2, [4]),
        })
        {
            queued.Add(await store.QueueSave(user, index, body));
        }

        if (blocker is not null)
        {
            // No outcome may be known while the lock is held; the lock must then go before any
            // outcome is awaited, or the awaits would wait on it.
            Assert.DoesNotContain(queued, task => task.IsCompleted);
            blocker.Dispose();
        }

        Assert.Equal(
            [UploadOutcome.Stored, UploadOutcome.Repeated, UploadOutcome.Obsolete, UploadOutcome.Obsolete, UploadOutcome.Stored],
            await Task.WhenAll(queued[0], queued[1], queued[2], queued[3], queued[4]));
        // A save of a user the file does not hold fails alone; the ones beside it are kept.
        await Assert.ThrowsAnyAsync<DbException>(() => queued[5]);
        Assert.Equal(UploadOutcome.Stored, await queued[6]);

        Assert.Equal(new StoredSave(2, [4]), store.GetSave(u), SaveComparer.Instance);
        Assert.Equal(new StoredSave(5, [5]), store.GetSave(v), SaveComparer.Instance);
    }

    [Fact]
    public async Task Many_devices_racing_onto_one_index_leave_one_copy_and_one_stored_answer()
    {
        using var folder = new TempFolder();
        using var store = TestStores.Open(folder.Path, TimeProvider.System);
        var id = NewId();
        store.RegisterUser(id);

        // Bodies are i % 5, so 50 uploads carry five different bodies, ten of each. Whichever
        // comes first is stored, its nine twins are repeated and the other 40 are obsolete,
        // whatever the order.
        var races = Enumerable.Range(0, 50).Select(i => Task.Run(async () => await await store.QueueSave(id, 7, [(byte)(i % 5)])));
        var outcomes = await Task.WhenAll(races);

        Assert.Equal(1, outcomes.Count(o => o == UploadOutcome.Stored));
        Assert.Equal(9, outcomes.Count(o => o == UploadOutcome.Repeated));
        Assert.Equal(40, outcomes.Count(o => o == UploadOutcome.Obsolete));
        Assert.Equal(7, store.GetSaveIndex(id));
    }

    [Fact]
    public async Task A_store_that_is_stopped_commits_and_answers_what_was_queued()
    {
        using var folder = new TempFolder();
        var ids = Enumerable.Range(0, 20).Select(_ => NewId()).ToList();
        var queued = new List<Task<UploadOutcome>>();
        // The block ends the store before any outcome is awaited, so Dispose itself has to see the
        // queue through.
        using (var store = TestStores.Open(folder.Path, TimeProvider.System))
        {
            ids.ForEach(id => store.RegisterUser(id));
            foreach (var id in ids)
            {
                queued.Add(await store.QueueSave(id, 3, [3]));
            }
        }

        Assert.All(await Task.WhenAll(queued), outcome => Assert.Equal(UploadOutcome.Stored, outcome));
        using var again = TestStores.Open(folder.Path, TimeProvider.System);
        Assert.All(ids, id => Assert.Equal(3, again.GetSaveIndex(id)));
        await Assert.ThrowsAsync<ObjectDisposedException>(async () => await StoppedStoreQueue(folder.Path));
    }

    /// <summary>
    /// Awaits only the queueing, so the exception must come from QueueSave and not from an outcome
    /// task.
    /// </summary>
    private static async Task StoppedStoreQueue(string folder)
    {
        var store = TestStores.Open(folder, TimeProvider.System);
        store.Dispose();
        await store.QueueSave(NewId(), 0, [1]);
    }

    /// <summary>
    /// Compares bodies by content, since two arrays with equal bytes are still different objects.
    /// Null equals nothing here, so a missing save fails the assertion.
    /// </summary>
    private sealed class SaveComparer : IEqualityComparer<StoredSave?>
    {
        public static readonly SaveComparer Instance = new();

        public bool Equals(StoredSave? x, StoredSave? y) =>
            x is not null && y is not null && x.Index == y.Index && x.Body.AsSpan().SequenceEqual(y.Body);

        public int GetHashCode(StoredSave? obj) => obj?.Index ?? 0;
    }
}
