using Vesk.Engine.Core;
using Vesk.Documents;

namespace Vesk.App.Data;

/// <summary>
/// The save file on disk with its temporary and previous copies. A write goes to the temporary file
/// first and reaches the disk before any older copy is touched, so a crash at any point leaves a
/// readable document; a read takes the newest copy that parses and keeps damaged ones aside.
/// </summary>
internal sealed class SaveFileRotation
{
    public const string PreviousSuffix = ".old";
    public const string TemporarySuffix = ".tmp";
    public const string DamagedSuffix = ".bad";
    public const string ReplacedSuffix = ".replaced";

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
    /// The newest readable document: the save file; when it is missing or damaged, a temporary file
    /// that a crash left complete; then the previous version. Null, with empty bytes, when none reads.
    /// </summary>
    public Dictionary<string, object?>? ReadNewest(out byte[] bytes)
    {
        var damaged = new List<string>();
        LoadedFrom = null;
        _loadedBytes = [];
        if (TryRead(SavePath, damaged, out var root, out bytes))
        {
            LoadedFrom = SavePath;
            _loadedBytes = bytes;
            return root;
        }

        if (TryRead(TempPath, damaged, out root, out bytes))
        {
            Log.Warning($"Recovered progress from an interrupted save: {TempPath}");
            LoadedFrom = TempPath;
            _loadedBytes = bytes;
            Restore(TempPath, move: true);
            return root;
        }

        if (TryReadPrevious(damaged, out root, out bytes))
        {
            _loadedBytes = bytes;
            return root;
        }

        if (damaged.Count > 0)
        {
            Log.Error("No readable save file; progress starts empty. Damaged copies kept: " + string.Join(", ", damaged));
        }

        bytes = [];
        return null;
    }

    /// <summary>
    /// The previous version, once the game could not use the document last read: that one is kept
    /// aside like a damaged copy. Null when the previous version was what failed, or none reads.
    /// </summary>
    public Dictionary<string, object?>? ReadPrevious(out byte[] bytes)
    {
        bytes = [];
        if (LoadedFrom == null || LoadedFrom == PrevPath || !File.Exists(PrevPath))
        {
            return null;
        }

        // Read before anything moves: when the previous version does not serve either, the save stays.
        Dictionary<string, object?> root;
        try
        {
            var read = File.ReadAllBytes(PrevPath);
            if (read.AsSpan().SequenceEqual(_loadedBytes))
            {
                return null;
            }

            root = VeskBinaryFormat.Read(read) ?? throw new InvalidDataException("The document has no root dictionary");
            bytes = read;
        }
        catch (Exception e)
        {
            Log.Warning($"Failed to load progress from {PrevPath} ({e.GetType().Name}: {e.Message})");
            return null;
        }

        var refused = KeepAside(SavePath);
        Log.Warning($"The game could not use the save, kept as {refused}; recovered the previous save: {PrevPath}");
        Restore(PrevPath, move: false);
        LoadedFrom = PrevPath;
        _loadedBytes = bytes;
        return root;
    }

    /// <summary>Writes the document as the new save file; the one it replaces becomes the previous version.</summary>
    public void Write(byte[] bytes)
    {
        using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            // On the disk, not just in the cache, before the older copies are moved.
            stream.Flush(flushToDisk: true);
        }

        if (File.Exists(PrevPath))
        {
            File.Delete(PrevPath);
        }

        if (File.Exists(SavePath))
        {
            File.Move(SavePath, PrevPath);
        }

        File.Move(TempPath, SavePath);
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

    private bool TryReadPrevious(List<string> damaged, out Dictionary<string, object?>? root, out byte[] bytes)
    {
        if (!TryRead(PrevPath, damaged, out root, out bytes))
        {
            return false;
        }

        Log.Warning($"Recovered progress from the previous save: {PrevPath}");
        LoadedFrom = PrevPath;
        // Copied, not moved: the next write then keeps it as the previous version again.
        Restore(PrevPath, move: false);
        return true;
    }

    private static bool TryRead(string path, List<string> damaged, out Dictionary<string, object?>? root, out byte[] bytes)
    {
        root = null;
        bytes = [];
        if (!File.Exists(path))
        {
            return false;
        }

        try
        {
            var read = File.ReadAllBytes(path);
            root = VeskBinaryFormat.Read(read) ?? throw new InvalidDataException("The document has no root dictionary");
            bytes = read;
            Log.Info("Progress loaded from: {0}", path);
            return true;
        }
        catch (Exception e)
        {
            root = null;
            var aside = KeepAside(path);
            Log.Warning($"Failed to load progress from {path} ({e.GetType().Name}: {e.Message}); kept as {aside}");
            damaged.Add(aside);
            return false;
        }
    }

    // A damaged copy may still hold the player's progress: it is renamed, never overwritten.
    private static string KeepAside(string path)
    {
        try
        {
            var aside = path + DamagedSuffix;
            for (var n = 2; File.Exists(aside); n++)
            {
                aside = path + DamagedSuffix + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }

            File.Move(path, aside);
            return aside;
        }
        catch (Exception e)
        {
            Log.Warning($"Failed to move {path} aside: {e.Message}");
            return path;
        }
    }

    // The recovered copy becomes the save file again, so the rotation goes on from it.
    private void Restore(string path, bool move)
    {
        try
        {
            if (move)
            {
                File.Move(path, SavePath, overwrite: false);
            }
            else
            {
                File.Copy(path, SavePath, overwrite: false);
            }
        }
        catch (Exception e)
        {
            Log.Warning($"Failed to restore {path} as the save file: {e.Message}");
        }
    }
}
