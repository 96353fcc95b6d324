/*
 * Exercises the queued writes of VeskFileStorage. SaveLater returns a number for the queued save,
 * Written turns that number into a task telling whether it was written, and Save and FinishWrites
 * must leave the disk up to date when they return. The tests change DataNode between calls and
 * read the result through a second storage, so they see the disk and not memory. The 30-second
 * limits turn a hang into a failure.
 */
using Vesk.App.Data;
using Vesk.Foundation;

namespace Vesk.Tests.App.Data;

/// <summary>The save file written off the main thread: nothing lost, nothing older landing after something newer.</summary>
public class SaveFileWriterTests
{
    [Fact]
    public async Task Saves_taken_faster_than_the_disk_takes_them_and_a_quit_save_among_them_land_newest_last()
    {
        using var folder = new TempFolder();
        var storage = new VeskFileStorage(folder.Path, "orrin");
        storage.Load();
        for (var round = 0; round < 40; round++)
        {
            var saves = new List<long>();
            for (var i = 1; i <= 3; i++)
            {
                // Marks are ten apart per round, so round 3 uses 31 to 33 here and 34 for the quit
                // save. No mark repeats, and a late write from any earlier save is recognised.
                storage.DataNode["mark"] = (round * 10) + i;
                saves.Add(storage.SaveLater(copy: false, out _));
            }

            // The quit save comes while the autosaves may still be waiting or on their way to the disk.
            storage.DataNode["mark"] = (round * 10) + 4;
            Assert.NotEmpty(storage.Save());
            foreach (var save in saves)
            {
                // An autosave overtaken by the quit save must still complete as true, so that
                // whoever waits for it is released.
                Assert.True(await storage.Written(save).WaitAsync(TimeSpan.FromSeconds(30)));
            }

            // All writes are over by now, so an autosave landing after the quit save would show up
            // as a mark ending in 1, 2 or 3.
            Assert.Equal((round * 10) + 4, StoredMark(folder));
        }
    }

    [Fact]
    public async Task An_autosave_on_its_way_when_the_game_quits_is_on_the_disk_when_the_quit_returns()
    {
        using var folder = new TempFolder();
        var storage = new VeskFileStorage(folder.Path, "orrin");
        storage.Load();
        storage.DataNode["mark"] = 1;
        var first = storage.SaveLater(copy: false, out _);
        storage.DataNode["mark"] = 2;
        var second = storage.SaveLater(copy: true, out var bytes);

        // Nothing is awaited between this call and the disk check, so FinishWrites itself has to
        // block until the queued saves are written.
        storage.FinishWrites();

        Assert.Equal(2, StoredMark(folder));
        Assert.Equal(bytes, File.ReadAllBytes(storage.SavePath));
        Assert.True(await storage.Written(first).WaitAsync(TimeSpan.FromSeconds(30)));
        Assert.True(await storage.Written(second).WaitAsync(TimeSpan.FromSeconds(30)));
        // The outcome is handed over once: the first call takes it and the second finds nothing,
        // although two saves were queued.
        Assert.True(storage.TakeWriteOutcome(out var written) && written);
        Assert.False(storage.TakeWriteOutcome(out _));
    }

    [Fact]
    public async Task A_save_that_cannot_be_written_says_so_and_the_next_one_that_can_is_kept()
    {
        using var folder = new TempFolder();
        var storage = new VeskFileStorage(folder.Path, "orrin");
        storage.Load();
        // A folder standing where the temporary file should go makes every write fail, without
        // relying on file permissions.
        var blocker = Directory.CreateDirectory(storage.TempPath);
        storage.DataNode["mark"] = 1;
        Assert.False(await storage.Written(storage.SaveLater(copy: false, out _)).WaitAsync(TimeSpan.FromSeconds(30)));
        Assert.True(storage.TakeWriteOutcome(out var written));
        Assert.False(written);

        // A document that cannot be written at all queues nothing.
        storage.DataNode["self"] = storage.DataNode;
        // -1 stands for a save that was never queued, and Written answers false for it without a
        // wait limit being needed.
        Assert.Equal(-1, storage.SaveLater(copy: false, out _));
        Assert.False(await storage.Written(-1));
        // The loop has to go before the next save, which could not be written with it either.
        storage.DataNode.Remove("self");

        blocker.Delete();
        storage.DataNode["mark"] = 2;
        Assert.True(await storage.Written(storage.SaveLater(copy: false, out _)).WaitAsync(TimeSpan.FromSeconds(30)));
        Assert.Equal(2, StoredMark(folder));
    }

    private static object? StoredMark(TempFolder folder)
    {
        var file = new VeskFileStorage(folder.Path, "orrin");
        file.Load();
        return file.DataNode.GetValueOrDefault("mark");
    }
}
