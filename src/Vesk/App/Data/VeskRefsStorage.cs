using Vesk.Engine.Core;
using Vesk.Documents;

namespace Vesk.App.Data;

/// <summary>
/// The device's cached copy of the reference data, the newest that the game has seen: built in or
/// downloaded from the server. Its "version" decides whether a built-in or downloaded tree replaces it.
/// </summary>
public sealed class VeskRefsStorage
{
    private readonly string _savePath;
    private readonly string _tempPath;

    public VeskRefsStorage()
        : this(Application.PersistentDataPath)
    {
    }

    public VeskRefsStorage(string folder)
    {
        _savePath = folder + "/refs.bin";
        _tempPath = _savePath + ".tmp";
    }

    public Dictionary<string, object?> RefsData { get; set; } = new();

    public int Version => StoredValue.GetInt(RefsData, "version", 0);

    public void Load()
    {
        try
        {
            if (File.Exists(_savePath) && VeskBinaryFormat.Read(File.ReadAllBytes(_savePath)) is { } tree)
            {
                RefsData = tree;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, "Failed to load cached refs");
        }

        if (RefsData.Count == 0)
        {
            RefsData = new Dictionary<string, object?> { ["version"] = 0 };
        }
    }

    /// <summary>Forgets the cache, on disk too: the next start counts it as version 0.</summary>
    public void Drop()
    {
        RefsData = new Dictionary<string, object?> { ["version"] = 0 };
        try
        {
            File.Delete(_savePath);
        }
        catch (Exception e)
        {
            Log.Warning("Failed to remove refs file: " + e.Message);
        }
    }

    public void Save(Dictionary<string, object?> tree)
    {
        ArgumentNullException.ThrowIfNull(tree);
        RefsData = tree;
        try
        {
            File.WriteAllBytes(_tempPath, VeskBinaryFormat.Write(tree));
            // A rename over the old copy: a crash leaves either the old cache or the new one.
            File.Move(_tempPath, _savePath, overwrite: true);
        }
        catch (Exception e)
        {
            Log.Warning("Failed to save refs file: " + e.Message);
        }
    }
}
