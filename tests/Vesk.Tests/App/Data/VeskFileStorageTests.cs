using Vesk.App.Data;
using Vesk.Engine.Core;
using Vesk.Foundation;
using Vesk.Documents;

namespace Vesk.Tests.App.Data;

/// <summary>
/// Exercises VeskFileStorage against real files in a temporary folder. The usual order is Load,
/// AddEntry for the models, Attach to bind them to the loaded document, then Save. A second storage
/// on the same folder and name stands for the next run and shows what reached the disk. The
/// remaining tests cover a missing file, a damaged save, a failed write and a root replaced through
/// SetData.
/// </summary>
public class VeskFileStorageTests
{
    [Fact]
    public void Without_a_file_the_document_is_empty()
    {
        using var folder = new TempFolder();
        var storage = new VeskFileStorage(folder.Path, "orrin");

        Assert.Empty(storage.Load());
        Assert.Empty(storage.DataNode);
        Assert.Equal(0, storage.SaveIndex);
        Assert.Equal(string.Empty, storage.Guid);
        Assert.Equal(string.Empty, storage.Auth);
        Assert.EndsWith("/orrin.bin", storage.SavePath, StringComparison.Ordinal);
    }

    [Fact]
    public void The_bookkeeping_keys_are_stored_at_the_root()
    {
        using var folder = new TempFolder();
        var storage = new VeskFileStorage(folder.Path, "orrin");
        storage.Load();
        storage.SaveIndex = 5;
        storage.Guid = "u-1";
        storage.Auth = "token";

        var bytes = storage.Save();

        Assert.Equal(bytes, File.ReadAllBytes(storage.SavePath));
        // "save" = 5 with the positive-integer tag.
        Assert.Contains(DocumentBytes.Hex("12 04 73 61 76 65 20 05"), Windows(bytes, 8));

        var again = new VeskFileStorage(folder.Path, "orrin");
        // Load hands back the file's raw bytes, so they can be compared directly with what Save
        // returned.
        Assert.Equal(bytes, again.Load());
        Assert.Equal(5, again.SaveIndex);
        Assert.Equal("u-1", again.Guid);
        Assert.Equal("token", again.Auth);
    }

    [Fact]
    public void Models_bind_to_the_loaded_document_and_their_changes_are_saved()
    {
        using var folder = new TempFolder();
        var first = new VeskFileStorage(folder.Path, "orrin");
        first.Load();
        var gold = new SchemeGuardedInt(10);
        first.AddEntry("gold", gold);
        first.Attach();
        gold.Value = 25;
        first.Save();

        var second = new VeskFileStorage(folder.Path, "orrin");
        second.Load();
        // The model starts at 10 again, so 25 can only have come from the file when Attach bound
        // the entry.
        var loaded = new SchemeGuardedInt(10);
        second.AddEntry("gold", loaded);
        second.Attach();
        Assert.Equal(25, loaded.Value);
    }

    [Fact]
    public void A_damaged_save_loads_the_previous_version_and_is_not_overwritten()
    {
        using var folder = new TempFolder();
        var storage = new VeskFileStorage(folder.Path, "orrin");
        storage.Load();
        storage.SaveIndex = 1;
        storage.Save();
        storage.SaveIndex = 2;
        // The second save moves the first one to the previous version, which is what the damaged
        // load falls back to.
        storage.Save();
        var bytes = File.ReadAllBytes(storage.SavePath);
        // The second byte from the end lies in the checksum. The tree still parses, so it is the
        // checksum comparison that rejects the file.
        bytes[^2] ^= 0x10;
        File.WriteAllBytes(storage.SavePath, bytes);

        using var log = new LogCapture();
        var again = new VeskFileStorage(folder.Path, "orrin");
        Assert.NotEmpty(again.Load());

        Assert.Equal(1, again.SaveIndex);
        // The rejected bytes are kept beside the save under .bad, and the save after recovery must
        // leave that copy alone.
        Assert.Equal(bytes, File.ReadAllBytes(storage.SavePath + ".bad"));
        Assert.True(log.Has(LogLevel.Warning, "Failed to load progress"));

        again.SaveIndex = 3;
        again.Save();
        Assert.Equal(bytes, File.ReadAllBytes(storage.SavePath + ".bad"));
        // The previous version must still be the good save 1. Had the damaged file been moved
        // there, the next fallback would have nothing readable.
        Assert.Equal(1, StoredValue.GetInt(VeskBinaryFormat.Read(File.ReadAllBytes(storage.PrevPath))!, "save", 0));
    }

    [Fact]
    public void A_failed_save_is_logged_and_gives_no_bytes()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        // The folder is never created, so the write fails. Save reports that through a warning and
        // an empty array, not an exception.
        var storage = new VeskFileStorage(folder.File("missing"), "orrin");

        Assert.Empty(storage.Save());
        Assert.True(log.Has(LogLevel.Warning, "Failed to save file: "));
    }

    [Fact]
    public void Set_data_replaces_the_root_without_rebinding()
    {
        using var folder = new TempFolder();
        var storage = new VeskFileStorage(folder.Path, "orrin");
        storage.Load();
        var gold = new SchemeGuardedInt(10);
        storage.AddEntry("gold", gold);
        storage.Attach();

        storage.SetData(new Dictionary<string, object?> { ["save"] = 7, ["gold"] = 99 });
        // The model is still bound to the old root, so 11 doesn't reach the new one and the file
        // keeps 99. SaveIndex reads the new root and gives 7.
        gold.Value = 11;
        storage.Save();

        var root = VeskBinaryFormat.Read(File.ReadAllBytes(storage.SavePath))!;
        Assert.Equal(7, root["save"]);
        Assert.Equal(99, root["gold"]);
        Assert.Equal(7, storage.SaveIndex);
    }

    /// <summary>
    /// Yields each run of the given size, moving one byte at a time, so a byte pattern can be
    /// searched for at any position. Ten bytes with size 8 give three windows, at 0, 1 and 2; an
    /// array shorter than the size gives none.
    /// </summary>
    private static IEnumerable<byte[]> Windows(byte[] bytes, int size)
    {
        for (var i = 0; i + size <= bytes.Length; i++)
        {
            yield return bytes[i..(i + size)];
        }
    }
}
