using Vesk.Engine.Core;

namespace Vesk.App.Data;

public sealed partial class StorageController
{
    /// <summary>
    /// Loads the cached reference data; a cache that does not load is dropped and the built-in data
    /// used, so one bad copy on the device cannot stop every start.
    /// </summary>
    private void LoadCachedRegistry(Dictionary<string, object?> builtIn)
    {
        if (TryLoadRegistry(_refsStorage.RefsData, "cached"))
        {
            return;
        }

        _refsStorage.Drop();
        _refsStorage.RefsData = builtIn;
        ClearRegistry();
        _registryTree = null;
        _refs.Load(builtIn);
        _registryTree = builtIn;
    }

    private bool TryLoadRegistry(Dictionary<string, object?> tree, string what)
    {
        try
        {
            ClearRegistry();
            _registryTree = null;
            _refs.Load(tree);
            _registryTree = tree;
            return true;
        }
        catch (Exception e)
        {
            Log.Exception(e, $"The {what} reference data (version {StoredValue.GetInt(tree, "version", 0)}) does not load");
            return false;
        }
    }

    // A load that failed halfway leaves its records behind; the registry gathers these by name.
    private void ClearRegistry()
    {
        _refs.Names = [];
        _refs.Scripts = new Dictionary<string, Content.Scripts.ScriptNode>(StringComparer.Ordinal);
        _refs.Actions = new Dictionary<string, Content.Actions.ScriptedAction>(StringComparer.Ordinal);
    }
}
