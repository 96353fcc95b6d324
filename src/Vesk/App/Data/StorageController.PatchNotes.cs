using Vesk.Engine.Core;
using Vesk.Engine.Settings;

namespace Vesk.App.Data;

public sealed partial class StorageController
{
    public const string PatchNoteSetting = "patch_note";

    /// <summary>Shows what is new to a returning player once per version; any failure only skips it.</summary>
    public async Task ShowPatchNote()
    {
        var lastPatchNote = DeviceSettings.GetInt(PatchNoteSetting, 0);
        var version = _platform.BundleVersion;
        if (lastPatchNote >= version)
        {
            return;
        }

        if (lastPatchNote == 0 && _core.PlayerLevel <= 1)
        {
            DeviceSettings.SetInt(PatchNoteSetting, version);
            return;
        }

        if (_notesRobin == null || _notesRobin.IsEmpty)
        {
            return;
        }

        try
        {
            // Notes are a nicety: a mirror that does not answer must not stop the game, so the
            // download is tried once over the list and a failure is dropped with the rest.
            var response = await DownloadHandlerExtensions.Get(_network, _notesRobin, string.Empty, -1);
            var patchNote = response.ParseJSON() ?? throw new InvalidDataException("The patch notes are empty");
            await _prompts.ShowPatchNote(patchNote);
            DeviceSettings.SetInt(PatchNoteSetting, version);
        }
        catch (Exception e)
        {
            Log.Warning("Patch notes skipped: " + e.Message);
        }
    }
}
