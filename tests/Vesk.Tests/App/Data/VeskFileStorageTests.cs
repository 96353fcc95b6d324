using Vesk.App.Data;
using Vesk.Engine.Core;
using Vesk.Foundation;
using Vesk.Documents;

namespace Vesk.Tests.App.Data;

public class VeskFileStorageTests
{
    [Fact]
    public void Without_a_file_the_document_is_empty()
    {
        using var folder = new TempFolder();
        var storage = new VeskFileStorage(folder.Path, "orrin");

        Assert.Empty(storage.Load());
        Assert.Empty(storage._dataNode);
        Assert.Equal(0, storage.saveIndex);
        Assert.Equal(string.Empty, storage.guid);
        Assert.Equal(string.Empty, storage.auth);
        Assert.EndsWith("/orrin.bin", storage._savePath, StringComparison.Ordinal);
    }

    [Fact]
    public void The_bookkeeping_keys_are_stored_at_the_root()
    {
        using var folder = new TempFolder();
        var storage = new VeskFileStorage(folder.Path, "orrin");
        storage.Load();
        storage.saveIndex = 5;
        storage.guid = "u-1";
        storage.auth = "token";

        var bytes = storage.Save();

        Assert.Equal(bytes, File.ReadAllBytes(storage._savePath));
        // "save" = 5 with the positive-integer tag.
        Assert.Contains(DocumentBytes.Hex("12 04 73 61 76 65 20 05"), Windows(bytes, 8));

        var again = new VeskFileStorage(folder.Path, "orrin");
        Assert.Equal(bytes, again.Load());
        Assert.Equal(5, again.saveIndex);
        Assert.Equal("u-1", again.guid);
        Assert.Equal("token", again.auth);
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
        gold.value = 25;
        first.Save();

        var second = new VeskFileStorage(folder.Path, "orrin");
        second.Load();
        var loaded = new SchemeGuardedInt(10);
        second.AddEntry("gold", loaded);
        second.Attach();
        Assert.Equal(25, loaded.value);
    }

    [Fact]
    public void A_damaged_save_loads_the_previous_version_and_is_not_overwritten()
    {
        using var folder = new TempFolder();
        var storage = new VeskFileStorage(folder.Path, "orrin");
        storage.Load();
        storage.saveIndex = 1;
        storage.Save();
        storage.saveIndex = 2;
        storage.Save();
        var bytes = File.ReadAllBytes(storage._savePath);
        bytes[^2] ^= 0x10;
        File.WriteAllBytes(storage._savePath, bytes);

        using var log = new LogCapture();
        var again = new VeskFileStorage(folder.Path, "orrin");
        Assert.NotEmpty(again.Load());

        Assert.Equal(1, again.saveIndex);
        Assert.Equal(bytes, File.ReadAllBytes(storage._savePath + ".bad"));
        Assert.True(log.Has(LogLevel.Warning, "Failed to load progress"));

        again.saveIndex = 3;
        again.Save();
        Assert.Equal(bytes, File.ReadAllBytes(storage._savePath + ".bad"));
        Assert.Equal(1, StoredValue.GetInt(VeskBinaryFormat.Read(File.ReadAllBytes(storage._prevPath))!, "save", 0));
    }

    [Fact]
    public void A_failed_save_is_logged_and_gives_no_bytes()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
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
        gold.value = 11;
        storage.Save();

        var root = VeskBinaryFormat.Read(File.ReadAllBytes(storage._savePath))!;
        Assert.Equal(7, root["save"]);
        Assert.Equal(99, root["gold"]);
        Assert.Equal(7, storage.saveIndex);
    }

    private static IEnumerable<byte[]> Windows(byte[] bytes, int size)
    {
        for (var i = 0; i + size <= bytes.Length; i++)
        {
            yield return bytes[i..(i + size)];
        }
    }
}
