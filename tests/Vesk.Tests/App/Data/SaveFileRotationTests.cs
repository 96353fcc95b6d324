/*
 * Runs SaveFileRotation on real files in a temporary folder to check that a save survives
 * interrupted writes and damaged files. Each test brings the save, temporary and previous files
 * into some state, through Write or by placing bytes directly, and then reads with ReadNewest. The
 * documents differ only in the number under "save", so the number read back tells which file was
 * chosen.
 */
using Vesk.App.Data;
using Vesk.Engine.Core;
using Vesk.Documents;

namespace Vesk.Tests.App.Data;

public class SaveFileRotationTests
{
    private static byte[] Doc(int save) => VeskBinaryFormat.Write(new Dictionary<string, object?> { ["save"] = save });

    /// <summary>
    /// Gives null both when nothing could be read and when "save" is not an int, so either case
    /// fails a comparison with an expected number.
    /// </summary>
    private static int? Loaded(SaveFileRotation files) => files.ReadNewest(out _)?["save"] as int?;

    [Fact]
    public void Two_writes_leave_the_first_as_previous_and_no_temporary()
    {
        using var folder = new TempFolder();
        var files = new SaveFileRotation(folder.File("orrin.bin"));
        files.Write(Doc(1));
        files.Write(Doc(2));

        Assert.Equal(Doc(2), File.ReadAllBytes(files.SavePath));
        Assert.Equal(Doc(1), File.ReadAllBytes(files.PrevPath));
        Assert.False(File.Exists(files.TempPath));
        Assert.Equal(2, Loaded(files));
    }

    [Fact]
    public void Nothing_on_disk_reads_as_nothing()
    {
        using var folder = new TempFolder();
        var files = new SaveFileRotation(folder.File("orrin.bin"));
        Assert.Null(files.ReadNewest(out var bytes));
        Assert.Empty(bytes);
    }

    // The disk as a crash leaves it at each point of a write of document 3 over 2 (previous 1).
    // "part" is a temporary file cut off in the middle.
    [Theory]
    [InlineData("2", "part", "1", 2)]
    [InlineData("2", "3", "1", 2)]
    [InlineData("2", "3", null, 2)]
    [InlineData(null, "3", "2", 3)]
    [InlineData(null, "part", "2", 2)]
    [InlineData("3", null, "2", 3)]
    public void A_crash_at_any_point_of_a_write_loses_nothing(string? save, string? temp, string? previous, int expected)
    {
        using var folder = new TempFolder();
        var files = new SaveFileRotation(folder.File("orrin.bin"));
        // In the row (null, "3", "2") the old save has already become the previous file and the
        // new one is still temporary, so the complete temporary wins with 3. In ("2", "3", "1")
        // the save file is still in place and wins with 2, even though the temporary holds a whole
        // newer document.
        Put(files.SavePath, save);
        Put(files.TempPath, temp);
        Put(files.PrevPath, previous);

        using var log = new LogCapture();
        Assert.Equal(expected, Loaded(files));
        // A torn or left-over temporary file is a normal result of a crash, so recovering from it
        // must not be reported as an error.
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);

