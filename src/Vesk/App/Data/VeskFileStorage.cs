using Vesk.Engine.Core;
using Vesk.Foundation;
using Vesk.Documents;

namespace Vesk.App.Data;

/// <summary>
/// The player's whole progress in one file: the save document, bound to the game's models through
/// the schema storage, plus the three root keys the server layer needs before any model is bound.
/// </summary>
public class VeskFileStorage : QoSchemeStorage
{
    private readonly SaveFileRotation _files;
    private readonly SaveFileWriter _writer;

    public VeskFileStorage(string fileName)
        : this(Application.PersistentDataPath, fileName)
    {
    }

    public VeskFileStorage(string folder, string fileName)
    {
        _files = new SaveFileRotation(folder + "/" + fileName + ".bin");
        _writer = new SaveFileWriter(_files);
    }

    internal string SavePath => _files.SavePath;

    internal string PrevPath => _files.PrevPath;

    internal string TempPath => _files.TempPath;

    public int SaveIndex
    {
        get => StoredValue.GetInt(DataNode, "save", 0);
        set => DataNode["save"] = value;
    }

    public string Guid
    {
        get => StoredValue.GetString(DataNode, "guid", string.Empty);
        set => DataNode["guid"] = value;
    }

    public string Auth
    {
        get => StoredValue.GetString(DataNode, "auth", string.Empty);
        set => DataNode["auth"] = value;
    }

    /// <summary>Makes the given tree the root; nothing is re-attached.</summary>
    public void SetData(Dictionary<string, object?> data)
    {
        ArgumentNullException.ThrowIfNull(data);
        DataNode = data;
    }

    /// <summary>
    /// Reads the newest readable copy of the save into the root; the bytes read, or none. A damaged
    /// save is kept aside and the previous version read in its place, so one bad write never costs
    /// the player their progress.
    /// </summary>
    public byte[] Load()
    {
        _writer.Flush();
        DataNode = _files.ReadNewest(out var bytes) ?? new Dictionary<string, object?>();
        return bytes;
    }

    internal string ReplacedPath => _files.ReplacedPath;

    /// <summary>Copies the save file aside before the server's progress replaces it; ordinary saves never rotate that copy out.</summary>
    public void KeepReplaced()
    {
        _writer.Flush();
        _files.KeepReplaced();
    }

    /// <summary>
    /// Puts the previous version of the save in the root when the game could not use the one loaded;
    /// false when there is none to try. The server's bookkeeping (index, id, auth) is carried over:
    /// it is the newest the device has, and the server counts on it.
    /// </summary>
    public bool LoadPrevious()
    {
        var (saveIndex, guid, auth) = (SaveIndex, Guid, Auth);
        _writer.Flush();
        if (_files.ReadPrevious(out _) is not { } previous)
        {
            return false;
        }

        DataNode = previous;
        SaveIndex = Math.Max(saveIndex, SaveIndex);
        if (!string.IsNullOrEmpty(guid))
        {
            Guid = guid;
        }

        if (!string.IsNullOrEmpty(auth))
        {
            Auth = auth;
        }

        return true;
    }

    /// <summary>The copies of the save kept aside at earlier starts, to be offered back when the game can use them.</summary>
    internal IReadOnlyList<string> SetAsideCopies() => _files.SetAsideCopies();

    /// <summary>
    /// A copy kept aside, ready to bind in place of the root, with the server's bookkeeping of the
    /// root carried over as <see cref="LoadPrevious"/> does; null when it does not read.
    /// </summary>
    internal Dictionary<string, object?>? ReadSetAside(string path)
    {
        if (SaveFileRotation.ReadSetAside(path) is not { } copy)
        {
            return null;
        }

        copy["save"] = Math.Max(SaveIndex, StoredValue.GetInt(copy, "save", 0));
        copy["guid"] = Guid;
        copy["auth"] = Auth;
        return copy;
    }

    internal static void DeclineSetAside(string path) => SaveFileRotation.Decline(path);

    internal static void ForgetSetAside(string path) => SaveFileRotation.Forget(path);

    /// <summary>
    /// Writes the root to the file now, after any write under way (a save still waiting is dropped: this
    /// one is newer); the bytes written (the ones to upload), or none when it failed.
    /// </summary>
    public byte[] Save()
    {
        byte[] bytes;
        try
        {
            bytes = VeskBinaryFormat.Write(DataNode);
        }
        catch (Exception e)
        {
            Log.Warning("Failed to save file: " + e.Message);
            return [];
        }

        return _writer.WriteNow(bytes) ? bytes : [];
    }

    /// <summary>
    /// Takes the root as it is now and writes it to the file off the main thread (see
    /// <see cref="SaveFileWriter"/>); the save's number for <see cref="Written"/>, or -1 when the root
    /// could not be written at all. With <paramref name="copy"/> the bytes come back too, to upload.
    /// </summary>
    public long SaveLater(bool copy, out byte[] bytes)
    {
        try
        {
            return _writer.WriteLater(DataNode, copy, out bytes);
        }
        catch (Exception e)
        {
            Log.Warning("Failed to save file: " + e.Message);
            bytes = [];
            return -1;
        }
    }

    /// <summary>Completes once the save of that number (or a newer one) is on the disk: whether it was written.</summary>
    public Task<bool> Written(long save) => save < 0 ? Task.FromResult(false) : _writer.Written(save);

    /// <summary>Whether a save reached its end since the last call, and whether the newest of them was written.</summary>
    public bool TakeWriteOutcome(out bool written) => _writer.TakeOutcome(out written);

    /// <summary>Puts every save taken so far on the disk before it returns (at quit).</summary>
    public void FinishWrites() => _writer.Flush();
}
