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

    public VeskFileStorage(string fileName)
        : this(Application.PersistentDataPath, fileName)
    {
    }

    public VeskFileStorage(string folder, string fileName)
    {
        _files = new SaveFileRotation(folder + "/" + fileName + ".bin");
    }

    internal string _savePath => _files.SavePath;

    internal string _prevPath => _files.PrevPath;

    internal string _tempPath => _files.TempPath;

    public int saveIndex
    {
        get => StoredValue.GetInt(_dataNode, "save", 0);
        set => _dataNode["save"] = value;
    }

    public string guid
    {
        get => StoredValue.GetString(_dataNode, "guid", string.Empty);
        set => _dataNode["guid"] = value;
    }

    public string auth
    {
        get => StoredValue.GetString(_dataNode, "auth", string.Empty);
        set => _dataNode["auth"] = value;
    }

    /// <summary>Makes the given tree the root; nothing is re-attached.</summary>
    public void SetData(Dictionary<string, object?> data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _dataNode = data;
    }

    /// <summary>
    /// Reads the newest readable copy of the save into the root; the bytes read, or none. A damaged
    /// save is kept aside and the previous version read in its place, so one bad write never costs
    /// the player their progress.
    /// </summary>
    public byte[] Load()
    {
        _dataNode = _files.ReadNewest(out var bytes) ?? new Dictionary<string, object?>();
        return bytes;
    }

    /// <summary>Writes the root to the file; the bytes written (the ones to upload), or none when it failed.</summary>
    public byte[] Save()
    {
        try
        {
            var bytes = VeskBinaryFormat.Write(_dataNode);
            _files.Write(bytes);
            return bytes;
        }
        catch (Exception e)
        {
            Log.Warning("Failed to save file: " + e.Message);
            return [];
        }
    }
}