        // What was recovered is the save file again, and the next write rotates normally.
        Assert.Equal(expected, Loaded(files));
        files.Write(Doc(9));
        Assert.Equal(9, Loaded(files));
        // Write moves the current save file to the previous place, so finding the recovered number
        // here proves that the read had put the recovered document back as the save file.
        Assert.Equal(expected, VeskBinaryFormat.Read(File.ReadAllBytes(files.PrevPath))!["save"]);
    }

    [Fact]
    public void A_damaged_save_falls_back_to_the_previous_one_and_is_kept_aside()
    {
        using var folder = new TempFolder();
        var files = new SaveFileRotation(folder.File("orrin.bin"));
        files.Write(Doc(1));
        files.Write(Doc(2));
        var damaged = File.ReadAllBytes(files.SavePath);
        // Flips one bit inside the body and leaves the checksum alone, so the two no longer match.
        damaged[5] ^= 0x40;
        File.WriteAllBytes(files.SavePath, damaged);

        using var log = new LogCapture();
        Assert.Equal(1, Loaded(files));

        Assert.Equal(damaged, File.ReadAllBytes(files.SavePath + ".bad"));
        Assert.True(log.Has(LogLevel.Warning, "Failed to load progress from " + files.SavePath));
        Assert.True(log.Has(LogLevel.Info, "Progress loaded from: " + files.PrevPath));

        // The next write keeps the recovered document as the previous version.
        files.Write(Doc(3));
        Assert.Equal(3, Loaded(files));
    }

    [Fact]
    public void When_nothing_reads_every_copy_is_kept_and_the_failure_is_an_error()
    {
        using var folder = new TempFolder();
        var files = new SaveFileRotation(folder.File("orrin.bin"));
        File.WriteAllBytes(files.SavePath, [2, 0, 0x15]);
        // The checksum is right here, so this copy is rejected for its content: its root is the
        // null tag 00 and not a dictionary.
        File.WriteAllBytes(files.PrevPath, DocumentBytes.Sealed("02 00 00"));
        File.WriteAllBytes(files.SavePath + ".bad", [1]);

        using var log = new LogCapture();
        Assert.Null(files.ReadNewest(out var bytes));

        Assert.Empty(bytes);
        // The name ending in ".bad" was already taken, so the new copy gets ".bad2" and the older
        // one keeps its bytes.
        Assert.Equal([2, 0, 0x15], File.ReadAllBytes(files.SavePath + ".bad2"));
        Assert.Equal([1], File.ReadAllBytes(files.SavePath + ".bad"));
        Assert.True(File.Exists(files.PrevPath + ".bad"));
        Assert.True(log.Has(LogLevel.Error, "No readable save file"));
    }

    // What a full disk leaves: a recovery copy cut short to nothing, or a save cut short midway.
    [Theory]
    [InlineData("empty", false)]
    [InlineData("part", true)]
    public void A_save_file_that_does_not_read_never_takes_the_previous_ones_place(string kind, bool keptAside)
    {
        using var folder = new TempFolder();
        var files = new SaveFileRotation(folder.File("orrin.bin"));
        File.WriteAllBytes(files.PrevPath, Doc(1));
        File.WriteAllBytes(files.SavePath, kind == "empty" ? [] : Doc(3)[..5]);

        // No read comes before this write, so Write itself has to check the existing save file
        // before rotating it. Rotating blindly would replace document 1, the only good copy, with
        // unreadable bytes.
        files.Write(Doc(2));

        Assert.Equal(Doc(1), File.ReadAllBytes(files.PrevPath));
        Assert.Equal(Doc(2), File.ReadAllBytes(files.SavePath));
        // An empty file holds nothing worth keeping, so only the partial one is put aside.
        Assert.Equal(keptAside, File.Exists(files.SavePath + ".bad"));
    }

    [Fact]
    public void The_remains_of_an_unfinished_save_are_removed_and_damaged_copies_kept_to_a_few()
    {
        using var folder = new TempFolder();
        var files = new SaveFileRotation(folder.File("orrin.bin"));
        // Every round plants a damaged save and lets the read put it aside, two more than the
        // limit in all. The third byte carries the round number, so the survivors can be told
        // apart.
        for (var i = 0; i < SaveFileRotation.MaxDamagedCopies + 2; i++)
        {
            File.WriteAllBytes(files.SavePath, [2, 0, (byte)i]);
            // Files written in quick succession could share a timestamp, so each round sets its
            // own, one second after the last.
            File.SetLastWriteTimeUtc(files.SavePath, new DateTime(2026, 1, 1, 0, 0, i, DateTimeKind.Utc));
            files.ReadNewest(out _);
        }

        var aside = Directory.GetFiles(folder.Path, "orrin.bin.bad*");
        Assert.Equal(SaveFileRotation.MaxDamagedCopies, aside.Length);
        // The last round has i = MaxDamagedCopies + 1, so this asks that the newest copy is among
        // those kept.
        Assert.Contains(aside, f => File.ReadAllBytes(f)[2] == SaveFileRotation.MaxDamagedCopies + 1);

        files.Write(Doc(1));
        File.WriteAllBytes(files.TempPath, Doc(2)[..5]);
        Assert.Equal(1, Loaded(files));
        Assert.False(File.Exists(files.TempPath));
    }

    private static void Put(string path, string? content)
    {
        if (content == null)
        {
            return;
        }

        // "part" is document 3 cut to its first five bytes, too short to be complete; other text
        // is the number of a whole document.
        File.WriteAllBytes(path, content == "part" ? Doc(3)[..5] : Doc(int.Parse(content, System.Globalization.CultureInfo.InvariantCulture)));
    }
}
