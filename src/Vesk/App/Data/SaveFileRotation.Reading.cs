using Vesk.Engine.Core;
using Vesk.Documents;

namespace Vesk.App.Data;

internal sealed partial class SaveFileRotation
{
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
            DropPartialTemp();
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

    // What a save cut short left behind; one that reads is left, the next save replaces it anyway.
    private void DropPartialTemp()
    {
        if (File.Exists(TempPath) && !IsReadable(TempPath))
        {
            Log.Warning($"Removed the remains of an unfinished save: {TempPath}");
            TryDelete(TempPath);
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

    // The recovered copy becomes the save file again, so the rotation goes on from it. A copy goes
    // through the temporary file: cut short on a full disk, it leaves no empty save behind.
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
                File.Copy(path, TempPath, overwrite: true);
                PrivateFiles.NarrowFile(TempPath);
                File.Move(TempPath, SavePath, overwrite: false);
            }
        }
        catch (Exception e)
        {
            Log.Warning($"Failed to restore {path} as the save file: {e.Message}");
            if (!move)
            {
                TryDelete(TempPath);
            }
        }
    }
}
