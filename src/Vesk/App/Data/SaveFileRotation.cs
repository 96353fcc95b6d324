using Vesk.Engine.Core;
using Vesk.Documents;

namespace Vesk.App.Data;

/// <summary>
/// The save file on disk with its temporary and previous copies. A write goes to the temporary file
/// first and reaches the disk before any older copy is touched, so a crash at any point leaves a
/// readable document; a read takes the newest copy that parses and keeps damaged ones aside.
/// </summary>
internal sealed partial class SaveFileRotation
{
    public const string PreviousSuffix = ".old";
    public const string TemporarySuffix = ".tmp";
    public const string DamagedSuffix = ".bad";
    public const string ReplacedSuffix = ".replaced";
    public const int MaxDamagedCopies = 3;

    private byte[] _loadedBytes = [];

    public SaveFileRotation(string savePath)
    {
        SavePath = savePath;
        PrevPath = savePath + PreviousSuffix;
        TempPath = savePath + TemporarySuffix;
        ReplacedPath = savePath + ReplacedSuffix;
    }

    public string ReplacedPath { get; }

    /// <summary>The copy the last read took the document from; null when none read.</summary>
    public string? LoadedFrom { get; private set; }

    public string SavePath { get; }

    public string PrevPath { get; }

    public string TempPath { get; }

    /// <summary>
    /// Writes the document as the new save file; the one it replaces becomes the previous version,
    /// unless it does not read: then it is set aside and the previous version stays.
    /// </summary>
    public void Write(ReadOnlySpan<byte> bytes)
    {
        try
        {
            using var stream = PrivateFiles.Create(TempPath);
            stream.Write(bytes);
            // On the disk, not just in the cache, before the older copies are moved.
            stream.Flush(flushToDisk: true);
        }
        catch
        {
            // A part written on a full disk is of no use and would only take the room a later save needs.
            TryDelete(TempPath);
            throw;
        }

        if (File.Exists(SavePath) && !IsReadable(SavePath))
        {
            // An empty or damaged save (a recovery copy cut short) must never take the previous version's place.
            SetAsideUnreadable(SavePath);
        }
        else
        {
            if (File.Exists(PrevPath))
            {
                File.Delete(PrevPath);
            }

            if (File.Exists(SavePath))
            {
                File.Move(SavePath, PrevPath);
            }
        }

        File.Move(TempPath, SavePath);

        // The copy it replaced may come from an older build that left it readable to others.
        if (File.Exists(PrevPath))
        {
            PrivateFiles.NarrowFile(PrevPath);
        }
    }

    private static bool IsReadable(string path)
    {
        try
        {
            return VeskBinaryFormat.Read(File.ReadAllBytes(path)) != null;
        }
        catch (Exception)
        {
            return false;
        }
    }

    private static void SetAsideUnreadable(string path)
    {
        if (new FileInfo(path).Length == 0)
        {
            File.Delete(path);
            return;
        }

        var aside = KeepAside(path);
        Log.Warning($"The save file did not read; kept as {aside}");
    }

    /// <summary>
    /// A copy of the save file that the rotation never touches, made before a document from elsewhere
    /// replaces it. Written whole or not at all.
    /// </summary>
    public void KeepReplaced()
    {
        if (!File.Exists(SavePath))
        {
            return;
        }

        var partial = ReplacedPath + TemporarySuffix;
        try
        {
            File.Copy(SavePath, partial, overwrite: true);
            PrivateFiles.NarrowFile(partial);
            File.Move(partial, ReplacedPath, overwrite: true);
        }
        catch (Exception e)
        {
            Log.Warning($"Failed to keep {SavePath} aside as {ReplacedPath}: {e.Message}");
            TryDelete(partial);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e)
        {
            Log.Warning($"Failed to remove {path}: {e.Message}");
        }
    }

    // A damaged copy may still hold the player's progress: it is renamed, never overwritten. Only the
    // newest few are kept, so damage that repeats cannot fill the disk.
    private static string KeepAside(string path)
    {
        try
        {
            var names = Enumerable.Range(1, MaxDamagedCopies)
                .Select(n => path + DamagedSuffix + (n == 1 ? string.Empty : n.ToString(System.Globalization.CultureInfo.InvariantCulture)))
                .ToList();
            var aside = names.FirstOrDefault(n => !File.Exists(n));
            if (aside == null)
            {
                aside = names.OrderBy(File.GetLastWriteTimeUtc).First();
                File.Delete(aside);
            }

            File.Move(path, aside);
            PrivateFiles.NarrowFile(aside);
            return aside;
        }
        catch (Exception e)
        {
            Log.Warning($"Failed to move {path} aside: {e.Message}");
            return path;
        }
    }
}
