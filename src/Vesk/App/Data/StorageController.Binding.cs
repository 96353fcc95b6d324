using System.Runtime.ExceptionServices;
using Vesk.Documents;
using Vesk.Engine.Core;

namespace Vesk.App.Data;

public sealed partial class StorageController
{
    public const string RestoreSaveTerm = "ui.confirm.restore_save";

    private Dictionary<string, object?>? _builtInRefs;

    // A downloaded tree that loads, waiting for the save to bind to it before it is cached.
    private Dictionary<string, object?>? _downloadedRefs;

    // The tree the registry holds now.
    private Dictionary<string, object?>? _registryTree;

    /// <summary>The reference data a save may be bound with, newest first; the built-in data last.</summary>
    private List<(Dictionary<string, object?> Tree, string What)> RefsToTry()
    {
        var builtIn = _builtInRefs ?? throw new InvalidOperationException("The reference data is not loaded");
        var refs = new List<(Dictionary<string, object?> Tree, string What)>();
        if (_downloadedRefs != null)
        {
            refs.Add((_downloadedRefs, "downloaded"));
        }

        if (!ReferenceEquals(_refsStorage.RefsData, builtIn) && _refsStorage.Version != StoredValue.GetInt(builtIn, "version", 0))
        {
            refs.Add((_refsStorage.RefsData, "cached"));
        }

        refs.Add((builtIn, "built-in"));
        return refs;
    }

    /// <summary>
    /// Binds the document in the root with the first reference data it fits. The data it did not fit
    /// is the data's fault, not the save's: a download is not cached, a cache is dropped. The first
    /// failure is given when it fits none; the registry then holds the built-in data.
    /// </summary>
    private bool TryBind(List<(Dictionary<string, object?> Tree, string What)> refs, out ExceptionDispatchInfo? failure) =>
        TryBind(refs, out failure, quiet: false, out var fits) && KeepRefsThatFit(refs, fits);

    /// <summary>As above; the data that fits is only told, not yet kept or dropped (the quiet trial of a copy kept aside).</summary>
    private bool TryBind(List<(Dictionary<string, object?> Tree, string What)> refs, out ExceptionDispatchInfo? failure, bool quiet, out int fits)
    {
        failure = null;
        fits = -1;
        // Each attempt gets the document as it was: one that failed may have left its defaults in it.
        var document = VeskBinaryFormat.Write(_dataStorage.DataNode);
        for (var i = 0; i < refs.Count; i++)
        {
            var (tree, what) = refs[i];
            if (!ReferenceEquals(_registryTree, tree) && !TryLoadRegistry(tree, what))
            {
                continue;
            }

            if (i > 0)
            {
                _dataStorage.SetData(VeskBinaryFormat.Read(document)!);
            }

            try
            {
                _core.Load(_dataStorage);
                fits = i;
                return true;
            }
            catch (Exception e)
            {
                var message = $"The game could not use the save with the {what} reference data (version {StoredValue.GetInt(tree, "version", 0)})";
                if (quiet)
                {
                    Log.Info($"{message}: {e.Message}");
                }
                else
                {
                    Log.Exception(e, message);
                }

                failure ??= ExceptionDispatchInfo.Capture(e);
            }
        }

        return false;
    }

    private bool KeepRefsThatFit(List<(Dictionary<string, object?> Tree, string What)> refs, int fits)
    {
        for (var i = 0; i < fits; i++)
        {
            var version = StoredValue.GetInt(refs[i].Tree, "version", 0);
            if (refs[i].What == "downloaded")
            {
                Log.Warning($"The downloaded reference data (version {version}) does not fit the save; it is not kept");
            }
            else
            {
                Log.Warning($"The cached reference data (version {version}) does not fit the save; it is dropped");
                _refsStorage.Drop();
                _refsStorage.RefsData = _builtInRefs!;
            }
        }

        if (refs[fits].What == "downloaded")
        {
            _refsStorage.Save(refs[fits].Tree);
        }

        _downloadedRefs = null;
        return true;
    }

    /// <summary>
    /// Copies of the save that an earlier start kept aside but that the game can use now (the failure
    /// was not theirs) are offered back, one by one, before the save is bound. A copy taken back is
    /// bound and becomes the save, the save it replaces is kept aside; a copy turned down stays on the
    /// disk and is not offered again. True when a copy was taken back.
    /// </summary>
    private async Task<bool> TakeBackSetAside(List<(Dictionary<string, object?> Tree, string What)> refs)
    {
        foreach (var path in _dataStorage.SetAsideCopies())
        {
            if (_dataStorage.ReadSetAside(path) is not { } copy)
            {
                continue;
            }

            var current = _dataStorage.DataNode;
            _dataStorage.SetData(copy);
            if (!TryBind(refs, out _, quiet: true, out var fits))
            {
                _dataStorage.SetData(current);
                continue;
            }

            if (await _prompts.ShowServerConfirm(RestoreSaveTerm))
            {
                KeepRefsThatFit(refs, fits);
                _dataStorage.KeepReplaced();
                if (WriteSaveFile().Length > 0)
                {
                    VeskFileStorage.ForgetSetAside(path);
                }

                Log.Info($"Progress taken back from {path}; the save it replaces is kept aside");
                _pendingSave = true;
                return true;
            }

            VeskFileStorage.DeclineSetAside(path);
            _core.Unload();
            _dataStorage.SetData(current);
        }

        return false;
    }
}
