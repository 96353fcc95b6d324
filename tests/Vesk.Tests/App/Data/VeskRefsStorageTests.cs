using Vesk.App.Data;
using Vesk.Engine.Core;
using Vesk.Documents;

namespace Vesk.Tests.App.Data;

/// <summary>
/// Follows the cached reference tree in VeskRefsStorage through save, load and failure. Save puts
/// the tree in memory and in refs.bin, and Load in a new instance on the same folder shows what the
/// disk holds. Version comes from the current tree and is 0 when there is no usable cache, so a
/// built-in copy with a positive version wins the comparison.
/// </summary>
public class VeskRefsStorageTests
{
    private static Dictionary<string, object?> Refs(int version) =>
        new() { ["version"] = version, ["items"] = new Dictionary<string, object?> { ["axe"] = version } };

    [Fact]
    public void Without_a_cache_the_version_is_zero()
    {
        using var folder = new TempFolder();
        var storage = new VeskRefsStorage(folder.Path);
        Assert.Equal(0, storage.Version);

        storage.Load();
        Assert.Equal(0, storage.Version);
        // With nothing to load, RefsData is not null but holds a single entry with the value 0.
        Assert.Equal(0, Assert.Single(storage.RefsData).Value);
    }

    [Fact]
    public void A_saved_tree_is_loaded_on_the_next_run()
    {
        using var folder = new TempFolder();
        new VeskRefsStorage(folder.Path).Save(Refs(12));

        var storage = new VeskRefsStorage(folder.Path);
        storage.Load();
        Assert.Equal(12, storage.Version);
        // No temporary file may be left beside the cache after a successful save.
        Assert.False(File.Exists(folder.File("refs.bin.tmp")));
    }

    /// <summary>
    /// The cache holds 12. A built-in 10 is older, and 12 is not higher than 12, so neither is
    /// saved; 13 replaces the cache.
    /// </summary>
    [Theory]
    [InlineData(10, 12)]
    [InlineData(12, 12)]
    [InlineData(13, 13)]
    public void The_newer_of_cache_and_built_in_copy_is_kept(int builtIn, int expected)
    {
        // As the start-up does it: a built-in copy replaces the cache only when its version is higher.
        using var folder = new TempFolder();
        new VeskRefsStorage(folder.Path).Save(Refs(12));

        var storage = new VeskRefsStorage(folder.Path);
        storage.Load();
        var shipped = Refs(builtIn);
        if (storage.Version < StoredValue.ToInt(shipped["version"]))
        {
            storage.Save(shipped);
        }

        Assert.Equal(expected, storage.Version);
        // A fresh instance reads the folder again, which shows that the winner is on disk and not
        // just in the memory of the storage above.
        var again = new VeskRefsStorage(folder.Path);
        again.Load();
        Assert.Equal(expected, again.Version);
    }

    [Fact]
    public void A_damaged_cache_is_logged_and_counts_as_version_zero()
    {
        using var folder = new TempFolder();
        new VeskRefsStorage(folder.Path).Save(Refs(12));
        var bytes = File.ReadAllBytes(folder.File("refs.bin"));
        // One flipped bit in the last checksum byte leaves the tree readable but makes the check
        // fail. Load logs that ParseException and carries on instead of throwing it.
        bytes[^1] ^= 1;
        File.WriteAllBytes(folder.File("refs.bin"), bytes);

        using var log = new LogCapture();
        var storage = new VeskRefsStorage(folder.Path);
        storage.Load();

        Assert.Equal(0, storage.Version);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Exception && e.Exception is VeskBinaryFormat.ParseException);
    }

    [Fact]
    public void A_failed_write_keeps_the_new_tree_for_this_run()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var storage = new VeskRefsStorage(folder.File("missing/folder"));
        var tree = Refs(5);

        storage.Save(tree);

        // The tree is taken over by reference even though the folder doesn't exist. The failed
        // write costs just the cache for the next run, and shows up as a warning.
        Assert.Same(tree, storage.RefsData);
        Assert.True(log.Has(LogLevel.Warning, "Failed to save refs file: "));
    }
}
